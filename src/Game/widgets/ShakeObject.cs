using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.Widgets;

/// <summary>An endless wobble: the object rocks to 10 degrees about Z and back.</summary>
public class ShakeObject : Component
{
    protected override void Start() =>
        Transform.RotateTo(new Vector3(0f, 0f, 10f), 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
