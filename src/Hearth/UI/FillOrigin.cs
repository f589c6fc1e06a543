namespace Hearth.UI;

/// <summary>Where a fill starts: an edge for horizontal (Left, Right) and vertical (Bottom, Top) fills,
/// the start direction of a radial sweep (any of the four). <see cref="Default"/> is left, bottom and top respectively.</summary>
public enum FillOrigin
{
    /// <summary>Left for horizontal fills, bottom for vertical ones, top for radial ones.</summary>
    Default,
    /// <summary>The left edge (or from the left).</summary>
    Left,
    /// <summary>The right edge (or from the right).</summary>
    Right,
    /// <summary>The bottom edge (or from the bottom).</summary>
    Bottom,
    /// <summary>The top edge (or from the top).</summary>
    Top,
}
