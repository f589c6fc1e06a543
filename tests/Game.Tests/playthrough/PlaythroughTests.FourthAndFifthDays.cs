namespace Game.Tests.Playthrough;

public partial class PlaythroughTests
{
    // Tasks 12 to 19.
    private void AddFourthAndFifthDays(Dictionary<int, Func<bool>> steps)
    {
    }
}
