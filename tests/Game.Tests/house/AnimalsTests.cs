/*
 * Runs the walkers, the hamster's wheel and the parrot with its cage through grabbing, release and
 * rest on simulated time. Tests shorten or stretch the animals' own timings so that a single phase
 * decides the result, then check just before and just after the moment it should end. A grab goes
 * through StopAgent for walkers or Arrested for the parrot, and the ResetActivity routine sets the
 * animal free about 3 s later. The wheel and the cage react to where the animal is, but also need
 * it to be thrown or held.
 */
using System.Numerics;
using Game.Content.Chapter;
using Game.House;
using Game.House.Animals;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.Tests.House;

/// <summary>The household animals on a flat 40 x 40 floor with a baked mesh, the cat's paws in front of the eye.</summary>
public class AnimalsTests : AimFixture
{
    public AnimalsTests()
    {
        // The base constructor has already set up the eye, the hub and the player; the floor has
        // to follow before a test builds a walker, which needs the mesh.
        CharacterStage.Floor(solid: true);
    }

    private static NavMeshAgent AgentOf(Component c) => c.GetComponent<NavMeshAgent>()!;

    [Fact]
    public void A_walker_walks_to_a_random_point_rests_there_and_walks_on()
    {
        var roach = AnimalsWiring.BuildCockroach(null, new Vector3(3, 0, 3));
        // With 60 s allowed for a walk, the time limit can't end one within this 20 s test, so a
        // new target means that the roach arrived and rested.
        roach.movingTime = 60f; roach.relaxingTime = 2f;
        Host.Step();
        var agent = AgentOf(roach);
        Assert.Equal(AnimalsWiring.CockroachSpeed, agent.Speed);
        agent.Speed = 4f;
        var target = agent.Destination;
        Assert.True(Vector3.Distance(target, new Vector3(3, 0, 3)) > 0.2f);
        Host.StepSeconds(20f, 0.02f);
        // By now it has arrived at least once and set off again: a later walk has a new target.
        Assert.NotEqual(target, agent.Destination);
        Assert.All(new[] { roach.Transform.Position }, p => Assert.InRange(p.Y, -0.05f, 0.05f));
    }

    [Fact]
    public void A_walk_longer_than_the_moving_time_ends_where_it_stands_and_rests()
    {
        var hamster = AnimalsWiring.BuildHamster(null, new Vector3(-3, 0, 3));
        // The walk is cut at about 0.3 s and the rest lasts until about 5.3 s. The checks at 0.5,
        // 4.5 and 5.5 s fall just after the stop, late in the rest and after it.
        hamster.movingTime = 0.3f; hamster.relaxingTime = 5f;
        Host.Step();
        Host.StepSeconds(0.5f, 0.02f);
        var agent = AgentOf(hamster);
        Assert.True(agent.IsStopped);
        var stood = hamster.Transform.Position;
        Host.StepSeconds(4f, 0.02f);
        Assert.Equal(0f, Vector3.Distance(stood, hamster.Transform.Position), 2);
        Host.StepSeconds(1f, 0.02f);
        Assert.False(agent.IsStopped);
    }

    [Fact]
    public void A_grabbed_animal_stops_and_walks_again_3_s_after_the_throw()
    {
        var hamster = AnimalsWiring.BuildHamster(null, Eye + new Vector3(0, -0.4f, 1.2f));
        // Nearly standing still, the hamster stays on the crosshair until the hold button is
        // pressed.
        hamster.movingTime = 60f; hamster.speedMove = 0.01f;
        Hub.hamsterController = hamster;
        // The hamster's origin is 0.4 below the eye and 1.2 ahead; aiming 0.07 above it points the
        // ray at the body and not at the floor.
        Look(Vector3.Normalize(new Vector3(0, -0.4f, 1.2f) + new Vector3(0, 0.07f, 0)));
        Host.Step(2);
        Assert.True(Shown(Keys.ButtonHold));
        Assert.True(UIQuery.PressButton(Keys.ButtonHold));
        Assert.True(hamster.isArrested);
        Assert.False(AgentOf(hamster).Enabled);
        // The grab takes grabTime, so the throw waits until it is over.
        Host.StepSeconds(Player.grabTime + 0.05f);
        Assert.True(UIQuery.PressButton(Keys.ButtonThrow));
        // Release is due 3 s after the throw: at 2.8 s the hamster is still held back, at 3.6 s it
        // walks again and its body is kinematic once more.
        Host.StepSeconds(2.8f, 0.02f);
        Assert.True(hamster.isArrested);
        Host.StepSeconds(0.8f, 0.02f);
        Assert.False(hamster.isArrested);
        Assert.True(AgentOf(hamster).Enabled);
        Assert.True(hamster.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void An_animal_thrown_off_the_walkable_floor_walks_on_from_where_it_was_picked_up()
    {
        var roach = AnimalsWiring.BuildCockroach(null, new Vector3(3, 0, 3));
        Host.Step();
        roach.StopAgent();
        // The spot where the agent stopped, and the place the hamster has to return to when it
        // lands where there is no mesh.
        var picked = roach.Transform.Position;
        var body = roach.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        roach.Transform.Position = new Vector3(30, -20, 30); // through a wall and down into the garden
        roach.StartRoutine(roach.ResetActivity());
        Host.StepSeconds(BaseAnimalController.ReleaseSeconds + 0.2f, 0.02f);
        Assert.True(AgentOf(roach).IsOnNavMesh, $"stranded at {roach.Transform.Position}");
        Assert.True(Vector3.Distance(picked, roach.Transform.Position) < 0.5f, $"back at {roach.Transform.Position}, picked up at {picked}");
        // A fresh path may still be under calculation in this frame, so a pending one counts as
        // walking on too.
        Assert.True(AgentOf(roach).HasPath || AgentOf(roach).PathPending, "and walks on");
    }

    /// <summary>
    /// Builds the pair 3 units apart and leaves CheckBool.isThrow to the caller, since that flag
    /// decides whether a drop counts.
    /// </summary>
    private (HamsterController Hamster, HamsterRunWheel Wheel) Wheel()
    {
        var hamster = AnimalsWiring.BuildHamster(null, new Vector3(5, 0, 5));
        hamster.movingTime = 60f;
        var wheel = AnimalsWiring.BuildWheel(null, new Vector3(5, 0, 8), hamster);
        wheel.timeRun = 4f;
        Host.Step();
        return (hamster, wheel);
    }

    // Drops the hamster onto the wheel as a thrown thing would land.
    private void Drop(HamsterController hamster, HamsterRunWheel wheel)
    {
        // The agent has to let go first, or it would steer the hamster while physics moves it.
        // Turning kinematic off last lets it fall from 0.9 above the wheel, with 1.2 s to land.
        hamster.StopAgent();
        var body = hamster.GetComponent<Rigidbody>()!;
        hamster.Transform.Position = wheel.Transform.Position + new Vector3(0, 0.9f, 0);
        body.IsKinematic = false;
        Host.StepSeconds(1.2f, 0.02f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_hamster_enters_its_wheel_only_inside_the_throw_window(bool throwing, bool enters)
    {
        var (hamster, wheel) = Wheel();
        // Both cases make the same drop, so this flag alone decides the outcome. On entry the
        // hamster is hidden and the wheel's own hamster is shown in its place.
        CheckBool.isThrow = throwing;
        Drop(hamster, wheel);
        Assert.Equal(enters, wheel.isWheeling);
        Assert.Equal(enters, wheel.hamsterInWheel!.ActiveSelf);
        Assert.Equal(!enters, hamster.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hamster_runs_for_its_time_then_comes_out_and_walks_again()
    {
        var (hamster, wheel) = Wheel();
        CheckBool.isThrow = true;
        Drop(hamster, wheel);
        // With the flag cleared, the hamster can't be taken in again when it comes out beside the
        // wheel.
        CheckBool.isThrow = false; // the throw window closes
        Assert.True(wheel.isWheeling);
        // The hamster went in at some point during the 1.2 s drop. By now at most 3.7 s have
        // passed, less than the 4 s run; 2 s later at least 4.5 s have, so the run is over.
        Host.StepSeconds(2.5f, 0.02f);
        Assert.False(hamster.SceneObject.ActiveSelf);
        Assert.True(Tween.IsTweening(wheel.rotateWheel!.Transform));
        Host.StepSeconds(2f, 0.02f);
        Assert.True(hamster.SceneObject.ActiveSelf, $"{wheel.isWheeling} {wheel.hamsterInWheel!.ActiveSelf}");
        Assert.False(wheel.hamsterInWheel!.ActiveSelf);
        Assert.False(wheel.isWheeling);
        Assert.False(Tween.IsTweening(wheel.rotateWheel.Transform));
        Assert.Equal(Quaternion.Identity, wheel.rotateWheel.Transform.Rotation);
        // Coming out is followed by the same release wait of about 3 s as after a throw, before
        // the agent is enabled again.
        Host.StepSeconds(3.2f, 0.02f);
        Assert.False(hamster.isArrested);
        Assert.True(AgentOf(hamster).Enabled);
    }

    private ParrotController Parrot(out List<Transform> points)
    {
        var root = new SceneObject("Round").Transform;
        // The parrot starts at (0, 1, 0), so both legs are 2 units long and take the same time.
        points = new() { AnimalsWiring.Point(root, new Vector3(2, 1, 0)), AnimalsWiring.Point(root, new Vector3(2, 1, 2)) };
        var parrot = AnimalsWiring.BuildParrot(null, new Vector3(0, 1, 0), points);
        parrot.speedFly = 1f; parrot.timeIdle = 0.5f;
        Host.Step();
        return parrot;
    }

    [Fact]
    public void The_parrot_flies_its_points_in_order_and_starts_again_at_the_first()
    {
        var parrot = Parrot(out var points);
        // rest 0.5 + turn 0.5 + flight 2 x 1 x 0.5 = 1 s
        Host.StepSeconds(2.1f, 0.02f);
        Assert.Equal(0f, Vector3.Distance(points[0].Position, parrot.Transform.Position), 2);
        Assert.Equal(1, parrot.idDestination);
        Host.StepSeconds(2.1f, 0.02f);
        Assert.Equal(0f, Vector3.Distance(points[1].Position, parrot.Transform.Position), 2);
        Host.StepSeconds(0.1f, 0.02f);
        Assert.Equal(0, parrot.idDestination);
    }

    [Fact]
    public void A_parrot_grabbed_mid_flight_stops_and_after_release_flies_to_the_same_point()
    {
        var parrot = Parrot(out var points);
        // Rest and turn take 1 s, so the parrot is half a second into its 1 s flight.
        Host.StepSeconds(1.5f, 0.02f);
        parrot.Arrested();
        var held = parrot.Transform.Position;
        Host.StepSeconds(1f, 0.02f);
        Assert.Equal(held, parrot.Transform.Position);
        // The index moves on at arrival, so an interrupted flight keeps its target and the parrot
        // can resume towards it.
        Assert.Equal(0, parrot.idDestination);
        Assert.Equal(PhysicsLayers.NameToLayer(Keys.Tag_GraspableObject), parrot.SceneObject.Layer);
        parrot.StartRoutine(parrot.ResetActivity());
        Host.StepSeconds(3.1f, 0.02f);
        Assert.False(parrot.isArrested);
        Assert.Equal(PhysicsLayers.NameToLayer(Keys.Tag_GrandMother), parrot.SceneObject.Layer);
        // About 1.7 s have passed since the release, less than a full 2 s leg; that is enough
        // because the flight time depends on the distance and part of it is already behind the
        // parrot.
        Host.StepSeconds(1.6f, 0.02f);
        Assert.Equal(0f, Vector3.Distance(points[0].Position, parrot.Transform.Position), 2);
        Assert.Equal(1, parrot.idDestination);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_held_or_thrown_parrot_is_caged_and_it_flies_again_13_s_later(bool grabbed, bool caged)
    {
        var parrot = Parrot(out _);
        var start = parrot.Transform.Position;
        Host.StepSeconds(1.5f, 0.02f);
        var cage = AnimalsWiring.BuildCage(null, new Vector3(6, 0, 6));
        // The routine runs on the hub here, not on the parrot as in the mid-flight test, so it
        // doesn't hang on the parrot's own routines.
        if (grabbed) { parrot.Arrested(); Hub.StartRoutine(parrot.ResetActivity()); }
        parrot.Transform.Position = cage.Position;
        Host.StepSeconds(0.1f, 0.02f);
        Assert.Equal(caged, parrot.isCage);
        if (!caged) return;
        // Being caged puts the parrot back at its starting position, not at the cage's. It is
        // still there at 12.6 s; at 14.6 s the 13 s wait and the 1 s of rest and turn are over and
        // it is flying.
        Assert.Equal(start, parrot.Transform.Position);
        Host.StepSeconds(12.5f, 0.02f);
        Assert.Equal(start, parrot.Transform.Position);
        Host.StepSeconds(2f, 0.02f);
        Assert.False(parrot.isCage);
        Assert.NotEqual(start, parrot.Transform.Position);
    }

    [Fact]
    public void A_parrot_grabbed_again_from_its_cage_flies_once_it_is_let_go()
    {
        var parrot = Parrot(out _);
        Host.StepSeconds(1.5f, 0.02f);
        var cage = AnimalsWiring.BuildCage(null, new Vector3(6, 0, 6));
        parrot.Arrested();
        Hub.StartRoutine(parrot.ResetActivity());
        parrot.Transform.Position = cage.Position;
        // Past the 3 s release but well short of the 13 s cage wait, so the second grab takes a
        // parrot that is still caged.
        Host.StepSeconds(4f, 0.02f);
        Assert.True(parrot.isCage);

        parrot.Arrested();
        Hub.StartRoutine(parrot.ResetActivity());
        parrot.Transform.Position = new Vector3(-3, 1, -3);
        // Some 7.1 s after the caging the parrot is free, so the second release cuts the cage wait
        // short. The 1.5 s that follow cover the rest and turn before it moves.
        Host.StepSeconds(3.1f, 0.02f);
        Assert.False(parrot.isArrested);
        Assert.False(parrot.isCage);
        var rest = parrot.Transform.Position;
        Host.StepSeconds(1.5f, 0.02f);
        Assert.NotEqual(rest, parrot.Transform.Position);
    }

    [Fact]
    public void A_scratched_black_cat_sits_for_its_time_ignores_scratches_meanwhile_and_walks_on()
    {
        var cat = AnimalsWiring.BuildBlackCat(null, new Vector3(-4, 0, -4));
        Host.Step();
        Assert.Same(cat, BlackCatController.Instance);
        cat.Scratched(2f);
        Assert.True(cat.isScratched);
        Assert.True(AgentOf(cat).IsStopped);
        var sat = cat.Transform.Position;
        Host.StepSeconds(1.5f, 0.02f);
        // Had this scratch counted, the cat would sit until 11.5 s. It gets up by 2.1 s, just
        // after the first scratch's 2 s.
        cat.Scratched(10f); // ignored: no longer sit
        Assert.Equal(0f, Vector3.Distance(sat, cat.Transform.Position), 2);
        Host.StepSeconds(0.6f, 0.02f);
        Assert.False(cat.isScratched);
        Assert.False(AgentOf(cat).IsStopped);
        Host.StepSeconds(1f, 0.02f);
        Assert.True(Vector3.Distance(sat, cat.Transform.Position) > 0.1f);
    }
}
