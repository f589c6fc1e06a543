namespace Hearth.UI;

/// <summary>
/// Which texts the drawing backend has fonts for, so a screen can pick a text it can show over one drawn as
/// boxes, and how wide a text comes out in them. A registration of the backend, like the log, it outlives <see cref="Core.Engine.Reset"/>; headless,
/// every text can be shown.
/// </summary>
public static class TextSupport
{
    private static Func<string, bool> canShow = static _ => true;
    private static Func<string, float, bool, float> measure = Estimate;

    /// <summary>Set by the backend once its fonts are loaded; <paramref name="width"/> (one line, a size, bold) measures with them.</summary>
    public static void Use(Func<string, bool> check, Func<string, float, bool, float>? width = null)
    {
        canShow = check ?? throw new ArgumentNullException(nameof(check));
        measure = width ?? Estimate;
    }

    /// <summary>Back to "every text can be shown" and estimated widths, for a backend that goes away.</summary>
    public static void Clear()
    {
        canShow = static _ => true;
        measure = Estimate;
    }

    /// <summary>Width of one line of text at a font size, in the units of the size; headless, an estimate (<see cref="Text.CharacterWidthPerFontSize"/>).</summary>
    public static float Measure(string line, float fontSize, bool bold) => measure(line, fontSize, bold);

    private static float Estimate(string line, float fontSize, bool bold) => line.Length * Text.CharacterWidthPerFontSize * fontSize;

    /// <summary>True when every letter of <paramref name="text"/> has a font to draw it.</summary>
    public static bool CanShow(string text) => canShow(text);
}
