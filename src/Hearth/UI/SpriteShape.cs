using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// One primitive of a sprite, in the sprite's unit box: coordinates 0..1 with (0,0) the top-left corner and
/// Y down. Radius and thickness are fractions of the drawn image's smaller side (of the sprite's slice size
/// when sliced). Angles are degrees clockwise from 12 o'clock. The colour is multiplied by the image colour.
/// </summary>
public readonly record struct SpriteShape(
    SpriteShapeKind Kind, RectF Box, Color Color,
    float Radius = 0f, float Thickness = 0f, float StartAngle = 0f, float EndAngle = 360f,
    Vector2[]? Points = null, Vector2 P0 = default, Vector2 P1 = default)
{
    /// <summary>A filled rectangle in unit sprite space (0..1), corners rounded by <paramref name="radius"/>.</summary>
    public static SpriteShape Rect(float x, float y, float w, float h, Color color, float radius = 0f) =>
        new(SpriteShapeKind.RoundedRect, new RectF(x, y, w, h), color, Radius: radius);

    /// <summary>A rectangle's outline in unit sprite space.</summary>
    public static SpriteShape Outline(float x, float y, float w, float h, float thickness, Color color, float radius = 0f) =>
        new(SpriteShapeKind.RectOutline, new RectF(x, y, w, h), color, Radius: radius, Thickness: thickness);

    /// <summary>A filled ellipse in the box, or the pie between the angles (degrees, clockwise from 12 o'clock).</summary>
    public static SpriteShape Ellipse(float x, float y, float w, float h, Color color, float startAngle = 0f, float endAngle = 360f) =>
        new(SpriteShapeKind.Ellipse, new RectF(x, y, w, h), color, StartAngle: startAngle, EndAngle: endAngle);

    /// <summary>A ring in the box, or the arc between the angles.</summary>
    public static SpriteShape Ring(float x, float y, float w, float h, float thickness, Color color, float startAngle = 0f, float endAngle = 360f) =>
        new(SpriteShapeKind.Ring, new RectF(x, y, w, h), color, Thickness: thickness, StartAngle: startAngle, EndAngle: endAngle);

    /// <summary>A convex polygon; give the points clockwise as seen on screen.</summary>
    public static SpriteShape Polygon(Color color, params Vector2[] points) =>
        new(SpriteShapeKind.Polygon, new RectF(0, 0, 1, 1), color, Points: points);

    /// <summary>A straight line of the given thickness.</summary>
    public static SpriteShape Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        new(SpriteShapeKind.Line, new RectF(0, 0, 1, 1), color, Thickness: thickness, P0: from, P1: to);
}
