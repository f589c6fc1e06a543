using Hearth.Core;
using Hearth.Tweening;

namespace Tavrix.Framework;

/// <summary>A popup element's intro or outro tween, as set up on the element.</summary>
public class UIAnimationConfig : Component
{
    /// <summary>Template value: the element's tween.</summary>
    public TweenAnimation? tweenAnimation;

    /// <summary>At hide, play the tween backwards after a delay; when false, restart it forwards at once.</summary>
    public bool isPlayBackwards = true;

    /// <summary>Seconds before the backwards play; 0 or less waits the tween's own start delay.</summary>
    public float outro_TimeDelay;
}
