namespace Hearth.UI;

/// <summary>
/// Implemented by a component on a UI object to be dragged: begin once the pressed pointer has moved
/// <see cref="PointerEvents.DragThreshold"/> pixels, drag each frame it moves, end on release.
/// Called by the canvas' pointer events, before updates.
/// </summary>
public interface IDragHandler
{
    /// <summary>The pressed pointer moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData) { }
    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEventData eventData);
    /// <summary>The pointer was released after a drag.</summary>
    void OnEndDrag(PointerEventData eventData) { }
}
