using System.Numerics;
using Hearth.Core;

namespace Hearth.Rendering;

/// <summary>What a <see cref="UIDraw"/> command draws; each kind reads only the fields named.</summary>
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
public enum TextAlign
{
    /// <summary>Top left corner.</summary>
    TopLeft,
    /// <summary>Top edge, centred.</summary>
    Top,
    /// <summary>Top right corner.</summary>
    TopRight,
    /// <summary>Left edge, centred.</summary>
    Left,
    /// <summary>Centred both ways.</summary>
    Center,
    /// <summary>Right edge, centred.</summary>
    Right,
    /// <summary>Bottom left corner.</summary>
    BottomLeft,
    /// <summary>Bottom edge, centred.</summary>
    Bottom,
    /// <summary>Bottom right corner.</summary>
    BottomRight,
}

/// <summary>
/// One UI drawing command in screen pixels (origin top-left). The canvas turns its elements (images, sprites
/// made of shapes, texts, fills) into these, so the backend only draws shapes and text.
/// </summary>
public struct UIDraw
{
    /// <summary>What to draw.</summary>
    public UIDrawKind Kind;
    /// <summary>The rectangle drawn, filled, clipped to or laid out in.</summary>
    public RectF Rect;
    /// <summary>Colour, alpha included.</summary>
    public Color Color;
    /// <summary>Corner radius in pixels.</summary>
    public float Radius;
    /// <summary>Outline or line width in pixels.</summary>
    public float Thickness;
    /// <summary>Start of a pie in degrees, clockwise from 12 o'clock.</summary>
    public float StartAngle;
    /// <summary>End of a pie in degrees, clockwise from 12 o'clock.</summary>
    public float EndAngle;
    /// <summary>Start of a line.</summary>
    public Vector2 P0;
    /// <summary>End of a line.</summary>
    public Vector2 P1;
    /// <summary>Polygon corners in screen pixels, clockwise on screen.</summary>
    public Vector2[]? Points;
    /// <summary>The text to draw.</summary>
    public string? Text;
    /// <summary>Text height in pixels.</summary>
    public float FontSize;
    /// <summary>Bold text.</summary>
    public bool Bold;
    /// <summary>Where the text sits in <see cref="Rect"/>.</summary>
    public TextAlign Align;
    /// <summary>The text is drawn smaller where its widest line is wider than <see cref="Rect"/>.</summary>
    public bool Fit;
    /// <summary>Which of the frame's views a <see cref="UIDrawKind.View"/> draws.</summary>
    public int ViewIndex;
}

/// <summary>An axis-aligned rectangle in pixels; Y grows downwards on screen.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>Right edge.</summary>
    public float Right => X + Width;
    /// <summary>Bottom edge.</summary>
    public float Bottom => Y + Height;
    /// <summary>Centre point.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    /// <summary>True when the point lies inside or on an edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
}
