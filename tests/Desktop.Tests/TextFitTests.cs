using Hearth.Desktop.Text;
using Hearth.Rendering;

namespace Desktop.Tests;

/// <summary>
/// A label that must keep to its rect stays readable: it wraps before it shrinks, and it never shrinks below its floor.
/// Measured as a monospaced font would be: each character half the size wide.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class TextFitTests
{
    private static float Mono(ReadOnlySpan<char> line, float size)
    {
        int shown = 0;
        foreach (char ch in line) if (ch != TextFit.SoftHyphen) shown++; // drawn only where a line breaks on it
        return shown * size * 0.5f;
    }

    [Theory]
    // text, rect width x height, expected text, expected size
    [InlineData("Skip", 100, 40, "Skip", 20)]                           // fits as it is
    [InlineData("Fallen lassen", 90, 60, "Fallen\nlassen", 20)]          // two lines at the full size fit the height
    [InlineData("Fallen lassen", 90, 40, "Fallen\nlassen", 18)]          // two lines fit once a little smaller
    [InlineData("Gravata-borboleta", 100, 50, "Gravata-\nborboleta", 20)] // broken after its hyphen
    [InlineData("Überspringen", 110, 40, "Überspringen", 18)]            // no break: shrunk to fit
    [InlineData("Über\u00ADspringen", 120, 40, "Über\u00ADspringen", 20)] // a soft hyphen is nothing where the word fits
    [InlineData("Über\u00ADspringen", 90, 50, "Über-\nspringen", 20)]   // and a hyphen where it breaks
    [InlineData("Überspringen", 60, 40, "Überspringen", 14)]             // shrunk no further than the floor, running over
    [InlineData("광고 보기", 45, 50, "광고\n보기", 20)]                    // Korean breaks at its spaces only
    [InlineData("魚が足りません", 60, 60, "魚が足りません", 17)]          // Japanese between any two letters, but not to leave one alone: smaller
    [InlineData("魚が足りません", 50, 60, "魚が足りま\nせん", 20)]       // at the full size where that keeps more than one together
    [InlineData("シルクハット", 45, 60, "シルク\nハット", 20)]           // no line begins with a small kana
    [InlineData("スニーカー", 25, 60, "スニー\nカー", 16)]            // nor with a long-vowel mark, and no letter is left alone on any line
    public void A_fitted_label_wraps_before_it_shrinks_and_keeps_a_floor(string text, float width, float height, string expected, float size)
    {
        var (laid, at) = TextFit.Fit(text, new RectF(0, 0, width, height), 20f, 1.2f, Mono);
        Assert.Equal(expected, laid);
        Assert.Equal(size, at, 0);
        Assert.True(at >= 20f * TextFit.MinShare - 0.01f);
    }
}
