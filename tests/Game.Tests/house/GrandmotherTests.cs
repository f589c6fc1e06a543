/*
 * Follows the grandmother through patrol, search, chase, catch and recovery by stepping the host
 * and reading her clip, position, sounds and the static CheckBool flags. Most tests first wait for
 * her to reach the stop at the origin, where a relax of 30 s or more holds her, then trigger her
 * with a broken object, an ambush or a thrown thing. Times are checked as brackets around each
 * change, so altering a delay in the controller shifts each later check in the same test.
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

public class GrandmotherTests : GrandmaTest
{
    [Fact]
    public void Patrol_walks_the_stops_in_order_relaxes_at_each_and_wraps_to_the_first()
    {
        var f = Patrol(relax: 1f);
        Host.Step();
        Assert.Equal(Keys.Anim_Walk, f.Clip);
        At(f, 0, 0, 3f);
        Host.Step();
        Assert.Equal(Keys.Anim_Idle, f.Clip);
        var rest = f.Position;
        // Just short of the 1 s relax, so she must still be standing where she stopped.
        Host.StepSeconds(0.9f);
        Assert.True(GrandmaFixture.Flat(rest, f.Position) < 0.01f, "she relaxes where she arrived");
        At(f, 4, 0, 6f);
        At(f, 4, 4, 6f);
        Assert.True(f.Thief.ActiveSelf, "the work room lets the thief in");
        // The way back is the diagonal, about 5.7 against 4 for the other legs, hence the longer
        // limit.
        At(f, 0, 0, 8f);
        Assert.False(CheckBool.isChasing);
    }
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_single_stop_patrol_loops_on_the_spot(float relax)
    {
        var f = GrandmaFixture.Build(new[] { ("Only", 2f, 0f, relax) }, Vector3.Zero, FarCat);
        At(f, 2, 0, 3f);
        // The clip is sampled once a frame, so Idle and Walk must each last at least one frame,
        // even with a relax of zero where arrival and departure nearly meet.
        var seen = new HashSet<string?>();
        for (int i = 0; i < 180; i++)
        {
            Host.Step();
            seen.Add(f.Clip);
            Assert.True(GrandmaFixture.Flat(f.Position, new Vector3(2, 0, 0)) < 0.01f);
        }
        Assert.Contains(Keys.Anim_Idle, seen);
        Assert.Contains(Keys.Anim_Walk, seen); // each relax ends in a new step to the same stop
        Assert.DoesNotContain(Logs, l => l.Level == Hearth.Diagnostics.LogLevel.Error);
    }
    [Theory]
    [InlineData(6f, 4f)]   // stands up 2 s before the relax ends
    [InlineData(1f, 0.05f)] // a short sit stands up at once
    public void The_living_room_turns_her_to_sit_and_she_stands_up_two_seconds_before_walking_on(float relax, float standsAfter)
    {
        var f = GrandmaFixture.Build(new[] { (Keys.Destination_LivingRoom, 2f, 0f, relax), ("Next", 2f, 5f, 5f) }, Vector3.Zero, FarCat);
        At(f, 2, 0, 3f);
        // Only the long relax leaves time to turn and settle; with 1 s, less than the 2 s lead,
        // she is already getting up.
        if (standsAfter > 0.5f)
        {
            Host.StepSeconds(0.6f);
            Assert.Equal(90f, f.Gran.Transform.EulerAngles.Y, 0);
            Host.StepSeconds(2f);
            Assert.Equal(Keys.Anim_SitDownIdle, f.Clip);
        }
        Host.StepUntil(() => f.Clip == Keys.Anim_StandUp, standsAfter + 0.2f);
        At(f, 2, 5, relax + 6f);
    }
    [Fact]
    public void A_break_sends_her_running_to_it_and_a_search_without_the_cat_gives_up_and_restarts_the_patrol()
    {
        var f = Patrol(relax: 30f);
        At(f, 0, 0, 3f);
        var broken = new SceneObject("Vase");
        broken.Transform.Position = new Vector3(-6, 0.8f, 0);
        f.Gran.MoveToBrokenObject(broken.Transform);
        Host.Step();
        Assert.Equal(Keys.Anim_Angry, f.Clip);
        Host.StepSeconds(1.9f);
        Assert.False(f.Gran.plan!.ActiveSelf);
        Assert.True(GrandmaFixture.Flat(f.Position, Vector3.Zero) < 0.05f, "she stands for 2 s first");
        Host.StepSeconds(0.2f);
        Assert.True(f.Gran.plan!.ActiveSelf);
        // StepUntil returns the seconds it took: 6 units at 2.3 a second is about 2.6 s, so the
        // range runs from about 2.4 to 2.9 s and a walk at another speed falls outside it.
        float run = Host.StepUntil(() => f.Clip == Keys.Anim_FindPlayer, 5f);
        Assert.InRange(run, 6f / 2.3f - 0.2f, 6f / 2.3f + 0.3f); // at the chase speed
        Assert.True(GrandmaFixture.Flat(f.Position, broken.Transform.Position) < 0.2f);
        // The search is still on at 9.8 s and over at 10.2 s, after which she is angry for up to 3
        // s before the patrol restarts.
        Host.StepSeconds(9.8f);
        Assert.Equal(Keys.Anim_FindPlayer, f.Clip);
        Host.StepSeconds(0.4f);
        Assert.Equal(Keys.Anim_Angry, f.Clip);
        Assert.False(CheckBool.isChasing);
        Host.StepSeconds(3f);
        Assert.False(f.Gran.plan!.ActiveSelf);
        Assert.Equal(Keys.Anim_Walk, f.Clip);
        At(f, 0, 0, 6f); // back to the first stop, not the next one
    }
    [Fact]
    public void A_break_far_from_the_mesh_is_searched_where_she_stands()
    {
        var f = Patrol(relax: 30f);
        At(f, 0, 0, 3f);
        var broken = new SceneObject("Lamp");
        // The lamp is straight above her, so its flat distance is zero and only the height puts it
        // out of reach; at 2.1 s she has finished standing and searches without a run.
        broken.Transform.Position = new Vector3(0, 10f, 0);
        f.Gran.MoveToBrokenObject(broken.Transform);
        Host.StepSeconds(2.1f);
        Assert.Equal(Keys.Anim_FindPlayer, f.Clip);
        Assert.True(GrandmaFixture.Flat(f.Position, Vector3.Zero) < 0.05f);
    }
    [Fact]
    public void A_search_that_spots_the_cat_chases_and_catches_it_takes_control_strikes_and_gives_it_back_after_the_nap()
    {
        // From the plate at (0, -1) the cat is about 3.6 away, the root of 9 + 4, so it falls
        // inside the search's reach of 4.
        var f = Patrol(relax: 30f, cat: new Vector3(3f, 0, -3f));
        At(f, 0, 0, 3f);
        // Gives the player control first, so that finding it gone after the catch means the catch
        // took it.
        f.Hub.ContinueControl();
        var broken = new SceneObject("Plate");
        broken.Transform.Position = new Vector3(0, 0, -1);
        f.Gran.MoveToBrokenObject(broken.Transform);
        Host.StepUntil(() => CheckBool.isChasing, 4f); // the cat is within 4 of the search
        Host.StepUntil(() => !f.Agent.IsStopped && f.Clip == Keys.Anim_Run, 0.7f);
        Host.StepUntil(() => f.Gran.camAttack!.SceneObject.ActiveSelf, 3f);
        Assert.True(f.ToCat <= 2.05f);
        Assert.False(CheckBool.isPlayerMoving);
        Assert.False(f.Cat.Enabled);
        Assert.Equal(0, f.Sounded(KeysAudioClip.boss_hit));
        f.Gran.Burned(); // refused: a catch runs to its nap
        f.Gran.AttackedByAmbush();
        Assert.Equal(Game.Content.Characters.GrandmaModel.Cardigan, f.Gran.skinnedMesh!.Materials[0]);
        Assert.Equal(0, f.Sounded(KeysAudioClip.boss_bitch));
        float t = Host.StepUntil(() => f.Sounded(KeysAudioClip.boss_hit) == 1, 1.8f);
        Assert.True(Hearth.Cameras.ImpulseSource.AnyActive, "the catch's blow shakes the view");
        // Steps out the rest of the 1.8 s, whenever the blow fell, so that later waits count from
        // the catch: asleep by 2.8 s, chase flag and attack view gone between 4.7 and 4.9 s,
        // control back by 10 s and the sleeping flag off by 13 s.
        Host.StepSeconds(1.8f - t);
        Assert.Equal(100, Vibrator.Calls.Single().Milliseconds);
        Assert.False(CheckBool.isSleeping);
        Host.StepSeconds(1f);
        Assert.True(CheckBool.isSleeping);
        Host.StepSeconds(1.9f);
        Assert.True(CheckBool.isChasing);
        Assert.True(f.Gran.camAttack!.SceneObject.ActiveSelf, "the attack view stays for the nap's first 2 s");
        Host.StepSeconds(0.2f);
        Assert.False(CheckBool.isChasing);
        Assert.False(f.Gran.camAttack!.SceneObject.ActiveSelf);
        Assert.False(f.Gran.plan!.ActiveSelf);
        Assert.False(CheckBool.isPlayerMoving);
        Host.StepSeconds(5.1f);
        Assert.True(CheckBool.isPlayerMoving);
        Assert.True(f.Cat.Enabled);
        Assert.True(CheckBool.isSleeping, "the sleeping flag stays 3 s after control is back");
        Host.StepSeconds(3f);
        Assert.False(CheckBool.isSleeping);
    }
    [Fact]
    public void The_cat_near_the_search_wins_over_the_black_cat_and_the_black_cat_alone_is_beaten()
    {
        // The cat is 3.5 from the search and the black cat only 1, so choosing the cat shows that
        // it goes first even when it is farther away.
        var f = Patrol(relax: 30f, cat: new Vector3(3.5f, 0, 0));
        var black = GrandmaFixture.BlackCat(new Vector3(-1, 0, 0));
        f.Gran.timeChase = 0.5f;
        At(f, 0, 0, 3f);
        var broken = new SceneObject("Cup");
        f.Gran.MoveToBrokenObject(broken.Transform);
        Host.StepUntil(() => CheckBool.isChasing, 3f);

        // The cat is moved off as soon as the flag is set, before she starts to run, so this chase
        // ends by its half second and not by a catch.
        f.Cat.Transform.Position = FarCat;
        Host.StepUntil(() => !CheckBool.isChasing, 6f);
        At(f, 0, 0, 6f);
        f.Gran.MoveToBrokenObject(broken.Transform);
        Host.StepUntil(() => f.Clip == Keys.Anim_Attack, 3f);
        Assert.False(CheckBool.isChasing);
        Assert.Equal(0, f.Sounded(KeysAudioClip.boss_hit));
        Host.StepUntil(() => f.Sounded(KeysAudioClip.boss_hit) == 1, 0.8f);
        // A single buzz over both searches: the first chase ended without a blow.
        Assert.Single(Vibrator.Calls);
        Assert.False(Hearth.Cameras.ImpulseSource.AnyActive, "beating the black cat does not shake the cat's view");
        Host.StepSeconds(3f);
        Assert.False(f.Gran.plan!.ActiveSelf);
        Assert.True(GrandmaFixture.Flat(f.Position, black.Transform.Position) > 0.5f);
    }
    [Fact]
    public void An_ambush_sets_the_chase_flag_at_once_and_chases_after_three_seconds_and_a_second_ambush_leaves_the_chase_alone()
    {
        var f = Patrol(relax: 30f, cat: new Vector3(0, 0, 12));
        At(f, 0, 0, 3f);
        f.Gran.AttackedByAmbush();
        Assert.True(CheckBool.isChasing);
        Assert.Equal(1, f.Sounded(KeysAudioClip.boss_bitch));
        Host.StepSeconds(2.9f);
        Assert.True(GrandmaFixture.Flat(f.Position, Vector3.Zero) < 0.05f, "she stands while the anger builds");
        Host.StepSeconds(1f);
        Assert.Equal(Keys.Anim_Run, f.Clip);
        // At 2.3 a second the 0.55 s that follow bring her about 1.3 closer; asking for 0.9 leaves
        // slack but fails if the second ambush makes her stand again.
        float before = f.ToCat;
        f.Gran.AttackedByAmbush();
        Assert.Equal(2, f.Sounded(KeysAudioClip.boss_bitch));
        Host.StepSeconds(0.05f);
        Assert.Equal(Keys.Anim_Ambushed, f.Clip);
        Host.StepSeconds(0.5f);
        Assert.True(f.ToCat < before - 0.9f, "the chase goes on");
        Assert.True(CheckBool.isChasing);
    }
    [Fact]
    public void A_chase_gives_up_after_its_time_and_when_the_flag_is_cleared_by_a_booster_on_the_thief()
    {
        var f = Patrol(relax: 30f, cat: new Vector3(0, 0, 19));
        f.Gran.timeChase = 2f;
        At(f, 0, 0, 3f);
        f.Gran.AttackedByAmbush();
        // The 3 s of anger and all but 0.05 s of the 2 s chase, so she must stop within the next
        // 0.3 s; the flag outlives the stop by about 3 s.
        Host.StepSeconds(3f + 1.95f);
        Assert.NotEqual(Keys.Anim_Idle, f.Clip);
        Host.StepUntil(() => f.Agent.IsStopped, 0.3f);
        Assert.True(CheckBool.isChasing);
        Host.StepSeconds(3.1f);
        Assert.False(CheckBool.isChasing);

        var thief = new SceneObject("Thief").AddComponent<ThiefController>();
        // Long enough that the chase can't run out by itself, so only the cleared flag can end it.
        f.Gran.timeChase = 60f;
        f.Gran.AttackedByAmbush();
        Host.StepSeconds(3.5f);
        Assert.False(f.Agent.IsStopped);
        // The thief's booster clears the same static flag her chase watches, which is how a
        // booster on one character ends the other's pursuit.
        thief.ApplyBooster(null, null, null);
        Assert.False(CheckBool.isChasing);
        Host.Step(2);
        Assert.True(f.Agent.IsStopped, "her chase gave up at its next frame");
    }
    [Fact]
    public void Thrown_things_count_once_within_three_seconds_and_only_in_the_throw_window()
    {
        var f = Patrol(relax: 60f, cat: FarCat);
        At(f, 0, 0, 3f);
        // Drops a small box onto her from 1.6 above her position; the tag is what varies between a
        // household thing and a cockroach.
        SceneObject Throw(string name, string tag)
        {
            var box = new SceneObject(name) { Tag = tag };
            box.Transform.Position = f.Position + new Vector3(0, 1.6f, 0);
            box.AddComponent<Rigidbody>();
            box.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f));
            return box;
        }
        var book = Throw("Book", Keys.Tag_GraspableObject);
        Host.StepSeconds(1f);
        // Taken away before the window opens, so that the book can't be the thing that counts
        // afterwards.
        EngineObject.Destroy(book);
        Assert.False(CheckBool.isChasing, "outside the throw window nothing counts");
        CheckBool.isThrow = true;
        Throw("Cockroach", Keys.Tag_Cockroach);
        Host.StepUntil(() => CheckBool.isChasing, 1.5f);
        Assert.Equal(1, f.Sounded(KeysAudioClip.boss_bitch));
        // The fork's drop is over about 1.5 s after the first hit, inside the three seconds, so
        // the sound count must stay at one.
        Host.StepSeconds(0.5f);
        Throw("Fork", Keys.Tag_GraspableObject);
        Host.StepSeconds(1f);
        Assert.Equal(1, f.Sounded(KeysAudioClip.boss_bitch));
    }
}
