/*
 * Checks baking, sampling, path finding and random points on a small house, and an agent walking
 * through it. BuildHouse places boxes as mesh sources in the current scene and then bakes, so a
 * headless host must exist before it is called. The mesh is held statically, which lets the agent
 * tests and the random number tests use the same fixture. Expected heights follow from the boxes'
 * top faces, not their centres.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Testing;

namespace Hearth.Tests.Navigation;

/// <summary>A 10 x 10 ground floor, an upper floor over its far half at height 3 reached by a ramp, a crate, and an unreachable shelf.</summary>
public class NavMeshTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    private static void Box(string name, NavSourceKind kind, Vector3 centre, Vector3 size, float pitch = 0)
    {
        var so = new SceneObject(name);
        so.Transform.Position = centre;
        so.Transform.EulerAngles = new Vector3(pitch, 0, 0);
        so.AddComponent<NavMeshSource>(s => { s.Kind = kind; s.Size = size; });
    }

    /// <summary>
    /// The host is made by a field initialiser, which runs before this body, so the boxes land in
    /// the new world.
    /// </summary>
    public NavMeshTests() => BuildHouse();

    /// <summary>Places and bakes the fixture in the current scene.</summary>
    internal static void BuildHouse()
    {
        // Centre -0.1 with a thickness of 0.2 puts the top at y = 0; the upper floor and the
        // landing reach y = 3 in the same way.
        Box("ground", NavSourceKind.Walkable, new Vector3(5, -0.1f, 5), new Vector3(10, 0.2f, 10));
        Box("upper", NavSourceKind.Walkable, new Vector3(4, 2.9f, 7.5f), new Vector3(8, 0.2f, 5));
        // The ramp rises 3 over a run of 5, so its length is the square root of 34, about 5.83,
        // and its angle about 31 degrees.
        float len = MathF.Sqrt(25 + 9), angle = MathF.Atan2(3, 5) * MathUtil.Rad2Deg;
        // The pitch is negated because a positive one tilts forward down, and this ramp must climb
        // towards +Z.
        Box("ramp", NavSourceKind.Walkable, new Vector3(9, 1.4f, 2.5f), new Vector3(2, 0.2f, len), -angle);
        // Spans x 8 to 10 and z 5 to 7, joining the ramp's top to the upper floor's edge at x = 8.
        Box("landing", NavSourceKind.Walkable, new Vector3(9, 2.9f, 6), new Vector3(2, 0.2f, 2));
        Box("crate", NavSourceKind.Obstacle, new Vector3(3, 0.5f, 3), Vector3.One);
        Box("shelf", NavSourceKind.Walkable, new Vector3(2, 6, 2), new Vector3(1, 0.2f, 1));
        // Must come last, once all the sources are placed.
        NavMesh.Bake();
    }

    [Theory]
    [InlineData(2, 0.5f, 1, 1f, true, 0f)]     // above the ground floor
    [InlineData(3, 0.5f, 3, 0.3f, false, 0f)]  // inside the crate's carved area
    [InlineData(4, 3.5f, 8, 1f, true, 3f)]     // above the upper floor
    [InlineData(4, 1.5f, 8, 2f, true, 0f)]     // between the floors: the ground is nearer
    [InlineData(30, 0, 30, 5f, false, 0f)]     // far outside
    public void Sampling_finds_the_nearest_walkable_point(float x, float y, float z, float maxDistance, bool found, float height)
    {
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, z), out var hit, maxDistance));
        if (found) Assert.Equal(height, hit.Position.Y, 1);
    }

    [Fact]
    public void The_ramp_joins_the_floors_and_an_unreachable_goal_gives_a_partial_path()
    {
        var grid = NavMesh.Current!;
        var corners = new List<Vector3>();
        Assert.True(grid.FindPath(new Vector3(1, 0, 1), new Vector3(4, 3, 8), corners, out bool partial));
        Assert.False(partial);
        Assert.Equal(3f, corners[^1].Y, 1);
        // The ramp covers x 8 to 10, while start and goal lie at x = 1 and x = 4, so a corner
        // beyond 8 shows the detour.
        Assert.Contains(corners, c => c.X > 8f); // went by the ramp

        // FindPath returns true here as well; only the partial flag tells that the shelf was not
        // reached.
        Assert.True(grid.FindPath(new Vector3(1, 0, 1), new Vector3(2, 6, 2), corners, out partial));
        Assert.True(partial);
    }

    [Fact]
    public void Random_points_lie_on_the_mesh()
    {
        // A fixed seed makes the 50 points the same on each run, so a failure can be repeated.
        GameRandom.Seed(7);
        for (int i = 0; i < 50; i++)
        {
            var p = NavMesh.RandomPoint()!.Value;
            Assert.True(NavMesh.SamplePosition(p, out var hit, 0.05f));
            Assert.True(hit.Distance < 0.05f);
        }
    }
}

public class NavMeshAgentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Fact]
    public void An_agent_walks_up_the_ramp_and_stops_short_by_its_stopping_distance()
    {
        NavMeshTests.BuildHouse();
        var agent = new SceneObject("agent").AddComponent<NavMeshAgent>(a =>
        {
            a.Speed = 4f; a.StoppingDistance = 0.5f; a.Transform.Position = new Vector3(1, 0.3f, 1);
        });
        Assert.Equal(0f, agent.Transform.Position.Y, 2); // snapped when enabled
        agent.SetDestination(new Vector3(4, 3, 8));
        // SetDestination only records the request; the path is found during the next step.
        Assert.True(agent.PathPending);
        host.Step();
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // Ten seconds at speed 4 allow 40 units, about twice the length of the way over the ramp,
        // so the agent has time to arrive and stop.
        host.StepSeconds(10f);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance + 0.01f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(3f, agent.Transform.Position.Y, 1);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(4, 3, 8)), 0.4f, 0.6f);
    }
}
