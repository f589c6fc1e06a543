namespace Hearth.UI;

/// <summary>Implemented by a component on a UI object to hear when the pointer is pressed on it (the first handler up from the element under the pointer). Called by the canvas' pointer events, before updates.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
