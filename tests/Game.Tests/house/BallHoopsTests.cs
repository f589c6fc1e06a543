/*
 * Drives the basketball and football stations through simulated frames and checks throwing,
 * scoring, the score reset and the moving goal. The small tests take bare stations from Stations
 * and balls from MakeBall, call HoldBall before ThrowBall, and step Host while the ball passes
 * through the net's trigger. Two others load the chapter scene to check the real balls' throw and,
 * with ColliderBox and Overlap, that the goal's path is free. Game time moves only when Host is
 * stepped, so the expected values hang on the running total of seconds.
 */
using System.Numerics;
using Game.Content.Chapter;
using Game.Data;
using Game.House.Props;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.House;

public class BallHoopsTests : GameTest
{
    /// <summary>
    /// Only the hoop gets a net with a collider: a trigger 0.2 high centred at y = 1, so it spans y
    /// 0.9 to 1.1, and the tests pick their drop heights against that. The goal's target net is a
    /// bare transform at x = 10, there to be moved.
    /// </summary>
    private (BasketBallGame Hoop, FootBallGame Goal, SceneObject Net) Stations()
    {
        var hoop = new SceneObject("hoop").AddComponent<BasketBallGame>(g => g.scoreBoard = new SceneObject("board").AddComponent<WorldLabel>());
        var net = new SceneObject("net") { Tag = Keys.Tag_TargetNet };
        net.Transform.Position = new Vector3(0, 1, 0);
        net.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.6f, 0.2f, 0.6f); b.IsTrigger = true; });
        var goalNet = new SceneObject("goalNet");
        goalNet.Transform.Position = new Vector3(10, 0, 0);
        var goal = new SceneObject("goal").AddComponent<FootBallGame>(g => { g.transTargetNet = goalNet.Transform; g.scoreBoard = new SceneObject("b2").AddComponent<WorldLabel>(); });
        Host.Step();
        return (hoop, goal, net);
    }

    /// <summary>
    /// The ball starts kinematic so that it hangs at the given point instead of falling while the
    /// first frame runs.
    /// </summary>
    private static Ball MakeBall(MiniGameName station, Vector3 at)
    {
        var so = new SceneObject("ball") { Tag = Keys.Tag_Ball };
        so.Transform.Position = at;
        so.AddComponent<Rigidbody>(r => { r.Mass = 0.5f; r.IsKinematic = true; });
        so.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        return so.AddComponent<Ball>(b => b.miniGame = station);
    }

    [Fact]
    public void The_house_balls_keep_their_throws_factor_and_leave_the_paws_at_about_ten_metres_a_second()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var balls = SceneObject.FindAll<Ball>();
        Assert.Equal(2, balls.Count);
        foreach (var ball in balls)
        {
            Assert.Equal(1.5f, ball.finalForce);
            ball.rb!.IsKinematic = true;
            ball.Transform.Position = new Vector3(0.6f, 1f, 3f);
            ball.HoldBall(Vector3.Zero);
            ball.ThrowBall(ball.Transform.Position + new Vector3(0, 0, -5f));
            Host.Step();
            // Read one frame after the throw, before gravity can change the speed much. The length
            // takes in all axes, so any lift counts along with the part towards the target.
            Assert.InRange(ball.rb.Velocity.Length(), 9f, 11f);
        }
    }

    /// <summary>
    /// The case gives the wait, not the moment of contact. Released at y 1.3, the ball has its
    /// underside at 1.2 and meets the net's top at 1.1 about 0.03 s later at 3 m/s, so it arrives
    /// roughly 1.93 s or 2.13 s after the throw, either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 1)]
    [InlineData(2.1f, 0)]
    public void A_throw_scores_only_inside_its_two_second_window(float flightSeconds, int expected)
    {
        var (hoop, _, _) = Stations();
        var ball = MakeBall(MiniGameName.basketBall, new Vector3(0, 3, 0));
        Host.Step();
        ball.HoldBall(Vector3.Zero);
        ball.ThrowBall(new Vector3(0, 3, 5)); // away, nearly flat; then carried over the net by hand below
        // Freezing the ball stops its flight but not the time since the throw, so the window runs
        // on while it waits.
        ball.rb!.IsKinematic = true;
        Host.StepSeconds(flightSeconds);
        ball.rb.IsKinematic = false;
        ball.Transform.Position = new Vector3(0, 1.3f, 0);
        ball.rb.Velocity = new Vector3(0, -3, 0);
        Host.StepSeconds(0.3f);
        Assert.Equal(expected, hoop.score);
        Assert.Equal(expected.ToString(), hoop.scoreBoard!.Content);
    }

    [Fact]
    public void A_carried_ball_does_not_score_and_a_ball_scores_for_its_own_station_in_any_net()
    {
        var (hoop, goal, _) = Stations();
        var carried = MakeBall(MiniGameName.basketBall, new Vector3(0, 1.3f, 0));
        Host.Step();
        carried.HoldBall(Vector3.Zero);
        // Put inside the trigger while still held: touching the net without a throw must not
        // score.
        carried.Transform.Position = new Vector3(0, 1, 0);
        Host.StepSeconds(0.2f);
        Assert.Equal(0, hoop.score);

        var football = MakeBall(MiniGameName.footBall, new Vector3(0, 1.4f, 0));
        Host.Step();
        football.HoldBall(Vector3.Zero);
        // The ball's own miniGame decides who gets the point, so the hoop's net adds one to the
        // goal's score and none to the hoop's.
        football.ThrowBall(new Vector3(0, 0, 0)); // straight down through the hoop's net
        Host.StepSeconds(0.5f);
        Assert.Equal((0, 1), (hoop.score, goal.score));
    }

    [Fact]
    public void Scores_count_up_and_go_back_to_zero_300_s_after_the_last_goal()
    {
        var (hoop, _, _) = Stations();
        hoop.PlusScore(true);
        // The 200 s gaps show that each goal restarts the wait: the third comes 400 s after the
        // first, yet the score reaches 3. After that 299 s leaves it standing and 299 + 1.5 =
        // 300.5 s clears it.
        Host.StepSeconds(200f, 0.25f);
        hoop.PlusScore(true);
        Host.StepSeconds(200f, 0.25f);
        hoop.PlusScore(true);
        Assert.Equal("3", hoop.scoreBoard!.Content);
        Host.StepSeconds(299f, 0.25f);
        Assert.Equal(3, hoop.score);
        Host.StepSeconds(1.5f, 0.25f);
        Assert.Equal("0", hoop.scoreBoard.Content);
    }

    [Fact]
    public void The_football_net_swings_to_one_side_and_back_pausing_at_each_end()
    {
        var (_, goal, _) = Stations();
        var net = goal.transTargetNet!;
        Assert.Equal(10f, goal.startPos.X);
        // The net travels 1.5 towards lower x and stands at 8.5 after 1.55 s, is on its way back
        // at 2.4 s, and is home at 3.2 s. The pauses at the ends let those positions be compared
        // to two decimals.
        Host.StepSeconds(1.55f);
        Assert.Equal(8.5f, net.Position.X, 2);
        Host.StepSeconds(0.85f);
        Assert.InRange(net.Position.X, 8.9f, 9.4f);
        Host.StepSeconds(0.8f);
        Assert.Equal(10f, net.Position.X, 2);
    }
    // In the house the goal slides through everything, so nothing lying in the hall may stand in its way: a post
    // parked inside the poop at the end of each swing shows through it, and fills the view of a cat picking it up.
    [Fact]
    public void The_house_goal_sweeps_clear_of_the_things_lying_in_the_hall()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(5);
        string[] lyingTags = { Keys.Tag_GraspableObject, Keys.Tag_Ball, Keys.Tag_Booster };
        // The "or" belongs to the type pattern, so the trigger and tag conditions apply to boxes
        // and spheres alike. The boxes are measured once, before the goal moves, and are not
        // refreshed during the sweep.
        var lying = SceneObject.FindAll<Collider>()
            .Where(c => !c.IsTrigger && c is BoxCollider or SphereCollider && lyingTags.Contains(c.SceneObject.Tag))
            .Select(c => (c.SceneObject.Name, Box: ColliderBox(c)))
            .Where(t => t.Box.Min.Y < 1f).ToList(); // the ground floor only
        // Without a known object in the list, an empty search would let the sweep pass with
        // nothing checked.
        Assert.Contains(lying, t => t.Name == "Shit");
        var net = FootBallGame.Instance.Required().transTargetNet!;
        var parts = net.Children.Select(c => c.SceneObject).Where(so => so.GetComponent<Hearth.Rendering.MeshRenderer>().IsAlive()).ToList();
        Assert.NotEmpty(parts);
        // A full cycle is two swings and two pauses, sampled every 0.05 s.
        float swing = 2f * (FootBallGame.SwingSeconds + FootBallGame.EndPause);
        for (float t = 0; t < swing; t += 0.05f)
        {
            foreach (var part in parts)
            {
                // Half the local scale is the half extent only for a unit-sized mesh that is not
                // turned and has unscaled parents.
                var half = part.Transform.LocalScale / 2f;
                var centre = part.Transform.Position;
                foreach (var (name, box) in lying)
                    Assert.False(Overlap(centre - half, centre + half, box.Min, box.Max), $"the goal's {part.Name} at x {centre.X:0.00} stands in the {name} at {(box.Min + box.Max) / 2f}");
            }
            Host.StepSeconds(0.05f);
        }
    }

    private static (Vector3 Min, Vector3 Max) ColliderBox(Collider collider)
    {
        var t = collider.Transform;
        if (collider is SphereCollider sphere)
        {
            var c = t.TransformPoint(sphere.Center);
            return (c - new Vector3(sphere.Radius), c + new Vector3(sphere.Radius));
        }
        var box = (BoxCollider)collider;
        // The box's corners, turned as the object stands.
        var corners = (from x in new[] { -1f, 1f } from y in new[] { -1f, 1f } from z in new[] { -1f, 1f }
                       select t.TransformPoint(box.Center + box.Size / 2f * new Vector3(x, y, z))).ToList();
        // A turned box needs all eight corners: one of size 2 turned 45 degrees about y reaches
        // 1.41 from its centre in x and z, not 1.
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    /// <summary>
    /// Boxes overlap only if they do so on all three axes. The comparisons are strict, so ranges 0
    /// to 1 and 1 to 2 merely touch and do not count.
    /// </summary>
    private static bool Overlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y && aMin.Z < bMax.Z && bMin.Z < aMax.Z;
}
