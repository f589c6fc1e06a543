/*
 * Slides the net along X on an endless tween, apart from the inherited scoring. Awake claims
 * Instance unless a live goal holds it; Start then measures the swing from the net's placed
 * position.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.House.Props;

/// <summary>The football goal, whose net slides 1.5 units to the side and back, pausing at each end.</summary>
public class FootBallGame : MiniGameBall
{
    public const float SwingDistance = 1.5f;
    public const float SwingSeconds = 1.5f;
    public const float EndPause = 0.1f;

    public static FootBallGame? Instance { get => field.Alive(); private set; }

    public Transform? transTargetNet;
    public Vector3 startPos;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start()
    {
        if (transTargetNet == null) return;
        startPos = transTargetNet.Position;
        var net = transTargetNet;
        float x = startPos.X;
        // One pass lasts 1.5 + 0.1 + 1.5 + 0.1 = 3.2 s: from x = 4 the net reaches 2.5 and
        // returns. Only X changes.
        Tween.Sequence()
            .Append(Tween.To(() => net.Position.X, v => net.Position = net.Position with { X = v }, x - SwingDistance, SwingSeconds).SetEase(Ease.Linear))
            .AppendInterval(EndPause)
            .Append(Tween.To(() => net.Position.X, v => net.Position = net.Position with { X = v }, x, SwingSeconds).SetEase(Ease.Linear))
            .AppendInterval(EndPause)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(net);
    }
}
