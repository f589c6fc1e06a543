namespace Hearth.UI;

/// <summary>Implemented by a component on a UI object to hear when the pointer is moved onto it or one of its children. Called by the canvas' pointer events, before updates.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the element or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
