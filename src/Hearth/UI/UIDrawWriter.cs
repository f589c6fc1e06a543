using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>Appends draw commands for the canvas and keeps the clip stack, so nested clips intersect.</summary>
internal sealed class UIDrawWriter
{
    private readonly Stack<RectF> clips = new();

    public List<UIDraw> Output { get; private set; } = new();

    // Point arrays are handed out in the same order every frame, so a steady UI reuses last frame's arrays.
    private readonly List<Vector2[]> pointSlots = new();
    private int nextSlot;

    private List<Camera> views = new();

    public void Begin(List<UIDraw> output, List<Camera> viewCameras) { Output = output; views = viewCameras; clips.Clear(); nextSlot = 0; }

    /// <summary>The view of <paramref name="camera"/> inside <paramref name="r"/>; the camera is drawn once per command.</summary>
    public void View(RectF r, Camera camera)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        Output.Add(new UIDraw { Kind = UIDrawKind.View, Rect = r, ViewIndex = views.Count });
        views.Add(camera);
    }

    /// <summary>An array of <paramref name="count"/> points for a polygon of this frame. It is reused by the next
    /// frame's drawing, so what the backend receives must be drawn before the next collection.</summary>
    public Vector2[] RentPoints(int count)
    {
        if (nextSlot < pointSlots.Count && pointSlots[nextSlot].Length == count) return pointSlots[nextSlot++];
        var array = new Vector2[count];
        if (nextSlot < pointSlots.Count) pointSlots[nextSlot] = array; else pointSlots.Add(array);
        nextSlot++;
        return array;
    }

    public void Rect(RectF r, Color c, float radius)
    {
        if (c.A <= 0f) return;
        Output.Add(new UIDraw { Kind = UIDrawKind.Rect, Rect = r, Color = c, Radius = radius });
    }

    public void RectOutline(RectF r, Color c, float radius, float thickness)
    {
        if (c.A <= 0f) return;
        Output.Add(new UIDraw { Kind = UIDrawKind.RectOutline, Rect = r, Color = c, Radius = radius, Thickness = thickness });
    }

    public void Ellipse(RectF r, Color c, float start, float end)
    {
        if (c.A <= 0f || end <= start) return;
        Output.Add(new UIDraw { Kind = UIDrawKind.Ellipse, Rect = r, Color = c, StartAngle = start, EndAngle = end });
    }

    public void Polygon(Vector2[] points, Color c)
    {
        if (c.A <= 0f || points.Length < 3) return;
        Output.Add(new UIDraw { Kind = UIDrawKind.Polygon, Points = points, Color = c, Rect = BoundsOf(points) });
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        if (c.A <= 0f) return;
        Output.Add(new UIDraw { Kind = UIDrawKind.Line, P0 = a, P1 = b, Thickness = thickness, Color = c });
    }

    public void Text(RectF r, string text, float fontSize, Color c, TextAlign align, bool bold, bool fit = false)
    {
        if (c.A <= 0f || string.IsNullOrEmpty(text)) return;
        Output.Add(new UIDraw { Kind = UIDrawKind.Text, Rect = r, Text = text, FontSize = fontSize, Color = c, Align = align, Bold = bold, Fit = fit });
    }

    /// <summary>Starts clipping to <paramref name="r"/> within any clip already open.</summary>
    public void PushClip(RectF r)
    {
        if (clips.Count > 0) r = Intersect(r, clips.Peek());
        clips.Push(r);
        Output.Add(new UIDraw { Kind = UIDrawKind.ClipBegin, Rect = r });
    }

    public void PopClip()
    {
        clips.Pop();
        Output.Add(new UIDraw { Kind = UIDrawKind.ClipEnd });
    }

    internal static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static RectF BoundsOf(Vector2[] pts)
    {
        Vector2 min = pts[0], max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
