using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>Walks the live canvases in sort order and each one depth first in sibling order, writing their draw commands.</summary>
internal static class UIDrawing
{
    private static readonly UIDrawWriter writer = new();

    /// <summary>The <see cref="SceneCollector.CollectUi"/> hook.</summary>
    internal static void Collect(List<UIDraw> output, List<Camera> views)
    {
        writer.Begin(output, views);
        WorldLabel.CollectAll(writer); // part of the world: under every canvas
        foreach (var canvas in UIModule.SortedRootCanvases())
            Walk(canvas.SceneObject, canvas.RootLayout, 1f, isCanvas: true);
        if (Engine.World.UI.OffScreenLayers.Count == 0)
            OffScreenIndicator.CollectAll(writer, new RectF(0, 0, Screen.Width, Screen.Height), null, 1f);
    }

    private static void Walk(SceneObject so, UILayout parent, float alpha, bool isCanvas)
    {
        if (!so.ActiveSelf || so.IsDestroyed) return;
        var rect = so.GetComponent<UIRect>();
        var layout = isCanvas ? parent : parent.Child(rect, so.Transform);
        var group = so.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled) alpha *= group.Alpha;
        if (alpha <= 0f) return; // nothing below can show
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.IsActiveAndEnabled) g.Populate(writer, layout, alpha);
        var children = so.Transform.Children;
        if (children.Count == 0) return;
        bool clip = rect != null && rect.ClipChildren;
        if (clip) writer.PushClip(layout.Quad.Bounds);
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, layout, alpha, isCanvas: false);
        if (clip) writer.PopClip();
    }
}
