using Hearth.Cameras;
using Hearth.Core;

namespace Hearth.UI;

/// <summary>
/// Shows what <see cref="Source"/> sees inside this element's rect, in the UI's drawing order (so a panel's
/// preview of a model sits on the panel and under what is drawn after it). The view keeps the rect's aspect;
/// the source usually has <see cref="Camera.DrawsToScreen"/> off and a culling mask of its own layer.
/// </summary>
public sealed class CameraImage : Graphic
{
    /// <summary>The camera whose view is shown; nothing is drawn while it is missing, destroyed or disabled.</summary>
    public Camera? Source { get; set; }

    /// <summary>A view that lets the pointer through to what lies under it.</summary>
    public CameraImage() => RaycastTarget = false;

    internal override void Populate(UIDrawWriter writer, UILayout layout, float alpha)
    {
        var source = Source.Alive();
        if (source == null || !source.IsActiveAndEnabled || alpha <= 0f) return;
        writer.View(layout.Quad.Bounds, source);
    }
}
