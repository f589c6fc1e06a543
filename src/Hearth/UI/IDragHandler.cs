namespace Hearth.UI;

/// <summary>
/// Implemented by a component on a UI object to be dragged: begin once the pressed pointer has moved
/// <see cref="PointerEvents.DragThreshold"/> pixels, drag each frame it moves, end on release.
/// Called by the canvas' pointer events, before updates.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData) { }
    void OnDrag(PointerEventData eventData);
    void OnEndDrag(PointerEventData eventData) { }
}
