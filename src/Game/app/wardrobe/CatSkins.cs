using Hearth.Core;
using Hearth.Rendering;

namespace Game.App.Wardrobe;

/// <summary>
/// The cat's coats, textures painted in code in skin-id order. The coat wraps the cat's body, head, ears and
/// tail by their texture coordinates: bands across v circle the body like a tabby's stripes.
/// </summary>
public static class CatSkins
{
    public const int Size = 64;

    public static readonly Color GingerBase = Color.FromHex("#E8924A");
    public static readonly Color GingerStripe = Color.FromHex("#C06A2C");
    public static readonly Color SilverBase = Color.FromHex("#C9CCD2");
    public static readonly Color SilverStripe = Color.FromHex("#7C818C");
    public static readonly Color SnowBase = Color.FromHex("#FBF8F2");
    public static readonly Color SnowSpot = Color.FromHex("#D9D4CC");
    public static readonly Color ChocolateBase = Color.FromHex("#7A4B2E");
    public static readonly Color ChocolateStripe = Color.FromHex("#4E2C18");
    public static readonly Color CalicoWhite = Color.FromHex("#FBF6EC");
    public static readonly Color CalicoOrange = Color.FromHex("#E8853A");
    public static readonly Color CalicoBlack = Color.FromHex("#2E2624");

    /// <summary>A fresh texture of every coat, in skin-id order.</summary>
    public static List<Texture2D> Build() => new()
    {
        Paint((u, v) => Stripes(v, GingerBase, GingerStripe, bands: 7, width: 0.35f)),
        Paint((u, v) => Stripes(v, SilverBase, SilverStripe, bands: 8, width: 0.35f)),
        Paint((u, v) => Spots(u, v, SnowBase, SnowSpot)),
        Paint((u, v) => Stripes(v, ChocolateBase, ChocolateStripe, bands: 6, width: 0.3f)),
        Paint(Calico),
    };

    private static Texture2D Paint(Func<float, float, Color> at)
    {
        var texture = new Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, at((x + 0.5f) / Size, (y + 0.5f) / Size));
        texture.Apply();
        return texture;
    }

    // Soft-edged bands: a band covers 'width' of each period.
    private static Color Stripes(float v, Color coat, Color stripe, int bands, float width)
    {
        float phase = v * bands % 1f;
        float edge = MathF.Min(phase, 1f - phase) / 0.5f; // 0 at a band's middle, 1 between bands
        float t = Math.Clamp((width - edge) / 0.12f + 0.5f, 0f, 1f);
        return Color.Lerp(coat, stripe, t);
    }

    private static Color Spots(float u, float v, Color coat, Color spot)
    {
        float d = Nearest(u, v, SnowSpots);
        return d < 0.07f ? spot : coat;
    }

    private static readonly (float U, float V)[] SnowSpots = { (0.1f, 0.3f), (0.45f, 0.55f), (0.8f, 0.2f), (0.3f, 0.85f), (0.7f, 0.75f) };
    private static readonly (float U, float V)[] OrangePatches = { (0.15f, 0.25f), (0.62f, 0.6f), (0.9f, 0.9f) };
    private static readonly (float U, float V)[] BlackPatches = { (0.4f, 0.15f), (0.2f, 0.7f), (0.85f, 0.4f) };

    private static Color Calico(float u, float v)
    {
        if (Nearest(u, v, OrangePatches) < 0.16f) return CalicoOrange;
        if (Nearest(u, v, BlackPatches) < 0.13f) return CalicoBlack;
        return CalicoWhite;
    }

    // Distance in texture space to the nearest point, with u wrapping round the body.
    private static float Nearest(float u, float v, (float U, float V)[] points)
    {
        float best = float.MaxValue;
        foreach (var (pu, pv) in points)
        {
            float du = MathF.Abs(u - pu);
            du = MathF.Min(du, 1f - du);
            best = MathF.Min(best, MathF.Sqrt(du * du + (v - pv) * (v - pv)));
        }
        return best;
    }
}
