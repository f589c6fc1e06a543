using System.Numerics;
using Hearth.Core;
using Hearth.Input;
using Hearth.UI;

namespace Game.Widgets;

/// <summary>A swipe-to-turn preview: a horizontal drag that began in <see cref="swipeArea"/> turns the object about the world up axis.</summary>
public class SwipeObject : Component
{
    public float rotateSpeed = 0.2f;
    public UIRect? swipeArea;
    public Vector2 previousTouchPosition;
    public bool isDragging;
    public bool isInsideSwipeArea;

    protected override void Update() => HandleTouchInput();

    private void HandleTouchInput()
    {
        if (InputState.TouchCount == 0) return;
        var touch = InputState.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                isDragging = false;
                break;
            case TouchPhase.Began:
                if (IsPointerOverSwipeArea(touch.Position)) { previousTouchPosition = touch.Position; isDragging = true; }
                break;
            case TouchPhase.Moved:
                if (!isDragging) break;
                RotateObject(touch.Position.X - previousTouchPosition.X);
                previousTouchPosition = touch.Position;
                break;
        }
    }

    /// <summary>The same rule driven by the first mouse button.</summary>
    public void HandleMouseInput()
    {
        var position = InputState.MousePosition;
        if (InputState.GetMouseButtonDown(0) && IsPointerOverSwipeArea(position)) { previousTouchPosition = position; isDragging = true; }
        else if (InputState.GetMouseButton(0) && isDragging)
        {
            RotateObject(position.X - previousTouchPosition.X);
            previousTouchPosition = position;
        }
        else if (InputState.GetMouseButtonUp(0)) isDragging = false;
    }

    /// <summary>True when <paramref name="screenPosition"/> (pixels) lies in the swipe area, or when there is no area.</summary>
    public bool IsPointerOverSwipeArea(Vector2 screenPosition)
    {
        if (swipeArea == null) return true;
        var local = swipeArea.ScreenToLocal(screenPosition);
        var size = swipeArea.Size;
        float xMin = -swipeArea.Pivot.X * size.X, yMin = -swipeArea.Pivot.Y * size.Y;
        // Lower edges inside, upper edges outside.
        return local.X >= xMin && local.X < xMin + size.X && local.Y >= yMin && local.Y < yMin + size.Y;
    }

    public void RotateObject(float deltaX) => Transform.Rotate(new Vector3(0f, -deltaX * rotateSpeed, 0f), world: true);
}
