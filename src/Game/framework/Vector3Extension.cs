using System.Numerics;

namespace Tavrix.Framework;

/// <summary>Comparisons and rounding of vectors.</summary>
public static class Vector3Extension
{
    /// <summary>True when the squared distance (not the distance) between the two is at most <paramref name="epsilon"/>.</summary>
    public static bool Compare(this Vector3 a, Vector3 b, double epsilon) => Vector3.DistanceSquared(a, b) <= epsilon;

    /// <summary>True when <paramref name="v"/> lies within <paramref name="radius"/> of <paramref name="center"/> (in 3D).</summary>
    public static bool InsideCircle(this Vector3 v, Vector3 center, float radius) =>
        Vector3.DistanceSquared(v, center) <= radius * radius;

    /// <summary>Each component rounded to <paramref name="digit"/> decimals (0..15), ties to even.</summary>
    public static Vector3 Round(this Vector3 vector3, int digit) => Round(vector3, digit, MidpointRounding.ToEven);

    /// <summary>Each component rounded to <paramref name="digit"/> decimals (0..15) with the given midpoint rule.</summary>
    public static Vector3 Round(this Vector3 vector3, int digit, MidpointRounding mode) =>
        new(Round(vector3.X, digit, mode), Round(vector3.Y, digit, mode), Round(vector3.Z, digit, mode));

    /// <summary>Each component rounded to <paramref name="digit"/> decimals (0..15), ties to even.</summary>
    public static Vector2 Round(this Vector2 vector2, int digit) => Round(vector2, digit, MidpointRounding.ToEven);

    /// <summary>Each component rounded to <paramref name="digit"/> decimals (0..15) with the given midpoint rule.</summary>
    public static Vector2 Round(this Vector2 vector2, int digit, MidpointRounding mode) =>
        new(Round(vector2.X, digit, mode), Round(vector2.Y, digit, mode));

    // Through double: float rounding is limited to 6 decimals.
    private static float Round(float value, int digit, MidpointRounding mode) => (float)Math.Round(value, digit, mode);
}
