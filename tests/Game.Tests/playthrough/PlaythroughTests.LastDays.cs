namespace Game.Tests.Playthrough;

public partial class PlaythroughTests
{
    // Tasks 20 to 28, and the wrap to 0.
    private void AddLastDays(Dictionary<int, Func<bool>> steps)
    {
    }
}
