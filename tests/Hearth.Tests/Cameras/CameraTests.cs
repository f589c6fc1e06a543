/*
 * Checks the camera maths and the brain that drives the real camera from virtual ones. Each test
 * builds a small scene on a headless host, advances time with Step or StepSeconds, and reads the
 * resulting transform. Priorities and active state decide which virtual camera leads, and the
 * one-second linear blends make the expected positions simple fractions of the distance. The
 * second class covers what the brain does when no virtual camera is left: it returns to its own
 * local place under its parent.
 */
using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Testing;

namespace Hearth.Tests.Cameras;

public class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new(width: 1280, height: 720);
    public void Dispose() => host.Dispose();

    /// <summary>
    /// The callback sets priority and position while the component is being added, so they are in
    /// place by the next step.
    /// </summary>
    private static VirtualCamera Vcam(string name, Vector3 at, int priority = 10) =>
        new SceneObject(name) { }.AddComponent<VirtualCamera>(v => { v.Priority = priority; v.Transform.Position = at; });

    [Fact]
    public void Screen_points_and_rays_agree_and_the_centre_ray_is_forward()
    {
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1, 2, 3);
        cam.Transform.EulerAngles = new Vector3(20, 30, 0);
        // Five units ahead and 1.5 to the right keeps the point in front of the camera and off its
        // axis, so a mirrored or swapped axis would show.
        var world = cam.Transform.Position + cam.Transform.Forward * 5 + cam.Transform.Right * 1.5f;
        var screen = cam.WorldToScreenPoint(world);
        Assert.True(screen.X > 640, "a point to the right shows right of centre");
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projects the point onto the ray to get the nearest point on it. The dot product is a
        // distance only because the ray direction has unit length.
        var closest = ray.GetPoint(Vector3.Dot(world - ray.Origin, ray.Direction));
        Assert.True(Vector3.Distance(world, closest) < 1e-3f);
        // Half of the 1280 by 720 host is (640, 360), so this expectation depends on the size
        // given to the host above.
        var centre = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Vector3.Distance(cam.Transform.Forward, centre.Direction) < 1e-5f);
    }

    [Fact]
    public void The_brain_cuts_to_the_first_camera_then_blends_by_its_default_blend()
    {
        var brain = new SceneObject("main").AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f));
        var a = Vcam("a", new Vector3(0, 0, 0));
        host.Step();
        Assert.Equal(Vector3.Zero, brain.Transform.Position);
        var b = Vcam("b", new Vector3(10, 0, 0), priority: 20);
        // Half of the one-second linear blend from x 0 to x 10 gives about 5. The range leaves
        // room for a few frames either way.
        host.StepSeconds(0.5f);
        Assert.InRange(brain.Transform.Position.X, 4.5f, 5.5f);
        Assert.True(brain.IsBlending);
        // 0.5 s and 0.6 s make 1.1 s, just past the end of the blend, so the position must have
        // settled.
        host.StepSeconds(0.6f);
        Assert.Equal(10f, brain.Transform.Position.X, 3);
        b.SceneObject.SetActive(false);     // back to the lower priority one
        host.StepSeconds(1.1f);
        Assert.Equal(0f, brain.Transform.Position.X, 3);
        Assert.Same(a, brain.ActiveCamera);
    }

    [Fact]
    public void An_impulse_shakes_the_camera_and_dies_away()
    {
        var brain = new SceneObject("main").AddComponent<CameraBrain>();
        Vcam("a", Vector3.Zero);
        var source = new SceneObject("src").AddComponent<ImpulseSource>();
        host.Step();
        source.GenerateImpulse(1f);
        host.Step(3);
        // The only virtual camera stands at the origin, so whatever offset is seen here comes from
        // the impulse.
        Assert.NotEqual(Vector3.Zero, brain.Transform.Position);
        host.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);
    }
}

public class CameraBrainHomeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Fact]
    public void With_no_virtual_camera_the_camera_blends_back_to_its_place_under_its_parent()
    {
        var rig = new SceneObject("rig");
        rig.Transform.Position = new Vector3(0, 1, 0);
        var cam = new SceneObject("cam", rig.Transform).AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f));
        cam.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        host.Step();
        // The parent's height 1 and the local 0.5 add up to 1.5, so an idle brain leaves the
        // placed transform alone.
        Assert.Equal(new Vector3(0, 1.5f, 0), cam.Transform.Position);

        var attack = new SceneObject("attack").AddComponent<VirtualCamera>(v => v.Transform.Position = new Vector3(4, 2, 0));
        host.StepSeconds(1.1f);
        Assert.True(Vector3.Distance(new Vector3(4, 2, 0), cam.Transform.Position) < 1e-3f);

        attack.SceneObject.SetActive(false);
        host.StepSeconds(0.5f);
        Assert.InRange(cam.Transform.Position.X, 1.5f, 2.5f); // half-way back from x 4 to x 0
        host.StepSeconds(0.6f);
        // The local position is compared exactly: after 1.1 s the blend must have ended on the
        // home place, not merely come near it.
        Assert.Equal(new Vector3(0, 0.5f, 0), cam.Transform.LocalPosition);
        rig.Transform.Position = new Vector3(5, 1, 0);
        host.Step();
        Assert.Equal(new Vector3(5, 1.5f, 0), cam.Transform.Position); // follows its parent again
    }
}
