using Hearth.Core;

namespace Hearth.Rendering;

/// <summary>The scene's sun: shines along the object's forward axis. The first live one is used.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Colour of the light.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Strength of the direct light, 0..2 (default 1).</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Light every surface gets regardless of direction (default a soft warm grey).</summary>
    public Color Ambient { get; set; } = new(0.42f, 0.40f, 0.38f);
}
