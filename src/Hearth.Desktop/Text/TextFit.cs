using System.Text;
using Hearth.Rendering;

namespace Hearth.Desktop.Text;

/// <summary>
/// How a text that must keep to its rect is laid out: at its size when it fits; else at the largest size, down to
/// <see cref="MinShare"/> of it, at which it fits on its lines or broken into more (after spaces, hyphens and soft
/// hyphens, and between Chinese and Japanese letters, but not before a small kana or a long-vowel mark, and not so that one
/// letter stands alone on a line while a smaller size keeps it with its word); failing that, at that floor, broken where that
/// helps, even if it runs over the rect. A label never becomes too small to read.
/// </summary>
internal static class TextFit
{
    /// <summary>The width of one line at a size.</summary>
    public delegate float LineMeasure(ReadOnlySpan<char> line, float size);

    /// <summary>The smallest a fitted text is drawn, as a share of its size.</summary>
    public const float MinShare = 0.7f;
    private const float Step = 0.05f;

    /// <summary>Where a long word may break (shown as "-" at a line's end, else not at all), as a translation marks it.</summary>
    public const char SoftHyphen = '\u00AD';

    /// <summary>The text to lay out (with any line breaks added) and its size; <paramref name="measure"/> gives one line's width at a size.</summary>
    public static (string Text, float Size) Fit(string text, RectF rect, float size, float lineHeight, LineMeasure measure)
    {
        if (rect.Width <= 1f || Widest(text, size, measure) <= rect.Width) return (text, size); // the usual case allocates nothing
        float floor = size * MinShare;
        string wrapped = text;
        (string Text, float Size)? alone = null;
        for (float s = size; s >= floor - 0.01f; s -= size * Step)
        {
            float at = MathF.Max(s, floor);
            if (Widest(text, at, measure) <= rect.Width) return (text, at);
            wrapped = Wrap(text, rect.Width, at, measure);
            if (wrapped == text || Widest(wrapped, at, measure) > rect.Width || BlockHeight(wrapped, at, lineHeight) > rect.Height) continue;
            if (!LeavesALetterAlone(wrapped)) return (wrapped, at);
            alone ??= (wrapped, at); // the largest that fits, should no smaller size keep the letters together
        }
        if (alone is { } kept) return kept;
        return (Widest(wrapped, floor, measure) < Widest(text, floor, measure) ? wrapped : text, floor);
    }

    /// <summary>The widest line of the text at a size.</summary>
    public static float Widest(string text, float size, LineMeasure measure)
    {
        float widest = 0f;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            widest = MathF.Max(widest, measure(text.AsSpan(start, end - start), size));
            start = end + 1;
        }
        return widest;
    }

    private static float BlockHeight(string text, float size, float lineHeight)
    {
        int lines = 1;
        foreach (char ch in text) if (ch == '\n') lines++;
        return size + size * lineHeight * (lines - 1);
    }

    // Greedy line breaking of each line of the text to the width.
    private static string Wrap(string text, float width, float size, LineMeasure measure)
    {
        var result = new StringBuilder(text.Length + 8);
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            var lineText = new StringBuilder();
            foreach (var piece in Pieces(paragraph))
            {
                if (lineText.Length > 0 && measure(LineEnd(lineText + piece), size) > width)
                {
                    result.Append(LineEnd(lineText.ToString())).Append('\n');
                    lineText.Clear();
                }
                lineText.Append(piece);
            }
            result.Append(lineText.ToString().TrimEnd());
        }
        return result.ToString();
    }

    // A line as it is drawn when it ends there: without its trailing spaces, and a soft hyphen it ends on shown.
    private static string LineEnd(string line)
    {
        line = line.TrimEnd(' ');
        return line.EndsWith(SoftHyphen) ? line[..^1] + "-" : line;
    }

    // A line of a wrapped text that is a single Chinese or Japanese letter (with any punctuation after it), as "シルクハッ" over "ト".
    private static bool LeavesALetterAlone(string wrapped)
    {
        foreach (var line in wrapped.Split('\n'))
        {
            int end = line.Length;
            while (end > 0 && (line[end - 1] == ' ' || char.IsPunctuation(line[end - 1]))) end--;
            if (end == 1 && IsCjkLetter(line[0])) return true;
        }
        return false;
    }

    // The unbreakable pieces of a line, each with the space, hyphen or soft hyphen that ends it; a CJK letter is a piece
    // of its own, but punctuation, a small kana and a long-vowel mark stay with what they follow (no line begins with one).
    private static IEnumerable<string> Pieces(string line)
    {
        int start = 0;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            bool breakAfter = !StaysWithWhatItFollows(line[i + 1]) && (line[i] is ' ' or '-' or SoftHyphen || IsCjkLetter(line[i]) || IsCjkLetter(line[i + 1]));
            if (!breakAfter) continue;
            yield return line[start..(i + 1)];
            start = i + 1;
        }
        if (start < line.Length) yield return line[start..];
    }

    private static bool StaysWithWhatItFollows(char ch) =>
        char.IsPunctuation(ch) || ch is 'ー' or '々' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ' || "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ".Contains(ch);

    // Chinese and Japanese break between any two letters; Korean, like the Latin scripts, at its spaces.
    private static bool IsCjkLetter(char ch) =>
        ScriptOf.Codepoint(ch) == Script.Cjk && !char.IsPunctuation(ch) && ch is not ((>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F') or (>= '\uAC00' and <= '\uD7AF'));
}
