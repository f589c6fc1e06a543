/*
 * Turns the first touch into play while Update finds isWipe, isPlaying and Live all true. A press
 * on a tooth goes to ToothCrocodile.PlayTouch, which closes isWipe and calls back HandCatClick;
 * the black cat's press arrives through HandBlackCatClick. Both paws share tweenHand, which
 * CrocodileBite kills.
 */
using System.Numerics;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Time;
using Hearth.Tweening;

namespace Game.MiniGames;

public partial class CrocodileGame
{
    // The first touch only: a press picks a tooth, a drag from where it began turns the crocodile.
    private void HandleTouchInput()
    {
        if (InputState.TouchCount == 0) return;
        var touch = InputState.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                startTouchPos = touch.Position;
                DetectHit(new Vector3(touch.Position.X, touch.Position.Y, 0));
                isDragging = true;
                break;
            case TouchPhase.Moved:
                if (isDragging) RotateCrocodile(touch.Position.X - startTouchPos.X);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                isDragging = false;
                break;
        }
    }

    private void DetectHit(Vector3 newPos)
    {
        var cam = Camera.Main;
        if (!cam.IsAlive()) return;
        var ray = cam.ScreenPointToRay(new Vector2(newPos.X, newPos.Y));
        // The station's box encloses the teeth, so the ray reaches them only because
        // ButtonPlayGame has disabled that collider.
        if (!Hearth.Physics.Physics.Raycast(ray, out var hit, cam.FarClip)) return;
        var obj = hit.Collider.SceneObject;
        if (!obj.CompareTag(Keys.Tag_Tooth)) return;
        var tooth = obj.GetComponent<ToothCrocodile>();
        if (tooth.IsAlive()) tooth.PlayTouch();
    }

    // Measured from where the touch began, so a finger held to one side keeps turning towards the clamp.
    private void RotateCrocodile(float deltaX)
    {
        // The target is relative to the current angle, so the offset sets a speed: 200 to the
        // right at rotateSpeed 0.5 puts it 1 degree lower, and at 60 frames a second a sixth of
        // that is turned each frame.
        float target = Math.Clamp(currentRotation + rotateSpeed * deltaX * -0.01f, -MaxTurn, MaxTurn);
        // Capped at 1 so that a frame longer than 0.1 s lands on the target instead of
        // overshooting.
        float t = Math.Clamp(10f * GameTime.DeltaTime, 0f, 1f);
        currentRotation += t * (target - currentRotation);
        if (crocodile != null) crocodile.LocalEulerAngles = new Vector3(0, currentRotation, 0);
    }

    /// <summary>One hand's press: the resting hand gives way to the pressing one, which reaches the tooth and comes back.</summary>
    public void ClickHandAction(SceneObject? hand, SceneObject? handClick, Transform trans)
    {
        // Without both paws only the animation is skipped; the tooth's own timers still run.
        if (!hand.IsAlive() || !handClick.IsAlive()) return;
        hand.SetActive(false);
        handClick.SetActive(true);
        var parent = handClick.Transform.Parent;
        // LocalMoveTo works in the parent's space, so the tooth's world position is converted
        // first.
        var local = parent == null ? trans.Position : parent.InverseTransformPoint(trans.Position);
        tweenHand = Bind(handClick.Transform.LocalMoveTo(local, HandPressSeconds)).OnComplete(() =>
        {
            if (!Live) return;
            // Replaces the finished press in tweenHand: a bite comes 0.75 or 1 s after the touch,
            // during this wait, and killing it leaves the paw on the tooth.
            tweenHand = Later(HandRestDelay, () =>
            {
                hand.SetActive(true);
                handClick.SetActive(false);
                if (handCatClick.IsAlive()) handCatClick.Transform.Position = posHandCat;
                if (handBlackCatClick.IsAlive()) handBlackCatClick.Transform.Position = posHandBlackCat;
            });
        });
    }

    public void HandCatClick(Transform trans) => ClickHandAction(handCat, handCatClick, trans);

    public void HandBlackCatClick(Transform trans) => ClickHandAction(handBlackCat, handBlackCatClick, trans);
}
