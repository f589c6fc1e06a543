namespace Hearth.Desktop.Text;

/// <summary>Groups of writing systems that need a font of their own (DejaVu covers the rest we ship).</summary>
internal enum Script
{
    /// <summary>Latin (with Vietnamese), Greek, Cyrillic, punctuation and symbols.</summary>
    Main,
    /// <summary>Chinese, Japanese kana and Korean hangul.</summary>
    Cjk,
    Thai,
}

internal static class ScriptOf
{
    /// <summary>The script whose font draws <paramref name="codepoint"/>.</summary>
    public static Script Codepoint(int codepoint) => codepoint switch
    {
        >= 0x0E00 and <= 0x0E7F => Script.Thai,
        >= 0x1100 and <= 0x11FF => Script.Cjk,   // hangul jamo
        >= 0x2E80 and <= 0x9FFF => Script.Cjk,   // radicals, CJK punctuation, kana, ideographs
        >= 0xA960 and <= 0xA97F => Script.Cjk,
        >= 0xAC00 and <= 0xD7FF => Script.Cjk,   // hangul syllables
        >= 0xF900 and <= 0xFAFF => Script.Cjk,
        >= 0xFE30 and <= 0xFE4F => Script.Cjk,
        >= 0xFF00 and <= 0xFFEF => Script.Cjk,   // full-width forms
        >= 0x20000 and <= 0x3FFFF => Script.Cjk,
        _ => Script.Main,
    };
}
