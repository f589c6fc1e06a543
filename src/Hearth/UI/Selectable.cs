using Hearth.Core;

namespace Hearth.UI;

/// <summary>
/// Base of the controls the pointer works (button, toggle, slider): an interactable flag and a colour tint
/// of a target graphic for the normal, highlighted (pointer over), pressed and disabled states.
/// A control is interactable only when its own flag is on and no canvas group above turns interaction off.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;
    private bool targetSet;
    private bool interactable = true;

    /// <summary>When false the control ignores the pointer and shows its disabled colour; default true.</summary>
    public bool Interactable { get => interactable; set { interactable = value; RefreshTint(); } }

    /// <summary>The graphic tinted by state; default the <see cref="Image"/> on this object.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            // Found lazily, so an image added after the control is still picked up.
            if (!targetSet) { target = GetComponent<Image>(); targetSet = target != null; }
            return target;
        }
        set { if (target != null && target != value) target.TintColor = Color.White; target = value; targetSet = true; RefreshTint(); }
    }

    /// <summary>Tint when idle; default white.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while the pointer is over it; default a slight grey.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while pressed; default grey.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable; default grey, half transparent.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while the pointer is over the control.</summary>
    public bool IsHighlighted { get; private set; }

    /// <summary>True while the pointer that pressed the control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when the control reacts to the pointer now: live, interactable, and allowed by its canvas groups.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && UIHierarchy.GroupsAllowInteraction(SceneObject);

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData) { IsHighlighted = true; RefreshTint(); }
    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData) { IsHighlighted = false; RefreshTint(); }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData) { IsPressed = false; RefreshTint(); }

    // Canvas groups can change without telling the control, so the tint is checked once a frame.
    /// <inheritdoc/>
    protected override void LateUpdate() => RefreshTint();

    /// <inheritdoc/>
    protected override void OnEnable() => RefreshTint();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsHighlighted = IsPressed = false;
        var g = TargetGraphic;
        if (g != null) g.TintColor = Color.White;
    }

    /// <summary>Applies the tint for the current state to the target graphic.</summary>
    protected void RefreshTint()
    {
        var g = TargetGraphic;
        if (g == null || !IsActiveAndEnabled) return;
        g.TintColor = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : IsHighlighted ? HighlightedColor : NormalColor;
    }
}
