using Hearth.Core;

namespace Hearth.Rendering;

/// <summary>
/// A look shared by several <see cref="MeshRenderer"/>s (<see cref="MeshRenderer.SharedMaterial"/>): a tint and a
/// picture. Changing it changes every mesh that uses it, as a cat's coat changes all its parts at once.
/// </summary>
public sealed class Material
{
    /// <summary>A material with a name and nothing else set.</summary>
    public Material(string name) => Name = name;

    /// <summary>The material's name, for logs.</summary>
    public string Name { get; }

    /// <summary>Multiplied into the texture and the renderer's own colour; default white.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture wrapped over the mesh by its texture coordinates; null draws flat colour. Default null.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
