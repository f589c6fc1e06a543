using Hearth.Routines;
using Tavrix.Framework;

namespace Game.Tests.Framework;

public class HelperTests : GameTest
{
    [Fact]
    public void Waits_are_cached_per_exact_duration_and_kind()
    {
        Assert.Same(Helper.Wait(0.7f), Helper.Wait(0.7f));
        Assert.NotSame(Helper.Wait(0.7f), Helper.Wait(0.70001f));
        Assert.Same(Helper.WaitRealTime(0.7f), Helper.WaitRealTime(0.7f));
        Assert.IsType<WaitForSeconds>(Helper.Wait(0.7f));
        Assert.Equal(0.7f, Helper.WaitRealTime(0.7f).Seconds);
    }
}
