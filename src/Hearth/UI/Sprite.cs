namespace Hearth.UI;

/// <summary>
/// A picture made of shape primitives in a unit box, drawn by an <see cref="Image"/> stretched to its rect.
/// Register sprites in the <see cref="SpriteLibrary"/> to look them up by name.
/// </summary>
public sealed class Sprite
{
    /// <summary>Makes a sprite from its shapes, drawn in order.</summary>
    public Sprite(string name, IEnumerable<SpriteShape> shapes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(shapes);
        Name = name;
        Shapes = shapes.ToArray();
    }

    /// <summary>A sprite of the given shapes, drawn in order.</summary>
    public Sprite(string name, params SpriteShape[] shapes) : this(name, (IEnumerable<SpriteShape>)shapes) { }

    /// <summary>The name it is registered under.</summary>
    public string Name { get; }

    /// <summary>The primitives, back to front.</summary>
    public IReadOnlyList<SpriteShape> Shapes { get; }

    /// <summary>Width over height of the drawing, kept by images that preserve aspect; default 1.</summary>
    public float AspectRatio { get; init; } = 1f;

    /// <summary>Fraction 0..0.5 of the unit box at each edge that keeps its size when the image is sliced; default 0.25.</summary>
    public float Border { get; init; } = 0.25f;

    /// <summary>Canvas units the whole unit box stands for when the image is sliced (so a corner radius stays
    /// the same size however far the rect stretches); default 64.</summary>
    public float SliceSize { get; init; } = 64f;
}
