namespace Hearth.UI;

/// <summary>A control that runs <see cref="OnClick"/> when clicked (pressed and released on it), if interactable.
/// Open for game buttons that add press feedback: override the pointer handlers and call the base first.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners run on each click.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>Clicks the button as the pointer would, for HUD code and tests: runs <see cref="OnClick"/> when the
    /// button is live and interactable. Returns whether it ran.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Press();
}
