using System.Numerics;
using Game.Content;
using Game.Data;
using Game.House;
using Hearth.Core;
using Vorrel;

namespace Game.Tests.House;

public class LookSwipeControlTests : GameTest
{
    private const float Dt = 1f / 60f;
    private static readonly Vector2 Middle = new(900, 360); // off the HUD panel
    private readonly Transform player, view;

    public LookSwipeControlTests()
    {
        player = new SceneObject("Cat").Transform;
        view = new SceneObject("View", player).Transform;
    }

    private LookSwipeControl MakeLook(float yaw = 0f, float savedSensitivity = 1f)
    {
        player.EulerAngles = new Vector3(0, yaw, 0);
        DataManager.Instance.GamePlayPref.sensitivity = savedSensitivity;
        return new SceneObject("Look").AddComponent<LookSwipeControl>(l => { l.player = player; l.transView = view; });
    }

    /// <summary>A panel that takes the pointer over the left half of the window (x below 640 pixels).</summary>
    private static void HudPanel()
    {
        var canvas = UiFactory.Canvas("HUD");
        var panel = UiFactory.Rect(canvas.Transform, "Panel", new Vector2(0, 0.5f), new Vector2(960, 1080), pivot: new Vector2(0, 0.5f));
        UiFactory.Image(panel, Color.White, raycast: true);
    }

    /// <summary>Presses at <paramref name="from"/> for a frame, then moves by each delta a frame at a time, still held.</summary>
    private void Drag(Vector2 from, float dt, params Vector2[] deltas)
    {
        Host.Pointer(from, true);
        Host.Step(1, dt);
        var at = from;
        foreach (var d in deltas)
        {
            at += d;
            Host.Pointer(at, true);
            Host.Step(1, dt);
        }
    }

    private void Release()
    {
        Host.Scripted.SetButton(0, false);
        Host.Step();
    }

    [Theory]
    [InlineData(1f, 0f, 10f, 0f, Dt, 1f, 0f)]
    [InlineData(1f, 90f, -30f, 0f, Dt, 87f, 0f)]      // the target yaw starts at the cat's own
    [InlineData(0.5f, 0f, 0f, -20f, 2 * Dt, 0f, -1f)] // an upward drag lowers the pitch, by the pixels alone at 30 fps
    [InlineData(0f, 0f, 60f, 60f, Dt, 0.6f, 0.6f)]    // a saved 0 looks at a tenth
    [InlineData(3f, 0f, 10f, 0f, Dt, 1f, 0f)]         // and anything over 1 at full
    public void A_drag_turns_the_target_by_pixels_times_sensitivity(
        float saved, float yaw, float dx, float dy, float dt, float yawAfter, float pitchAfter)
    {
        var look = MakeLook(yaw, saved);
        Drag(Middle, dt, new Vector2(dx, dy));

        Assert.Equal(Math.Clamp(saved, 0.1f, 1f), SetValue.val_sensitivity);
        Assert.Equal(yawAfter, look.currentX, 3);
        Assert.Equal(pitchAfter, look.currentY, 3);
        Assert.True(Touch_Control_Manager.islooking);
        Assert.Equal(0, Touch_Control_Manager.lookTouchID);
        Release();
        Assert.False(Touch_Control_Manager.islooking);
        Assert.Equal(Touch_Control_Manager.NoFinger, Touch_Control_Manager.lookTouchID);
    }

    [Theory]
    [InlineData(5000f, 30f)]
    [InlineData(-5000f, -30f)]
    public void The_pitch_stays_within_its_limits_and_the_view_eases_onto_the_target(float dy, float pitch)
    {
        var look = MakeLook();
        Drag(Middle, Dt, new Vector2(600, dy), new Vector2(0, dy));
        Assert.Equal(pitch, look.currentY);
        Assert.Equal(60f, look.currentX, 3);
        Release();
        Host.StepSeconds(2f);
        Assert.Equal(pitch, MathUtil.Wrap180(view.LocalEulerAngles.X), 1);
        Assert.Equal(60f, player.EulerAngles.Y, 1);
        Host.StepSeconds(1f);
        Assert.Equal(60f, player.EulerAngles.Y, 1); // nothing drifts on once it is there
        Assert.Equal(0f, MathUtil.Wrap180(player.EulerAngles.X), 1); // the body only yaws
    }

    // Regression: the turn was pixels times the frame time, so the same drag turned twice as far at 30 fps as at 60.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void The_same_drag_turns_the_view_the_same_at_any_frame_rate(int fps)
    {
        var look = MakeLook();
        int frames = fps / 2; // half a second of dragging, 120 pixels right and 60 down in all
        var step = new Vector2(120f / frames, 60f / frames);
        Drag(Middle, 1f / fps, Enumerable.Repeat(step, frames).ToArray());
        Assert.Equal((12f, 6f), (MathF.Round(look.currentX, 2), MathF.Round(look.currentY, 2)));
        Host.StepSeconds(2f, 1f / fps);
        Assert.Equal(12f, player.EulerAngles.Y, 1);
        Assert.Equal(6f, MathUtil.Wrap180(view.LocalEulerAngles.X), 1);
    }

    // The view closes smoothRotate x the frame time of what is left each frame: about e^(-5t) of a turn is left
    // after t seconds, whatever the frame rate.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void The_view_eases_onto_a_turn_alike_at_30_60_and_120_fps(int fps)
    {
        var look = MakeLook();
        Assert.Equal(5f, look.smoothRotate);
        float dt = 1f / fps;
        Drag(Middle, dt, new Vector2(300, 0)); // 30 degrees of target yaw in one frame
        Assert.Equal(30f, look.currentX, 3);
        float t = 0f;
        foreach (float at in new[] { 0.1f, 0.2f, 0.4f, 0.8f })
        {
            for (; t < at - dt / 2f; t += dt) Host.Step(1, dt);
            float expected = 30f * (1f - MathF.Exp(-5f * at));
            Assert.True(MathF.Abs(player.EulerAngles.Y - expected) < 1.5f, $"at {fps} fps after {at} s the view is at {player.EulerAngles.Y}, not about {expected}");
        }
    }

    // Regression: the yaw kept the body's present pitch and roll, so a tilt from a push stayed in the view.
    [Fact]
    public void A_tilted_body_is_set_upright_and_the_view_never_rolls()
    {
        var look = MakeLook(yaw: 30f);
        Host.Step();
        player.EulerAngles = new Vector3(8f, 30f, 10f);
        Host.Step();
        Assert.Equal(0f, MathUtil.Wrap180(player.EulerAngles.X), 2);
        Assert.Equal(0f, MathUtil.Wrap180(player.EulerAngles.Z), 2);
        Assert.Equal(0f, MathUtil.Wrap180(view.EulerAngles.Z), 2);
        Assert.Equal(30f, look.currentX, 3);
    }

    [Fact]
    public void The_captured_mouse_turns_without_a_button_and_not_over_the_hud()
    {
        HudPanel();
        var look = MakeLook();
        Host.Pointer(Middle, false);
        Host.Step();
        look.mouseCaptured = true;
        Host.Pointer(Middle + new Vector2(30, 15), false);
        Host.Step();
        Assert.Equal(3f, look.currentX, 3); // 30 px x 0.05 x 6 x 20 / 60: as far as a drag of 30 px
        Assert.Equal(1.5f, look.currentY, 3); // the mouse moved down: the view looks down
        Host.Pointer(new Vector2(100, 360), false);
        Host.Step();
        Assert.Equal(3f, look.currentX, 3);
    }

    // Regression: the look finger started as finger 0, which is the mouse, so a drag that began on the HUD
    // (the joystick) or before the look existed turned the view.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_touch_steers_the_view_until_a_look_touch_has_begun(bool beganOnHud)
    {
        HudPanel();
        LookSwipeControl? look = null;
        if (beganOnHud) look = MakeLook();
        Drag(beganOnHud ? new Vector2(100, 360) : Middle, Dt, new Vector2(50, 0));
        if (look == null) look = MakeLook();
        Drag(Host.Scripted.MousePosition + new Vector2(50, 0), Dt, new Vector2(600, 0), new Vector2(20, 40));

        Assert.Equal(0f, look.currentX);
        Assert.Equal(0f, look.currentY);
        Assert.False(Touch_Control_Manager.islooking);
        Release();

        Drag(Middle, Dt, new Vector2(60, 0)); // a fresh press off the HUD does look
        Assert.Equal(6f, look.currentX, 3);
    }

    [Fact]
    public void While_the_tutorial_is_up_the_view_does_not_turn()
    {
        var look = MakeLook();
        Host.Step();
        CheckBool.check_tut = true;
        look.currentX = 40f;
        Drag(Middle, Dt, new Vector2(100, 100));
        Host.StepSeconds(0.5f);
        Assert.Equal(40f, look.currentX);
        Assert.Equal(0f, look.currentY);
        Assert.Equal(0f, player.EulerAngles.Y);
        Release();

        CheckBool.check_tut = false;
        Host.StepSeconds(0.5f);
        Assert.True(player.EulerAngles.Y > 20f);
    }

    [Fact]
    public void The_joystick_finger_is_not_a_look_finger()
    {
        var look = MakeLook();
        Host.Step();
        Touch_Control_Manager.isMoving = true;
        Touch_Control_Manager.moveTouchID = 0;
        Drag(Middle, Dt, new Vector2(100, 0));
        Assert.Equal(0f, look.currentX);
        Assert.False(Touch_Control_Manager.islooking);
    }
}
