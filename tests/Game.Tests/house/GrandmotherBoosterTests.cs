/*
 * Runs her booster reactions against the simulated clock and checks the state at moments just
 * before and just after each expected change. Most tests build a patrol with a long relax, call a
 * reaction on the controller directly, then step through the reaction, the pause and the new
 * chase. CheckBool.isChasing is static state shared with the controller and turns true before she
 * moves, so the flag, the agent and the clip are checked separately.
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

public class GrandmotherBoosterTests : GrandmaTest
{
    [Fact]
    public void A_bare_booster_still_stops_her_sounds_sad_and_clears_the_flag()
    {
        var f = Patrol(relax: 30f);
        Host.StepSeconds(0.3f);
        // Set by hand, since no chase has begun; without it the check that the booster clears the
        // flag would hold trivially.
        CheckBool.isChasing = true;
        f.Gran.ApplyBooster(null, null, null);
        Assert.False(CheckBool.isChasing);
        Assert.True(f.Agent.IsStopped);
        Assert.Equal(1, f.Sounded(KeysAudioClip.boss_sad));
        var at = f.Position;
        Host.StepSeconds(2f);
        Assert.Equal(at, f.Position);
    }
    [Fact]
    public void A_booster_look_fills_the_first_slot_leaves_the_others_empty_and_stays_through_the_chase_until_the_recover()
    {
        var f = Patrol(relax: 30f, cat: FarCat);
        // A one second chase keeps the test short: it starts 1.5 s after the flag and is over at
        // 2.5 s, so the look checked at 2.7 s has outlasted the running and goes only with the
        // flag.
        f.Gran.timeChase = 1f;
        var skinned = f.Gran.skinnedMesh!;
        Host.Step();
        f.Gran.Burned();
        var mats = skinned.Materials;
        Assert.Equal(4, mats.Length);
        Assert.Equal(f.Gran.m_Burned, mats[0]);
        // The look replaces the whole four-slot array, so slots 1 to 3 hold null until the recover
        // puts the usual materials back.
        Assert.All(mats.Skip(1), m => Assert.Null(m));
        Assert.All(f.Gran.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject.Name == "SkirtMesh" || r.SceneObject.Name == "Face"),
            r => Assert.Equal(f.Gran.m_Burned!.Value, r.Color));
        Assert.True(f.Gran.e_burned!.IsEmitting);
        Host.StepUntil(() => CheckBool.isChasing, 4.2f); // the 4 s wander
        Host.StepSeconds(1.5f + 1.2f);
        Assert.Equal(f.Gran.m_Burned, skinned.Materials[0]);
        Host.StepUntil(() => !CheckBool.isChasing, 3.2f);
        Assert.Equal(Game.Content.Characters.GrandmaModel.Cardigan, skinned.Materials[0]);
        Assert.Equal(Game.Content.Characters.GrandmaModel.Hair, skinned.Materials[3]);
    }
    [Theory]
    [InlineData("BeeSting", 4f)]
    [InlineData("Burned", 4f)]
    [InlineData("Electrocuted", 5f)]
    [InlineData("Frozen", 5f)]
    [InlineData("SlipBanana", 9f)]
    public void Every_booster_reaction_ends_in_a_chase_one_and_a_half_seconds_after_it(string booster, float reaction)
    {
        var f = Patrol(relax: 30f, cat: FarCat);
        Host.Step();
        // The reaction is found by name so that one body serves all five rows; it must stay a
        // public method without parameters, or the lookup or the call fails at run time.
        typeof(GrandMotherController).GetMethod(booster)!.Invoke(f.Gran, null);
        // Each wait brackets a change. For a 4 s reaction the flag is off at 3.9 s and on at 4.1
        // s, and the run clip is absent at 5.3 s and playing at 5.7 s, which puts its start near
        // 5.5 s.
        Host.StepSeconds(reaction - 0.1f);
        Assert.False(CheckBool.isChasing);
        Host.StepSeconds(0.2f);
        Assert.True(CheckBool.isChasing);
        Host.StepSeconds(1.2f);
        Assert.NotEqual(Keys.Anim_Run, f.Clip);
        Host.StepSeconds(0.4f);
        Assert.Equal(Keys.Anim_Run, f.Clip);
        Assert.False(f.Agent.IsStopped);
    }
    [Fact]
    public void Frozen_freezes_the_pose_for_five_seconds_then_chases_one_and_a_half_seconds_later()
    {
        var f = Patrol(relax: 30f, cat: FarCat);
        Host.Step();
        f.Gran.Frozen();
        Assert.False(f.Gran.clipPlayer!.Enabled);
        Assert.Equal(f.Gran.m_Frozen, f.Gran.skinnedMesh!.Materials[0]);
        // The checks fall at 4.9, 5.1, 6.3 and 6.7 s: the thaw and the flag come together near 5
        // s, and the agent is released near 6.5 s.
        Host.StepSeconds(4.9f);
        Assert.False(CheckBool.isChasing);
        Host.StepSeconds(0.2f);
        Assert.True(f.Gran.clipPlayer!.Enabled);
        Assert.Equal(Game.Content.Characters.GrandmaModel.Cardigan, f.Gran.skinnedMesh!.Materials[0]);
        Assert.True(CheckBool.isChasing);
        Host.StepSeconds(1.2f);
        Assert.True(f.Agent.IsStopped);
        Host.StepSeconds(0.4f);
        Assert.False(f.Agent.IsStopped);
    }
    [Fact]
    public void A_banana_peel_during_a_chase_stops_it_and_she_chases_again_ten_and_a_half_seconds_later()
    {
        var f = Patrol(relax: 30f, cat: new Vector3(0, 0, 19));
        At(f, 0, 0, 3f);
        f.Gran.AttackedByAmbush();
        // Three seconds of anger and one of running; with the cat 19 away she can't catch it
        // before the peel.
        Host.StepSeconds(4f);
        f.Gran.SlipBanana();
        Assert.False(CheckBool.isChasing);
        Assert.Equal(1, f.Sounded(KeysAudioClip.booster_banana_peel));
        Host.StepSeconds(1.1f);
        Assert.True(f.Gran.e_fallBanana!.IsEmitting);
        // Counted from the slip this is 8.9 s, then 9.1 s with the flag on, 10.3 s still standing
        // and 10.7 s running.
        Host.StepSeconds(7.8f);
        Assert.False(CheckBool.isChasing);
        Host.StepSeconds(0.2f);
        Assert.True(CheckBool.isChasing);
        Host.StepSeconds(1.2f);
        Assert.True(f.Agent.IsStopped);
        Host.StepSeconds(0.4f);
        Assert.Equal(Keys.Anim_Run, f.Clip);
    }
    [Fact]
    public void The_magic_ball_draws_her_in_and_after_five_seconds_puts_her_back_where_it_caught_her_not_where_it_rolled()
    {
        var f = Patrol(relax: 30f, cat: FarCat);
        At(f, 0, 0, 3f);
        var caught = f.Position;
        var ball = new SceneObject("MagicBall");
        ball.Transform.Position = caught + new Vector3(0, 0.5f, 0.3f);
        ball.AddComponent<MeshRenderer>(m => m.Shape = PrimitiveShape.Sphere);
        // The body starts kinematic and frozen so that the later checks can show it being released
        // once she is inside.
        var rb = ball.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.Constraints = RigidbodyConstraints.FreezeAll; });
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        f.Gran.Shrunk(ball.Transform, 1f, rb);
        Assert.False(f.Gran.objBones!.ActiveSelf);
        Assert.False(f.Agent.Enabled);
        Host.StepSeconds(1.05f);
        Assert.Equal(0.3f, f.Gran.Transform.LocalScale.X, 2);
        Assert.False(rb.IsKinematic);
        Assert.Equal(RigidbodyConstraints.None, rb.Constraints);
        ball.Transform.Position = caught + new Vector3(5, 0.3f, 0); // it rolled away
        var vase = new SceneObject("Vase");
        f.Gran.MoveToBrokenObject(vase.Transform); // refused: inside the ball she hears nothing
        f.Gran.AttackedByAmbush();
        Host.StepSeconds(4f);
        Assert.Null(f.Gran.Transform.Parent);
        // The ball now lies 5 away, so a tolerance of 0.05 tells a return to the remembered spot
        // from a return to the ball.
        Assert.True(GrandmaFixture.Flat(f.Position, caught) < 0.05f);
        Assert.True(f.Gran.Transform.LocalScale.X < 1f);
        Assert.False(ball.GetComponent<MeshRenderer>()!.Enabled);
        // About 5.6 s after the catch; the ball's renderer went off while she was still growing,
        // and its object goes inactive only by the time she is full size.
        Host.StepSeconds(0.55f);
        Assert.Equal(1f, f.Gran.Transform.LocalScale.X, 3);
        Assert.False(ball.ActiveSelf);
        Assert.True(f.Agent.Enabled);
        Assert.True(CheckBool.isChasing);
        Assert.True(f.Gran.objBones!.ActiveSelf);
    }
}
