/*
 * Checks the TweenAnimation component: restarting, delay, playing backwards, looping, and the
 * properties its kinds drive. A test adds the component to a scene object through a setup
 * callback, calls Restart or PlayBackwards, then steps the headless host and reads the driven
 * property. Time moves only when the host is stepped, so the seconds stepped decide the value
 * expected. xUnit builds a new instance for each test, which gives each its own host, closed by
 * Dispose.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Testing;
using Hearth.Time;
using Hearth.Tweening;
using Hearth.UI;

namespace Hearth.Tests.Tweening;

public class TweenAnimationTests : IDisposable
{
    private const float Dt = 0.025f;
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Linear ease over half a second makes expected values plain proportion: 0.25 s past the delay
    /// is halfway.
    /// </summary>
    private static TweenAnimation Make(SceneObject so, TweenAnimationKind kind, Vector3 end, float delay = 0f) =>
        so.AddComponent<TweenAnimation>(t =>
        {
            t.Kind = kind;
            t.EndValue = end;
            t.Duration = 0.5f;
            t.Ease = Ease.Linear;
            t.Delay = delay;
        });

    [Fact]
    public void Restart_plays_from_the_start_values_after_the_delay_and_PlayBackwards_returns_to_them()
    {
        var so = new SceneObject("Element");
        so.Transform.LocalScale = new Vector3(0.5f);
        var anim = Make(so, TweenAnimationKind.Scale, Vector3.One, delay: 0.2f);
        // The start value is already read when the component is added, so the scale has to be set
        // before Make.
        Assert.Equal(new Vector3(0.5f), anim.StartValue);
        anim.Restart();
        // These 0.2 s only use up the delay; the next 0.25 s is half the duration, giving 0.5 +
        // 0.5 * 0.5 = 0.75.
        host.StepSeconds(0.2f, Dt);
        Assert.Equal(0.5f, so.Transform.LocalScale.X, 3);
        host.StepSeconds(0.25f, Dt);
        Assert.Equal(0.75f, so.Transform.LocalScale.X, 3);

        anim.Restart(); // from the beginning, not from where it stood
        Assert.Equal(0.5f, so.Transform.LocalScale.X, 3);
        host.StepSeconds(0.7f, Dt);
        Assert.Equal(1f, so.Transform.LocalScale.X, 3);
        Assert.False(anim.IsPlaying);

        anim.PlayBackwards(); // no delay on the way back
        host.StepSeconds(0.25f, Dt);
        Assert.Equal(0.75f, so.Transform.LocalScale.X, 3);
        host.StepSeconds(0.25f, Dt);
        Assert.Equal(0.5f, so.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Moves_a_ui_rect_fades_a_group_or_a_graphic_and_counts_scaled_time()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var element = new SceneObject("Element", canvas.Transform);
        element.AddComponent<UIRect>().AnchoredPosition = new Vector2(10, 0);
        var move = Make(element, TweenAnimationKind.Move, new Vector3(110, 50, 0));
        var image = element.AddComponent<Image>();
        var fadeImage = Make(element, TweenAnimationKind.Fade, Vector3.Zero);
        var grouped = new SceneObject("Grouped", canvas.Transform);
        var group = grouped.AddComponent<CanvasGroup>();
        // A fade takes its target alpha from X, so this one ends at 0.2.
        var fadeGroup = Make(grouped, TweenAnimationKind.Fade, new Vector3(0.2f, 0, 0));

        // Half a second at scale zero would finish all three if they counted real time; the rect
        // must still be at its start.
        GameTime.TimeScale = 0f;
        move.Restart(); fadeImage.Restart(); fadeGroup.Restart();
        host.StepSeconds(0.5f, Dt);
        Assert.Equal(new Vector2(10, 0), element.GetComponent<UIRect>()!.AnchoredPosition);
        GameTime.TimeScale = 1f;
        host.StepSeconds(0.5f, Dt);
        Assert.Equal(new Vector2(110, 50), element.GetComponent<UIRect>()!.AnchoredPosition);
        Assert.Equal(0f, image.Color.A, 3);
        Assert.Equal(0.2f, group.Alpha, 3);
    }

    [Fact]
    public void Rotates_and_loops_and_dies_with_its_object()
    {
        var so = new SceneObject("Spinner");
        var anim = so.AddComponent<TweenAnimation>(t =>
        {
            t.Kind = TweenAnimationKind.Rotate;
            t.EndValue = new Vector3(0, 0, 90);
            t.Duration = 0.5f;
            t.Ease = Ease.Linear;
            t.Loops = -1;
            t.LoopType = LoopType.Yoyo;
        });
        anim.Restart();
        // One loop of 0.5 s reaches 90 degrees, and the remaining 0.25 s swings halfway back to
        // 45.
        host.StepSeconds(0.75f, Dt);
        Assert.Equal(45f, so.Transform.LocalEulerAngles.Z, 1);
        Assert.True(anim.IsPlaying);
        EngineObject.Destroy(so);
        host.Step();
        Assert.False(anim.IsPlaying);
    }
}
