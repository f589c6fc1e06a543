using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>Builds small canvases for the UI tests. The canvas' reference equals the host's 1280 x 720 screen,
/// so canvas units are pixels and a rect placed at (x, y, w, h) lands there on screen.</summary>
internal static class UIKit
{
    public static Canvas Canvas(int sortOrder = 0, string name = "Canvas")
    {
        var c = new SceneObject(name).AddComponent<Canvas>();
        c.ReferenceResolution = new Vector2(1280, 720);
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An object with a rect at a screen-pixel place (top-left x, y) inside <paramref name="parent"/>.</summary>
    public static UIRect Rect(Component parent, string name, float x, float y, float w, float h)
    {
        var so = new SceneObject(name, parent.Transform);
        var r = so.AddComponent<UIRect>();
        r.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        r.Pivot = new Vector2(0, 1);
        r.SizeDelta = new Vector2(w, h);
        r.AnchoredPosition = new Vector2(x, -y);
        return r;
    }

    public static Image Image(Component parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var img = Rect(parent, name, x, y, w, h).SceneObject.AddComponent<Image>();
        img.Color = color ?? Color.White;
        return img;
    }

    public static Button Button(Component parent, string name, float x, float y, float w, float h, List<string>? clicks = null)
    {
        var img = Image(parent, name, x, y, w, h);
        var b = img.SceneObject.AddComponent<Button>();
        if (clicks != null) b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>The UI commands of a frame drawn now.</summary>
    public static List<UIDraw> Draws()
    {
        var frame = new RenderFrame();
        SceneCollector.Collect(frame);
        return frame.Ui.ToList();
    }

    public static Vector2 Centre(UIRect r) => r.ScreenRect.Center;

    public static void AssertRect(RectF expected, RectF actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
                    && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }
}
