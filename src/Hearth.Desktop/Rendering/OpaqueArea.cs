using Hearth.Rendering;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// A screen area (pixels) the UI command at <see cref="Index"/> fills with an opaque colour (-1 when none): the scene
/// and the UI drawn before that command show nowhere in it, so they need not be drawn there.
/// </summary>
internal readonly record struct OpaqueArea(int Index, RectF Rect)
{
    /// <summary>No opaque area worth holding back for.</summary>
    public static readonly OpaqueArea None = new(-1, default);
}
