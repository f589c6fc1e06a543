using System.Numerics;
using Hearth.Core;
using Hearth.Time;

namespace Hearth.Cameras;

/// <summary>Makes the brain's camera shake: each impulse is a decaying wobble whose size follows the force.</summary>
public sealed class ImpulseSource : Component
{
    internal readonly record struct Impulse(double StartTime, float Force, float Duration, int Seed);

    private static List<Impulse> Active => Engine.World.Cameras.Impulses;

    /// <summary>Largest offset in scene units for a force of 1 (default 0.08).</summary>
    public float Amplitude { get; set; } = 0.08f;

    /// <summary>Length of one impulse in seconds (default 0.4).</summary>
    public float Duration { get; set; } = 0.4f;

    /// <summary>Starts an impulse of the given force (default 1).</summary>
    public void GenerateImpulse(float force = 1f) =>
        Active.Add(new Impulse(GameTime.Time, force * Amplitude, Duration, Active.Count * 7919 + GameTime.FrameCount));

    /// <summary>The summed offset of every running impulse at the current time.</summary>
    internal static Vector3 CurrentOffset()
    {
        var sum = Vector3.Zero;
        double now = GameTime.Time;
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            var imp = Active[i];
            float t = (float)(now - imp.StartTime);
            if (t >= imp.Duration) { Active.RemoveAt(i); continue; }
            float decay = 1f - t / imp.Duration;
            float w = t * 38f + imp.Seed;
            sum += new Vector3(MathF.Sin(w), MathF.Sin(w * 1.31f + 1.7f), MathF.Sin(w * 0.77f + 0.4f)) * imp.Force * decay;
        }
        return sum;
    }

    /// <summary>True while an impulse still shakes the cameras.</summary>
    public static bool AnyActive => Active.Exists(i => GameTime.Time - i.StartTime < i.Duration);
}
