namespace Hearth.UI;

/// <summary>
/// Which texts the drawing backend has fonts for, so a screen can pick a text it can show over one drawn as
/// boxes. A registration of the backend, like the log, it outlives <see cref="Core.Engine.Reset"/>; headless,
/// every text can be shown.
/// </summary>
public static class TextSupport
{
    private static Func<string, bool> canShow = static _ => true;

    /// <summary>Set by the backend once its fonts are loaded.</summary>
    public static void Use(Func<string, bool> check) => canShow = check ?? throw new ArgumentNullException(nameof(check));

    /// <summary>Back to "every text can be shown", for a backend that goes away.</summary>
    public static void Clear() => canShow = static _ => true;

    /// <summary>True when every letter of <paramref name="text"/> has a font to draw it.</summary>
    public static bool CanShow(string text) => canShow(text);
}
