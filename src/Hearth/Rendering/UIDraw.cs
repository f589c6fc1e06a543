using System.Numerics;
using Hearth.Core;

namespace Hearth.Rendering;

public enum UIDrawKind
{
    /// <summary>Filled rectangle <see cref="UIDraw.Rect"/>, corners rounded by <see cref="UIDraw.Radius"/> pixels.</summary>
    Rect,
    /// <summary>Outline of <see cref="UIDraw.Rect"/>, <see cref="UIDraw.Thickness"/> pixels wide, rounded by <see cref="UIDraw.Radius"/>.</summary>
    RectOutline,
    /// <summary>Filled ellipse inscribed in <see cref="UIDraw.Rect"/>, or the pie from <see cref="UIDraw.StartAngle"/> to <see cref="UIDraw.EndAngle"/> (degrees, clockwise from 12 o'clock).</summary>
    Ellipse,
    /// <summary>Filled convex polygon of <see cref="UIDraw.Points"/> (screen pixels, clockwise on screen).</summary>
    Polygon,
    /// <summary>Line from <see cref="UIDraw.P0"/> to <see cref="UIDraw.P1"/>, <see cref="UIDraw.Thickness"/> pixels wide.</summary>
    Line,
    /// <summary><see cref="UIDraw.Text"/> laid out in <see cref="UIDraw.Rect"/> with <see cref="UIDraw.Align"/>.</summary>
    Text,
    /// <summary>Starts clipping following draws to <see cref="UIDraw.Rect"/>.</summary>
    ClipBegin,
    /// <summary>Ends the innermost clip.</summary>
    ClipEnd,
    /// <summary>The 3D view <see cref="RenderFrame.Views"/>[<see cref="UIDraw.ViewIndex"/>] drawn inside <see cref="UIDraw.Rect"/>, over what the UI drew before.</summary>
    View,
}

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// One UI drawing command in screen pixels (origin top-left). The canvas turns its elements (images, sprites
/// made of shapes, texts, fills) into these, so the backend only draws shapes and text.
/// </summary>
public struct UIDraw
{
    public UIDrawKind Kind;
    public RectF Rect;
    public Color Color;
    public float Radius;
    public float Thickness;
    public float StartAngle;
    public float EndAngle;
    public Vector2 P0, P1;
    public Vector2[]? Points;
    public string? Text;
    public float FontSize;
    public bool Bold;
    public TextAlign Align;
    public int ViewIndex;
}

/// <summary>An axis-aligned rectangle in pixels; Y grows downwards on screen.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
}
