/*
 * Builds breakables and small props from bare objects, without loading the chapter, and checks how
 * each reacts to contact, a direct call or the passing of time. Floor, Breakable and Tasks set the
 * stage; the test then steps the host and reads the objects, the vibrator's calls, the sounds and
 * the saved task. Tasks is needed only where a report is checked, and it must run before the prop
 * acts. The holding and grabbing flags in CheckBool, the task preferences and the TV's Instance
 * are static state that props and tests share.
 */
using System.Numerics;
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
using Hearth.UI;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tweening;
using Platform.Vibration;

namespace Game.Tests.House;

/// <summary>Breakables and the smaller props, each on a floor of its own with the chapter's task chain behind it.</summary>
public class PropsTests : GameTest
{
    /// <summary>
    /// The box is 1 high and centred at -0.5, so its top lies at y = 0 and the heights in the tests
    /// are heights above the floor. Breakables look for the ground tag, which the sofa of a later
    /// test lacks.
    /// </summary>
    private static SceneObject Floor()
    {
        var floor = new SceneObject("Floor") { Tag = Keys.Tag_Ground };
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(20, 1, 20));
        return floor;
    }

    /// <summary>
    /// A whole breakable of mass 1 with its pieces already built. Its box is 0.3 high, so a centre
    /// at 0.15 rests on the floor; the tests use 0.151 to start one there without overlap. The
    /// pieces are made first because the component is given the list as it is added.
    /// </summary>
    private static BreakObject Breakable(string name, Vector3 at, ObjectName kind = ObjectName.vase)
    {
        var so = new SceneObject(name) { Tag = Keys.Tag_GraspableObject };
        so.Transform.Position = at;
        so.AddComponent<Rigidbody>(r => r.Mass = 1f);
        so.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.3f, 0.2f));
        HouseKitMesh(so);
        var shards = PropsFragments.Build(so, new Shards(Radius: 0.05f, Height: 0.1f, Size: 0.05f, Count: 3), Palette.Vase);
        return so.AddComponent<BreakObject>(b => { b.objectType = kind; b.listRigFragment = shards; });
    }

    /// <summary>
    /// The visible whole is a child of its own named Body. The floor test looks for that name to
    /// see that the whole has gone once the pieces show.
    /// </summary>
    private static void HouseKitMesh(SceneObject so) =>
        new SceneObject("Body", so.Transform).AddComponent<MeshRenderer>(m => m.Color = Palette.Vase);

    /// <summary>
    /// Both halves are needed: the whole has lost its rigidbody and every piece is showing. A body
    /// removed without pieces, or pieces shown beside a whole vase, does not count.
    /// </summary>
    private static bool Broken(BreakObject b) =>
        !b.GetComponent<Rigidbody>().IsAlive() && b.listRigFragment.All(r => r.SceneObject.ActiveSelf);

    /// <summary>The chapter's chain with main task <paramref name="main"/> current and the side board from <paramref name="board"/>.</summary>
    private TaskFixture Tasks(int main = 1, int board = 0)
    {
        // The preferences are written before the chain is built, as it starts from them. Main task
        // 25 is made current by storing 24.
        TaskFixture.Prefs.SetIdMainTaskTest(main - 1);
        TaskFixture.Prefs.SetIdSideTaskTest(board);
        var f = TaskFixture.Build();
        // The chain is read and shown over the first frames.
        Host.Step(3);
        return f;
    }

    /// <summary>
    /// A task done in one go moves main_task up to its number, while one that takes several steps
    /// first raises time_main_task. The TV shows both: one channel change gives a count of 1, and
    /// the third brings main_task to 3.
    /// </summary>
    private static bool MainReported(int main) => TaskFixture.Prefs.main_task >= main || TaskFixture.Prefs.time_main_task > 0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_floor_breaks_a_breakable_only_once_a_throw_has_armed_it(bool armed)
    {
        // Both rows drop the same vase from the same height, so isThrow alone decides whether it
        // breaks, reports and buzzes. The armed row expects exactly one buzz of 50 ms, so a second
        // contact must not buzz again.
        Tasks(main: 2);
        Floor();
        var vase = Breakable("Vase", new Vector3(0, 0.8f, 0));
        Host.Step();
        vase.isThrow = armed;
        Host.StepSeconds(1.5f);

        Assert.Equal(armed, Broken(vase));
        Assert.Equal(armed, MainReported(2));
        Assert.Equal(armed ? new long[] { 50 } : Array.Empty<long>(), Vibrator.Calls.Select(c => c.Milliseconds));
        if (armed)
        {
            Assert.DoesNotContain(vase.GetComponentsInChildren<MeshRenderer>(), r => r.SceneObject.Name == "Body");
            Assert.All(vase.listRigFragment, r => Assert.True(r.Transform.Position.Y < 0.5f, "the pieces fell to the floor"));
        }
    }

    /// <summary>
    /// Landing on something that is not ground neither breaks the vase nor disarms it. The sofa's
    /// top is at 0.4 and the vase's underside starts at 0.85, so it drops 0.45 before it comes to
    /// rest there.
    /// </summary>
    [Fact]
    public void An_armed_vase_that_lands_on_the_sofa_stays_armed_and_breaks_when_pushed_off_onto_the_floor()
    {
        Floor();
        var sofa = new SceneObject("Sofa");
        sofa.Transform.Position = new Vector3(0, 0.2f, 0);
        sofa.AddComponent<BoxCollider>(b => b.Size = new Vector3(1, 0.4f, 1));
        var vase = Breakable("Vase", new Vector3(0, 1f, 0));
        Host.Step();
        vase.isThrow = true;
        Host.StepSeconds(1.5f);
        Assert.False(Broken(vase));
        Assert.True(vase.isThrow);

        // An impulse of 3 on a mass of 1 gives a speed of 3 units a second, enough to carry the
        // vase over the edge half a unit away.
        vase.GetComponent<Rigidbody>()!.AddForce(new Vector3(3, 0, 0), ForceMode.Impulse);
        Host.StepSeconds(1.5f);
        Assert.True(Broken(vase));
    }

    /// <summary>
    /// Neither is armed, so the floor cannot be what breaks them. One stands on the floor with its
    /// top at about 0.3 and the other falls on it from above; the contact must break both sides.
    /// </summary>
    [Fact]
    public void Two_breakables_that_knock_into_each_other_both_break()
    {
        Floor();
        var below = Breakable("Below", new Vector3(0, 0.151f, 0));
        var above = Breakable("Above", new Vector3(0, 1f, 0), ObjectName.piggyBank);
        Host.StepSeconds(1.5f);
        Assert.True(Broken(below));
        Assert.True(Broken(above));
    }

    [Fact]
    public void The_pieces_lie_for_thirty_seconds_then_shrink_away_and_go()
    {
        Floor();
        var vase = Breakable("Vase", new Vector3(0, 0.151f, 0));
        Host.Step();
        // Break is called directly and needs no throw, which gives the thirty seconds a known
        // start.
        vase.Break();
        var piece = vase.listRigFragment[0].Transform;
        Host.StepSeconds(29.8f);
        // The three readings fall at 29.8, 30.25 and 30.75 seconds: still full size, part way
        // through shrinking, and gone. The middle one allows a wide range, so the exact curve of
        // the shrinking is free.
        Assert.True(piece.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, piece.LocalScale);
        Host.StepSeconds(0.45f);
        Assert.InRange(piece.LocalScale.X, 0.05f, 0.95f);
        Host.StepSeconds(0.5f);
        Assert.False(piece.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The book's underside starts at 0.475 and the pillow's at 0.75, so the book lands first and
    /// takes the single thud. They are a unit apart and do not touch each other.
    /// </summary>
    [Fact]
    public void Only_the_first_bump_after_a_grab_thuds()
    {
        Game.Content.Audio.GameSounds.PlaceService();
        Floor();
        var a = new SceneObject("Book") { Tag = Keys.Tag_GraspableObject };
        a.Transform.Position = new Vector3(0, 0.5f, 0);
        a.AddComponent<Rigidbody>();
        a.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.05f, 0.3f));
        a.AddComponent<GraspableObject>();
        var b = new SceneObject("Pillow") { Tag = Keys.Tag_GraspableObject };
        b.Transform.Position = new Vector3(1, 0.8f, 0);
        b.AddComponent<Rigidbody>();
        b.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 0.1f, 0.3f));
        b.AddComponent<GraspableObject>();
        // Raised by hand as a grab would raise it. The first bump lowers it again, and that is
        // what the wait looks for.
        CheckBool.isGraspableObj = true;
        Host.StepUntil(() => !CheckBool.isGraspableObj, 2f);
        Assert.Single(AudioMixer.Voices, v => v.Clip.Name == KeysAudioClip.wall_ball);
        // The first voice may still be playing during the next frames, so it is kept and left out
        // by reference; another voice with the same clip fails the test.
        var first = AudioMixer.Voices.Single(v => v.Clip.Name == KeysAudioClip.wall_ball);
        for (int i = 0; i < 60; i++)
        {
            Host.Step();
            Assert.DoesNotContain(AudioMixer.Voices, v => v.Clip.Name == KeysAudioClip.wall_ball && !ReferenceEquals(v, first));
        }
        // Without this the silence would prove nothing, as the pillow might still be in the air.
        Assert.True(b.Transform.Position.Y < 0.2f, "the second one landed too");
    }

    /// <summary>
    /// Enabling the component is the release. Until then the body is kinematic and the script is
    /// off, so after a second the height is unchanged and nothing is reported.
    /// </summary>
    [Fact]
    public void The_chandelier_hangs_until_released_then_reports_falls_and_shatters_on_the_floor()
    {
        Tasks(main: 25);
        Floor();
        var so = new SceneObject("Chandelier");
        so.Transform.Position = new Vector3(0, 2f, 0);
        var full = new SceneObject("Full", so.Transform);
        full.AddComponent<MeshRenderer>();
        so.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 0.3f, 0.6f));
        so.AddComponent<Rigidbody>(r => { r.Mass = 3f; r.IsKinematic = true; });
        var shards = PropsFragments.Build(so, new Shards(Radius: 0.2f, Height: 0.1f, Size: 0.08f, Count: 4), Palette.Brass);
        var chandelier = so.AddComponent<Chandelier>(c => { c.Enabled = false; c.objFull = full; c.listRigFragment = shards; });
        Host.StepSeconds(1f);
        Assert.Equal(2f, so.Transform.Position.Y, 3);
        Assert.False(MainReported(25));

        chandelier.Enabled = true;
        // One frame is enough for the report, long before the landing. The buzz and the swap for
        // the pieces belong to the landing and are checked after the fall.
        Host.Step();
        Assert.True(MainReported(25));
        Host.StepSeconds(1.5f);
        Assert.False(full.ActiveSelf);
        Assert.All(shards, r => Assert.True(r.SceneObject.ActiveSelf));
        Assert.Equal(new long[] { 50 }, Vibrator.Calls.Select(c => c.Milliseconds));
    }

    /// <summary>
    /// The screen has no pieces and needs no floor: a break swaps the picture for the crack,
    /// reports the task and buzzes once.
    /// </summary>
    [Fact]
    public void A_scratched_tv_screen_cracks_and_reports()
    {
        Tasks(main: 13);
        var tv = new SceneObject("TV");
        var picture = new SceneObject("Picture", tv.Transform);
        var crack = new SceneObject("Crack", tv.Transform);
        crack.SetActive(false);
        var screen = tv.AddComponent<BreakScreen>(b => { b.objectType = ObjectName.screenTV; b.spr_Screen = picture; b.spr_Crack = crack; });
        Host.Step();
        screen.Break();
        Assert.Equal((true, false), (crack.ActiveSelf, picture.ActiveSelf));
        Assert.True(MainReported(13));
        Assert.Equal(50, Assert.Single(Vibrator.Calls).Milliseconds);
    }

    [Fact]
    public void A_lamp_tips_once_when_scratched_and_reports_its_side_task()
    {
        Tasks(board: 6);
        var lamp = new SceneObject("Lamp").AddComponent<FallObject>(f => f.objName = ObjectName.lamppost);
        lamp.Transform.EulerAngles = new Vector3(0, 30, 0);
        Host.Step();
        lamp.ScratchFall();
        Host.StepSeconds(0.4f);
        var e = lamp.Transform.EulerAngles;
        Assert.Equal(30f, e.Y, 2);
        // The tip is 2 degrees backwards about Z, read as 358 because the angle comes back between
        // 0 and 360. The yaw of 30 must survive it.
        Assert.Equal(358f, e.Z, 2);
        Assert.Equal(1, TaskFixture.Counter(0));

        // Set upright again, the lamp must ignore the second scratch: it neither turns nor raises
        // the counter past 1.
        lamp.Transform.EulerAngles = Vector3.Zero;
        lamp.ScratchFall();
        Host.StepSeconds(0.4f);
        Assert.Equal(Quaternion.Identity, lamp.Transform.Rotation);
        Assert.Equal(1, TaskFixture.Counter(0));
    }

    /// <summary>
    /// Follows one TV from channel 0 through 2, 0 and 1. The first two changes call it directly and
    /// the third goes through a key of the remote, so the count of three spans both ways in.
    /// </summary>
    [Fact]
    public void Channels_wrap_both_ways_and_every_change_counts_even_with_the_picture_off()
    {
        Tasks(main: 3);
        var screen = new SceneObject("Screen").AddComponent<MeshRenderer>();
        var remote = new SceneObject("Remote");
        remote.SetActive(false);
        Color[] channels = { new(1, 0, 0), new(0, 1, 0), new(0, 0, 1) };
        var tv = new SceneObject("TV").AddComponent<TVController>(t => { t.listChanel = channels.ToList(); t.spriteTV = screen; t.remoteTV = remote; });
        Assert.Same(tv, TVController.Instance);
        Host.Step();

        tv.PreviousChannel();
        Assert.Equal((2, channels[2]), (tv.numberChanel, screen.Color));
        // Despite its name this call is a switch: the first turns the picture off and the next
        // turns it on. The colour still changes while the picture is off.
        tv.TurnOnTV();
        Assert.False(screen.Enabled);
        tv.NextChannel();
        Assert.Equal((0, channels[0]), (tv.numberChanel, screen.Color));
        Assert.Equal(2, TaskFixture.Prefs.time_main_task);
        tv.TurnOnTV();
        Assert.True(screen.Enabled);

        CheckBool.isHolding = true;
        var caster = new SceneObject("Paws").AddComponent<TVButtonRaycast>();
        Host.Step();
        caster.Press("Button_Next");
        // The volume key is no channel key, so the channel stays at 1 and only three changes are
        // counted.
        caster.Press("Button_Volume");
        Assert.Equal(1, tv.numberChanel);
        Assert.True(MainReported(3) && TaskFixture.Prefs.main_task == 3, "three changes finish the task");
        caster.Press("Button_Exit");
        Assert.True(remote.ActiveSelf);
        Assert.False(CheckBool.isHolding);
    }

    /// <summary>
    /// The zone is 1 wide and the cat's sphere has a radius of 0.2, so at x = 3 they are well apart
    /// and at 0 they overlap. The second entry shows that leaving has cleared the flag and that it
    /// can be set again.
    /// </summary>
    [Fact]
    public void The_fridge_zone_reports_when_the_cat_walks_in_and_rearms_when_it_leaves()
    {
        Tasks(main: 6);
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1, 1, 1); b.IsTrigger = true; });
        var fridge = zone.AddComponent<ColliderType>(c => c.colliderName = ColliderName.Refrigerator);
        var cat = new SceneObject("Cat") { Tag = Keys.Tag_Player };
        cat.Transform.Position = new Vector3(3, 0, 0);
        var body = cat.AddComponent<Rigidbody>(r => { r.IsKinematic = true; });
        cat.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        Host.Step(2);

        // The body is kinematic, so it is moved through physics, and the 0.2 seconds give the
        // trigger time to notice the change.
        void MoveTo(float x) { body.MovePosition(new Vector3(x, 0, 0)); Host.StepSeconds(0.2f); }
        MoveTo(0);
        Assert.True(fridge.isPlayer);
        Assert.True(MainReported(6));
        MoveTo(3);
        Assert.False(fridge.isPlayer);
        MoveTo(0);
        Assert.True(fridge.isPlayer);
    }

    /// <summary>
    /// Reads the state at 9.9 and at 10.1 seconds, on either side of the ten. Both box colliders go
    /// off and come back together with the marks.
    /// </summary>
    [Fact]
    public void The_sofa_shows_its_marks_and_lets_the_crosshair_through_for_ten_seconds()
    {
        var sofa = new SceneObject("ColliderSoffa");
        var marks = new SceneObject("Marks");
        marks.SetActive(false);
        var a = sofa.AddComponent<BoxCollider>();
        var b = sofa.AddComponent<BoxCollider>();
        var soffa = sofa.AddComponent<Soffa>(s => s.spr_Scratch = marks);
        Host.Step();
        soffa.DislayScrath();
        Host.StepSeconds(9.9f);
        Assert.Equal((true, false, false), (marks.ActiveSelf, a.Enabled, b.Enabled));
        Host.StepSeconds(0.2f);
        Assert.Equal((false, true, true), (marks.ActiveSelf, a.Enabled, b.Enabled));
    }

    [Fact]
    public void A_popped_balloon_loses_its_skin_collider_and_marker_and_bursts()
    {
        var so = new SceneObject("Balloon");
        var skin = new SceneObject("Skin", so.Transform);
        var collider = so.AddComponent<SphereCollider>();
        var marker = so.AddComponent<Hearth.UI.OffScreenIndicator>();
        var burst = new SceneObject("Burst").AddComponent<Hearth.Particles.ParticleSystem>(p => p.BurstCount = 5);
        var balloon = so.AddComponent<Balloon>(b => { b.model = skin; b.effect = burst; });
        // A quarter of a second in, the balloon must have risen a little, so the later checks
        // start from one that is running. The burst is then read straight after Explode, with no
        // frame between: its 5 particles appear at once.
        Host.StepSeconds(0.25f);
        Assert.True(so.Transform.Position.Y > 0.001f, "it bobs");
        balloon.Explode();
        Assert.Equal((false, false, false, 5), (collider.Enabled, marker.Enabled, skin.ActiveSelf, burst.ParticleCount));
    }

    /// <summary>
    /// The numbers are the angles expected after one second, a quarter turn about the chosen axis.
    /// The turn about Z runs the negative way.
    /// </summary>
    [Theory]
    [InlineData(TypeRotate.Rotate_X, 90, 0, 0)]
    [InlineData(TypeRotate.Rotate_Y, 0, 90, 0)]
    [InlineData(TypeRotate.Rotate_Z, 0, 0, -90)]
    public void A_spinning_prop_turns_a_quarter_a_second_and_stops_upright(TypeRotate axis, float x, float y, float z)
    {
        var spinner = new SceneObject("Spinner").AddComponent<RotateObject>(r => r.type = axis);
        Host.Step();
        Host.StepSeconds(1f);
        // The arguments go in as yaw, pitch and roll, so y comes before x.
        var expected = Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, z * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot of
        // 0.995 allows about 11 degrees, which covers the extra frame stepped before the second
        // begins.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.Rotation)) > 0.995f, $"{spinner.Transform.EulerAngles}");
        spinner.StopRotation();
        // Half a second after the stop the prop must still be upright, with no tween left on it
        // that could turn it again.
        Host.StepSeconds(0.5f);
        Assert.Equal(Quaternion.Identity, spinner.Transform.Rotation);
        Assert.False(Tween.IsTweening(spinner.Transform));
        Assert.Null(spinner.rotationTween);
    }

    /// <summary>
    /// The list holds a single look, so the pick is certain. The line stays hidden at first and
    /// takes the colour by the time it shows.
    /// </summary>
    [Fact]
    public void A_scratch_mark_picks_its_look_shows_it_after_half_a_second_and_keeps_it_on_reuse()
    {
        var mark = new SceneObject("Scratch");
        var line = new SceneObject("Claw", mark.Transform).AddComponent<MeshRenderer>();
        var look = new Color(0.2f, 0.1f, 0.1f);
        mark.AddComponent<Scratch>(s => s.listSpriteScratch = new() { look });
        Host.Step();
        Assert.False(line.Enabled);
        Host.StepSeconds(0.6f);
        Assert.Equal((true, look), (line.Enabled, line.Color));
        mark.SetActive(false);
        // No frame runs between this and the check, so a reused mark has to be visible at once and
        // not wait the half second again.
        mark.SetActive(true);
        Assert.True(line.Enabled);
    }
}
