/*
 * Checks that random draws repeat from one headless world to the next. Draws builds and bakes a
 * house, then mixes mesh points with plain numbers, so both must read one shared source in the
 * same order for two runs to match.
 */
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Testing;

namespace Hearth.Tests.Core;

public class GameRandomTests
{
    // The draws of a run: navigation points and whatever else reads the world's source.
    private static List<double> Draws()
    {
        Navigation.NavMeshTests.BuildHouse();
        var draws = new List<double>();
        for (int i = 0; i < 3; i++)
        {
            var p = NavMesh.RandomPoint()!.Value;
            draws.Add(p.X);
            draws.Add(GameRandom.Next(1000));
        }
        return draws;
    }

    [Fact]
    public void Each_headless_world_draws_the_same_and_a_reset_leaves_no_seed_behind()
    {
        List<double> first, second;
        using (new HeadlessHost()) first = Draws();
        using (new HeadlessHost()) second = Draws();
        Assert.Equal(first, second);

        Engine.Reset(new Hearth.Time.ManualClock(), new Hearth.Input.ScriptedInput());
        var unseeded = Draws();
        Assert.NotEqual(first, unseeded);
        GameRandom.Seed(HeadlessHost.RandomSeed);
        // The house is built again over the one already standing, and must still give the same
        // points.
        Assert.Equal(first, Draws());
    }
}
