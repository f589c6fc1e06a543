namespace Hearth.UI;

/// <summary>Where a fill starts: an edge for horizontal (Left, Right) and vertical (Bottom, Top) fills,
/// the start direction of a radial sweep (any of the four). <see cref="Default"/> is left, bottom and top respectively.</summary>
public enum FillOrigin { Default, Left, Right, Bottom, Top }
