/*
 * Plays the loaded chapter through its HUD buttons, keys and mouse, and checks what the house's
 * props do and which task they count. Most tests call Load to store the task before the wanted
 * one, load the scene and run ten frames; then they press a button or move the cat, step the host
 * and read the scene, the sounds, the logs and the saved task. Press shows a button by hand where
 * the crosshair is not under test. The stored preferences must be set before the scene loads,
 * because the chapter starts from them.
 */
using System.Numerics;
using Game.App.Menus;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House;
using Game.House.Props;
using Game.Services;
using Hearth.Audio;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tweening;
using Platform.Vibration;

namespace Game.Tests.House;

/// <summary>The whole chapter: the vase thrown at the floor through the HUD shatters with all its side effects.</summary>
public class PropsChapterTests : GameTest
{
    /// <summary>
    /// The one test that goes the whole way: walk up, hold, aim, throw, break. The waits between
    /// the steps give the movement, the grab and the view time to take effect before the next
    /// input.
    /// </summary>
    [Fact]
    public void The_vase_thrown_across_the_room_shatters_on_the_floor_crashes_buzzes_and_counts_its_task()
    {
        // The stored id is that of the last finished task. With 1 stored, task 2 is current, and
        // the break must raise the stored value to 2.
        TaskFixture.Prefs.SetIdMainTaskTest(1);
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var vase = SceneObject.Find("Vase")!.GetComponent<BreakObject>()!;
        Host.Scripted.SetKey(Key.W, true);
        Host.StepSeconds(0.4f);
        Host.Scripted.SetKey(Key.W, false);
        Host.Step(5);
        UIQuery.PressButton(Keys.ButtonHold);
        Host.StepSeconds(0.5f);
        // A negative pitch looks up, so the throw starts 10 degrees above level. The view eases
        // onto this target, which is why half a second passes before the throw.
        Vorrel.LookSwipeControl.Instance.Required().currentY = -10f; // aim across the room, over the table
        Host.StepSeconds(0.5f);
        UIQuery.PressButton(Keys.ButtonThrow);

        Host.StepSeconds(0.05f);
        Assert.True(vase.GetComponent<Rigidbody>().IsAlive(), "still whole as it leaves the paws");
        // A break removes the vase's rigidbody, so its absence is the sign waited for. The wait
        // ends in the frame of the break, while the crash can still be found among the playing
        // voices.
        Host.StepUntil(() => !vase.GetComponent<Rigidbody>().IsAlive(), 4f); // it breaks
        Assert.True(vase.isThrow);
        Assert.All(vase.listRigFragment, r => Assert.True(r.SceneObject.ActiveInHierarchy));
        Assert.Contains(AudioMixer.Voices, v => v.Clip.Name == KeysAudioClip.broken_object);
        Assert.Contains(Vibrator.Calls, c => c.Milliseconds == BreakableObjectBase.VibrateMs);
        Assert.Equal(2, TaskFixture.Prefs.main_task);
        Host.StepSeconds(1f);
        Assert.All(vase.listRigFragment, r => Assert.True(r.Transform.Position.Y < 0.2f, "the pieces lie on the floor"));
    }

    /// <summary>
    /// Makes the given main task the current one by storing the one before it: Load(25) stores 24,
    /// and finishing the chandelier's task then brings main_task to 25. The ten frames let the
    /// scene start up before a test looks for its objects.
    /// </summary>
    private void Load(int mainTask)
    {
        TaskFixture.Prefs.SetIdMainTaskTest(mainTask - 1);
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    // The crosshair offers these buttons; here they are shown by hand and pressed at once.
    private static void Press(string button)
    {
        Game.House.Hud.UiManager.Instance.Required().ShowButton(button, true);
        Assert.True(UIQuery.PressButton(button), button);
    }

    // The settings' switch, set by the player in the house's own settings panel, holds for the chandelier's buzz as for every other.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vibration_switch_of_the_settings_decides_whether_a_break_buzzes(bool switchedOff)
    {
        // Dropping the chandelier is the break used here, so both rows run the same fall and
        // differ only in the switch.
        Load(25);
        if (switchedOff)
        {
            Assert.True(UIQuery.PressButton(Game.Content.Chapter.MenusWiring.SettingButton));
            Host.Step();
            Assert.True(UIQuery.Find<Toggle>(Game.App.Menus.SettingsPanel.VibrationToggle)!.Press());
            Assert.True(UIQuery.PressButton(Game.App.Menus.SettingsPanel.CloseButton));
            Host.Step();
            Assert.False(DataManager.Instance.GamePlayPref.isVibrationOn);
        }
        Press(Keys.ButtonBreakChandelier);
        Host.StepSeconds(2f);
        // Counts the log lines of the vibrator over the whole test: exactly one for the break with
        // the switch on, and none with it off.
        Assert.Equal(switchedOff ? 0 : 1, Logs.Count(l => l.Text.StartsWith("Vibrate ")));
    }

    /// <summary>
    /// Three readings half a second apart are compared in pairs. A fan that moved once and then
    /// stopped would pass the first comparison and fail the second.
    /// </summary>
    [Fact]
    public void The_bedroom_fan_keeps_turning()
    {
        Load(1);
        var blades = SceneObject.Find("FanBlades")!.Transform;
        var before = blades.Rotation;
        Host.StepSeconds(0.5f);
        var mid = blades.Rotation;
        Host.StepSeconds(0.5f);
        Assert.NotEqual(before, mid);
        Assert.NotEqual(mid, blades.Rotation);
    }

    /// <summary>
    /// Popping hides the skin and turns off the collider, while the balloon object can still be
    /// searched for the burst among its children. With 9 stored by Load, one pop is enough to bring
    /// the task to 10.
    /// </summary>
    [Fact]
    public void The_balloon_button_pops_it_with_a_bang_and_counts_its_task()
    {
        Load(10);
        var balloon = SceneObject.Find(Keys.Name_Balloon)!;
        Press(Keys.ButtonPopBalloon);
        Host.Step();
        Assert.False(balloon.Transform.Find("BalloonSkin")!.SceneObject.ActiveSelf);
        Assert.False(balloon.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(balloon.GetComponentInChildren<Hearth.Particles.ParticleSystem>()!.ParticleCount > 0);
        Assert.Contains(AudioMixer.Voices, v => v.Clip.Name == KeysAudioClip.balloon_pop);
        Assert.Equal(10, TaskFixture.Prefs.main_task);
    }

    /// <summary>
    /// The task is counted one frame after the press, while the chandelier is still falling. The
    /// swap of the full model for its pieces is checked only after two seconds, when it has had
    /// time to land.
    /// </summary>
    [Fact]
    public void The_drop_button_brings_the_chandelier_down_onto_the_floor_in_pieces()
    {
        Load(25);
        var chandelier = SceneObject.Find(Keys.Name_Chandelier)!;
        var full = chandelier.Transform.Find("ChandelierFull")!.SceneObject;
        Press(Keys.ButtonBreakChandelier);
        Host.Step();
        Assert.Equal(25, TaskFixture.Prefs.main_task);
        Host.StepSeconds(2f);
        Assert.False(full.ActiveSelf);
        var pieces = chandelier.GetComponent<Chandelier>()!.listRigFragment;
        Assert.All(pieces, r => Assert.True(r.SceneObject.ActiveSelf && r.Transform.Position.Y < 0.5f, $"a piece at {r.Transform.Position}"));
    }

    /// <summary>
    /// The two buttons work on the sofa and the water particles held by the chapter manager. The
    /// test fills those fields itself, so it depends neither on where the cat stands nor on where
    /// it looks.
    /// </summary>
    [Fact]
    public void The_sofa_and_tap_buttons_act_on_what_the_crosshair_last_found()
    {
        Load(7);
        var manager = Chapter_1_Manager.Instance.Required();
        var sofa = SceneObject.Find(Keys.Name_ColliderSoffa)!.GetComponent<Soffa>()!;
        var tap = SceneObject.Find(Keys.Name_WaterTab)!.GetComponent<WaterTab>()!;
        manager.objSpriteScratch = sofa;
        manager.particleWater = tap.particleWater;

        Press(Keys.ButtonWaterTab);
        Host.Step();
        Assert.True(CheckBool.isWaterTab);
        Assert.True(tap.particleWater!.GetComponent<Hearth.Particles.ParticleSystem>()!.ParticleCount > 0);
        Assert.Equal(7, TaskFixture.Prefs.main_task);
        // The tap turns itself off: nothing is pressed in this time, yet the flag must be down at
        // the end of it.
        Host.StepSeconds(5.2f);
        Assert.False(CheckBool.isWaterTab);

        Press(Keys.ButtonScratchSoffa);
        Host.Step();
        Assert.True(sofa.spr_Scratch!.ActiveSelf);
        // The scratched sofa turns off its box colliders as well as showing the marks, so the
        // crosshair's ray passes through it.
        Assert.All(sofa.SceneObject.GetComponents<BoxCollider>(), b => Assert.False(b.Enabled));
    }

    /// <summary>
    /// The first row stands the cat at the fridge on the ground floor, the second on the upper
    /// floor. The fridge finishes main task 6, while going upstairs raises the first counter of the
    /// side board.
    /// </summary>
    [Theory]
    [InlineData(6.5f, 0f, -4.6f, true)]
    [InlineData(-4f, HouseLayout.UpperY, -2f, false)]
    public void Walking_into_the_fridge_or_upstairs_reports(float x, float y, float z, bool fridge)
    {
        Load(6);
        var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
        var controller = cat.GetComponent<CharacterController>()!;
        // The controller is off while the position is written, so the cat is placed there and not
        // walked through the house. The extra 0.05 in height starts it just clear of the floor.
        controller.Enabled = false;
        cat.Transform.Position = new Vector3(x, y + 0.05f, z);
        controller.Enabled = true;
        Host.StepSeconds(0.3f);
        if (fridge) Assert.Equal(6, TaskFixture.Prefs.main_task);
        else Assert.Equal(1, TaskFixture.Counter(0));
    }

    /// <summary>
    /// Puts the remote in the paws by hand, checks the help shown with it, then clicks its keys
    /// through the camera. The steps build on one another: each click starts from the channel and
    /// picture the last one left.
    /// </summary>
    [Fact]
    public void Clicking_the_keys_of_the_remote_in_the_paws_changes_the_channel_and_the_exit_key_puts_it_back()
    {
        Load(3);
        var tv = TVController.Instance.Required();
        var hub = Game.House.Hud.ControllerManager.Instance.Required();
        // These three lines stand in for a pick-up: the remote in the room is hidden, the one in
        // the paws is shown and the holding flag is raised. The exit key must undo all three.
        tv.remoteTV!.SetActive(false);
        hub.playerController!.ActiveControlTV(true);
        CheckBool.isHolding = true;
        Host.Step(2);
        var paws = hub.playerController.m_remoteTV!;

        void Click(string key)
        {
            // The key is an object in the world, so its position is projected to the screen for
            // the mouse. The button is down for one frame and up for the next, which makes each
            // call a separate click.
            var at = paws.Transform.Find("RemoteKeys/" + key)!.Position;
            Host.Scripted.MousePosition = Camera.Main!.WorldToScreenPoint(at).AsVector2();
            Host.Scripted.SetButton(0, true);
            Host.Step();
            Host.Scripted.SetButton(0, false);
            Host.Step();
        }

        // Held, the remote says how to use it: each key's colour with what it does, and no HUD button over a key.
        var help = SceneObject.Find(PropsWiring.RemoteHelpName).Required();
        Assert.True(help.ActiveInHierarchy);
        foreach (var (name, color, does, _) in PropsWiring.RemoteKeys)
        {
            var key = paws.Transform.Find("RemoteKeys/" + name)!;
            Assert.Equal(color, key.SceneObject.GetComponent<MeshRenderer>()!.Color);
            Assert.Equal(color, help.Transform.Find(name + "_Swatch")!.SceneObject.GetComponent<Image>()!.Color);
            Assert.Equal(does, help.Transform.Find(name + "_Does")!.SceneObject.GetComponent<Text>()!.Content);
            var at = Camera.Main!.WorldToScreenPoint(key.Position);
            // The raycast must find no UI element at the key's screen point, since one lying there
            // would take the click meant for the key.
            var over = PointerEvents.Raycast(new Vector2(at.X, at.Y));
            Assert.True(over == null, $"{over.Alive()?.Name} covers {name}");
        }

        Click("Button_Next");
        Assert.Equal(1, tv.numberChanel);
        // One channel change is one step of the task, not the whole of it, so the progress counter
        // rises to 1.
        Assert.Equal(1, TaskFixture.Prefs.time_main_task);
        Click("Button_Previous");
        Assert.Equal(0, tv.numberChanel);
        Click("Button_Power");
        Assert.False(tv.spriteTV!.Enabled);
        Click("Button_Exit");
        Assert.True(tv.remoteTV.ActiveSelf);
        Assert.False(paws.ActiveSelf);
        Assert.False(CheckBool.isHolding);
        Assert.False(help.ActiveInHierarchy);
    }

    /// <summary>
    /// The crosshair itself has to find the target here: the cat is stood in front of it and
    /// turned, and the scratch button is pressed without being shown by hand.
    /// </summary>
    [Theory]
    [InlineData(-4f, -1.2f, 0f, "TV")]
    [InlineData(-6.6f, -4.6f, -135f, "FloorLamp")]
    public void The_scratch_button_cracks_the_tv_and_tips_the_lamp_the_crosshair_rests_on(float x, float z, float yaw, string target)
    {
        Load(13);
        var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
        var controller = cat.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        cat.Transform.Position = new Vector3(x, 0.05f, z);
        cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
        controller.Enabled = true;
        // The look control eases the cat onto a target yaw of its own. OnEnter is called after the
        // new yaw is set and before a frame runs, so the old target cannot turn the cat away.
        Vorrel.LookSwipeControl.Instance.Required().OnEnter();
        Host.StepSeconds(0.5f);
        UIQuery.PressButton("ButtonScratch");
        Host.StepSeconds(0.5f);
        var so = SceneObject.Find(target)!;
        if (target == "TV")
        {
            Assert.True(so.Transform.Find("TvCrack")!.SceneObject.ActiveSelf, "the screen cracked");
            Assert.Equal(13, TaskFixture.Prefs.main_task);
        }
        else Assert.True(so.GetComponent<FallObject>()!.isFall, "the lamp tipped");
        // Tagged for the scratch alone, neither is a pick-up missing its marker.
        Assert.DoesNotContain(Logs, l => l.Text.Contains("has no GraspableObject"));
    }
}
