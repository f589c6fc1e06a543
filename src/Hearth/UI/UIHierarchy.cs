using Hearth.Core;

namespace Hearth.UI;

/// <summary>Questions asked up an element's parents: its canvas, its layout, and its canvas groups.</summary>
internal static class UIHierarchy
{
    /// <summary>The outermost live canvas above or on the object, or null.</summary>
    internal static Canvas? RootCanvas(SceneObject so)
    {
        Canvas? found = null;
        for (var t = so.Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.Enabled) found = c;
        }
        return found;
    }

    /// <summary>Layout of a transform: resolved from its root canvas down. Without a canvas, the screen at scale 1.</summary>
    internal static UILayout LayoutOf(Transform? t)
    {
        if (t == null) return UILayout.Root(1f, Screen.Width, Screen.Height);
        var canvas = RootCanvas(t.SceneObject);
        var root = canvas != null ? canvas.RootLayout : UILayout.Root(1f, Screen.Width, Screen.Height);
        return LayoutDown(t, canvas != null ? canvas.Transform : null, root);
    }

    // Resolves from the top of the chain down to t, without a list: it runs for every rect drawn.
    private static UILayout LayoutDown(Transform? x, Transform? stop, UILayout root)
    {
        if (x == null || x == stop) return root;
        return LayoutDown(x.Parent, stop, root).Child(x.SceneObject.GetComponent<UIRect>(), x);
    }

    /// <summary>Product of the alphas of the enabled canvas groups on the object and above it.</summary>
    internal static float GroupAlpha(SceneObject so)
    {
        float a = 1f;
        for (var t = so.Transform; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled) a *= g.Alpha;
        }
        return a;
    }

    /// <summary>False when an enabled canvas group on the object or above it turns interaction off.</summary>
    internal static bool GroupsAllowInteraction(SceneObject so)
    {
        for (var t = so.Transform; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }
}
