/*
 * Draws one sprite shape at a time: DrawShape tints its colour, drops it if the radial wedge is
 * empty, and hands it to the branch for its kind. Points and boxes go from the unit box to screen
 * pixels through the mapper before any command is written. Rects and polygons are cut by the wedge
 * geometrically, ellipses and rings have their angle range narrowed, and lines and outlines are
 * shown whole or not at all. Nothing is kept between calls; point arrays are rented from the
 * writer.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>Turns sprite shapes, placed by a <see cref="ShapeMapper"/>, into draw commands; optionally cut by a radial fill.</summary>
internal static class SpriteDrawing
{
    /// <summary>
    /// One segment spans 7.5 degrees, so a quarter ring takes 12 quads.
    /// </summary>
    private const int ArcSegmentsPerTurn = 48;

    /// <summary>A plain rectangle shape, what an image without a sprite draws.</summary>
    internal static readonly SpriteShape PlainRect = SpriteShape.Rect(0, 0, 1, 1, Color.White);

    internal static void DrawShape(UIDrawWriter w, in SpriteShape s, in ShapeMapper m, Color tint, RadialWedge? wedge)
    {
        var color = s.Color * tint;
        // A null wedge means no radial fill and does not match here, so the shape is drawn uncut.
        if (wedge is { IsEmpty: true }) return;
        switch (s.Kind)
        {
            case SpriteShapeKind.RoundedRect: DrawRect(w, s, m, color, wedge); break;
            case SpriteShapeKind.RectOutline: DrawOutline(w, s, m, color, wedge); break;
            case SpriteShapeKind.Ellipse: DrawEllipse(w, s, m, color, wedge); break;
            case SpriteShapeKind.Ring: DrawRing(w, s, m, color, wedge); break;
            case SpriteShapeKind.Polygon:
                if (s.Points == null) return;
                var pts = w.RentPoints(s.Points.Length);
                // The bound is the rented array's length, so RentPoints must return exactly the
                // length asked for; a longer array would index past the shape's points.
                for (int i = 0; i < pts.Length; i++) pts[i] = m.Map(s.Points[i]);
                DrawPolygon(w, pts, color, wedge);
                break;
            case SpriteShapeKind.Line:
                Vector2 a = m.Map(s.P0), b = m.Map(s.P1);
                // A line is judged by its midpoint alone, so it appears in one step as the fill
                // sweeps past.
                if (wedge is { } wl && !wl.Contains((a + b) / 2f)) return;
                w.Line(a, b, m.Length(s.Thickness), color);
                break;
        }
    }

    private static void DrawRect(UIDrawWriter w, in SpriteShape s, in ShapeMapper m, Color color, RadialWedge? wedge)
    {
        var q = m.MapBox(s.Box);
        // Capped at half the shorter side so opposite corners cannot overlap: radius 16 on a 40 by
        // 20 pixel quad becomes 10.
        float radius = MathF.Min(m.Length(s.Radius), MathF.Min(q.Width, q.Height) / 2f);
        if (wedge == null && q.IsAxisAligned) { w.Rect(q.Bounds, color, radius); return; }
        DrawPolygon(w, RoundedCorners(w, q, radius), color, wedge);
    }

    private static void DrawOutline(UIDrawWriter w, in SpriteShape s, in ShapeMapper m, Color color, RadialWedge? wedge)
    {
        if (wedge is { IsFull: false }) return; // an outline has no sensible part-fill; it shows when full
        var q = m.MapBox(s.Box);
        float radius = MathF.Min(m.Length(s.Radius), MathF.Min(q.Width, q.Height) / 2f);
        float thick = m.Length(s.Thickness);
        if (q.IsAxisAligned) { w.RectOutline(q.Bounds, color, radius, thick); return; }
        Vector2 a = q.Map(0, 0), b = q.Map(1, 0), c = q.Map(1, 1), d = q.Map(0, 1);
        w.Line(a, b, thick, color); w.Line(b, c, thick, color); w.Line(c, d, thick, color); w.Line(d, a, thick, color);
    }

    private static void DrawEllipse(UIDrawWriter w, in SpriteShape s, in ShapeMapper m, Color color, RadialWedge? wedge)
    {
        var q = m.MapBox(s.Box);
        float turn = 0f;
        var rect = UprightRect(q, ref turn);
        // The rect has lost the quad's rotation, so the angles carry it: 0..90 on a quad turned 30
        // degrees becomes 30..120.
        float start = s.StartAngle + turn, end = s.EndAngle + turn;
        if (wedge is { } wd) (start, end) = wd.Clamp(start, end);
        w.Ellipse(rect, color, start, end);
    }

    private static void DrawRing(UIDrawWriter w, in SpriteShape s, in ShapeMapper m, Color color, RadialWedge? wedge)
    {
        var q = m.MapBox(s.Box);
        float turn = 0f;
        var rect = UprightRect(q, ref turn);
        // The cap keeps the inner radii below from going negative.
        float thick = MathF.Min(m.Length(s.Thickness), MathF.Min(rect.Width, rect.Height) / 2f);
        float start = s.StartAngle + turn, end = s.EndAngle + turn;
        if (wedge is { } wd) (start, end) = wd.Clamp(start, end);
        // On a square box, an outline with a corner radius of half the side is a circle, so a full
        // turn needs one command.
        if (end - start >= 360f - 1e-3f) { w.RectOutline(rect, color, MathF.Min(rect.Width, rect.Height) / 2f, thick); return; }
        // Clamp returns (0, 0) when the arc and the wedge do not meet, which ends here.
        if (end <= start) return;
        // A part ring: quads along the arc, each convex.
        var c = rect.Center;
        float rx = rect.Width / 2f, ry = rect.Height / 2f;
        // Rounded up, so a 10 degree arc (1.33 segments) gets 2 quads of 5 degrees.
        int n = Math.Max(1, (int)MathF.Ceiling((end - start) / 360f * ArcSegmentsPerTurn));
        for (int i = 0; i < n; i++)
        {
            Vector2 d0 = RadialWedge.Direction(start + (end - start) * i / n), d1 = RadialWedge.Direction(start + (end - start) * (i + 1) / n);
            var quad = w.RentPoints(4);
            // Out along the outer edge, then back along the inner one; another order would make
            // the quad cross itself.
            quad[0] = c + d0 * new Vector2(rx, ry); quad[1] = c + d1 * new Vector2(rx, ry);
            quad[2] = c + d1 * new Vector2(rx - thick, ry - thick); quad[3] = c + d0 * new Vector2(rx - thick, ry - thick);
            w.Polygon(quad, color);
        }
    }

    private static void DrawPolygon(UIDrawWriter w, Vector2[] pts, Color color, RadialWedge? wedge)
    {
        if (wedge == null) { w.Polygon(pts, color); return; }
        wedge.Value.DrawCut(w, pts, color);
    }

    /// <summary>The rect an ellipse is drawn in, unrotated about its centre, and its rotation in degrees.</summary>
    private static RectF UprightRect(ScreenQuad q, ref float turn)
    {
        // A quad turned by 180 degrees is not axis aligned, as its axes point left and up, so it
        // goes on to get its turn.
        if (q.IsAxisAligned) return q.Bounds;
        turn = q.AngleDegrees;
        var c = q.Map(0.5f, 0.5f);
        return new RectF(c.X - q.Width / 2f, c.Y - q.Height / 2f, q.Width, q.Height);
    }

    /// <summary>Corner points of a rounded rect on a possibly rotated quad, clockwise on screen, in points rented from <paramref name="w"/>.</summary>
    private static Vector2[] RoundedCorners(UIDrawWriter w, ScreenQuad q, float radius)
    {
        if (radius < 0.5f)
        {
            var box = w.RentPoints(4);
            box[0] = q.Map(0, 0); box[1] = q.Map(1, 0); box[2] = q.Map(1, 1); box[3] = q.Map(0, 1);
            return box;
        }
        const int steps = 4;
        // The radius as a fraction of each side keeps corners round in pixels: 10 on a 100 by 50
        // quad gives 0.1 and 0.2.
        float ru = radius / MathF.Max(q.Width, 1e-4f), rv = radius / MathF.Max(q.Height, 1e-4f);
        // Top right, bottom right, bottom left, top left: the order must match the quarter turns
        // below, which start at 12 o'clock and run clockwise.
        Span<Vector2> centers = [new Vector2(1 - ru, rv), new Vector2(1 - ru, 1 - rv), new Vector2(ru, 1 - rv), new Vector2(ru, rv)];
        var pts = w.RentPoints(4 * (steps + 1));
        for (int c = 0; c < 4; c++)
            for (int i = 0; i <= steps; i++)
            {
                var d = RadialWedge.Direction(90f * c + 90f * i / steps);
                pts[c * (steps + 1) + i] = q.Map(centers[c].X + d.X * ru, centers[c].Y + d.Y * rv);
            }
        return pts;
    }
}
