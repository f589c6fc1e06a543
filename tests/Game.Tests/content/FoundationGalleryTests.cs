/*
 * Runs the gallery demo once from start to end and checks what is on screen at chosen moments of
 * its timeline. The test builds the demo on a canvas, RunUntil moves the host on to a given
 * second, and the checks read the popups, the toast, the particles or the list from Draws. All
 * steps share one clock, so their times must rise.
 */
using System.Numerics;
using Game.Content.Gallery;
using Game.Content.Popups;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.Content;

public class FoundationGalleryTests : GameTest
{
    private const float Dt = 0.05f;

    /// <summary>
    /// The UI draws of one frame in drawing order, so a later place in the list means nearer the
    /// front.
    /// </summary>
    private static List<UIDraw> Draws()
    {
        var frame = new RenderFrame();
        SceneCollector.Collect(frame);
        return frame.Ui.ToList();
    }

    private FoundationGalleryDemo demo = null!;

    /// <summary>
    /// Takes a moment on the demo's clock, not a length: going from 1.2 to 2.5 steps the remaining
    /// 1.3 s in frames of 0.05 s. The demo must be built first.
    /// </summary>
    private void RunUntil(float seconds) => Host.StepSeconds(seconds - demo.Elapsed, Dt);

    [Fact]
    public void The_demo_stacks_two_popups_closes_them_behind_the_mask_toasts_in_two_languages_and_plays_both_bursts()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1920, 1080));
        demo = FoundationGallery.Build(canvas.Transform);
        var manager = PopupManager.Instance.Required();
        var fish = ParticleManager.Instance.Required().dicParticle[ParticleManager.GetMoreFish];
        var key = ParticleManager.Instance.Required().dicParticle[ParticleManager.Get1Key];

        RunUntil(1.2f);
        var a = PopupGalleryA.Instance.Required();
        Assert.True(a.SceneObject.ActiveSelf);
        // Centred on screen, at full size once shown.
        var panel = a.bgScale!.GetComponent<UIRect>()!.ScreenRect;
        // The middle of a 1280 by 720 screen: ScreenRect is in screen units, not in the canvas's
        // 1920 by 1080.
        Assert.Equal(new Vector2(640, 360), panel.Center);
        Assert.Contains(Draws(), d => d.Kind == UIDrawKind.Text && d.Text == "Welcome home!");

        RunUntil(2.5f);
        var b = PopupGalleryB.Instance.Required();
        Assert.Same(b.Transform, manager.Transform.GetChild(manager.Transform.ChildCount - 1));
        var texts = Draws().Where(d => d.Kind == UIDrawKind.Text).Select(d => d.Text).ToList();
        Assert.True(texts.IndexOf("Welcome home!") < texts.IndexOf("Stacked on top"), "B draws over A");

        RunUntil(3.3f);
        Assert.True(manager.maskCloseRef!.ActiveSelf); // B closing behind the mask
        RunUntil(5.3f);
        Assert.False(a.SceneObject.ActiveSelf || b.SceneObject.ActiveSelf);
        // A closed popup gives up its Instance, which is why the line above goes through the
        // reference taken earlier.
        Assert.Null(PopupGalleryA.Instance);

        RunUntil(6.2f);
        var toast = ShowNotification.Instance.Required();
        Assert.Equal("Not enough fish", toast.text_content!.Content);
        Assert.Equal(1f, toast.canvasGroupContent!.Alpha, 3);
        Assert.True(fish.IsPlaying);
        RunUntil(7.2f);
        Assert.True(key.IsPlaying);

        RunUntil(10f);
        Assert.Equal("German", Localization.CurrentLanguage);
        // The reference dates from 6.2 s, so the same toast object now carries the German text.
        Assert.Equal("Nicht genug Fische", toast.text_content.Content);
        Assert.Contains(Draws(), d => d.Kind == UIDrawKind.Text && d.Text == "Nicht genug Fische");

        RunUntil(13.2f);
        Assert.True(demo.Finished);
        Assert.Equal(0f, toast.canvasGroupContent.Alpha, 3);
        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Warning);
    }
}
