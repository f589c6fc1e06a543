using System.Numerics;
using Game.Data;
using Game.House;
using Hearth.Core;
using Hearth.Input;
using Hearth.Time;

namespace Vorrel;

/// <summary>
/// Turns the cat's body left and right and tilts the view pivot up and down from a swiping finger that began
/// outside the HUD, or from the mouse while it is captured. A drag moves the target yaw and pitch; the view eases
/// onto them at <see cref="smoothRotate"/> per second and never rolls.
/// </summary>
public class LookSwipeControl : Component
{
    private const float MinSensitivity = 0.1f;
    private const float MaxSensitivity = 1f;

    /// <summary>
    /// The turn per pixel is the sensitivity times the frame time the look was tuned at. Multiplying by the
    /// real frame time made the same drag turn twice as far at 30 frames a second as at 60.
    /// </summary>
    public const float TunedFrameTime = 1f / 60f;

    /// <summary>A mouse axis unit is a twentieth of a pixel of travel and the captured mouse turns at 20 times that,
    /// so a pixel of captured mouse turns as far as a pixel of drag.</summary>
    private const float MouseAxisPerPixel = 0.05f;
    private const float MouseAxisScale = 20f;

    /// <summary>The first look component created; nothing reads it.</summary>
    public static LookSwipeControl? Instance { get => field.Alive(); private set; }

    public float Y_ANGLE_MIN = -30f;
    public float Y_ANGLE_MAX = 30f;
    public Transform? player;
    public Transform? transView;
    public float sensitivityX = 6f;
    public float sensitivityY = 6f;
    /// <summary>Easing rate of both rotations, per second.</summary>
    public float smoothRotate = 5f;
    public float currentX;
    public float currentY;
    public Transform? camTransform;

    /// <summary>While true the mouse's movement turns the view without a button held (the desktop's captured look).</summary>
    public bool mouseCaptured;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start()
    {
        camTransform = transView;
        Touch_Control_Manager.islooking = false;
        Touch_Control_Manager.isMoving = false;
        SetValue.val_sensitivity = Math.Clamp(DataManager.Instance.GamePlayPref.sensitivity, MinSensitivity, MaxSensitivity);
        OnEnter();
    }

    /// <summary>Takes the player's present yaw (degrees, 0 to 360) as the target yaw.</summary>
    public void OnEnter()
    {
        if (player != null) currentX = player.EulerAngles.Y;
    }

    protected override void Update()
    {
        if (CheckBool.check_tut) return;
        Ease(GameTime.DeltaTime);
        if (mouseCaptured) MouseLook();
        else if (InputState.TouchCount > 0) CheckLook();
    }

    // Each angle moves by smoothRotate x the frame time of what is left of it, as a spherical interpolation about
    // its one axis does. Body yaw only and pivot pitch only: whatever tilted the body (a push, a landing) is taken
    // out at once, so the view never rolls. A factor over 1 (a frame longer than 1/smoothRotate) would overshoot.
    private void Ease(float dt)
    {
        float k = Math.Clamp(smoothRotate * dt, 0f, 1f);
        if (camTransform != null)
        {
            float pitch = MathUtil.Wrap180(camTransform.LocalEulerAngles.X);
            camTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (pitch + (currentY - pitch) * k) * MathUtil.Deg2Rad);
        }
        if (player != null)
        {
            float yaw = player.EulerAngles.Y;
            player.Rotation = MathUtil.FromEuler(0f, yaw + MathUtil.Wrap180(currentX - yaw) * k, 0f);
        }
    }

    /// <summary>Turns by the mouse's movement this frame, unless the pointer is over the HUD.</summary>
    public void MouseLook()
    {
        if (InputState.IsPointerOverUi()) return;
        var d = InputState.MouseDelta * MouseAxisPerPixel;
        float k = SetValue.val_sensitivity * MouseAxisScale * TunedFrameTime;
        currentX += d.X * sensitivityX * k;
        currentY = Math.Clamp(currentY + d.Y * sensitivityY * k, Y_ANGLE_MIN, Y_ANGLE_MAX);
    }

    private void CheckLook()
    {
        for (int i = 0; i < InputState.TouchCount; i++)
        {
            var touch = InputState.GetTouch(i);
            if (Touch_Control_Manager.isMoving && touch.FingerId == Touch_Control_Manager.moveTouchID) continue;
            if (Touch_Control_Manager.islooking && touch.FingerId != Touch_Control_Manager.lookTouchID) continue;
            TouchLook();
        }
    }

    private void TouchLook()
    {
        for (int i = 0; i < InputState.TouchCount; i++)
        {
            var touch = InputState.GetTouch(i);
            int id = touch.FingerId;
            if (Touch_Control_Manager.isMoving && id == Touch_Control_Manager.moveTouchID) continue;
            switch (touch.Phase)
            {
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (id == Touch_Control_Manager.lookTouchID)
                    {
                        Touch_Control_Manager.lookTouchID = Touch_Control_Manager.NoFinger;
                        Touch_Control_Manager.islooking = false;
                    }
                    break;
                case TouchPhase.Moved:
                    // Window pixels grow downwards; the look reads the drag with y up.
                    if (id == Touch_Control_Manager.lookTouchID) Turn(touch.DeltaPosition.X, -touch.DeltaPosition.Y);
                    break;
                case TouchPhase.Began:
                    if (InputState.IsPointerOverUi(id)) return; // a press on the HUD never looks
                    if (!Touch_Control_Manager.islooking)
                    {
                        Touch_Control_Manager.islooking = true;
                        Touch_Control_Manager.lookTouchID = id;
                    }
                    break;
            }
        }
    }

    private void Turn(float dx, float dyUp)
    {
        float k = SetValue.val_sensitivity * TunedFrameTime;
        currentX += dx * sensitivityX * k;
        currentY = Math.Clamp(currentY - dyUp * sensitivityY * k, Y_ANGLE_MIN, Y_ANGLE_MAX);
    }
}
