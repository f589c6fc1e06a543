using System.Numerics;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// A plain colour laid over the whole screen at <see cref="Amount"/> (0 to 1), applied to each colour drawn under
/// it instead of blending one more full screen of pixels: blending it afterwards gives every pixel the same mix.
/// Colour and amount are kept at the 8 bits the blend would have used.
/// </summary>
internal readonly record struct ScreenFade(Vector3 Color, float Amount)
{
    /// <summary>No fade: colours are drawn as they are.</summary>
    public static readonly ScreenFade None = new(Vector3.Zero, 0f);

    /// <summary>The fade of a full-screen fill of <paramref name="fill"/>.</summary>
    public static ScreenFade Of(Raylib_cs.Color fill) => new(new Vector3(fill.R, fill.G, fill.B) / 255f, fill.A / 255f);

    /// <summary>The shader's uniform: the colour, and the amount in the fourth place.</summary>
    public Vector4 Uniform => new(Color, Amount);

    /// <summary><paramref name="color"/> as it shows through the fade; its alpha stays, as blending under the fade keeps it.</summary>
    public Raylib_cs.Color Apply(Raylib_cs.Color color)
    {
        if (Amount <= 0f) return color;
        var rgb = Vector3.Lerp(new Vector3(color.R, color.G, color.B), Color * 255f, Amount);
        return new Raylib_cs.Color((byte)MathF.Round(rgb.X), (byte)MathF.Round(rgb.Y), (byte)MathF.Round(rgb.Z), color.A);
    }
}
