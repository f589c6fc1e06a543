using Hearth.Rendering;
using static Hearth.Desktop.RaylibConvert;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// For each big opaque fill of a frame's UI, the parts that later opaque fills and views paint over wholly (a panel
/// under its cells, a cell under its buttons): the fill leaves them out, since whatever it drew there would be covered.
/// A software rasteriser pays for every pixel a panel fills, and a panel full of cells fills most pixels twice.
/// Only commands outside any clip take part, so nothing that covers a hole can be clipped away.
/// </summary>
internal sealed class FillHoles
{
    /// <summary>Least share of the screen a fill must cover to be given holes.</summary>
    public const float MinHostShare = 0.02f;
    private const float MinHolePixels = 256f;

    private readonly List<RectF> holes = new();
    private (int Start, int Count)[] ranges = [];
    private int[] clipDepth = [];

    /// <summary>Finds the holes of every big opaque fill in <paramref name="commands"/>, of which views below
    /// <paramref name="viewCount"/> are drawn.</summary>
    public void Find(List<UIDraw> commands, int viewCount, int screenWidth, int screenHeight)
    {
        holes.Clear();
        int n = commands.Count;
        if (ranges.Length < n) { ranges = new (int, int)[Math.Max(n, ranges.Length * 2)]; clipDepth = new int[ranges.Length]; }
        Array.Clear(ranges, 0, n);
        int depth = 0;
        for (int i = 0; i < n; i++)
        {
            var kind = commands[i].Kind;
            if (kind == UIDrawKind.ClipEnd) depth = Math.Max(0, depth - 1);
            clipDepth[i] = kind is UIDrawKind.ClipBegin or UIDrawKind.ClipEnd ? -1 : depth;
            if (kind == UIDrawKind.ClipBegin) depth++;
        }
        float minHost = MinHostShare * screenWidth * screenHeight;
        for (int i = 0; i < n; i++)
        {
            if (clipDepth[i] != 0 || !IsOpaqueFill(commands[i])) continue;
            if (commands[i].Rect.Width * commands[i].Rect.Height < minHost) continue;
            var host = Middle(commands[i]);
            int start = holes.Count;
            for (int j = i + 1; j < n; j++)
            {
                if (clipDepth[j] != 0) continue;
                var c = commands[j];
                RectF cover;
                if (c.Kind == UIDrawKind.View && (uint)c.ViewIndex < (uint)viewCount) cover = c.Rect; // cleared to its background, then drawn over
                else if (IsOpaqueFill(c)) cover = Inner(c);
                else continue;
                // What of it falls in the host's middle, the part filled edge to edge from top to bottom.
                var hole = Hearth.UI.UIDrawWriter.Intersect(cover, host);
                if (hole.Width > 0f && hole.Height > 0f && hole.Width * hole.Height >= MinHolePixels && Inside(cover, c.Rect, commands[i].Rect)) holes.Add(hole);
            }
            ranges[i] = (start, holes.Count - start);
        }
    }

    /// <summary>The holes of command <paramref name="index"/> (empty for most), all inside its rectangle less its corners.</summary>
    public ReadOnlySpan<RectF> Of(int index)
    {
        if ((uint)index >= (uint)ranges.Length) return default;
        var (start, count) = ranges[index];
        return count == 0 ? default : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(holes).Slice(start, count);
    }

    private static bool IsOpaqueFill(in UIDraw c) => c.Kind == UIDrawKind.Rect && ToRaylib(c.Color).A == 255 && c.Rect.Width > 0f && c.Rect.Height > 0f;

    private static float Inset(in UIDraw c) => Math.Clamp(c.Radius <= 0.5f ? 0f : c.Radius, 0f, Math.Min(c.Rect.Width, c.Rect.Height) * 0.5f);

    // The part of a fill that is filled edge to edge: a rounded one less a band as deep as its corners all round.
    private static RectF Inner(in UIDraw c)
    {
        var r = c.Rect;
        float inset = Inset(c);
        return new RectF(r.X + inset, r.Y + inset, r.Width - 2f * inset, r.Height - 2f * inset);
    }

    // The column of a fill between its corners, from its top to its bottom (the middle a rounded fill is drawn as).
    private static RectF Middle(in UIDraw c)
    {
        var r = c.Rect;
        float inset = Inset(c);
        return new RectF(r.X + inset, r.Y, r.Width - 2f * inset, r.Height);
    }

    // Only covers within the host's own rectangle count, so a hole never reaches out of what the host draws.
    private static bool Inside(RectF cover, RectF coverRect, RectF host) =>
        coverRect.X >= host.X && coverRect.Y >= host.Y && coverRect.Right <= host.Right && coverRect.Bottom <= host.Bottom && cover.Width > 0f;
}
