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

    private static bool Covers(RectF r, int w, int h) => r.X <= 0f && r.Y <= 0f && r.Right >= w && r.Bottom >= h;

    public void Draw(RenderFrame renderFrame, SceneRenderer sceneRenderer, ScreenCover cover)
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
        // Under an opaque cover nothing shows; the cover itself is the colour the screen was cleared to.
        for (int i = cover.Opaque ? cover.Index + 1 : 0; i < commands.Count; i++)
        {
            if (i == cover.Index) continue;
            fade = cover.FadeAt(i);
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
            case UIDrawKind.Rect: DrawRect(c.Rect, c.Radius, color); break;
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

    private static float Roundness(RectF r, float radius)
    {
        float shortest = MathF.Min(r.Width, r.Height);
        return shortest <= 0f ? 0f : Math.Clamp(2f * radius / shortest, 0f, 1f);
    }

    private static void DrawRect(RectF r, float radius, Raylib_cs.Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        if (radius <= 0.5f) Raylib.DrawRectangleRec(Rl(r), color);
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
        int steps = Math.Clamp((int)(MathF.Abs(sweep) / 360f * MathF.Max(24f, MathF.Sqrt(MathF.Max(rx, ry)) * 8f)), 3, 128);
        EnsureFan(steps + 2);
        var centre = r.Center;
        fan[0] = centre;
        for (int i = 0; i <= steps; i++)
        {
            float a = (startDeg + sweep * i / steps) * MathF.PI / 180f;
            fan[i + 1] = new Vector2(centre.X + rx * MathF.Sin(a), centre.Y - ry * MathF.Cos(a));
        }
        fixed (Vector2* p = fan) Raylib.DrawTriangleFan(p, steps + 2, color);
    }

    private static void DrawPolygon(Vector2[]? points, Raylib_cs.Color color)
    {
        if (points == null || points.Length < 3) return;
        fixed (Vector2* p = points) Raylib.DrawTriangleFan(p, points.Length, color);
    }

    private void EnsureFan(int n)
    {
        if (fan.Length < n) fan = new Vector2[Math.Max(n, fan.Length * 2)];
    }

    private void PushClip(RectF r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.Right), y1 = (int)MathF.Ceiling(r.Bottom);
        if (clips.Count > 0)
        {
            var p = clips.Peek();
            x0 = Math.Max(x0, p.X); y0 = Math.Max(y0, p.Y);
            x1 = Math.Min(x1, p.X + p.W); y1 = Math.Min(y1, p.Y + p.H);
        }
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        clips.Push(clip);
        Raylib.BeginScissorMode(clip.x0, clip.y0, clip.Item3, clip.Item4);
    }

    private void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count == 0) { Raylib.EndScissorMode(); return; }
        var p = clips.Peek();
        Raylib.BeginScissorMode(p.X, p.Y, p.W, p.H);
    }

    public void Dispose() => text.Dispose();
}
