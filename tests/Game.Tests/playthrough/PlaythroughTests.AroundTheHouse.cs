namespace Game.Tests.Playthrough;

public partial class PlaythroughTests
{
    // What a player does besides the chain (side boards, mini-games, the wardrobe and shop), each morning after the
    // night that ended main task <paramref name="bedtimeTask"/>.
    private void AfterMorning(int bedtimeTask)
    {
    }
}
