using Hearth.Core;
using Hearth.Tweening;

namespace Game.House;

/// <summary>
/// One play: from the start of a house, a duel or the home screen to the next such start. The play-wide flags and
/// values belong to it and are set back when a new one begins, so a new house is a fresh house whatever the last
/// one was doing when it was left. What was earned is settled at once and is not play-scoped.
/// </summary>
public static class PlayScope
{
    /// <summary>Counts the plays of this run; a delayed step compares it to tell whether its play is still on.</summary>
    public static int Current { get; private set; }

    static PlayScope() => Engine.AfterReset += () => Current = 0; // each engine reset starts a new run

    /// <summary>A new play begins: the flags and values of the last one go back to their launch values.</summary>
    public static void Begin()
    {
        Current++;
        CheckBool.ResetPlay();
        SetValue.ResetPlay();
    }

    /// <summary>
    /// A delayed call in real time that is tied to no object, so it outlives the scene that asked for it, but that
    /// does nothing once a later play has begun: a clear left over from the last house must not end the new house's.
    /// </summary>
    public static Tween Later(float seconds, Action action)
    {
        int asked = Current;
        return Tween.Delay(seconds, () => { if (asked == Current) action(); });
    }
}
