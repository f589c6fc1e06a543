using Hearth.Desktop.Text;

namespace Desktop.Tests;

/// <summary>Every glyph gets a place of its own inside the atlas, however many and however square they are.</summary>
[Collection(InProcessWindow.Name)]
public sealed class FontAtlasTests
{
    public static TheoryData<string, (int, int)[]> Glyphs => new()
    {
        // A few dozen CJK letters at the atlas' size: Raylib's estimate left the last ones out.
        { "27 CJK letters", Enumerable.Repeat((44, 46), 27).ToArray() },
        { "one", new[] { (30, 40) } },
        { "the main font's set", Enumerable.Range(0, 1600).Select(i => (8 + i % 29, 20 + i % 31)).ToArray() },
        { "empty glyphs among them", new[] { (0, 0), (12, 30), (0, 0), (40, 40) } },
    };

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Glyphs_are_placed_inside_the_atlas_and_apart(string what, (int, int)[] sizes)
    {
        var places = FontAtlas.Place(sizes, out int width, out int height);
        int p = FontAtlas.Padding;
        var cells = places.Select((at, i) => (X0: at.X - p, Y0: at.Y - p, X1: at.X + sizes[i].Item1 + p, Y1: at.Y + sizes[i].Item2 + p)).ToArray();
        Assert.All(cells, c => Assert.True(c.X0 >= 0 && c.Y0 >= 0 && c.X1 <= width && c.Y1 <= height, what));
        for (int i = 0; i < cells.Length; i++)
            for (int j = i + 1; j < cells.Length; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"{what}: glyphs {i} and {j} overlap");
            }
        Assert.True(width * height <= 4 * cells.Sum(c => (long)(c.X1 - c.X0) * (c.Y1 - c.Y0)) + 64 * 64 * 2, $"{what}: the atlas stays near its glyphs' area");
    }
}
