/*
 * Checks transforms, object destruction and the application's pause and focus messages against a
 * headless host. The geometry tests set world or local values and read back the derived ones with
 * a small tolerance. The later tests change the host's or the application's state, step frames so
 * the change is carried out, and compare what Probe recorded. Messages arrive during steps, so a
 * missing step would change the expected lists.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Testing;

namespace Hearth.Tests.Core;

public class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Axes_follow_yaw_and_pitch_in_degrees()
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);          // yaw right turns forward towards +X
        Near(-Vector3.UnitZ, t.Right);
        t.EulerAngles = new Vector3(30, 0, 0);
        // A pitch of 30 degrees gives y = -sin 30 = -0.5 and z = cos 30 = 0.866.
        Near(new Vector3(0, -0.5f, 0.8660254f), t.Forward); // pitch down
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 45, 5)]
    [InlineData(80, 120, 200)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // Rotations are compared, not angles, because different angles can describe the same turn.
        // The absolute value is needed since q and -q are the same rotation, with a dot product of
        // -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_values()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(10, 0, 4);
        child.SetParent(parent);
        Near(new Vector3(10, 0, 4), child.Position);
        // The child lies 4 units along world +Z from the parent. The parent's yaw of 90 points its
        // right axis along -Z, so that is -4 on local X, and the parent's scale of 2 halves it to
        // -2.
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
        Near(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
        // With keepWorld false the local values stay, so with no parent the local (-2, 0, 0)
        // becomes the world position.
        child.SetParent(null, keepWorld: false);
        Near(new Vector3(-2, 0, 0), child.Position);
    }

    [Fact]
    public void Children_keep_sibling_order_and_find_by_path()
    {
        var root = new SceneObject("root").Transform;
        var a = new SceneObject("a", root).Transform;
        var b = new SceneObject("b", root).Transform;
        var c = new SceneObject("c", root).Transform;
        new SceneObject("leaf", b);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, a, b }, root.Children);
        // The index counts places after the move: a leaves the middle of c, a, b and ends last.
        a.SetSiblingIndex(2);
        Assert.Equal(new[] { c, b, a }, root.Children);
        Assert.Equal("leaf", root.Find("b/leaf")!.SceneObject.Name);
        Assert.Null(root.Find("a/leaf"));
    }

    [Fact]
    public void Destroyed_objects_are_absent_everywhere()
    {
        var so = new SceneObject("gone");
        var child = new SceneObject("child", so.Transform);
        var probe = so.AddComponent<Probe>();
        EngineObject.Destroy(so);
        Assert.NotNull(SceneObject.Find("gone")); // carried out at the end of the frame
        host.Step();
        Assert.True(so == null);
        // The child was never destroyed itself; it goes with its parent.
        Assert.True(child == null);
        Assert.True(probe == null);
        Assert.False(so.IsAlive());
        Assert.True(so!.Equals(null));
        Assert.Null(SceneObject.Find("gone"));
        Assert.Null(SceneObject.FindFirst<Probe>());
        EngineObject.Destroy(so); // twice is harmless
        host.Step();
    }

    private sealed class Probe : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnApplicationPause(bool paused) => Seen.Add("pause:" + paused);
        protected override void OnApplicationFocus(bool focused) => Seen.Add("focus:" + focused);
        protected override void OnApplicationQuit() => Seen.Add("quit");
    }

    [Fact]
    public void Pause_focus_and_quit_reach_every_live_component_once_per_change()
    {
        var a = new SceneObject("a").AddComponent<Probe>();
        var off = new SceneObject("off");
        off.SetActive(false);
        // Added to an inactive object, so it is never awakened and must hear none of the messages,
        // not even quit.
        var b = off.AddComponent<Probe>();
        host.Minimised = true;
        host.Step();
        host.Step();
        host.Minimised = false;
        host.Focused = false;
        host.Step();
        host.Quit();
        // Two minimised frames give one pause, and minimising also takes the focus. When the
        // window is restored Focused is already false, so the pause ends but no focus message
        // follows.
        Assert.Equal(new[] { "pause:True", "focus:False", "pause:False", "quit" }, a.Seen);
        Assert.Empty(b.Seen);
    }

    [Fact]
    public void A_cover_takes_the_focus_pauses_and_stops_scaled_time_until_it_is_taken_off()
    {
        var a = new SceneObject("a").AddComponent<Probe>();
        host.Step();
        Application.SetCovered(true);
        Application.SetCovered(true); // covers nest
        host.Step();
        // Read after a covered frame has run, so both clocks are compared from a point where the
        // pause already holds.
        double time = Hearth.Time.GameTime.Time, real = Hearth.Time.GameTime.UnscaledTime;
        host.Step(10);
        Assert.Equal(time, Hearth.Time.GameTime.Time);
        Assert.True(Hearth.Time.GameTime.UnscaledTime > real);
        Application.SetCovered(false);
        host.Step();
        // One of two covers is off, so the pause must still stand.
        Assert.True(Application.IsPaused);
        Application.SetCovered(false);
        host.Step();
        // Focus is lost before the pause begins and returns after the pause ends; the nested cover
        // adds no messages.
        Assert.Equal(new[] { "focus:False", "pause:True", "pause:False", "focus:True" }, a.Seen);
        Assert.True(Hearth.Time.GameTime.Time > time);
    }
}
