/*
 * Tests the toast's timing, its replacement by a newer toast, and its localised messages. The
 * constructor loads the term table, builds the toast on a canvas and steps one frame, so each test
 * starts with an invisible, ready toast. Tests then set a text, step time in fixed slices and read
 * the opacity and the shown text. The tweens behind a toast are reached through its sequence list.
 */
using System.Numerics;
using Game.Content.Gallery;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.Tests.Services;

public class ShowNotificationTests : GameTest
{
    /// <summary>
    /// Divides the schedule evenly: 0.25 s is ten frames, and 2.975 s is the last frame before the
    /// fade-out starts at 3 s.
    /// </summary>
    private const float Dt = 0.025f;
    private readonly ShowNotification toast;

    public ShowNotificationTests()
    {
        Localization.LoadFile(FoundationGallery.TablePath);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1280, 720));
        toast = Game.Content.SceneUi.BuildToast(canvas.Transform);
        Host.Step();
    }

    private float Opacity => toast.canvasGroupContent!.Alpha;
    private string Shown => toast.text_content!.Content;

    [Fact]
    public void A_toast_fades_in_over_half_a_second_stays_until_three_and_is_gone_at_three_and_a_half()
    {
        Assert.Same(toast, ShowNotification.Instance);
        Assert.Equal(0f, Opacity);
        toast.SetTextNotification("Hello");
        Assert.Equal("Hello", Shown);
        var expected = new (float At, float Opacity)[] { (0.25f, 0.5f), (0.5f, 1f), (2.975f, 1f), (3.25f, 0.5f), (3.5f, 0f) };
        float now = 0;
        foreach (var (at, opacity) in expected)
        {
            // The table holds times since the call, so only the difference is stepped, for example
            // 0.25 s to get from 0.25 to 0.5.
            Host.StepSeconds(at - now, Dt);
            now = at;
            Assert.True(MathF.Abs(opacity - Opacity) < 1e-3f, $"at {at} s expected {opacity}, got {Opacity}");
        }
    }

    [Fact]
    public void A_second_toast_drops_the_first_at_once_and_runs_its_own_schedule()
    {
        toast.SetTextNotification("First");
        // Copied to an array so that the first toast's tweens can still be checked whatever the
        // second call does to the list.
        var first = toast.sequence.ToArray();
        Host.StepSeconds(1f, Dt);
        toast.SetTextNotification("Second");
        Assert.All(first, fade => Assert.False(fade.IsActive)); // the fade-in is over, the fade-out never begins
        Assert.Equal(0f, Opacity);
        Assert.Equal("Second", Shown);
        Host.StepSeconds(0.25f, Dt);
        Assert.Equal(0.5f, Opacity, 3);
        // Brings the second toast to 2.975 s, which is 3.975 s after the first call. The next
        // 0.525 s takes it to 3.5 s, the end of its own fade-out.
        Host.StepSeconds(2.75f - 0.025f, Dt);
        Assert.Equal(1f, Opacity, 3); // the first schedule's fade-out would have begun by now
        Host.StepSeconds(0.525f, Dt);
        Assert.Equal(0f, Opacity, 3);
    }

    [Fact]
    public void A_fade_out_already_begun_runs_on_under_a_second_toast()
    {
        toast.SetTextNotification("First");
        var fadeOut = toast.sequence[^1];
        // At 3.2 s the fade-out, which runs from 3 to 3.5 s, is under way; a second toast drops
        // only tweens that have yet to begin.
        Host.StepSeconds(3.2f, Dt);
        Assert.True(fadeOut.IsPlaying);
        toast.SetTextNotification("Second");
        Assert.Equal(0f, Opacity); // the new text starts from nothing
        Assert.True(fadeOut.IsPlaying, "the begun fade-out was stopped");
        Host.StepSeconds(0.3f, Dt);
        Assert.False(fadeOut.IsActive); // it ran to its end, 3.5 s after the first call
        // The second toast is now 0.3 + 2.675 = 2.975 s old, one frame before its own fade-out.
        Host.StepSeconds(2.7f - 0.025f, Dt);
        Assert.Equal(1f, Opacity, 3); // the second toast's own fade-in has its say
        Host.StepSeconds(0.525f, Dt);
        Assert.Equal(0f, Opacity, 3);
    }

    [Fact]
    public void Messages_show_in_the_current_language_again_and_again_and_follow_a_language_change()
    {
        toast.NotEnoughFish();
        Assert.Equal("Not enough fish", Shown);
        Localization.SetLanguage("German");
        Assert.Equal("Nicht genug Fische", Shown);
        toast.NotEnoughFish(); // the English text is written first, then replaced
        Assert.Equal("Nicht genug Fische", Shown);
        ShowNotification.ShowAdsFail();
        Assert.Equal("Werbung nicht bereit", Shown);
        Localization.SetLanguage("Japanese");
        Assert.Equal("広告の準備ができていません", Shown);
    }

    [Fact]
    public void A_toast_asked_for_in_a_scene_without_one_is_logged_and_does_nothing()
    {
        EngineObject.Destroy(toast.SceneObject);
        Host.Step();
        Assert.Null(ShowNotification.Instance);
        // The static calls must cope with a null instance, and each logs its own warning, hence
        // the count of two.
        ShowNotification.ShowNotEnoughFish();
        ShowNotification.ShowAdsFail();
        Assert.Equal(2, Logs.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("No toast in this scene")));
    }
}
