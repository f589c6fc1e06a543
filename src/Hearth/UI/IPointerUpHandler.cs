namespace Hearth.UI;

/// <summary>Implemented by a component on a UI object to hear when the pointer is released after being pressed on it, wherever the pointer is then. Called by the canvas' pointer events, before updates.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down over the element was released.</summary>
    void OnPointerUp(PointerEventData eventData);
}
