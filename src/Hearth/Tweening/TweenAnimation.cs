using System.Numerics;
using Hearth.Core;
using Hearth.UI;

namespace Hearth.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> moves.</summary>
public enum TweenAnimationKind
{
    /// <summary>The UI rect's anchored position (X, Y, canvas units), or the local position without a rect.</summary>
    Move,
    /// <summary>The local scale.</summary>
    Scale,
    /// <summary>The local Euler angles, degrees (Z is the roll of a UI element).</summary>
    Rotate,
    /// <summary>The alpha (0..1, in <see cref="TweenAnimation.EndValue"/>.X) of the object's canvas group, else of its graphic's colour.</summary>
    Fade,
}

/// <summary>
/// A tween set up as scene values on an element: what it moves, the end value, duration, ease, start delay
/// and loops. The start values are the element's own when the component is created. It plays only when told:
/// <see cref="Restart"/> plays it from its start values, <see cref="PlayBackwards"/> takes the element back
/// to them. Counts scaled time.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Vector3 startValue;
    private Tween? running;

    /// <summary>What the tween moves; default <see cref="TweenAnimationKind.Move"/>.</summary>
    public TweenAnimationKind Kind { get; set; }

    /// <summary>The value reached at the end (units by <see cref="Kind"/>; a fade uses X only).</summary>
    public Vector3 EndValue { get; set; }

    /// <summary>Seconds of one play; default 0.5.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Easing curve; default <see cref="Easing.Default"/>.</summary>
    public Ease Ease { get; set; } = Easing.Default;

    /// <summary>Seconds waited before <see cref="Restart"/> moves anything; default 0.</summary>
    public float Delay { get; set; }

    /// <summary>Plays in all, or -1 for endless; default 1.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>How loops follow each other; default restart.</summary>
    public LoopType LoopType { get; set; }

    /// <summary>The value the element had when the component was created, which <see cref="PlayBackwards"/> returns to.</summary>
    public Vector3 StartValue => startValue;

    /// <summary>True while the forward or backward play is running.</summary>
    public bool IsPlaying => !IsDestroyed && running != null && running.IsActive;

    /// <inheritdoc/>
    protected override void Awake() => startValue = Current;

    /// <summary>Stops any play, puts the element at its start values and plays to <see cref="EndValue"/> after <see cref="Delay"/>.</summary>
    public void Restart()
    {
        Stop();
        Current = startValue;
        running = Make(EndValue, Duration).SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType);
    }

    /// <summary>Stops any play and moves the element from where it is back to its start values over <see cref="Duration"/>, with no delay.</summary>
    public void PlayBackwards()
    {
        Stop();
        running = Make(startValue, Duration).SetEase(Ease);
    }

    /// <summary>Stops the play where it stands.</summary>
    public void Stop()
    {
        running?.Kill();
        running = null;
    }

    private Tweener Make(Vector3 end, float duration) =>
        Tween.To(() => Current, v => Current = v, end, Math.Max(0f, duration)).SetTarget(this);

    private Vector3 Current
    {
        get
        {
            switch (Kind)
            {
                case TweenAnimationKind.Move:
                    var rect = GetComponent<UIRect>();
                    return rect != null ? new Vector3(rect.AnchoredPosition, 0) : Transform.LocalPosition;
                case TweenAnimationKind.Scale: return Transform.LocalScale;
                case TweenAnimationKind.Rotate: return Transform.LocalEulerAngles;
                default:
                    var group = GetComponent<CanvasGroup>();
                    if (group != null) return new Vector3(group.Alpha, 0, 0);
                    var graphic = GetComponent<Graphic>();
                    return new Vector3(graphic != null ? graphic.Color.A : 1f, 0, 0);
            }
        }
        set
        {
            switch (Kind)
            {
                case TweenAnimationKind.Move:
                    var rect = GetComponent<UIRect>();
                    if (rect != null) rect.AnchoredPosition = new Vector2(value.X, value.Y);
                    else Transform.LocalPosition = value;
                    break;
                case TweenAnimationKind.Scale: Transform.LocalScale = value; break;
                case TweenAnimationKind.Rotate: Transform.LocalEulerAngles = value; break;
                default:
                    var group = GetComponent<CanvasGroup>();
                    if (group != null) { group.Alpha = value.X; break; }
                    var graphic = GetComponent<Graphic>();
                    if (graphic != null) graphic.Color = graphic.Color.WithAlpha(Math.Clamp(value.X, 0f, 1f));
                    break;
            }
        }
    }
}
