namespace Hearth.UI;

/// <summary>Implemented by a component on a UI object to hear when the pointer is pressed and released on it without the press turning into a drag of another element. Called by the canvas' pointer events, before updates.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer was pressed and released over the same element, with no drag between.</summary>
    void OnPointerClick(PointerEventData eventData);
}
