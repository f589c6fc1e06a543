using Hearth.Routines;

namespace Tavrix.Framework;

/// <summary>Shared helpers of the framework. This file: cached wait objects, one per exact duration.</summary>
public static partial class Helper
{
    // Wait objects hold no per-routine state, so every routine waiting the same duration can share one.
    private static readonly Dictionary<float, WaitForSeconds> dicWait = new();
    private static readonly Dictionary<float, WaitForRealSeconds> dicWaitRealTime = new();

    /// <summary>A wait of <paramref name="time"/> seconds of game (scaled) time, the same object for the same value.</summary>
    public static WaitForSeconds Wait(float time)
    {
        if (!dicWait.TryGetValue(time, out var wait))
        {
            wait = new WaitForSeconds(time);
            dicWait.Add(time, wait);
        }
        return wait;
    }

    /// <summary>A wait of <paramref name="time"/> seconds of real time, the same object for the same value.</summary>
    public static WaitForRealSeconds WaitRealTime(float time)
    {
        if (!dicWaitRealTime.TryGetValue(time, out var wait))
        {
            wait = new WaitForRealSeconds(time);
            dicWaitRealTime.Add(time, wait);
        }
        return wait;
    }
}
