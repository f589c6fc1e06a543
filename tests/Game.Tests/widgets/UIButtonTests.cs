/*
 * Checks how UIButton shrinks under a press, bounces back on release and reports the press to
 * listeners. MakeButton puts the button on a fixture element, with an optional scale and settings.
 * The tests move a scripted pointer over its centre, step frames and read the scale, the tint and
 * the current tween. Two of them stop game time to show that the tweens run on real time.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Time;
using Hearth.UI;
using Tavrix.Framework;
using static Game.Tests.Widgets.WidgetFixture;

namespace Game.Tests.Widgets;

public class UIButtonTests : GameTest
{
    private static UIButton MakeButton(Vector3? scale = null, Action<UIButton>? settings = null) =>
        Element(scale).AddComponent<UIButton>(b => settings?.Invoke(b));

    [Fact]
    public void A_press_shrinks_x_and_y_to_092_in_a_tenth_of_a_real_second_at_time_scale_0()
    {
        GameTime.TimeScale = 0f;
        var button = MakeButton(new Vector3(2f));
        // X and Y are 2 × 0.92 = 1.84, but Z goes to a plain 1 whatever the resting scale.
        Assert.Equal(new Vector3(1.84f, 1.84f, 1f), button.vec3Scale);

        Host.Pointer(Centre, held: true);
        Host.Step(3);
        // Half-way in time with the default out-quad ease is three quarters of the way.
        AssertScale(new Vector3(2f - 0.16f * 0.75f, 2f - 0.16f * 0.75f, 2f - 0.75f), button.Transform.LocalScale, 0.01f);
        Assert.Equal(UIButton.PressedTint, button.TargetGraphic!.TintColor);
        // Seven frames in all are about 0.117 s, past the end of the press.
        Host.Step(4);
        AssertScale(button.vec3Scale, button.Transform.LocalScale);
    }

    [Fact]
    public void A_quick_release_kills_the_press_and_bounces_back_from_the_scale_reached()
    {
        GameTime.TimeScale = 0f;
        var button = MakeButton();
        Host.Pointer(Centre, held: true);
        Host.Step(3);
        var press = button.tweenScaleToDefault!;
        float reached = button.Transform.LocalScale.X;
        // Three quarters of the way from 1 to 0.92 is 0.94, so the press is clearly under way but
        // not finished.
        Assert.InRange(reached, 0.925f, 0.99f);

        Host.Pointer(Centre, held: false);
        Host.Step();
        Assert.False(press.IsActive);
        // The same field holds the press tween and then the release tween, so the press one is
        // saved above for comparison.
        Assert.NotSame(press, button.tweenScaleToDefault);
        Assert.InRange(button.Transform.LocalScale.X, reached - 1e-4f, 1f);

        Host.StepSeconds(0.2f);
        Assert.InRange(button.Transform.LocalScale.X, reached, 1f);
        // The bounce is still running a little after 0.2 s and is over 0.3 s later.
        Assert.True(button.tweenScaleToDefault!.IsActive);
        Host.StepSeconds(0.3f);
        AssertScale(Vector3.One, button.Transform.LocalScale);
        Assert.False(button.tweenScaleToDefault.IsActive);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Every_press_invokes_onButtonDown_and_only_a_scaling_live_button_shrinks(bool isScale, bool interactable, bool shrinks)
    {
        // Counts the presses; the listener must be called even when the button isn't interactable
        // or doesn't scale.
        int downs = 0;
        var button = MakeButton(settings: b => { b.isScale = isScale; b.Interactable = interactable; });
        button.onButtonDown.AddListener(() => downs++);

        Host.Pointer(Centre, held: true);
        Host.StepSeconds(0.15f);
        Assert.Equal(shrinks, button.Transform.LocalScale.X < 0.95f);
        Host.Pointer(Centre, held: false);
        // Leaves time for the bounce to end, so the second press starts from rest.
        Host.StepSeconds(0.6f);
        Host.Click(Centre);
        Host.StepSeconds(0.6f);

        Assert.Equal(2, downs);
        AssertScale(Vector3.One, button.Transform.LocalScale, 0.01f);
    }
}
