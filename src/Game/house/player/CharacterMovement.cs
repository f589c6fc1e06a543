using System.Collections;
using System.Numerics;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Routines;
using Hearth.Time;
using Hearth.Tweening;
using Hearth.UI;

namespace Vorrel;

/// <summary>
/// Walks the cat's character controller from the joystick, jumps on request, plays the walk, idle, jump and
/// scratch clips on the paws and the body, and notices the landing after a jump.
/// </summary>
public class CharacterMovement : Component
{
    private const float GroundedFallSpeed = -2f;   // keeps the controller pressed onto the floor
    private const float BoostFactor = 3f;
    private const float BoostSeconds = 0.2f;
    private const float LandingLift = 0.1f;        // the landing eases into a small upward speed
    private const float LandingSeconds = 0.15f;
    private const float OneShotSeconds = 1f;
    private const float StillSpeed = 0.1f;         // below it the controller gets no step offset

    public float moveSpeed = 5f;
    public float stepOffset = 0.35f;
    public Joystick? joystick;
    public float jumpForce = 10f;
    public AnimationManager? animHand;
    public AnimationManager? animBody;
    private CharacterController? _characterController;
    private string? _currentAnimState;
    private Vector3 _moveDirection;
    public bool animSpecial;
    public bool isJumping;
    public bool isGroundedNow;
    public bool wasGroundedLastFrame = true;

    private static readonly WaitForSeconds BoostWait = new(BoostSeconds);

    // The scene's own gravity while a boost runs. Kept once, so a jump inside a boost does not triple the
    // tripled value, and the boost's end puts back the scene's own gravity rather than a boosted one.
    private float baseGravityY;
    private bool boosting;
    private Routine? boostRoutine;
    private Routine? oneShotRoutine;

    /// <summary>Velocity in units per second: x and z from the joystick, y the vertical speed.</summary>
    internal Vector3 MoveDirection => _moveDirection;

    /// <summary>The last clip requested.</summary>
    internal string? CurrentAnimState => _currentAnimState;

    protected override void Awake()
    {
        _characterController = GetComponent<CharacterController>();
        if (_characterController == null) Log.Error($"'{Name}' has no CharacterController; the cat cannot move.");
        CheckBool.isPlayerMoving = true;
    }

    protected override void OnEnable() => GameEvent.ControlPlayer += ChangeStateJoystick;

    protected override void OnDisable()
    {
        GameEvent.ControlPlayer -= ChangeStateJoystick;
        // Deactivating or destroying the cat stops its routines: the scene keeps its own gravity, not the
        // tripled one, and the clips do not stay locked on a one-shot that will never end.
        if (boosting && boostRoutine is { IsFinished: true }) EndBoost();
        if (animSpecial && oneShotRoutine is { IsFinished: true }) animSpecial = false;
    }

    protected override void Update()
    {
        if (_characterController == null) return;
        if (CheckBool.isPlayerMoving && !CheckBool.check_tut) Walk(_characterController);

        isGroundedNow = _characterController.IsGrounded;
        if (!wasGroundedLastFrame && isGroundedNow && isJumping) OnLanded();
        wasGroundedLastFrame = isGroundedNow;
    }

    private void Walk(CharacterController cc)
    {
        if (cc.IsGrounded && _moveDirection.Y < 0) _moveDirection.Y = GroundedFallSpeed;
        float h = 0f, v = 0f;
        if (joystick.IsAlive())
        {
            h = joystick!.Horizontal;
            v = joystick.Vertical;
        }
        var forward = Transform.Forward;
        var right = Transform.Right;
        _moveDirection.X = (v * forward.X + h * right.X) * moveSpeed;
        _moveDirection.Z = (v * forward.Z + h * right.Z) * moveSpeed;

        float dt = GameTime.DeltaTime;
        _moveDirection.Y += PhysicsWorld.Gravity.Y * dt;
        cc.Move(_moveDirection * dt);
        cc.StepOffset = cc.Velocity.Length() < StillSpeed ? 0f : stepOffset;
        HandleFootsteps(h, v);
    }

    /// <summary>Jumps if the cat stands on the ground. Not gated by the movement flag or the tutorial.</summary>
    public void Jump()
    {
        if (_characterController == null || !_characterController.IsGrounded) return;
        _moveDirection.Y = MathF.Sqrt(-jumpForce * SceneGravityY);
        PlayOneShot(Keys.Anim_Jump);
        // A newer boost replaces a running one, so the earlier one's end does not cut it short.
        StopRoutine(boostRoutine);
        boostRoutine = StartRoutine(AdjustGravityTemporarily());
    }

    /// <summary>Plays the scratch clip once for a second.</summary>
    public void AnimScratch() => PlayOneShot(Keys.Anim_Attack);

    public void ChangeStateJoystick(bool isStart)
    {
        if (isStart) JoyStart();
        else Touch_Control_Manager.isMoving = false;
    }

    public void JoyStart()
    {
        if (Touch_Control_Manager.isMoving) return;
        for (int i = 0; i < InputState.TouchCount; i++)
        {
            var touch = InputState.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) Touch_Control_Manager.moveTouchID = touch.FingerId;
        }
        Touch_Control_Manager.isMoving = true;
    }

    public void JoyEnd() => Touch_Control_Manager.isMoving = false;

    /// <summary>The scene's gravity without a running boost.</summary>
    private float SceneGravityY => boosting ? baseGravityY : PhysicsWorld.Gravity.Y;

    private IEnumerator AdjustGravityTemporarily()
    {
        if (!boosting)
        {
            baseGravityY = PhysicsWorld.Gravity.Y;
            boosting = true;
        }
        PhysicsWorld.Gravity = new Vector3(0, BoostFactor * baseGravityY, 0);
        yield return BoostWait;
        EndBoost();
        isJumping = true;
    }

    private void EndBoost()
    {
        PhysicsWorld.Gravity = new Vector3(0, baseGravityY, 0);
        boosting = false;
        boostRoutine = null;
    }

    private void OnLanded()
    {
        float lift = MathF.Sqrt(-LandingLift * SceneGravityY);
        Tween.To(() => _moveDirection.Y, y => _moveDirection.Y = y, lift, LandingSeconds).SetEase(Ease.OutQuad).SetTarget(this);
        isJumping = false;
    }

    /// <summary>The cat was put back in the house: whatever speed it fell at is gone.</summary>
    internal void StopFalling() => _moveDirection = Vector3.Zero;

    private void HandleFootsteps(float h, float v)
    {
        if (animSpecial) return;
        ChangeAnimation(h == 0f && v == 0f ? Keys.Anim_Idle : Keys.Anim_Walk);
    }

    private void ChangeAnimation(string name)
    {
        if (name != _currentAnimState) PlayAnimation(name);
    }

    private void PlayOneShot(string name)
    {
        if (animSpecial) return; // dropped, as the routine itself would
        oneShotRoutine = StartRoutine(WaitForAnimation(name, OneShotSeconds));
    }

    private IEnumerator WaitForAnimation(string name, float seconds)
    {
        if (animSpecial) yield break;
        animSpecial = true;
        PlayAnimation(name);
        yield return new WaitForSeconds(seconds);
        animSpecial = false;
    }

    private void PlayAnimation(string name)
    {
        if (animHand.IsAlive()) animHand.PlayAnimation(name, 1f);
        if (animBody.IsAlive()) animBody.PlayAnimation(name, 1f);
        _currentAnimState = name;
    }
}
