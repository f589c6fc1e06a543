using System.Numerics;

namespace Hearth.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// A path over the walkable surface from <paramref name="from"/> to <paramref name="to"/>, as corner points
    /// (the start first). When the goal cannot be reached the path ends at the reachable span nearest to it and
    /// <paramref name="partial"/> is true. Returns false when either end is off the mesh (beyond 2 units).
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, out bool partial)
    {
        corners.Clear();
        partial = false;
        int start = NearestSpan(from, 2f, out _);
        int goal = NearestSpan(to, 2f, out _);
        if (start < 0 || goal < 0) return false;

        // Scratch kept between queries: a span's cost counts only when stamped with this query's number,
        // so nothing is cleared or allocated per path (agents ask every few frames).
        if (++queryStamp == 0) { Array.Clear(costStamp); queryStamp = 1; }
        open.Clear();
        SetCost(start, 0, start);
        open.Enqueue(start, 0);
        Vector3 goalPos = SpanPosition(goal);
        int closest = start;
        float closestH = Vector3.Distance(SpanPosition(start), goalPos);
        Span<int> ns = stackalloc int[32];
        Span<float> nc = stackalloc float[32];
        while (open.Count > 0)
        {
            int cur = open.Dequeue();
            if (cur == goal) { closest = goal; break; }
            float h = Vector3.Distance(SpanPosition(cur), goalPos);
            if (h < closestH) { closestH = h; closest = cur; }
            int n = Neighbours(cur, ns, nc);
            for (int i = 0; i < n; i++)
            {
                float g = cost[cur] + nc[i] * CellSize;
                if (costStamp[ns[i]] == queryStamp && cost[ns[i]] <= g) continue;
                SetCost(ns[i], g, cur);
                open.Enqueue(ns[i], g + Vector3.Distance(SpanPosition(ns[i]), goalPos));
            }
        }
        partial = closest != goal;
        var spans = pathSpans;
        spans.Clear();
        for (int s = closest; ; s = cameFrom[s]) { spans.Add(s); if (s == start) break; }
        spans.Reverse();
        Simplify(spans, corners);
        if (!partial) corners[^1] = new Vector3(to.X, goalPos.Y, to.Z);
        corners[0] = new Vector3(from.X, SpanPosition(start).Y, from.Z);
        return true;
    }

    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> pathSpans = new();
    private float[] cost = Array.Empty<float>();
    private int[] cameFrom = Array.Empty<int>();
    private uint[] costStamp = Array.Empty<uint>();
    private uint queryStamp;

    private void SetCost(int span, float g, int from)
    {
        if (cost.Length != SpanCount)
        {
            cost = new float[SpanCount];
            cameFrom = new int[SpanCount];
            costStamp = new uint[SpanCount];
        }
        cost[span] = g;
        cameFrom[span] = from;
        costStamp[span] = queryStamp;
    }

    // Drops waypoints that a straight walk over joined spans can skip.
    private void Simplify(List<int> spans, List<Vector3> corners)
    {
        corners.Add(SpanPosition(spans[0]));
        int anchor = 0;
        for (int i = 2; i < spans.Count; i++)
        {
            if (!StraightWalk(spans[anchor], spans[i]))
            {
                corners.Add(SpanPosition(spans[i - 1]));
                anchor = i - 1;
            }
        }
        if (spans.Count > 1) corners.Add(SpanPosition(spans[^1]));
    }

    private bool StraightWalk(int a, int b)
    {
        Vector3 pa = SpanPosition(a), pb = SpanPosition(b);
        float len = Vector2.Distance(new Vector2(pa.X, pa.Z), new Vector2(pb.X, pb.Z));
        int steps = Math.Max(1, (int)MathF.Ceiling(len / (CellSize * 0.5f)));
        int prev = a;
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector3.Lerp(pa, pb, (float)i / steps);
            if (!CellOf(p.X, p.Z, out int cx, out int cz)) return false;
            int s = Joined(cx, cz, spanHeight[prev]);
            if (s < 0) return false;
            prev = s;
        }
        return prev == b;
    }
}
