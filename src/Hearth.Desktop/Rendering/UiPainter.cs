using System.Numerics;
using Hearth.Desktop.Text;
using Hearth.Rendering;
using Raylib_cs;
using static Hearth.Desktop.RaylibConvert;

namespace Hearth.Desktop.Rendering;

/// <summary>Draws a frame's <see cref="UIDraw"/> commands in order, in screen pixels, with a stack of clips; a view
/// command hands its rectangle to the scene renderer. A plain fill of the whole screen (a popup's dimmer) is not
/// blended over what is under it: <see cref="FindCover"/> finds it first, and what is drawn before it takes its
/// fade in its own colours (or is left out when the fill is opaque). Fills nothing shows of are left out.</summary>
internal sealed unsafe class UiPainter : IDisposable
{
    private const int CornerSegments = 8;

    private readonly TextDrawer text = new();
    private readonly FillHoles holes = new();
    private int drawing; // the index of the command being drawn

    /// <summary>Whether what a later opaque fill covers wholly is left undrawn (on unless a comparison turns it off).</summary>
    public bool LeaveOutHidden { get; set; } = true;
    private readonly Stack<(int X, int Y, int W, int H)> clips = new();
    private Vector2[] fan = new Vector2[64];

    public TextDrawer Text => text;

    private RenderFrame? frame;
    private SceneRenderer? scene;
    private ScreenFade fade = ScreenFade.None;

    /// <summary>The last command of <paramref name="renderFrame"/> that fills the whole screen with a plain colour, outside any clip.</summary>
    public static ScreenCover FindCover(RenderFrame renderFrame, int screenWidth, int screenHeight)
    {
        var commands = renderFrame.Ui;
        int depth = 0;
        var cover = ScreenCover.None;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == UIDrawKind.ClipBegin) depth++;
            else if (c.Kind == UIDrawKind.ClipEnd) depth = Math.Max(0, depth - 1);
            else if (depth == 0 && c.Kind == UIDrawKind.Rect && c.Radius <= 0.5f && Covers(c.Rect, screenWidth, screenHeight))
            {
                var fill = ToRaylib(c.Color);
                if (fill.A > 0) cover = new ScreenCover(i, ScreenFade.Of(fill), fill.A == 255);
            }
        }
        return cover;
    }

    /// <summary>
    /// The largest screen area one plain opaque fill of <paramref name="renderFrame"/>'s UI covers outside any clip (a
    /// rounded fill's corners left out), when it is at least <see cref="HoldBackShare"/> of the screen; else
    /// <see cref="OpaqueArea.None"/>. The whole scene and the UI drawn before that fill show nowhere in it.
    /// </summary>
    public static OpaqueArea FindOpaqueArea(RenderFrame renderFrame, int screenWidth, int screenHeight)
    {
        var commands = renderFrame.Ui;
        int depth = 0;
        var best = OpaqueArea.None;
        float bestArea = HoldBackShare * screenWidth * screenHeight;
        var screen = new RectF(0, 0, screenWidth, screenHeight);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == UIDrawKind.ClipBegin) depth++;
            else if (c.Kind == UIDrawKind.ClipEnd) depth = Math.Max(0, depth - 1);
            else if (depth == 0 && c.Kind == UIDrawKind.Rect && ToRaylib(c.Color).A == 255)
            {
                var r = c.Rect;
                float inset = Math.Clamp(c.Radius, 0f, Math.Min(r.Width, r.Height) * 0.5f);
                r = Hearth.UI.UIDrawWriter.Intersect(new RectF(r.X + inset, r.Y + inset, r.Width - 2f * inset, r.Height - 2f * inset), screen);
                float area = r.Width * r.Height;
                if (r.Width > 0f && r.Height > 0f && area > bestArea) { best = new OpaqueArea(i, r); bestArea = area; }
            }
        }
        return best;
    }

    /// <summary>Least share of the screen an opaque fill must cover for what lies under it to be left out.</summary>
    public const float HoldBackShare = 0.125f;

    // A shape drawn before the opaque area's fill and wholly inside it never shows. Text is always drawn: its glyphs
    // may run past its rectangle. Clips keep their nesting.
    private static bool HiddenUnder(in UIDraw c, RectF area)
    {
        switch (c.Kind)
        {
            case UIDrawKind.Rect:
            case UIDrawKind.Ellipse:
            case UIDrawKind.View:
                return Inside(c.Rect, area, 0f);
            case UIDrawKind.RectOutline:
                return Inside(c.Rect, area, Math.Max(1f, c.Thickness));
            case UIDrawKind.Line:
                return Inside(Bounds(c.P0, c.P1), area, Math.Max(1f, c.Thickness));
            case UIDrawKind.Polygon:
                if (c.Points == null || c.Points.Length == 0) return true;
                Vector2 min = c.Points[0], max = c.Points[0];
                foreach (var p in c.Points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                return Inside(Bounds(min, max), area, 1f);
            default:
                return false;
        }
    }

    private static RectF Bounds(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));

    private static bool Inside(RectF r, RectF area, float grow) =>
        r.X - grow >= area.X && r.Y - grow >= area.Y && r.Right + grow <= area.Right && r.Bottom + grow <= area.Bottom;

    private static bool Covers(RectF r, int w, int h) => r.X <= 0f && r.Y <= 0f && r.Right >= w && r.Bottom >= h;

    public void Draw(RenderFrame renderFrame, SceneRenderer sceneRenderer, ScreenCover cover, OpaqueArea opaque)
    {
        frame = renderFrame;
        scene = sceneRenderer;
        var commands = renderFrame.Ui;
        // Shapes come in either winding, so nothing is culled in the UI.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        clips.Clear();
        // Ask for every glyph of the frame first, so a font atlas is rebuilt at most once per frame.
        foreach (var cmd in commands)
            if (cmd.Kind == UIDrawKind.Text && cmd.Text != null) text.Require(cmd.Text, cmd.Bold);
        text.Prepare();
        if (LeaveOutHidden) holes.Find(commands, renderFrame.ViewCount, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Under an opaque cover nothing shows; the cover itself is the colour the screen was cleared to.
        for (int i = cover.Opaque ? cover.Index + 1 : 0; i < commands.Count; i++)
        {
            if (i == cover.Index) continue;
            if (LeaveOutHidden && i < opaque.Index && HiddenUnder(commands[i], opaque.Rect)) continue;
            fade = cover.FadeAt(i);
            drawing = i;
            DrawOne(commands[i]);
        }
        fade = ScreenFade.None;
        if (clips.Count > 0) { Raylib.EndScissorMode(); clips.Clear(); }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        text.EndFrame();
    }

    private void DrawOne(in UIDraw c)
    {
        var color = fade.Apply(ToRaylib(c.Color));
        if (color.A == 0 && c.Kind is not (UIDrawKind.ClipBegin or UIDrawKind.ClipEnd or UIDrawKind.View)) return;
        switch (c.Kind)
        {
            case UIDrawKind.Rect: DrawRect(c.Rect, c.Radius, color, LeaveOutHidden ? holes.Of(drawing) : default); break;
            case UIDrawKind.RectOutline: DrawRectOutline(c.Rect, c.Radius, c.Thickness, color); break;
            case UIDrawKind.Ellipse: DrawEllipse(c.Rect, c.StartAngle, c.EndAngle, color); break;
            case UIDrawKind.Polygon: DrawPolygon(c.Points, color); break;
            case UIDrawKind.Line: Raylib.DrawLineEx(c.P0, c.P1, Math.Max(1f, c.Thickness), color); break;
            case UIDrawKind.Text: if (c.Text != null) text.Draw(c.Text, c.Rect, c.FontSize, c.Bold, c.Align, color, c.Fit); break;
            case UIDrawKind.ClipBegin: PushClip(c.Rect); break;
            case UIDrawKind.ClipEnd: PopClip(); break;
            case UIDrawKind.View: DrawView(c); break;
        }
    }

    private void DrawView(in UIDraw c)
    {
        if (frame == null || scene == null || (uint)c.ViewIndex >= (uint)frame.ViewCount) return;
        var rect = c.Rect;
        if (clips.Count > 0)
        {
            var p = clips.Peek();
            rect = Hearth.UI.UIDrawWriter.Intersect(rect, new RectF(p.X, p.Y, p.W, p.H));
        }
        scene.DrawView(frame.Views[c.ViewIndex], frame.Light, rect, fade);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        if (clips.Count > 0) { var p = clips.Peek(); Raylib.BeginScissorMode(p.X, p.Y, p.W, p.H); }
    }

    private static Rectangle Rl(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Raylib takes rounding as a fraction of half the shorter side, not as pixels. A 100 x 40
    /// rectangle with radius 10 gives 20 / 40 = 0.5, and a radius of 20 or more gives 1, a full
    /// half-circle end.
    /// </summary>
    private static float Roundness(RectF r, float radius)
    {
        float shortest = MathF.Min(r.Width, r.Height);
        return shortest <= 0f ? 0f : Math.Clamp(2f * radius / shortest, 0f, 1f);
    }

    private static void DrawRect(RectF r, float radius, Raylib_cs.Color color, ReadOnlySpan<RectF> holes = default)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        if (!holes.IsEmpty) RoundedFill.Draw(Rl(r), radius <= 0.5f ? 0f : Roundness(r, radius), CornerSegments, color, holes);
        else if (radius <= 0.5f) Raylib.DrawRectangleRec(Rl(r), color);
        else RoundedFill.Draw(Rl(r), Roundness(r, radius), CornerSegments, color);
    }

    private static void DrawRectOutline(RectF r, float radius, float thickness, Raylib_cs.Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        thickness = Math.Max(1f, thickness);
        if (radius <= 0.5f) Raylib.DrawRectangleLinesEx(Rl(r), thickness, color);
        else Raylib.DrawRectangleRoundedLinesEx(Rl(r), Roundness(r, radius), CornerSegments, thickness, color);
    }

    // Angles are degrees clockwise from 12 o'clock; start == end (both 0 by default) means the whole ellipse.
    private void DrawEllipse(RectF r, float startDeg, float endDeg, Raylib_cs.Color color)
    {
        float rx = r.Width / 2f, ry = r.Height / 2f;
        if (rx <= 0f || ry <= 0f) return;
        float sweep = endDeg - startDeg;
        if (sweep == 0f) { startDeg = 0f; sweep = 360f; }
        sweep = Math.Clamp(sweep, -360f, 360f);
        // Segments grow with the square root of the larger radius and shrink with the sweep. At
        // radius 50 a full ellipse gets 56 and a quarter 14; the clamp keeps the count within 3 to
        // 128.
        int steps = Math.Clamp((int)(MathF.Abs(sweep) / 360f * MathF.Max(24f, MathF.Sqrt(MathF.Max(rx, ry)) * 8f)), 3, 128);
        // Room for the centre plus steps + 1 rim points, since both ends of the arc are included.
        EnsureFan(steps + 2);
        var centre = r.Center;
        fan[0] = centre;
        for (int i = 0; i <= steps; i++)
        {
            float a = (startDeg + sweep * i / steps) * MathF.PI / 180f;
            // Sine drives x and minus cosine drives y, because screen y runs down: 0 degrees is
            // the top, 90 the right-hand side.
            fan[i + 1] = new Vector2(centre.X + rx * MathF.Sin(a), centre.Y - ry * MathF.Cos(a));
        }
        fixed (Vector2* p = fan) Raylib.DrawTriangleFan(p, steps + 2, color);
    }

    /// <summary>
    /// The fan spreads from the first point, so the outline must be convex, or at least wholly
    /// visible from that point.
    /// </summary>
    private static void DrawPolygon(Vector2[]? points, Raylib_cs.Color color)
    {
        if (points == null || points.Length < 3) return;
        fixed (Vector2* p = points) Raylib.DrawTriangleFan(p, points.Length, color);
    }

    private void EnsureFan(int n)
    {
        // The old points are not copied, so this must run before the fan is filled.
        if (fan.Length < n) fan = new Vector2[Math.Max(n, fan.Length * 2)];
    }

    private void PushClip(RectF r)
    {
        // Rounds outwards so partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to 21, a
        // width of 11.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.Right), y1 = (int)MathF.Ceiling(r.Bottom);
        // Cuts the new clip to its parent, so a nested clip can only shrink the area: 80 to 150
        // inside 0 to 100 leaves 80 to 100.
        if (clips.Count > 0)
        {
            var p = clips.Peek();
            x0 = Math.Max(x0, p.X); y0 = Math.Max(y0, p.Y);
            x1 = Math.Min(x1, p.X + p.W); y1 = Math.Min(y1, p.Y + p.H);
        }
        // Rectangles that do not overlap would give a negative size, so they become an empty clip.
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        clips.Push(clip);
        Raylib.BeginScissorMode(clip.x0, clip.y0, clip.Item3, clip.Item4);
    }

    private void PopClip()
    {
        // A ClipEnd without a matching ClipBegin is ignored.
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count == 0) { Raylib.EndScissorMode(); return; }
        // The entry below was already cut to its own parents when pushed, so it can be restored as
        // it is.
        var p = clips.Peek();
        Raylib.BeginScissorMode(p.X, p.Y, p.W, p.H);
    }

    public void Dispose() => text.Dispose();
}
