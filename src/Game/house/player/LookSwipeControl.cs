using System.Numerics;
using Game.Data;
using Game.House;
using Hearth.Core;
using Hearth.Input;
using Hearth.Time;

namespace Vorrel;

/// <summary>
/// Turns the cat's body left and right and tilts the view pivot up and down from a swiping finger that began
/// outside the HUD. Both rotations ease toward their targets.
/// </summary>
public class LookSwipeControl : Component
{
    private const float MinSensitivity = 0.1f;
    private const float MaxSensitivity = 1f;
    private const float FrameTimeSmoothing = 0.2f; // share of each new frame time in the smoothed one

    /// <summary>The first look component created; nothing reads it.</summary>
    public static LookSwipeControl? Instance { get => field.Alive(); private set; }

    public float Y_ANGLE_MIN = -30f;
    public float Y_ANGLE_MAX = 30f;
    public Transform? player;
    public Transform? transView;
    public float sensitivityX = 6f;
    public float sensitivityY = 6f;
    public float smoothRotate = 5f;
    public float currentX;
    public float currentY;
    public Transform? camTransform;

    // Smoothed frame time for the easing, so one long frame does not jerk the view.
    private float smoothDeltaTime;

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
        float dt = GameTime.DeltaTime;
        smoothDeltaTime = smoothDeltaTime <= 0f ? dt : smoothDeltaTime + (dt - smoothDeltaTime) * FrameTimeSmoothing;
        if (CheckBool.check_tut) return;

        float ease = Math.Clamp(smoothRotate * smoothDeltaTime, 0f, 1f);
        if (camTransform != null)
        {
            var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, currentY * MathUtil.Deg2Rad);
            camTransform.LocalRotation = Quaternion.Slerp(camTransform.LocalRotation, pitch, ease);
        }
        if (player != null)
        {
            var e = player.EulerAngles;
            player.Rotation = Quaternion.Slerp(player.Rotation, MathUtil.FromEuler(e.X, currentX, e.Z), ease);
        }
        if (InputState.TouchCount > 0) CheckLook();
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
                    if (id == Touch_Control_Manager.lookTouchID) Turn(touch.DeltaPosition.X, -touch.DeltaPosition.Y, GameTime.DeltaTime);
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

    private void Turn(float dx, float dyUp, float dt)
    {
        currentX += dx * sensitivityX * SetValue.val_sensitivity * dt;
        currentY -= dyUp * sensitivityY * SetValue.val_sensitivity * dt;
        currentY = Math.Clamp(currentY, Y_ANGLE_MIN, Y_ANGLE_MAX);
    }
}
