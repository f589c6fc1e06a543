namespace Hearth.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left or right edge.</summary>
    Horizontal,
    /// <summary>From the bottom or top edge.</summary>
    Vertical,
    /// <summary>A sweep around the centre, starting at the top, right, bottom or left.</summary>
    Radial360,
}
