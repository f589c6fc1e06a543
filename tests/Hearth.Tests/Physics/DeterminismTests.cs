/*
 * Runs one falling pile of crates in two separate headless hosts and demands bit-for-bit equal end
 * positions, so hidden state carried between runs or an unstable order shows up as a failure.
 */
using System.Numerics;
using Hearth.Physics;
using Hearth.Testing;
using static Hearth.Tests.Physics.PhysicsScene;

namespace Hearth.Tests.Physics;

public class DeterminismTests
{
    private static Vector3[] RunPile()
    {
        using var host = new HeadlessHost();
        Floor();
        var crates = new List<Rigidbody>();
        // Integer division stacks four layers of three: crate 7 starts at x 0, y 2.7, z 0.3.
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
}
