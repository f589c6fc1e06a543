/*
 * Runs three small scene components, SwapGroupEffect, SwapSprite and Gravity, on bare scene
 * objects and checks what they do to transforms, active flags and body velocity. Each test sets up
 * the objects first, calls the component, then advances the host clock, because the slide and the
 * pull take effect only as frames pass.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Physics;
using Tavrix.Framework;

namespace Game.Tests.Framework;

public class EffectComponentTests : GameTest
{
    /// <summary>
    /// With isOn, b slides towards a; otherwise a slides towards b. The other object never moves,
    /// and the mover ends exactly where it started.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_swap_slides_one_object_onto_the_others_place_then_snaps_it_back(bool isOn)
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(2, 0, 0);
        var swap = new SceneObject("swap").AddComponent<SwapGroupEffect>(s => { s.obj_1 = a; s.obj_2 = b; });
        var (mover, still) = isOn ? (b, a) : (a, b);
        var home = mover.Position;
        int completed = 0;

        swap.Swap(isOn, () => completed++);
        Host.StepSeconds(0.1f);
        // The range leaves out both end points, 0 and 2, so the mover must really be on its way
        // after 0.1 s.
        Assert.InRange(mover.Position.X, 0.01f, 1.99f);
        Assert.Equal(0, completed);

        Host.StepSeconds(0.2f);
        Assert.Equal(home, mover.Position);
        Assert.Equal(1, completed);
        Assert.Equal(isOn ? Vector3.Zero : new Vector3(2, 0, 0), still.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_swap_shows_exactly_one_look(bool isOn)
    {
        var on = new SceneObject("on");
        var off = new SceneObject("off");
        var swap = new SceneObject("swap").AddComponent<SwapSprite>(s => { s.objOn = on; s.objOff = off; });
        // Setting the opposite look first means the second call has to change both objects, so
        // neither can pass on its starting state.
        swap.ChangeSprite(!isOn);
        swap.ChangeSprite(isOn);
        Assert.Equal((isOn, !isOn), (on.ActiveSelf, off.ActiveSelf));
    }

    /// <summary>
    /// In the first case the offset is (3, 0, 4) with length 5, so the direction (0.6, 0, 0.8)
    /// times a strength of 10 gives (6, 0, 8). A zero offset must give zero velocity and not a
    /// division by zero length.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, new[] { 6f, 0f, 8f })]
    [InlineData(0f, 0f, new[] { 0f, 0f, 0f })] // already at the target: no direction
    public void Gravity_aims_a_body_at_the_target_one_frame_later(float x, float z, float[] expected)
    {
        var well = new SceneObject("well");
        // The radius is set before Gravity is added, because Gravity already reports it as
        // gravityRadius straight after being added.
        well.AddComponent<SphereCollider>().Radius = 2f;
        var gravity = well.AddComponent<Gravity>();
        Assert.Equal(2f, gravity.gravityRadius);

        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0, 10, 0);
        var body = ball.AddComponent<Rigidbody>();
        // Ordinary falling would add a Y velocity and spoil the comparison.
        body.UseGravity = false;
        var collider = ball.AddComponent<SphereCollider>();
        Host.Step(1);

        gravity.AddGravity(collider, new Vector3(x, 10, z), 10f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Host.Step(1);
        var want = new Vector3(expected[0], expected[1], expected[2]);
        Assert.True(Vector3.Distance(want, body.Velocity) < 1e-3f, $"velocity was {body.Velocity}");
        Assert.Equal(body.Velocity, gravity.tempVelocity);
    }

    [Fact]
    public void Gravity_leaves_colliders_without_a_body_alone_and_switches_its_sphere()
    {
        var well = new SceneObject("well");
        var sphere = well.AddComponent<SphereCollider>();
        var gravity = well.AddComponent<Gravity>();
        var wall = new SceneObject("wall").AddComponent<BoxCollider>();

        // The wall has no Rigidbody to push. Two steps cover the one-frame delay, so a late change
        // to tempVelocity would show up.
        gravity.AddGravity(wall, Vector3.One, 5f);
        Host.Step(2);
        Assert.Equal(Vector3.Zero, gravity.tempVelocity);

        gravity.DisableSphere();
        Assert.False(sphere.Enabled);
        gravity.EnableSphere();
        Assert.True(sphere.Enabled);
        Assert.False(gravity.Stop);
    }
}
