/*
 * Gives the grandmother's test classes a common patrol and a wait for her arrival, so that each
 * test starts from a known stop and clock.
 */
using System.Numerics;
using Game.House;
using Game.House.Characters;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;
using Platform.Vibration;

namespace Game.Tests.House;

/// <summary>The grandmother's tests: a three-stop patrol on the fixture's floor, and steps until something holds.</summary>
public abstract class GrandmaTest : GameTest
{
    protected static readonly Vector3 FarCat = new(18, 0, 18);

    protected GrandmaFixture Patrol(float relax = 1f, Vector3? cat = null) => GrandmaFixture.Build(new[]
    {
        (Keys.Destination_InitialPosition, 0f, 0f, relax),
        ("Kitchen", 4f, 0f, relax),
        (Keys.Destination_WorkRoom, 4f, 4f, relax),
    }, new Vector3(0, 0, -1), cat ?? FarCat);

    /// <summary>
    /// Height is ignored, so only her place on the floor counts, to within 5 mm; limit is in
    /// seconds.
    /// </summary>
    protected void At(GrandmaFixture f, float x, float z, float limit) =>
        Host.StepUntil(() => GrandmaFixture.Flat(f.Position, new Vector3(x, 0, z)) < 0.005f, limit);
}
