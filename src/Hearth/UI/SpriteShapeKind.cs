namespace Hearth.UI;

/// <summary>The primitives a <see cref="Sprite"/> is made of.</summary>
public enum SpriteShapeKind
{
    /// <summary>Filled rectangle with rounded corners.</summary>
    RoundedRect,
    /// <summary>Outline of a rounded rectangle.</summary>
    RectOutline,
    /// <summary>Filled ellipse, or a pie between two angles.</summary>
    Ellipse,
    /// <summary>Ellipse outline (a ring), or an arc of it between two angles.</summary>
    Ring,
    /// <summary>Filled convex polygon.</summary>
    Polygon,
    /// <summary>Thick line.</summary>
    Line,
}
