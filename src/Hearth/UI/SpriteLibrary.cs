using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.UI;

/// <summary>
/// Sprites by name: the built-in shapes and icons below, and any the game registers.
/// Registering a name again replaces the sprite. Built-ins come back after <see cref="Reset"/>.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>A plain white square (tint it).</summary>
    public const string WhiteSquare = "WhiteSquare";
    /// <summary>A white square with rounded corners.</summary>
    public const string RoundedPanel = "RoundedPanel";
    /// <summary>A white disc.</summary>
    public const string Circle = "Circle";
    /// <summary>A white ring.</summary>
    public const string Ring = "Ring";
    /// <summary>A five-pointed star.</summary>
    public const string Star = "Star";
    /// <summary>An arrow pointing up.</summary>
    public const string Arrow = "Arrow";
    /// <summary>A tick mark.</summary>
    public const string Tick = "Tick";
    /// <summary>A cross.</summary>
    public const string Cross = "Cross";
    /// <summary>A heart.</summary>
    public const string Heart = "Heart";
    /// <summary>A fish (the game's coin).</summary>
    public const string Fish = "Fish";
    /// <summary>A key.</summary>
    public const string Key = "Key";
    /// <summary>A cat's paw print.</summary>
    public const string Paw = "Paw";
    /// <summary>A crescent moon with a star: night, sleep.</summary>
    public const string Moon = "Moon";
    /// <summary>The joystick's base ring.</summary>
    public const string JoystickBase = "JoystickBase";
    /// <summary>The joystick's knob.</summary>
    public const string JoystickKnob = "JoystickKnob";

    private static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    static SpriteLibrary() => Reset();

    /// <summary>Adds or replaces a sprite under its name.</summary>
    public static void Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprites[sprite.Name] = sprite;
    }

    /// <summary>True when a sprite of that name is registered.</summary>
    public static bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>The sprite of that name; a missing one is logged and gives null (the image then draws a plain rect).</summary>
    public static Sprite? Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        Log.Warning($"No sprite named '{name}'; register it with SpriteLibrary.Register first.");
        return null;
    }

    /// <summary>Every registered name.</summary>
    public static IEnumerable<string> Names => sprites.Keys;

    /// <summary>Drops the game's sprites and keeps only the built-ins.</summary>
    public static void Reset()
    {
        sprites.Clear();
        foreach (var s in BuiltIns()) Register(s);
    }

    private static Vector2 P(float x, float y) => new(x, y);

    private static IEnumerable<Sprite> BuiltIns()
    {
        var w = Color.White;
        var dark = new Color(0.15f, 0.12f, 0.1f);
        yield return new Sprite(WhiteSquare, SpriteShape.Rect(0, 0, 1, 1, w));
        yield return new Sprite(RoundedPanel, SpriteShape.Rect(0, 0, 1, 1, w, radius: 0.25f));
        yield return new Sprite(Circle, SpriteShape.Ellipse(0, 0, 1, 1, w)) { Border = 0.5f };
        yield return new Sprite(Ring, SpriteShape.Ring(0, 0, 1, 1, 0.16f, w)) { Border = 0.5f };
        yield return new Sprite(Star, StarShapes(w));
        yield return new Sprite(Arrow,
            SpriteShape.Rect(0.08f, 0.38f, 0.5f, 0.24f, w),
            SpriteShape.Polygon(w, P(0.5f, 0.12f), P(0.94f, 0.5f), P(0.5f, 0.88f)));
        yield return new Sprite(Tick,
            SpriteShape.Line(P(0.14f, 0.54f), P(0.4f, 0.8f), 0.16f, w),
            SpriteShape.Line(P(0.36f, 0.8f), P(0.88f, 0.22f), 0.16f, w));
        yield return new Sprite(Cross,
            SpriteShape.Line(P(0.18f, 0.18f), P(0.82f, 0.82f), 0.16f, w),
            SpriteShape.Line(P(0.82f, 0.18f), P(0.18f, 0.82f), 0.16f, w));
        yield return new Sprite(Heart,
            SpriteShape.Ellipse(0.06f, 0.12f, 0.48f, 0.48f, w),
            SpriteShape.Ellipse(0.46f, 0.12f, 0.48f, 0.48f, w),
            SpriteShape.Polygon(w, P(0.09f, 0.46f), P(0.5f, 0.3f), P(0.91f, 0.46f), P(0.5f, 0.9f)));
        yield return new Sprite(Fish,
            SpriteShape.Polygon(w, P(0.04f, 0.22f), P(0.3f, 0.5f), P(0.04f, 0.78f)),
            SpriteShape.Ellipse(0.2f, 0.24f, 0.74f, 0.52f, w),
            SpriteShape.Ellipse(0.72f, 0.38f, 0.08f, 0.08f, dark)) { AspectRatio = 1.4f };
        // Drawn in a 2:1 box, so a circle is half as wide as it is tall in unit terms.
        yield return new Sprite(Key,
            SpriteShape.Ring(0.03f, 0.2f, 0.3f, 0.6f, 0.14f, w),
            SpriteShape.Rect(0.3f, 0.42f, 0.66f, 0.16f, w),
            SpriteShape.Rect(0.72f, 0.56f, 0.07f, 0.22f, w),
            SpriteShape.Rect(0.86f, 0.56f, 0.07f, 0.3f, w)) { AspectRatio = 2f };
        yield return new Sprite(Paw,
            SpriteShape.Ellipse(0.24f, 0.46f, 0.52f, 0.44f, w),
            SpriteShape.Ellipse(0.06f, 0.3f, 0.18f, 0.22f, w),
            SpriteShape.Ellipse(0.26f, 0.1f, 0.2f, 0.26f, w),
            SpriteShape.Ellipse(0.54f, 0.1f, 0.2f, 0.26f, w),
            SpriteShape.Ellipse(0.76f, 0.3f, 0.18f, 0.22f, w));
        // A thick arc open to the right, and a small star beside it: night, so sleep.
        yield return new Sprite(Moon,
            SpriteShape.Ring(0.06f, 0.1f, 0.72f, 0.8f, 0.24f, w, 60f, 300f),
            SpriteShape.Ellipse(0.74f, 0.2f, 0.14f, 0.14f, w));
        yield return new Sprite(JoystickBase,
            SpriteShape.Ellipse(0, 0, 1, 1, new Color(1, 1, 1, 0.25f)),
            SpriteShape.Ring(0, 0, 1, 1, 0.04f, new Color(1, 1, 1, 0.7f))) { Border = 0.5f };
        yield return new Sprite(JoystickKnob,
            SpriteShape.Ellipse(0, 0, 1, 1, w),
            SpriteShape.Ellipse(0.18f, 0.18f, 0.64f, 0.64f, new Color(0.85f, 0.85f, 0.85f))) { Border = 0.5f };
    }

    // A star is not convex: a pentagon core with a triangle on each side.
    private static SpriteShape[] StarShapes(Color c)
    {
        const float outer = 0.5f, inner = 0.2f;
        Vector2 At(float deg, float r) => P(0.5f + r * MathF.Sin(deg * MathUtil.Deg2Rad), 0.53f - r * MathF.Cos(deg * MathUtil.Deg2Rad));
        var shapes = new List<SpriteShape>();
        var core = new Vector2[5];
        for (int i = 0; i < 5; i++) core[i] = At(36 + 72 * i, inner);
        shapes.Add(SpriteShape.Polygon(c, core));
        for (int i = 0; i < 5; i++)
            shapes.Add(SpriteShape.Polygon(c, At(72 * i - 36, inner), At(72 * i, outer), At(72 * i + 36, inner)));
        return shapes.ToArray();
    }
}
