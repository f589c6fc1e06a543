/*
 * Checks how the duel's enemies walk, throw, get stunned and lose, on the real scene stepped frame
 * by frame. Enemy() fetches the animal on the lane, whose StopAndResume is the reaction to a hit:
 * it stuns, takes a third of the bar and, on the deciding hit, moves the task chain on. Shots are
 * WeaponEnemy objects, counted as the enemy throws them or made by a test and flown by hand with
 * ThrowParabola. Chance comes from GameRandom, which tests replace or seed to get the same run
 * each time.
 */
using System.Numerics;
using Game.Content.Duel;
using Game.Data;
using Game.House;
using Game.MiniGames.Duel;
using Hearth.Core;
using Hearth.Physics;
using Hearth.UI;

namespace Game.Tests.MiniGames;

/// <summary>The enemies: the lane, the throws and their arcs, the stun, and the fall at the win.</summary>
public class DuelEnemyTests : GameTest
{
    private readonly DuelFixture duel;

    public DuelEnemyTests() => duel = new DuelFixture(Host);

    private static BaseAnimalAttack Enemy() => SceneObject.FindFirst<BaseAnimalAttack>()!;

    private static int Shots() => SceneObject.FindAll<WeaponEnemy>().Count;

    [Fact]
    public void The_enemy_walks_centre_left_centre_right_and_throws_at_every_second_stop()
    {
        // Every shot flies at a side point, so the player's bar never empties and the duel never restarts under the walk.
        GameRandom.Use(new SidePointsOnly());
        duel.Load(28);
        var cat = Enemy();
        var stops = new List<char>();
        var throwsAt = new List<int>();
        // Starting at -1 makes the first frame count as a change, so the enemy's starting place is
        // recorded as stop 0.
        int index = -1, shots = 0;
        const int MaxFrames = 60 * 60; // ten stops take 20 s; a minute means the walk is stuck
        for (int stop = 0, frames = 0; stop < 10; frames++)
        {
            Assert.True(frames < MaxFrames, $"stuck after stops {new string(stops.ToArray())} at index {cat.currentIndex}, x {cat.Transform.Position.X:0.00}");
            Host.Step();
            // Must come before the stop is counted. A shot that appears in the frame of arrival is
            // then booked to the stop being reached: at the second C, stop is still 2 here and
            // becomes 3 only below.
            if (Shots() > shots) { shots = Shots(); throwsAt.Add(stop); }
            if (cat.currentIndex == index) continue;
            index = cat.currentIndex;
            float x = cat.Transform.Position.X;
            // The index changes on arrival, so x at that moment tells the stop: beyond 0.5 to
            // either side is left or right, and anything between is the centre.
            stops.Add(x < -0.5f ? 'L' : x > 0.5f ? 'R' : 'C');
            stop++;
        }
        Assert.Equal("CLCRCLCRCL", new string(stops.ToArray()));
        // Stops counted from 0. Each leg is 2 s of walking, so 4 s have passed at every centre stop after the first.
        Assert.Equal(new[] { 2, 4, 6, 8 }, throwsAt);
    }

    [Fact]
    public void A_hit_stuns_for_2_s_ends_the_walk_there_and_a_second_hit_in_the_stun_does_nothing()
    {
        duel.Load(20);
        var parrot = Enemy();
        // Index 2 is the centre point after the left one, and the range of x puts the parrot in
        // the middle of that leg, away from both stops.
        Assert.True(duel.StepUntil(() => parrot.currentIndex == 2 && parrot.Transform.Position.X is > -1.3f and < -0.5f, 7f), "walking back from the left");
        int leg = parrot.currentIndex;
        var where = parrot.Transform.Position;
        parrot.StopAndResume();
        Assert.True(parrot.isStopped);
        Host.Step();
        // Index 3 is the right-hand point. The hit gives up the rest of the leg, so after the stun
        // the parrot heads there from where it stands.
        Assert.Equal(leg + 1, parrot.currentIndex); // the walk ended as if it had arrived
        Host.StepSeconds(1f);
        // About 1 s into the stun. Had this hit counted, the bar would read 1/3 and not 2/3; had
        // it restarted the stun, the parrot would still be stopped at the check about 2.1 s after
        // the first hit.
        parrot.StopAndResume();
        Host.StepSeconds(0.6f);
        Assert.Equal(2f / 3f, duel.EnemyBar.FillAmount, 3);
        Assert.True(Vector3.Distance(where, parrot.Transform.Position) < 0.01f, "it stood still");
        Host.StepSeconds(0.5f);
        Assert.False(parrot.isStopped);
        Host.StepSeconds(1.5f);
        Assert.True(parrot.Transform.Position.X > where.X + 0.3f, "and walked on towards the right");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_middle_point_hurts_the_player_at_the_top_of_the_arc(int point, bool hurts)
    {
        duel.Load(20);
        var shot = new SceneObject("Shot").AddComponent<WeaponEnemy>();
        shot.Transform.Position = new Vector3(0, 0.8f, 5f);
        // The shot sets up its own flight in its first frame. It has to be stepped once before the
        // kill, or that flight would begin later and compete with the one thrown below.
        Host.Step();
        Tween_Kill(shot);
        var target = duel.Arena.listTransCome[point].Position;
        shot.ThrowParabola(target, WeaponEnemy.ArcHeight, WeaponEnemy.FlightSeconds, point);
        // At 0.33 s the bar is still full whichever point is the target, so the throw itself does
        // no harm. By about 1 s the middle point has cost a third, the side points nothing, and
        // the shot lies at its target.
        Host.StepSeconds(0.33f);
        Assert.True(duel.Arena.img_blood_player!.FillAmount > 0.99f);
        Host.StepSeconds(0.1f);
        Host.StepSeconds(0.6f);
        Assert.Equal(hurts ? 2f / 3f : 1f, duel.PlayerBar.FillAmount, 3);
        Assert.True(Vector3.Distance(target, shot.Transform.Position) < 0.02f, "it rests at its point");
    }

    // Drops the shot's own hold-and-fly, so the test flies it where it says.
    private static void Tween_Kill(WeaponEnemy shot) => Hearth.Tweening.Tween.KillAll(shot);

    [Fact]
    public void About_a_third_of_the_throws_go_at_the_player()
    {
        duel.Load(20);
        // The fixed seed makes the 300 picks the same on each run. An even choice among three
        // points gives about 100 for the middle one; the range accepts roughly 75 to 126.
        GameRandom.Seed(7);
        var picks = new List<int>();
        for (int i = 0; i < 300; i++)
        {
            var shot = new SceneObject("Shot").AddComponent<WeaponEnemy>();
            Host.Step();
            picks.Add(shot.TargetIndex);
            // Each shot is stopped and destroyed once its pick is read, so none flies on and hurts
            // the player during the loop.
            Tween_Kill(shot);
            EngineObject.Destroy(shot.SceneObject);
        }
        Assert.All(picks, p => Assert.InRange(p, 0, 2));
        Assert.InRange(picks.Count(p => p == 1) / 300f, 0.25f, 0.42f);
    }

    [Fact]
    public void Three_thrown_forks_beat_the_parrot_which_drops_and_moves_the_chain_on()
    {
        DuelFixture.ReadMainTasks();
        duel.Load(20);
        var parrot = (ParrotAttack)Enemy();
        int throws = 0;
        while (!duel.Arena.endGame && throws < 12)
        {
            // Waits for a weapon in the paw, a parrot that isn't stunned, since a hit in the stun
            // counts for nothing, and a parrot within 0.1 of the centre, where an unturned view
            // throws.
            Assert.True(duel.StepUntil(() => duel.Arena.currentWeapon != null && !parrot.isStopped && MathF.Abs(parrot.Transform.Position.X) < 0.1f, 12f), "a clear shot comes");
            UIQuery.PressButton(DuelHud.ThrowButtonName);
            throws++;
            Host.StepSeconds(0.8f);
        }
        Assert.True(duel.Arena.endGame, $"won after {throws} throws");
        // The limit of 12 only keeps the loop from running on; with three hits needed, exactly
        // three throws means that none missed.
        Assert.Equal(3, throws);
        Assert.Equal(21, DataManager.Instance.TaskPrefs.main_task);
        Assert.True(CheckBool.defeatParrot);
        // The beaten parrot's body turns Dynamic so that physics drops it, while the black cat's
        // stays Kinematic and the cat keeps its place.
        Assert.Equal(BodyType.Dynamic, parrot.GetComponent<Rigidbody>()!.BodyType);
        Host.StepSeconds(1.5f);
        Assert.True(parrot.Transform.Position.Y < 0.15f, $"the parrot lies on the grass: {parrot.Transform.Position}");
        Assert.True(parrot.isStopped);
    }

    [Fact]
    public void The_beaten_black_cat_stops_where_it_stands_and_shots_still_flying_do_no_harm()
    {
        DuelFixture.ReadMainTasks();
        duel.Load(28);
        var cat = Enemy();
        // Waits for one of the cat's own shots, so that the win comes with a shot already in the
        // scene.
        Assert.True(duel.StepUntil(() => Shots() > 0, 8f));
        duel.Arena.HitEnemy();
        duel.Arena.HitEnemy();
        cat.StopAndResume();
        Assert.True(duel.Arena.endGame);
        Assert.Equal(0, DataManager.Instance.TaskPrefs.main_task); // the last task wraps to the first
        Assert.True(CheckBool.defeatBlackCat);
        var where = cat.Transform.Position;
        float bar = duel.PlayerBar.FillAmount;
        GameRandom.Seed(1);
        var late = new SceneObject("Late").AddComponent<WeaponEnemy>();
        late.Transform.Position = where + Vector3.UnitY;
        Host.Step();
        // Point 1 is the one that hurts during a duel, so an unchanged bar here comes from the
        // duel being over and not from the aim.
        late.ThrowParabola(duel.Arena.listTransCome[1].Position, 0.25f, 0.75f, 1);
        Host.StepSeconds(2.5f);
        Assert.Equal(where, cat.Transform.Position);
        Assert.Equal(bar, duel.PlayerBar.FillAmount);
        Assert.Equal(BodyType.Kinematic, cat.GetComponent<Rigidbody>()!.BodyType);
    }

    [Fact]
    public void A_hit_after_the_player_lost_only_stuns_and_keeps_the_index()
    {
        DuelFixture.ReadMainTasks();
        duel.Load(20);
        // Three hits on the player end the duel first, so the hit on the parrot can still stun but
        // may not touch its bar, its body or the saved index.
        for (int i = 0; i < 3; i++) duel.Arena.HitPlayer();
        var parrot = Enemy();
        parrot.StopAndResume();
        Assert.True(parrot.isStopped);
        Assert.Equal(20, DataManager.Instance.TaskPrefs.main_task);
        Assert.Equal(BodyType.Kinematic, parrot.GetComponent<Rigidbody>()!.BodyType);
        Assert.Equal(1f, duel.EnemyBar.FillAmount);
    }

    /// <summary>
    /// Returns the lowest value of the range asked for, so a shot's pick among points 0 to 2 is
    /// always 0, a side point.
    /// </summary>
    private sealed class SidePointsOnly : Random
    {
        public override int Next(int minValue, int maxValue) => minValue;
    }
}
