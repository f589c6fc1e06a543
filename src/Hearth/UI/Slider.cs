using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// A left-to-right value control: pressing or dragging on it sets <see cref="Value"/> from the pointer's
/// place along its slide area, and the fill and handle rects follow the value by their anchors.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min, max = 1f, value;
    private bool wholeNumbers;
    private UIRect? fillRect, handleRect;

    /// <summary>Lowest value; default 0.</summary>
    public float MinValue { get => min; set { min = value; Set(this.value, notify: true); } }

    /// <summary>Highest value; default 1.</summary>
    public float MaxValue { get => max; set { max = value; Set(this.value, notify: true); } }

    /// <summary>When true the value is rounded to whole numbers; default false.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    /// <summary>The value, kept between <see cref="MinValue"/> and <see cref="MaxValue"/>; setting a new one runs <see cref="OnValueChanged"/>.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as 0..1 between min and max.</summary>
    public float NormalizedValue
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Rect stretched from the left of its parent up to the value (its anchors are set); default none.</summary>
    public UIRect? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }

    /// <summary>Rect anchored at the value along its parent, the slide area (its anchors are set); default none.</summary>
    public UIRect? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    /// <summary>Listeners run with the new value when it changes.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromScreen(eventData.Position);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData) { if (IsInteractable()) SetFromScreen(eventData.Position); }

    private void SetFromScreen(Vector2 screen)
    {
        var area = SlideArea();
        if (area == null) return;
        var size = area.Size;
        if (size.X <= 0f) return;
        var local = area.ScreenToLocal(screen);
        NormalizedValue = (local.X + area.Pivot.X * size.X) / size.X;
    }

    // The handle moves inside its parent, so that is where the pointer is measured; else the slider itself.
    private UIRect? SlideArea()
    {
        foreach (var r in new[] { handleRect, fillRect })
            if (r != null && r.Transform.Parent != null)
            {
                var parentRect = r.Transform.Parent.SceneObject.GetComponent<UIRect>();
                if (parentRect != null) return parentRect;
            }
        return GetComponent<UIRect>();
    }

    private void Set(float v, bool notify)
    {
        float clamped = max > min ? Math.Clamp(v, min, max) : min;
        if (wholeNumbers) clamped = MathF.Round(clamped);
        bool changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (fillRect != null) fillRect.SetAnchors(Vector2.Zero, new Vector2(n, 1f));
        if (handleRect != null) handleRect.SetAnchors(new Vector2(n, 0f), new Vector2(n, 1f));
    }
}
