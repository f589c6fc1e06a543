/*
 * Runs the thief through simulated time and checks what each stage of a visit leaves behind: his
 * clip, his agent, the two bank objects and the escape flag. Apart from the last test, which loads
 * the whole chapter scene, the tests build a ThiefFixture, call Show to start a visit, step the
 * host to a known stage and then call the controller directly. StepUntil waits for an event within
 * a bound, while StepSeconds lands just before or just after a timer under test. The relax
 * argument sets how long he searches, so it decides whether a test catches him before or after the
 * theft. CheckBool and DataManager hold static state, so tests that depend on a value there set it
 * before acting.
 */
using System.Numerics;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.House.Characters;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;

namespace Game.Tests.House;

/// <summary>The thief's visit for the piggy bank, his ambush and escape, his booster reactions and the burglar alarm.</summary>
public class ThiefTests : GameTest
{
    /// <summary>
    /// Needs a shown thief. It stops as soon as the searching clip plays, so nearly the whole relax
    /// time is still ahead when the caller goes on.
    /// </summary>
    private void AtSearch(ThiefFixture f) => Host.StepUntil(() => f.Clip == Keys.Anim_Searching, 8f);

    [Fact]
    public void A_visit_walks_in_searches_takes_the_bank_and_leaves_the_stand_empty_until_the_next_visit()
    {
        var f = ThiefFixture.Build(relax: 2f);
        f.Show();
        Host.Step();
        Assert.Equal(Keys.Anim_Walk, f.Clip);
        Assert.True(f.OnStand);
        AtSearch(f);
        Assert.True(ThiefFixture.Flat(f.Position, ThiefFixture.Search) < 0.15f);
        // This is well inside the 2 s search but leaves him time to turn. The stand lies 0.65 west
        // of the stop, towards negative X, which is a yaw of 270.
        Host.StepSeconds(0.6f);
        Assert.Equal(270f, f.Refs.Root.Transform.EulerAngles.Y, 1f);
        Assert.True(f.OnStand, "he is still searching");
        // Together with the 0.6 s above this makes 2.1 s of searching, just past the relax time of
        // 2 s, so the bank has changed hands.
        Host.StepSeconds(1.5f);
        Assert.False(f.OnStand);
        Assert.True(f.InHands);
        Assert.Equal(Keys.Anim_Carrying, f.Clip);
        Assert.Equal(ThiefController.CarrySpeed, f.Agent.Speed);
        Assert.Equal(1, ThiefFixture.Sounded(KeysAudioClip.thief_smiling));
        Host.StepUntil(() => !f.Shown, 6f);
        Assert.True(ThiefFixture.Flat(f.Position, ThiefFixture.Exit) < 0.15f);
        // A dropped bank returns to its stand by itself, so the wait shows that a stolen one does
        // not.
        Host.StepSeconds(3f);
        Assert.False(f.OnStand, "a successful theft leaves the stand empty");
        // Showing the same object again starts a new visit, and the bank must be back on its stand
        // within one step of that.
        f.Show();
        Host.Step();
        Assert.True(f.OnStand);
        Assert.False(f.InHands);
        Assert.Equal(Keys.Anim_Walk, f.Clip);
    }

    [Fact]
    public void A_scratch_before_the_theft_drops_nothing_and_he_runs_out_hurt()
    {
        // With 5 s of searching ahead of him, the scratch lands before he has the bank.
        var f = ThiefFixture.Build(relax: 5f);
        f.Show();
        AtSearch(f);
        f.Thief.ForceRunOut(Keys.Anim_RunHurt);
        Host.Step();
        Assert.True(f.Thief.IsGettingOut);
        Assert.True(f.Agent.IsStopped);
        Assert.Equal(Keys.Anim_Ambushed, f.Clip);
        Assert.Equal(1, ThiefFixture.Sounded(KeysAudioClip.thief_beated));
        // The ambushed clip comes first; the clip given to ForceRunOut takes over only afterwards,
        // and the agent stays stopped until he is ready to run.
        Host.StepUntil(() => f.Clip == Keys.Anim_RunHurt, 1.2f);
        Host.StepSeconds(1.1f);
        Assert.False(f.Agent.IsStopped);
        Assert.Equal(f.Thief.speedRun, f.Agent.Speed);
        Host.StepUntil(() => !f.Shown, 4f);
        Assert.True(ThiefFixture.Flat(f.Position, ThiefFixture.Exit) < 0.15f);
        // The escape flag has to clear once he is hidden, or the next visit would begin as an
        // escape.
        Assert.False(f.Thief.IsGettingOut);
        Assert.True(f.OnStand, "the bank stays on its stand");
        Assert.False(f.InHands);
    }

    [Fact]
    public void His_escape_reports_side_task_four_in_row_one()
    {
        string streaming = Path.Combine(Host.DataDir, "streaming");
        TaskFixture.Ship(streaming);
        Hearth.Storage.DataPaths.Override(Host.DataDir, streaming);
        TaskFixture.Prefs.SetIdSideTaskTest(3);
        var tasks = TaskFixture.Build();
        var f = ThiefFixture.Build(relax: 5f);
        Host.Step(4);
        f.Show();
        AtSearch(f);
        f.Thief.ForceRunOut(Keys.Anim_RunHurt);
        // One step is enough because the escape is reported when it begins, not when he reaches
        // the exit.
        Host.Step();
        Assert.Equal(1, TaskFixture.Counter(1));
        Assert.True(tasks.Ticked(1));
    }

    [Fact]
    public void A_break_while_he_carries_the_bank_drops_it_and_it_is_back_on_its_stand_five_seconds_later()
    {
        var f = ThiefFixture.Build(relax: 0.5f);
        f.Show();
        Host.StepUntil(() => f.InHands, 10f);
        Host.StepSeconds(0.5f);
        // The vase is given no reference to the thief, yet one step after it breaks he must
        // already be getting out.
        var breaker = new SceneObject("Vase").AddComponent<Game.House.Props.BreakObject>();
        breaker.Break();
        Host.Step();
        Assert.True(f.Thief.IsGettingOut);
        // InHands only reads whether the carried bank object is active, so it stays true for a
        // bank lying on the floor. The missing parent and the non-kinematic body are what tell a
        // dropped bank from a carried one.
        Assert.True(f.InHands, "the dropped bank is the carried one, now loose");
        Assert.Null(f.Refs.BankInHands.Transform.Parent);
        Assert.False(f.Refs.BankInHands.GetComponent<Rigidbody>()!.IsKinematic);
        // The two waits bracket the five-second return: the stand is still empty after about 4.8 s
        // and filled after about 5.1 s.
        Host.StepSeconds(4.8f);
        Assert.False(f.OnStand);
        Host.StepSeconds(0.3f);
        Assert.True(f.OnStand);
        // The loose bank is hidden, made kinematic and hung under Hold again, which readies the
        // same object for the next theft.
        Assert.False(f.InHands);
        Assert.True(f.Refs.BankInHands.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal("Hold", f.Refs.BankInHands.Transform.Parent!.SceneObject.Name);
    }

    // Sequences of ambushes and boosters while he is in the house; each step waits the given seconds after it.
    public static TheoryData<string, string[]> Interruptions => new()
    {
        { "two breaks in one frame", ["Break", "0", "Break", "0"] },
        { "a break while he escapes", ["Break", "0.5", "Scratch", "0"] },
        { "a break as his escape starts to run", ["Break", "1.2", "Break", "0"] },
        { "a honeycomb while he escapes", ["Break", "1.5", nameof(ITarget.BeeSting), "0"] },
        { "ice while he escapes", ["Break", "1.5", nameof(ITarget.Frozen), "0"] },
        { "electricity while he escapes", ["Break", "1.5", nameof(ITarget.Electrocuted), "0"] },
        { "a banana while he escapes", ["Break", "1.5", nameof(ITarget.SlipBanana), "0"] },
        { "a break while he is in the ball", ["Ball", "2", "Break", "1", nameof(ITarget.Frozen), "0"] },
        { "the ball while he escapes", ["Break", "1.5", "Ball", "0"] },
        { "a break while he is frozen", [nameof(ITarget.Frozen), "2", "Break", "0"] },
        { "a break while he slips", [nameof(ITarget.SlipBanana), "2", "Break", "0"] },
    };

    /// <summary>
    /// Every row starts with the bank already in his hands, so whichever interruption comes first
    /// must also cope with dropping it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Interruptions))]
    public void After_any_run_of_ambushes_and_boosters_he_ends_hidden_and_comes_again(string what, string[] steps)
    {
        var f = ThiefFixture.Build(relax: 0.5f);
        f.Show();
        Host.StepUntil(() => f.InHands, 10f);
        // Steps are read in pairs, an action and then the seconds to wait, so each array needs an
        // even length. For example Break, 1.5, Frozen, 0 ambushes him, lets 1.5 s pass, freezes
        // him and goes straight on to the final wait.
        for (int i = 0; i < steps.Length; i += 2)
        {
            Interrupt(f, steps[i]);
            // The invariant culture makes "0.5" mean half a second even where the machine's locale
            // writes decimals with a comma.
            Host.StepSeconds(float.Parse(steps[i + 1], System.Globalization.CultureInfo.InvariantCulture));
        }
        Host.StepUntil(() => !f.Shown, 25f);
        Assert.False(f.Thief.IsGettingOut, what);
        // One beating per visit, however many interruptions were piled up: a later ambush must not
        // start a second escape.
        Assert.Equal(1, ThiefFixture.Sounded(KeysAudioClip.thief_beated));
        // Ten seconds outlasts the five-second return of the bank, even if it was dropped shortly
        // before he vanished.
        Host.StepSeconds(10f);
        Assert.True(f.OnStand, "the dropped bank is back");
        f.Show();
        Host.Step();
        Assert.Equal(Keys.Anim_Walk, f.Clip);
        // The second visit must be open to ambush as well. An escape state left over from the
        // first would swallow this call and leave the sound count at 1.
        AtSearch(f);
        f.Thief.ForceRunOut(Keys.Anim_RunHurt);
        Host.StepUntil(() => !f.Shown, 10f);
        Assert.Equal(2, ThiefFixture.Sounded(KeysAudioClip.thief_beated));
    }

    /// <summary>
    /// Break and Scratch differ only in the clip he runs out with. Any other text is looked up as a
    /// public method of ThiefController and called without arguments, so a misspelt name in a row
    /// fails here with a null reference.
    /// </summary>
    private static void Interrupt(ThiefFixture f, string what)
    {
        switch (what)
        {
            case "Break": f.Thief.ForceRunOut(Keys.Anim_BeeSting); break;
            case "Scratch": f.Thief.ForceRunOut(Keys.Anim_RunHurt); break;
            case "Ball":
                var ball = new SceneObject("MagicBall");
                ball.Transform.Position = f.Position + new Vector3(0.5f, 0.3f, 0);
                ball.AddComponent<Hearth.Rendering.MeshRenderer>();
                var rig = ball.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
                // The ball has to be accepted even in the middle of an escape, as in the row that
                // throws it 1.5 s after a break.
                Assert.True(f.Thief.Shrunk(ball.Transform, 1f, rig));
                break;
            default: typeof(ThiefController).GetMethod(what)!.Invoke(f.Thief, null); break;
        }
    }

    /// <summary>
    /// The seconds also choose the checks: rows above 1 are tested for still being in the reaction
    /// 1.2 s before that time, so Frozen is checked at 4.8 s and SlipBanana at 8.8 s.
    /// </summary>
    public static TheoryData<string, float> Reactions => new()
    {
        // booster, seconds from the hit until he is on his way out
        { nameof(ITarget.BeeSting), 1f },
        { nameof(ITarget.Burned), 1f },
        { nameof(ITarget.Frozen), 6f },
        { nameof(ITarget.Electrocuted), 6f },
        { nameof(ITarget.SlipBanana), 10f },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Every_booster_ends_in_the_escape_running_as_bee_sting(string booster, float runsAfter)
    {
        // A 30 s search cannot end by itself during the longest reaction, so the escape can come
        // only from the booster.
        var f = ThiefFixture.Build(relax: 30f);
        f.Show();
        AtSearch(f);
        // Raised beforehand so that a booster that clears it can be told from one that leaves it
        // alone. The banana leaves it set and plays no boss_sad; the others clear it and play the
        // sound once, all within the call itself.
        CheckBool.isChasing = true;
        typeof(ThiefController).GetMethod(booster)!.Invoke(f.Thief, null);
        bool viaApplyBooster = booster is not nameof(ITarget.SlipBanana);
        Assert.Equal(!viaApplyBooster, CheckBool.isChasing);
        Assert.Equal(viaApplyBooster ? 1 : 0, ThiefFixture.Sounded(KeysAudioClip.boss_sad));
        Assert.True(f.Agent.IsStopped);
        if (runsAfter > 1f)
        {
            Host.StepSeconds(runsAfter - 1.2f);
            Assert.False(f.Thief.IsGettingOut, "the escape waits for the end of the reaction");
        }
        // Both conditions are needed, because the clip alone does not show that he has begun to
        // move.
        Host.StepUntil(() => f.Clip == Keys.Anim_BeeSting && !f.Agent.IsStopped, 3f);
        Host.StepUntil(() => !f.Shown, 5f);
    }

    [Fact]
    public void Frozen_keeps_his_pose_and_look_for_five_seconds_then_he_runs_out_in_his_own_look()
    {
        var f = ThiefFixture.Build(relax: 30f);
        f.Show();
        AtSearch(f);
        var skin = f.Refs.Root.GetComponent<SkinnedMesh>()!;
        f.Thief.Frozen();
        // Stops 0.1 s short of the thaw; the 0.2 s further down crosses it. The pose is held by
        // switching the clip player off, the look by the material in the first slot.
        Host.StepSeconds(4.9f);
        Assert.False(f.Thief.clipPlayer!.Enabled);
        Assert.Equal(PeopleWiring.Frozen, skin.Materials[0]);
        Host.StepSeconds(0.2f);
        Assert.True(f.Thief.clipPlayer.Enabled);
        Assert.NotEqual(PeopleWiring.Frozen, skin.Materials[0]);
        Assert.True(f.Thief.IsGettingOut);
    }

    [Fact]
    public void The_magic_ball_holds_him_five_seconds_then_he_grows_back_and_runs_out()
    {
        var f = ThiefFixture.Build(relax: 30f);
        f.Show();
        AtSearch(f);
        var ball = new SceneObject("MagicBall");
        ball.Transform.Position = f.Position + new Vector3(0.5f, 0.3f, 0);
        ball.AddComponent<Hearth.Rendering.MeshRenderer>();
        var rig = ball.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        f.Thief.Shrunk(ball.Transform, 1f, rig);
        Host.StepSeconds(4.5f);
        Assert.False(f.Thief.IsGettingOut);
        Assert.Equal(0.3f, f.Refs.Root.Transform.LocalScale.X, 2);
        // The total of 5.7 s covers the five-second hold and the time he takes to grow back to
        // full size.
        Host.StepSeconds(1.2f);
        Assert.False(ball.ActiveSelf);
        Assert.Equal(1f, f.Refs.Root.Transform.LocalScale.X, 2);
        Assert.True(f.Thief.IsGettingOut);
        Host.StepUntil(() => !f.Shown, 6f);
    }

    [Fact]
    public void An_electric_shot_drops_the_bank_at_once()
    {
        var f = ThiefFixture.Build(relax: 0.2f);
        f.Show();
        Host.StepUntil(() => f.InHands, 10f);
        // No step runs before the next three checks, so the drop and the clip must happen inside
        // the call, while the escape has to wait.
        f.Thief.Electrocuted();
        Assert.Null(f.Refs.BankInHands.Transform.Parent);
        Assert.Equal(Keys.Anim_Electrocuted, f.Clip);
        Assert.False(f.Thief.IsGettingOut);
        // The reaction and the bank's return both last five seconds from the same call, so one
        // wait passes both.
        Host.StepSeconds(5.1f);
        Assert.True(f.Thief.IsGettingOut);
        Assert.True(f.OnStand, "the bank went back 5 s after the drop");
    }

    [Fact]
    public void The_burglar_alarm_opens_on_his_first_showing_only_and_closing_it_records_it()
    {
        var f = ThiefFixture.Build(alarmSeen: false, popups: true, relax: 60f);
        // The camera starts inactive, so finding it active later proves that the cut-in switched
        // it on.
        var cam = new SceneObject("Cam").AddComponent<Hearth.Cameras.VirtualCamera>();
        cam.SceneObject.SetActive(false);
        new SceneObject("Chapter_1_Manager").AddComponent<Chapter_1_Manager>(m => m.cameraSawThief = cam);
        DataManager.Instance.GamePlayPref.first_time_play = 1; // the alarm waits for a player past the tutorial
        CheckBool.isPlayerMoving = true;
        f.Show();
        Host.Step(2);
        var popup = PopupBurglarAlarm.Instance;
        Assert.NotNull(popup);
        Assert.False(popup!.p_tut!.ActiveSelf);
        Host.StepSeconds(2.6f);
        Assert.True(cam.SceneObject.ActiveSelf, "the cut-in shows him through his camera");
        // Counted from the showing, the camera is on at about 2.6 s and off by 6.2 s, when the
        // tutorial panel is up without its close button; the button has appeared by 9.1 s.
        Host.StepSeconds(3.6f);
        Assert.False(cam.SceneObject.ActiveSelf);
        Assert.True(popup.p_tut.ActiveSelf);
        Assert.False(popup.buttonClosePopup!.ActiveSelf);
        Host.StepSeconds(2.9f);
        Assert.True(popup.buttonClosePopup.ActiveSelf);
        popup.ButtonClose();
        Assert.True(DataManager.Instance.GamePlayPref.first_burglar_alarm);
        Assert.Null(PopupBurglarAlarm.Instance);

        // Clearing the saved flag rules it out as the reason the popup stays shut, so the first
        // showing must be remembered apart from the save.
        DataManager.Instance.GamePlayPref.first_burglar_alarm = false;
        f.Refs.Root.SetActive(false);
        Host.Step();
        f.Show();
        Host.Step(2);
        Assert.Null(PopupBurglarAlarm.Instance);
    }

    [Fact]
    public void A_recorded_alarm_keeps_the_cut_in_shut()
    {
        var f = ThiefFixture.Build(alarmSeen: true, popups: true);
        f.Show();
        Host.Step(2);
        Assert.Null(PopupBurglarAlarm.Instance);
    }

    [Fact]
    public void In_the_chapter_he_waits_hidden_and_the_grandmothers_work_room_stop_lets_him_in()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial, which the alarm waits for
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(2);
        var hub = ControllerManager.Instance.Required();
        Assert.NotNull(hub.thief);
        Assert.False(hub.thief!.ActiveSelf);
        Assert.NotNull(Chapter_1_Manager.Instance.Required().cameraSawThief);
        Assert.Equal(Keys.Tag_Thief, hub.thief.Tag);
        // Each pass runs six steps of 1/30 s, which is 0.2 s, so t counts simulated seconds and
        // the limits do not depend on the machine's speed.
        float t = 0;
        while (!hub.thief.ActiveSelf)
        {
            Assert.True(t < 90f, "the grandmother never let him in");
            Host.Step(6, 1f / 30f);
            t += 0.2f;
        }
        Host.Step(2);
        var thief = ThiefController.Instance.Required();
        Assert.NotNull(PopupBurglarAlarm.Instance);
        // The clock restarts here but not before the last loop, so the 80 s limit there covers
        // both the theft and the way out. The popup is never closed, so he must finish the visit
        // without an answer to it.
        t = 0;
        while (thief.clipPlayer!.CurrentClip?.Name != Keys.Anim_Carrying)
        {
            Assert.True(t < 40f, $"he never took the bank; stuck at {thief.Transform.Position}");
            Host.Step(6, 1f / 30f);
            t += 0.2f;
        }
        while (hub.thief.ActiveSelf)
        {
            Assert.True(t < 80f, $"he never got out; stuck at {thief.Transform.Position}");
            Host.Step(6, 1f / 30f);
            t += 0.2f;
        }
    }
}
