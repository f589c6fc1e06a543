using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;

namespace Tavrix.Framework;

public static partial class Helper
{
    private const float MinDirectionLength = 0.00001f;

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends possible.</summary>
    internal static float Range(float min, float max) => min + (max - min) * UnitInclusive();

    // 2^24 + 1 equally spaced steps from 0 to 1: a float's precision, with 1 itself reachable.
    private static float UnitInclusive() => GameRandom.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>Weighted pick over (value, weight) pairs; the value of the pick, truncated to an integer.</summary>
    public static int RandomSystem(List<(float value, float weight)> lstRate)
    {
        if (lstRate.Count == 0)
        {
            Log.Warning("Helper.RandomSystem was given no pairs; returning 0.");
            return 0;
        }
        float total = 0f;
        foreach (var (_, weight) in lstRate) total += weight;
        return PickWeighted(lstRate, total * UnitInclusive());
    }

    /// <summary>The pick for a given draw <paramref name="r"/>: the first pair whose running total is above it, else the first pair.</summary>
    internal static int PickWeighted(IReadOnlyList<(float value, float weight)> lstRate, float r)
    {
        float running = 0f;
        foreach (var (value, weight) in lstRate)
        {
            running += weight;
            if (running > r) return (int)value;
        }
        return (int)lstRate[0].value;
    }

    /// <summary>True when a draw in 0..99 is at most <paramref name="rate"/> (so rate 0 still passes one time in a hundred).</summary>
    public static bool RandomResult_100Percent(int rate) => GameRandom.Next(0, 100) <= rate;

    /// <summary>True when a draw in 0..999 is at most <paramref name="rate"/>.</summary>
    public static bool RandomResult_1000(int rate) => GameRandom.Next(0, 1000) <= rate;

    /// <summary>Shuffles <paramref name="list"/> in place, swapping from the end down.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = GameRandom.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>A point in a random direction of the plane, at a distance drawn in [<paramref name="innerRadius"/>, <paramref name="outerRadius"/>].</summary>
    public static Vector2 GetRandomPos(float innerRadius, float outerRadius)
    {
        var p = InsideUnitCircle();
        var dir = p.Length() <= MinDirectionLength ? Vector2.Zero : Vector2.Normalize(p);
        return dir * Range(innerRadius, outerRadius);
    }

    /// <summary>A point in a random direction of space, at a distance drawn in [<paramref name="innerRadius"/>, <paramref name="outerRadius"/>].</summary>
    public static Vector3 GetRandomPos3D(float innerRadius, float outerRadius)
    {
        var p = InsideUnitSphere();
        var dir = p.Length() <= MinDirectionLength ? Vector3.Zero : Vector3.Normalize(p);
        return dir * Range(innerRadius, outerRadius);
    }

    private static Vector2 InsideUnitCircle()
    {
        Vector2 p;
        do p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
        while (p.LengthSquared() > 1f);
        return p;
    }

    private static Vector3 InsideUnitSphere()
    {
        Vector3 p;
        do p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
        while (p.LengthSquared() > 1f);
        return p;
    }
}
