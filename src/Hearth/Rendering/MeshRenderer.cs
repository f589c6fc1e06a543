using Hearth.Core;

namespace Hearth.Rendering;

/// <summary>Draws a primitive mesh with the object's transform in a flat colour, or textured through a shared material, under the scene light.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The primitive drawn (unit size, scaled by the transform).</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    /// <summary>Colour of the surface (tints the texture when there is one).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A look shared with other meshes: its texture is drawn and its tint multiplies <see cref="Color"/>. Default none.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>Width of the outline highlight in pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    /// <summary>Colour of the outline, when one is drawn.</summary>
    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.2f);

    /// <summary>Unlit meshes ignore the light (screens, glowing things).</summary>
    public bool Unlit { get; set; }
}
