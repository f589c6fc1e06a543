namespace Hearth.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; its <see cref="Graphic"/> (a tick, say) shows only when on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn = true;
    private Graphic? graphic;

    /// <summary>The state; setting a new value updates the graphic and runs <see cref="OnValueChanged"/>. Default true.</summary>
    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>Shown when on, hidden when off; default none.</summary>
    public Graphic? Graphic { get => graphic; set { graphic = value; ShowGraphic(); } }

    /// <summary>Listeners run with the new state when it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Sets the state without running the listeners (when loading settings, for example).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Flips the toggle as a click would, if interactable. Returns whether it flipped.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        IsOn = !isOn;
        return true;
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Press();

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic() { if (graphic != null) graphic.Enabled = isOn; }
}
