using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// Where the <see cref="OffScreenIndicator"/> markers draw: in this object's place in the UI order (over what the
/// canvases drew before it, under what they draw after, such as popups), inside its rect and clear of the
/// <see cref="KeepClear"/> rects that are shown. With no live layer the markers draw over all canvases.
/// </summary>
public sealed class OffScreenIndicatorLayer : Graphic
{
    private readonly List<RectF> clear = new();

    /// <summary>Rects the markers keep off (buttons, counters); only those active in the hierarchy count.</summary>
    public List<UIRect> KeepClear { get; set; } = new();

    /// <inheritdoc/>
    protected override void Awake() => RaycastTarget = false;

    /// <inheritdoc/>
    protected override void OnEnable() => Engine.World.UI.OffScreenLayers.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Engine.World.UI.OffScreenLayers.Remove(this);

    /// <summary>The screen boxes of the shown <see cref="KeepClear"/> rects this frame.</summary>
    public IReadOnlyList<RectF> ClearOf()
    {
        clear.Clear();
        foreach (var rect in KeepClear)
            if (rect != null && rect.SceneObject.ActiveInHierarchy) clear.Add(rect.ScreenRect);
        return clear;
    }

    /// <summary>Where <paramref name="marker"/> draws this frame under this layer.</summary>
    public bool TryPlace(OffScreenIndicator marker, out System.Numerics.Vector2 tip, out System.Numerics.Vector2 direction, out bool inView) =>
        marker.TryPlace(Area, ClearOf(), out tip, out direction, out inView);

    private RectF Area => Rect != null ? Rect.ScreenRect : new RectF(0, 0, Screen.Width, Screen.Height);

    internal override void Populate(UIDrawWriter writer, UILayout layout, float alpha) =>
        OffScreenIndicator.CollectAll(writer, layout.Quad.Bounds, ClearOf(), alpha);
}
