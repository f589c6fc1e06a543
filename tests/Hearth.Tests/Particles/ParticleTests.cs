/*
 * Tests the particle system in the world and the burst used inside a canvas. World tests build an
 * emitter, step the host and read particles back as the billboards collected into a fresh render
 * frame, so they check what would be drawn and not only the counters. Canvas tests read the list
 * of UI draws, whose order shows where the burst sits among its siblings. Expected values come
 * from simple motion and fading sums over the stepped time.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.Tests.UI;
using Hearth.Time;
using Hearth.UI;

namespace Hearth.Tests.Particles;

public class ParticleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    private static List<BillboardDraw> Billboards()
    {
        // A new frame for each call, so draws from an earlier collection cannot be counted again.
        var frame = new RenderFrame();
        SceneCollector.Collect(frame);
        return frame.Billboards.ToList();
    }

    private static ParticleSystem Emitter(Action<ParticleSystem> configure, Vector3? at = null, float scale = 1f)
    {
        var so = new SceneObject("Emitter");
        so.Transform.Position = at ?? Vector3.Zero;
        so.Transform.LocalScale = new Vector3(scale);
        return so.AddComponent(configure);
    }

    [Fact]
    public void A_burst_emits_its_count_at_once_draws_them_as_billboards_and_ends_with_their_lifetime()
    {
        var ps = Emitter(p => { p.BurstCount = 8; p.Lifetime = 0.5f; p.StartColor = Color.Red; }, at: new Vector3(1, 2, 3));
        Assert.False(ps.IsPlaying);
        ps.Play();
        Assert.True(ps.IsPlaying);
        var drawn = Billboards();
        Assert.Equal(8, drawn.Count);
        // No step has run since Play, so the particles still sit at the emitter with their
        // starting size 0.2 and full alpha.
        Assert.All(drawn, b => Assert.Equal((new Vector3(1, 2, 3), 0.2f, 1f), (b.Position, b.Size, b.Color.A)));
        host.StepSeconds(0.25f);
        // A quarter second is half of the 0.5 s lifetime, so alpha has dropped from 1 to about
        // 0.5.
        Assert.All(Billboards(), b => Assert.InRange(b.Color.A, 0.45f, 0.55f)); // fading over the life
        host.StepSeconds(0.3f);
        Assert.Empty(Billboards());
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Particles_fly_along_the_up_axis_fall_under_gravity_and_follow_the_objects_scale()
    {
        var up = Emitter(p => { p.BurstCount = 1; p.ConeAngle = 0; p.Speed = 2; p.Lifetime = 5; }, scale: 2f);
        var falling = Emitter(p => { p.BurstCount = 1; p.Speed = 0; p.Gravity = 10; p.Lifetime = 5; });
        up.Play();
        falling.Play();
        // The default size 0.2 doubled by the object's scale gives 0.4, so this billboard belongs
        // to the scaled emitter.
        Assert.Contains(Billboards(), b => b.Size == 0.4f);
        host.Step(30, 1f / 60f);
        // Sorted by height, so the falling particle comes first and the rising one second,
        // whatever order they were collected in.
        var ys = Billboards().Select(b => b.Position.Y).OrderBy(y => y).ToList();
        // Summing frame by frame can overshoot the exact 1.25: raising the speed before each of
        // the 30 moves gives about 1.29, still in range.
        Assert.InRange(ys[0], -1.35f, -1.2f); // fallen about g t^2 / 2 = 1.25
        Assert.Equal(2f, ys[1], 2);                  // 2 units a second, doubled by the scale, for half a second
    }

    [Fact]
    public void A_looping_system_emits_at_its_rate_until_stopped_and_stands_still_at_time_scale_zero()
    {
        var ps = Emitter(p => { p.Looping = true; p.EmissionRate = 10; p.Lifetime = 5; });
        ps.Play();
        host.StepSeconds(1f, 0.05f);
        // A rate of 10 over one second should give 10, but 20 added steps of 0.05 may round to
        // just under the last one, hence 9 is allowed.
        Assert.InRange(ps.ParticleCount, 9, 10);
        GameTime.TimeScale = 0f;
        int frozen = ps.ParticleCount;
        host.StepSeconds(1f, 0.05f);
        Assert.Equal(frozen, ps.ParticleCount);
        GameTime.TimeScale = 1f;
        ps.Stop();
        Assert.False(ps.IsEmitting);
        host.StepSeconds(1f, 0.05f);
        // The lifetime of 5 s is longer than the 2 s of scaled time so far, so no particle has
        // expired and an unchanged count means that none were added.
        Assert.Equal(frozen, ps.ParticleCount);
        Assert.True(ps.IsPlaying); // still flying
        // A plain Stop ends emission only; clearing also removes the particles in flight, so the
        // system stops playing at once.
        ps.Stop(clear: true);
        Assert.False(ps.IsPlaying);
        Assert.Empty(Billboards());
    }

    [Fact]
    public void A_ui_burst_draws_in_its_sibling_place_flies_up_then_falls_and_is_gone_after_its_lifetime()
    {
        var canvas = UIKit.Canvas();
        UIKit.Image(canvas, "Below", 0, 0, 1280, 720, Color.Blue);
        var burst = UIKit.Rect(canvas, "Burst", 600, 300, 20, 20).SceneObject.AddComponent<UIParticleBurst>(b => b.Count = 6);
        UIKit.Image(canvas, "Above", 0, 0, 10, 10, Color.Green);
        burst.Play();
        Assert.True(burst.IsPlaying);
        var draws = UIKit.Draws();
        int below = draws.FindIndex(d => d.Color == Color.Blue);
        int above = draws.FindIndex(d => d.Color == Color.Green);
        // Draws are in painting order, so those listed between the blue and the green image are
        // the burst's, above one sibling and below the other.
        var stars = Enumerable.Range(0, draws.Count).Where(i => i > below && i < above).ToList();
        Assert.NotEmpty(stars);
        // The rectangle starts at (600, 300) and is 20 wide and high, so its centre is (610, 310);
        // 30 units of spread are allowed.
        Assert.All(stars, i => Assert.Equal(new Vector2(610, 310), draws[i].Rect.Center, new Vector2Near(30f)));

        host.StepSeconds(0.15f);
        float risen = burst.Positions.Average(p => p.Y);
        Assert.True(risen > 0, "thrown upwards first");
        host.StepSeconds(0.75f);
        // Compares averages at 0.15 s and 0.9 s, since single particles may fly differently.
        Assert.True(burst.Positions.Average(p => p.Y) < risen, "then falling");
        host.StepSeconds(0.15f);
        Assert.False(burst.IsPlaying);
        // Only the two plain images remain, so the spent burst adds no draws.
        Assert.Equal(2, UIKit.Draws().Count);
    }

    [Fact]
    public void A_ui_burst_under_a_hidden_group_draws_nothing()
    {
        var canvas = UIKit.Canvas();
        var group = UIKit.Rect(canvas, "Group", 0, 0, 200, 200).SceneObject.AddComponent<CanvasGroup>();
        var burst = UIKit.Rect(group, "Burst", 50, 50, 20, 20).SceneObject.AddComponent<UIParticleBurst>();
        burst.Play();
        // Set after Play, with no step in between, so the draws must follow the group's alpha at
        // the time of collection.
        group.Alpha = 0f;
        Assert.Empty(UIKit.Draws());
        group.Alpha = 1f;
        Assert.NotEmpty(UIKit.Draws());
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within the tolerance count as equal and equal values must share a hash, so a
        /// constant is the simple choice that keeps the rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
