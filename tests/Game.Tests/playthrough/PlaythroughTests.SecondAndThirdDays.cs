namespace Game.Tests.Playthrough;

public partial class PlaythroughTests
{
    // Tasks 6 to 11.
    private void AddSecondAndThirdDays(Dictionary<int, Func<bool>> steps)
    {
    }
}
