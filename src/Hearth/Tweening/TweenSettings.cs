namespace Hearth.Tweening;

/// <summary>
/// Chainable settings of tweens, sequences and delayed calls; each returns the tween it was given.
/// Set them right after making the tween, before it starts (and before adding it to a sequence).
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the easing curve. Default <see cref="Easing.Default"/>. Sequences and delayed calls keep linear time.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting (once, not before every loop). Default 0.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        tween.delay = seconds;
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="count"/> times in all (default once), or endlessly with -1 until killed;
    /// <paramref name="type"/> says whether each loop restarts (default) or every other one plays back (yoyo).
    /// An endless tween never completes by itself; one of zero duration plays once.
    /// </summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loop count must be 1 or more, or -1 for endless loops.");
        tween.loops = count;
        tween.loopType = type;
        return tween;
    }

    /// <summary>
    /// With <paramref name="realTime"/> true the tween counts real (unscaled) seconds and plays on at time scale 0;
    /// with false it counts scaled seconds. Default: scaled for tweens and sequences, real for delayed calls.
    /// Inside a sequence only the sequence's setting counts.
    /// </summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.realTime = realTime;
        return tween;
    }

    /// <summary>
    /// Files the tween under <paramref name="target"/>, any object or id, for <see cref="Tween.KillAll"/> and
    /// <see cref="Tween.IsTweening"/>. When the target is an engine object (or a transform) that is destroyed, the tween
    /// is dropped without running anything more. Transform verbs file under their transform by default.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.target = target;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> every time the tween has set its values (each frame it plays). Replaces an earlier one.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>
    /// Runs <paramref name="action"/> when the tween reaches its end, after its last values are set and after it
    /// stopped being active. Inside a sequence: each time the sequence plays it to its end. Replaces an earlier one.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.onComplete = action;
        return tween;
    }
}
