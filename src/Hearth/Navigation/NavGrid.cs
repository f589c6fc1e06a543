using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// The baked walkable surface: a grid of cells, each holding the heights of the walkable spans over it
/// (several per cell where floors are stacked). Spans of neighbouring cells whose heights differ by at most
/// the step are joined, so stairs join the floors. Built by <see cref="NavBaker"/>.
/// </summary>
public sealed partial class NavGrid
{
    private readonly int[] cellStart; // spans of cell c are [cellStart[c], cellStart[c+1])
    private readonly float[] spanHeight;
    private readonly int[] spanCell;

    internal NavGrid(NavBakeSettings settings, float originX, float originZ, int cols, int rows, List<float>[] spans)
    {
        Settings = settings;
        OriginX = originX; OriginZ = originZ; Cols = cols; Rows = rows;
        cellStart = new int[cols * rows + 1];
        int total = 0;
        for (int c = 0; c < spans.Length; c++) { cellStart[c] = total; total += spans[c]?.Count ?? 0; }
        cellStart[^1] = total;
        spanHeight = new float[total];
        spanCell = new int[total];
        for (int c = 0; c < spans.Length; c++)
        {
            if (spans[c] == null) continue;
            for (int i = 0; i < spans[c].Count; i++) { spanHeight[cellStart[c] + i] = spans[c][i]; spanCell[cellStart[c] + i] = c; }
        }
    }

    /// <summary>The settings it was baked with.</summary>
    public NavBakeSettings Settings { get; }
    /// <summary>World X of the grid's first column edge.</summary>
    public float OriginX { get; }
    /// <summary>World Z of the grid's first row edge.</summary>
    public float OriginZ { get; }
    /// <summary>Cells along X.</summary>
    public int Cols { get; }
    /// <summary>Cells along Z.</summary>
    public int Rows { get; }
    /// <summary>Side of a cell in scene units.</summary>
    public float CellSize => Settings.CellSize;

    /// <summary>Number of walkable spans.</summary>
    public int SpanCount => spanHeight.Length;

    /// <summary>World position of a span: its cell centre at its height.</summary>
    public Vector3 SpanPosition(int span)
    {
        int c = spanCell[span];
        return new Vector3(OriginX + (c % Cols + 0.5f) * CellSize, spanHeight[span], OriginZ + (c / Cols + 0.5f) * CellSize);
    }

    private bool CellOf(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - OriginX) / CellSize);
        cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Cols && cz < Rows;
    }

    /// <summary>The span nearest to <paramref name="point"/> (3D distance) within <paramref name="maxDistance"/>, searched in rings outwards.</summary>
    public NavMeshHit Sample(Vector3 point, float maxDistance)
    {
        int best = NearestSpan(point, maxDistance, out float bestDist);
        if (best < 0) return default;
        return new NavMeshHit(ClampToCell(point, SpanPosition(best)), bestDist, true);
    }

    // The query's position kept inside the span's cell, at the span's height, so a point on the mesh samples to itself.
    private Vector3 ClampToCell(Vector3 point, Vector3 centre) => new(
        Math.Clamp(point.X, centre.X - CellSize / 2, centre.X + CellSize / 2), centre.Y,
        Math.Clamp(point.Z, centre.Z - CellSize / 2, centre.Z + CellSize / 2));

    internal int NearestSpan(Vector3 point, float maxDistance, out float bestDist)
    {
        bestDist = float.MaxValue;
        int best = -1;
        int cx0 = (int)MathF.Floor((point.X - OriginX) / CellSize);
        int cz0 = (int)MathF.Floor((point.Z - OriginZ) / CellSize);
        int maxRing = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        for (int r = 0; r <= maxRing; r++)
        {
            // Every cell of ring r is at least r - 1 cells away horizontally.
            if (best >= 0 && (r - 1) * CellSize > bestDist) break;
            for (int dz = -r; dz <= r; dz++)
            {
                bool edgeRow = dz == -r || dz == r;
                for (int dx = -r; dx <= r; dx += edgeRow ? 1 : 2 * r)
                {
                    int cx = cx0 + dx, cz = cz0 + dz;
                    if (cx >= 0 && cz >= 0 && cx < Cols && cz < Rows)
                    {
                        int c = cz * Cols + cx;
                        for (int s = cellStart[c]; s < cellStart[c + 1]; s++)
                        {
                            float d = Vector3.Distance(point, ClampToCell(point, SpanPosition(s)));
                            if (d < bestDist && d <= maxDistance) { bestDist = d; best = s; }
                        }
                    }
                    if (r == 0) break;
                }
            }
        }
        return best;
    }

    /// <summary>A uniformly chosen point of the walkable surface, or null when nothing is walkable.</summary>
    public Vector3? RandomPoint(Random rng)
    {
        if (SpanCount == 0) return null;
        var p = SpanPosition(rng.Next(SpanCount));
        return p + new Vector3(((float)rng.NextDouble() - 0.5f) * CellSize, 0, ((float)rng.NextDouble() - 0.5f) * CellSize);
    }

    /// <summary>Writes the spans joined to <paramref name="span"/> (every span within a step in the eight neighbouring
    /// cells; a diagonal only past two open sides) and their step costs; returns how many (at most 32).</summary>
    internal int Neighbours(int span, Span<int> spans, Span<float> costs)
    {
        int c = spanCell[span];
        int cx = c % Cols, cz = c / Cols;
        float h = spanHeight[span];
        int count = 0;
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                int nx = cx + dx, nz = cz + dz;
                if (nx < 0 || nz < 0 || nx >= Cols || nz >= Rows) continue;
                bool diagonal = dx != 0 && dz != 0;
                if (diagonal && (Joined(nx, cz, h) < 0 || Joined(cx, nz, h) < 0)) continue;
                int n = nz * Cols + nx;
                for (int s = cellStart[n]; s < cellStart[n + 1] && count < spans.Length; s++)
                {
                    if (MathF.Abs(spanHeight[s] - h) > Settings.MaxStep) continue;
                    spans[count] = s;
                    costs[count] = diagonal ? 1.41421f : 1f;
                    count++;
                }
            }
        return count;
    }

    /// <summary>The span of cell (cx, cz) reachable from height h by one step, or -1.</summary>
    internal int Joined(int cx, int cz, float h)
    {
        if (cx < 0 || cz < 0 || cx >= Cols || cz >= Rows) return -1;
        int c = cz * Cols + cx;
        int best = -1; float bestDh = Settings.MaxStep;
        for (int s = cellStart[c]; s < cellStart[c + 1]; s++)
        {
            float dh = MathF.Abs(spanHeight[s] - h);
            if (dh <= bestDh) { bestDh = dh; best = s; }
        }
        return best;
    }

    /// <summary>The span under a world point at about its height (within a step), or -1.</summary>
    public int SpanAt(Vector3 p) => CellOf(p.X, p.Z, out int cx, out int cz) ? Joined(cx, cz, p.Y) : -1;
}
