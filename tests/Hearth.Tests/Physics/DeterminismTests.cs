/*
 * Checks that the physics gives exactly the same result for the same scene, whatever order
 * touching pairs are found in. RunPile builds a heap of crates in a world of its own, lets it fall
 * for two seconds and returns the final positions. Runs are compared without tolerance, so a
 * difference in the last bit fails. The last test looks at the order of contact events instead.
 */
using System.Numerics;
using Hearth.Physics;
using Hearth.Testing;
using static Hearth.Tests.Physics.PhysicsScene;

namespace Hearth.Tests.Physics;

public class DeterminismTests
{
    private static Vector3[] RunPile(int farBlocks = 0)
    {
        using var host = new HeadlessHost();
        // Far off and never touched, they only move the pile's proxies to other places in the broad phase's tree and
        // pair set, as another process's hash seed moves its pairs.
        for (int i = 0; i < farBlocks; i++) Block("far" + i, new Vector3(100 + 3 * i, 0, 100), Vector3.One);
        Floor();
        var crates = new List<Rigidbody>();
        // The integer division i / 3 makes four layers of three: crate 7 has column 1 and layer 2,
        // so it starts at x = 0, y = 2.7, z = 0.3.
        for (int i = 0; i < 12; i++)
            crates.Add(Crate("c" + i, new Vector3((i % 3) * 0.7f - 0.7f, 0.6f + i / 3 * 1.05f, (i % 2) * 0.3f), new Vector3(0.6f, 0.6f, 0.6f)));
        crates[0].AddTorque(new Vector3(1, 2, 3), ForceMode.VelocityChange);
        host.StepSeconds(2f);
        return crates.Select(c => c.Transform.Position).ToArray();
    }

    [Fact]
    public void The_same_scene_stepped_twice_ends_in_exactly_the_same_place()
    {
        var first = RunPile();
        var second = RunPile();
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_pile_comes_to_rest_in_the_same_place_whatever_order_the_broad_phase_meets_its_pairs_in()
    {
        var plain = RunPile();
        // Seven different counts of far blocks give the broad phase seven different arrangements
        // to meet the pile in.
        for (int far = 1; far <= 7; far++) Assert.Equal(plain, RunPile(far));
    }

    [Fact]
    public void Contacts_that_begin_in_one_step_are_told_in_the_order_their_shapes_were_made()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 5; i++) Block("far" + i, new Vector3(100 + 3 * i, 0, 100), Vector3.One);
        var floor = Floor();
        var heard = floor.Record();
        // The crates are 0.5 wide and 1.5 apart, so they never touch each other, and with equal
        // starting heights they reach the floor in the same step.
        for (int i = 0; i < 8; i++) Crate("c" + i, new Vector3(i * 1.5f - 5f, 0.8f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        host.StepSeconds(1f);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "enter:c" + i), heard.Events);
    }
}
