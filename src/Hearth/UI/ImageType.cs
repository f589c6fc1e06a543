namespace Hearth.UI;

/// <summary>How an image covers its rect.</summary>
public enum ImageType
{
    /// <summary>The sprite stretches to the rect.</summary>
    Simple,
    /// <summary>The sprite's borders (and so its corner radius) keep their size; only the middle stretches.</summary>
    Sliced,
    /// <summary>Only a part of the sprite shows, set by the fill amount, method and origin.</summary>
    Filled,
}
