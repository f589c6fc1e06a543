/*
 * Checks EffectButton's two scale effects and its click cooldown. MakeButton creates an element at
 * a chosen resting scale with a Button and an EffectButton of the given type. Type1 is watched
 * pulsing by itself, while Type2 reacts to a scripted pointer entering and leaving. The cooldown
 * tests call OnButtonClicked directly and follow Interactable over time.
 */
using System.Numerics;
using Game.Widgets;
using Hearth.Tweening;
using Hearth.UI;
using static Game.Tests.Widgets.WidgetFixture;

namespace Game.Tests.Widgets;

public class EffectButtonTests : GameTest
{
    private static EffectButton MakeButton(TypeButton type, float rest = 1f)
    {
        var so = Element(new Vector3(rest));
        // The Button goes on first because EffectButton works on it, as the cooldown tests see
        // through its button field.
        so.AddComponent<Button>();
        return so.AddComponent<EffectButton>(e => e.typeButton = type);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    public void Type1_pulses_from_its_resting_scale_to_105_half_a_second_each_way(float rest)
    {
        var button = MakeButton(TypeButton.Type1, rest);
        float min = float.MaxValue, max = float.MinValue;
        // 120 frames are two seconds, or two full pulses, with the top at frame 30 and rest at
        // frame 60.
        for (int frame = 1; frame <= 120; frame++)
        {
            Host.Step();
            float s = button.Transform.LocalScale.X;
            min = Math.Min(min, s); max = Math.Max(max, s);
            if (frame == 30) Assert.Equal(1.05f, s, 3);
            if (frame == 60) Assert.Equal(rest, s, 3);
        }
        Assert.Equal(rest, min, 3);
        // The peak is a fixed 1.05 and not a factor: from a rest of 0.8 it still reaches 1.05, not
        // 0.84.
        Assert.Equal(1.05f, max, 3);
    }

    [Fact]
    public void Re_enabling_restarts_the_pulse_instead_of_adding_another()
    {
        var button = MakeButton(TypeButton.Type1);
        for (int i = 0; i < 3; i++)
        {
            Host.StepSeconds(0.3f);
            button.SceneObject.SetActive(false);
            Host.Step();
            button.SceneObject.SetActive(true);
            // No frame runs after enabling, so the scale must be reset at once and not eased back.
            Assert.Equal(Vector3.One, button.Transform.LocalScale);
        }
        // KillAll returns how many tweens it ended; a pulse left over from an earlier enable would
        // make this more than 1.
        Assert.Equal(1, Tween.KillAll(button.Transform));
    }

    [Fact]
    public void Type2_leaving_half_way_returns_from_the_scale_reached()
    {
        var button = MakeButton(TypeButton.Type2);
        Host.Pointer(Centre, held: false);
        Host.StepSeconds(0.1f);
        float reached = button.Transform.LocalScale.X;
        Assert.InRange(reached, 0.987f, 0.993f);

        Host.Pointer(Outside, held: false);
        Host.Step();
        // One frame after leaving, the scale may have moved only slightly from where it was; a
        // jump to the full hover scale or to 1 would fail.
        Assert.InRange(button.Transform.LocalScale.X, reached - 1e-5f, reached + 0.002f);
        Host.StepSeconds(0.1f);
        Assert.InRange(button.Transform.LocalScale.X, reached, 1f);
        Host.StepSeconds(0.15f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Null(button.scaleRoutine);
    }

    [Fact]
    public void A_click_during_the_cooldown_changes_nothing()
    {
        var button = MakeButton(TypeButton.Type2);
        button.OnButtonClicked(2f);
        Assert.False(button.button!.Interactable);
        Host.StepSeconds(1f);
        // This click comes at 1 s of a 2 s cooldown. Had it replaced the first, the button would
        // be back at 1.5 s, but at 1.6 s it is still off and it returns only by 2.05 s.
        button.OnButtonClicked(0.5f);
        Host.StepSeconds(0.6f);
        Assert.False(button.button.Interactable);
        Host.StepSeconds(0.45f);
        Assert.True(button.button.Interactable);
        Assert.Null(button.cooldownRoutine);
    }

    [Fact]
    public void A_cooldown_cut_off_by_deactivation_leaves_the_button_interactable_when_enabled_again()
    {
        var button = MakeButton(TypeButton.Type2);
        button.OnButtonClicked(2f);
        Host.StepSeconds(0.5f);
        button.SceneObject.SetActive(false);
        // The object stays inactive past the cooldown's end, so enabling it has to restore the
        // button.
        Host.StepSeconds(3f);
        button.SceneObject.SetActive(true);
        Assert.True(button.button!.Interactable);

        // A new cooldown must still run its full course after the one that was cut off.
        button.OnButtonClicked(1f);
        Assert.False(button.button.Interactable);
        Host.StepSeconds(1.05f);
        Assert.True(button.button.Interactable);
    }
}
