/*
 * Checks the easing curves at their ends, at known points between, and outside the 0 to 1 range.
 */
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the values from the enum, so a new curve gets the end-point test without being listed
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_runs_from_0_to_1_without_a_jump_at_the_ends(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside the ends the formula itself must agree with the clamped ends.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-4f), 0.01f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-4f), 0.01f);
    }

    /// <summary>
    /// Worked from the formulas: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and OutQuint at 0.5
    /// is 1 - 0.5^5 = 0.96875. OutBack passes 1 on its way, so results must not be clamped, only
    /// progress.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    public void Curves_pass_their_known_mid_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 0.0001f);

    [Fact]
    public void Out_of_range_progress_is_clamped_and_the_default_is_out_quad()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -1f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InQuad, 2f));
        Assert.Equal(Ease.OutQuad, Easing.Default);
    }
}
