/*
 * Checks a camera rig that takes its target's X and Z at once, but smooths its height and eases
 * its rotation. MakeRig links a target, a rig and a child camera, and the tests step the host and
 * read the transforms: the rig carries the yaw and the camera adds the pitch.
 */
using System.Numerics;
using Hearth.Core;
using Vorrel;

namespace Game.Tests.House;

public class MoveFollowerTests : GameTest
{
    private const float Dt = 1f / 60f;

    private static (MoveFollower Rig, Transform Camera, Transform Target) MakeRig(float smoothRotation = 1f)
    {
        var target = new SceneObject("Cat").Transform;
        var rig = new SceneObject("Rig");
        var camera = new SceneObject("Camera", rig.Transform).Transform;
        var follower = rig.AddComponent<MoveFollower>(f => { f.target = target; f.transCamera = camera; f.smoothRotation = smoothRotation; });
        return (follower, camera, target);
    }

    [Fact]
    public void The_rig_stands_under_its_target_smooths_the_height_and_eases_to_its_yaw_and_pitch()
    {
        var (rig, camera, target) = MakeRig();
        target.Position = new Vector3(3, 2, 4);
        target.EulerAngles = new Vector3(20, 90, 0);
        Host.Step(1, Dt);

        var p = rig.Transform.Position;
        Assert.Equal(3f, p.X);
        Assert.Equal(4f, p.Z);
        // After one frame the height has barely left 0, although the target is at 2; X and Z
        // already match exactly.
        Assert.InRange(p.Y, 0.0001f, 0.1f);
        Assert.True(rig.velocity.Y > 0f);

        Host.StepSeconds(1f);
        Assert.InRange(rig.Transform.Position.Y, 1f, 1.6f); // about a smoothing time behind
        Host.StepSeconds(6f);
        Assert.Equal(2f, rig.Transform.Position.Y, 2);
        Assert.Equal(1f, rig.Transform.Forward.X, 2);
        // The target is pitched by 20 degrees, yet the rig's forward stays level, as the pitch
        // goes to the camera alone.
        Assert.Equal(0f, rig.Transform.Forward.Y, 3);
        Assert.Equal(20f, camera.EulerAngles.X, 1);
        Assert.InRange(camera.EulerAngles.Y, 89.5f, 90.5f); // the camera keeps the yaw its rig gave it
    }

    [Theory]
    [InlineData(10f, 350f)]
    [InlineData(350f, 10f)]
    [InlineData(340f, 20f)]
    public void The_camera_pitch_eases_the_short_way_round(float cameraPitch, float targetPitch)
    {
        // 30 times 1/60 is 0.5. From 10 to 350 the short way is 20 degrees down, so half of it
        // lands on 0; the long way would land on 180.
        var (_, camera, target) = MakeRig(smoothRotation: 30f); // half the way in one frame
        camera.EulerAngles = new Vector3(cameraPitch, 0, 0);
        target.EulerAngles = new Vector3(targetPitch, 0, 0);
        Host.Step(1, Dt);
        Assert.Equal(0f, MathUtil.Wrap180(camera.EulerAngles.X), 2);
    }
}
