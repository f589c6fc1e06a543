namespace Hearth.Desktop.Text;

/// <summary>
/// Finds font files on the machine by file name under the usual font folders. Debian packages:
/// fonts-dejavu-core (Latin, Vietnamese, Cyrillic), fonts-noto-core (the same, and Thai),
/// fonts-noto-cjk or fonts-droid-fallback (Chinese, Japanese, Korean), fonts-nanum (Korean), fonts-thai-tlwg (Thai).
/// </summary>
internal static class FontFinder
{
    // In order of preference; a letter is drawn by the first file found that has it.
    private static readonly Dictionary<(Script, bool), string[]> candidates = new()
    {
        [(Script.Main, false)] = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf"],
        [(Script.Main, true)] = ["DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "FreeSansBold.ttf"],
        [(Script.Cjk, false)] = ["NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf", "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf",
            "NanumGothic.ttf", "NotoSansCJKkr-Regular.otf", "UnDotum.ttf"],
        [(Script.Cjk, true)] = ["NotoSansCJK-Bold.ttc", "NotoSansCJKsc-Bold.otf", "NanumGothicBold.ttf", "NotoSansCJKkr-Bold.otf"],
        [(Script.Thai, false)] = ["NotoSansThai-Regular.ttf", "Loma.ttf", "Loma.otf", "Garuda.ttf", "Garuda.otf"],
        [(Script.Thai, true)] = ["NotoSansThai-Bold.ttf", "Loma-Bold.ttf", "Loma-Bold.otf", "Garuda-Bold.ttf", "Garuda-Bold.otf"],
    };

    private static Dictionary<string, string>? index;

    /// <summary>Paths of the installed fonts for a script and weight, preferred first; empty when none is installed.</summary>
    public static IReadOnlyList<string> FindAll(Script script, bool bold)
    {
        index ??= BuildIndex();
        var found = new List<string>();
        foreach (var name in candidates[(script, bold)])
            if (index.TryGetValue(name, out var path)) found.Add(path);
        return found;
    }

    private static Dictionary<string, string> BuildIndex()
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] roots = ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts")];
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var root in roots)
        {
            if (!Directory.Exists(root)) continue;
            foreach (var file in Directory.EnumerateFiles(root, "*", options))
                found.TryAdd(Path.GetFileName(file), file);
        }
        return found;
    }
}
