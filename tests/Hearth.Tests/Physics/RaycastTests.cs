/*
 * Checks rays and sphere overlaps against one fixed row of objects. Each test calls BuildRow
 * first, then queries along +Z from Origin, so expected distances follow from the box positions. A
 * new host per test, disposed after it, holds the world that the static Physics calls search. Most
 * cases query without stepping, so colliders must be found as soon as they are created.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Testing;
using static Hearth.Tests.Physics.PhysicsScene;

namespace Hearth.Tests.Physics;

using Physics = Hearth.Physics.Physics;

public class RaycastTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    private static readonly Vector3 Origin = new(0, 1, -10);

    // Along the ray (+Z from z = -10): a trigger at z = 0, a "Player" crate at z = 5, an "Ignore" wall at z = 10.
    private void BuildRow()
    {
        // Masks are later looked up by these names, so the layers are registered before any object
        // uses them.
        int player = PhysicsLayers.Register("Player");
        int ignore = PhysicsLayers.Register("Ignore");
        Block("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Block("zone", new Vector3(0, 1, 0), Vector3.One).IsTrigger = true;
        // No gravity, so the crate stays at ray height when a test steps the world.
        var crate = Crate("crate", new Vector3(0, 1, 5), Vector3.One, gravity: false);
        crate.SceneObject.Layer = player;
        Block("wall", new Vector3(0, 1, 10), Vector3.One, ignore);
    }

    /// <summary>
    /// Each box is 1 deep, so its near face is half a unit before its centre: the crate at z 5 is
    /// hit at 4.5, which is 14.5 from z -10. The zone sits on layer 0, so it answers to "Default"
    /// but not to "Player", even with triggers included.
    /// </summary>
    [Theory]
    [InlineData(null, false, 100f, "crate", 14.5f)]
    [InlineData(null, true, 100f, "zone", 9.5f)]
    [InlineData("Player", false, 100f, "crate", 14.5f)]
    [InlineData("Player", true, 100f, "crate", 14.5f)]
    [InlineData("Ignore", false, 100f, "wall", 19.5f)]
    [InlineData("Default", false, 100f, null, 0f)]   // the floor is under the ray
    [InlineData("Default", true, 100f, "zone", 9.5f)]
    [InlineData(null, false, 14f, null, 0f)]         // the crate is past the distance
    [InlineData("Player,Ignore", false, 100f, "crate", 14.5f)]
    public void Raycast_respects_mask_triggers_and_distance(string? layers, bool triggers, float maxDistance, string? expected, float distance)
    {
        BuildRow();
        // Null stands for every layer; otherwise the comma-separated names combine into one mask.
        int mask = layers == null ? LayerMask.All : LayerMask.GetMask(layers.Split(','));
        var mode = triggers ? QueryTriggers.Include : QueryTriggers.Ignore;
        bool hit = Physics.Raycast(new Ray(Origin, Vector3.UnitZ), out var info, maxDistance, mask, mode);
        Assert.Equal(expected != null, hit);
        // After an expected miss there is no hit to inspect.
        if (expected == null) return;
        Assert.Equal(expected, info.Collider.SceneObject.Name);
        Assert.Equal(distance, info.Distance, 3);
        Assert.Equal(Origin + Vector3.UnitZ * distance, info.Point);
        // The ray travels along +Z, so the face it strikes points back along -Z.
        Assert.Equal(-1f, info.Normal.Z, 3);
    }

    [Fact]
    public void Hit_names_the_rigid_body_and_transform_and_follows_a_moved_body()
    {
        BuildRow();
        Assert.True(Physics.Raycast(Origin, Vector3.UnitZ * 3, out var hit)); // any direction length
        Assert.Equal("crate", hit.Transform.SceneObject.Name);
        Assert.NotNull(hit.Rigidbody);
        // 30 steps of 1/60 s at 6 units per second bring the crate 3 units nearer, from 14.5 to
        // 11.5.
        hit.Rigidbody!.Velocity = new Vector3(0, 0, -6);
        host.Step(30);
        Assert.True(Physics.Raycast(Origin, Vector3.UnitZ, out hit));
        Assert.Equal(11.5f, hit.Distance, 1);
    }

    [Fact]
    public void RaycastAll_lists_hits_nearest_first()
    {
        BuildRow();
        var all = Physics.RaycastAll(new Ray(Origin, Vector3.UnitZ), 100f, LayerMask.All, QueryTriggers.Include);
        Assert.Equal(new[] { "zone", "crate", "wall" }, all.Select(h => h.Collider.SceneObject.Name));
        // The short call leaves triggers out, so only the crate and the wall remain.
        Assert.Equal(2, Physics.RaycastAll(new Ray(Origin, Vector3.UnitZ)).Length);
    }

    [Fact]
    public void OverlapSphere_finds_colliders_touching_the_sphere()
    {
        BuildRow();
        // The sphere reaches z 4.7, past the crate's face at 4.5, but its lowest point is y 0.2,
        // clear of the floor.
        var near = Physics.OverlapSphere(new Vector3(0, 1, 3.9f), 0.8f);
        Assert.Equal(new[] { "crate" }, near.Select(c => c.SceneObject.Name));
        // A radius of 1.2 around y 1 reaches down to -0.2 and so touches the floor as well. Names
        // go into a set because the order of overlap results is not part of the check.
        var names = Physics.OverlapSphere(new Vector3(0, 1, 0), 1.2f, LayerMask.All, QueryTriggers.Include).Select(c => c.SceneObject.Name).ToHashSet();
        Assert.Equal(new HashSet<string> { "zone", "floor" }, names);
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 1, 0), 1.2f, LayerMask.GetMask("Player")));
    }

    [Fact]
    public void Disabled_and_destroyed_colliders_leave_the_world_and_come_back_when_enabled()
    {
        BuildRow();
        var wall = SceneObject.Find("wall")!;
        int ignoreMask = LayerMask.GetMask("Ignore");
        wall.SetActive(false);
        // Queried with no step in between: deactivation and reactivation must reach the world at
        // once, whereas the destruction below is checked after a step.
        Assert.False(Physics.Raycast(Origin, Vector3.UnitZ, 100f, ignoreMask));
        wall.SetActive(true);
        Assert.True(Physics.Raycast(Origin, Vector3.UnitZ, 100f, ignoreMask));
        EngineObject.Destroy(wall);
        host.Step();
        Assert.False(Physics.Raycast(Origin, Vector3.UnitZ, 100f, ignoreMask));
    }
}
