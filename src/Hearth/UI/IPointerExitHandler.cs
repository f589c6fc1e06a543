namespace Hearth.UI;

/// <summary>Implemented by a component on a UI object to hear when the pointer is left it and its children. Called by the canvas' pointer events, before updates.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the element and its children.</summary>
    void OnPointerExit(PointerEventData eventData);
}
