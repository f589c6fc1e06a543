/*
 * Checks when scene loads take effect and what survives them. The constructor registers two
 * scenes, A and B, each building one root object, so a test can tell which is loaded by finding
 * that root. A load asked for outside a frame is finished when LoadScene returns, one asked for
 * during Update waits for the next step, and an async load advances as the host steps.
 */
using System.Collections;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Testing;

namespace Hearth.Tests.Scenes;

public class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    public SceneTests()
    {
        SceneManager.Register("A", () => new SceneObject("a-root"), loadSeconds: 0.5f);
        SceneManager.Register("B", () => new SceneObject("b-root"), loadSeconds: 0.5f);
    }

    [Fact]
    public void A_load_destroys_everything_but_the_survivors()
    {
        SceneManager.LoadScene("A");
        var keep = new SceneObject("keep");
        EngineObject.DontDestroyOnLoad(keep);
        // Only the parent is marked to survive; the child is kept through it.
        var child = new SceneObject("child", keep.Transform);
        var aRoot = SceneObject.Find("a-root");
        SceneManager.LoadScene("B");
        // The variable still holds its reference, so this relies on == treating a destroyed object
        // as null; Assert.Null would look at the reference alone.
        Assert.True(aRoot == null);
        Assert.True(keep.IsAlive());
        Assert.True(child.IsAlive());
        Assert.NotNull(SceneObject.Find("b-root"));
        Assert.Equal("B", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_load_inside_a_frame_happens_at_the_start_of_the_next()
    {
        SceneManager.LoadScene("A");
        var loader = new SceneObject("loader").AddComponent<Loader>();
        host.Step();
        Assert.NotNull(SceneObject.Find("a-root")); // not yet
        host.Step();
        Assert.Null(SceneObject.Find("a-root"));
        Assert.NotNull(SceneObject.Find("b-root"));
    }

    private sealed class Loader : Component
    {
        /// <summary>
        /// Turns itself off after one request, so a later Update does not ask again.
        /// </summary>
        protected override void Update() { SceneManager.LoadScene("B"); Enabled = false; }
    }

    [Fact]
    public void Held_activation_reports_progress_and_is_done_only_once_activated()
    {
        SceneManager.LoadScene("A");
        var op = SceneManager.LoadSceneAsync("B")!;
        op.AllowSceneActivation = false;
        host.StepSeconds(0.25f);
        // Half of the 0.5 s load has passed, so progress is about midway.
        Assert.InRange(op.Progress, 0.3f, 0.6f);
        host.StepSeconds(2f);
        // However long it is held, progress stops at 0.9 and the old scene stays.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(SceneObject.Find("a-root"));
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Null(SceneObject.Find("a-root"));
        Assert.NotNull(SceneObject.Find("b-root"));
    }

    [Fact]
    public void Unknown_scene_is_logged_and_ignored()
    {
        SceneManager.LoadScene("A");
        SceneManager.LoadScene("Nope");
        Assert.Null(SceneManager.LoadSceneAsync("Nope"));
        Assert.Equal("A", SceneManager.ActiveSceneName);
    }
}
