using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.MiniGames.Duel;

/// <summary>
/// An enemy projectile: grows in the enemy's hand, is held 0.5 s (real time), then flies a short arc to one of
/// the arena's three target points; only the middle one, at the player, hurts, at the top of the arc.
/// </summary>
public class WeaponEnemy : Component
{
    public const float GrowSeconds = 0.25f;
    public const float HoldSeconds = 0.5f;
    public const float ArcHeight = 0.25f;
    public const float FlightSeconds = 0.75f;
    public const int PlayerPoint = 1;

    /// <summary>The target point drawn for this flight (0, 1 or 2).</summary>
    public int TargetIndex { get; private set; } = -1;

    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(Vector3.One, GrowSeconds).SetEase(Ease.Linear);
        TargetIndex = GameRandom.Next(0, 3);
        int index = TargetIndex;
        Tween.Delay(HoldSeconds, () => FlyCome(index)).SetTarget(this);
    }

    private void FlyCome(int index)
    {
        var arena = ThrowTaskManager.Instance.Alive();
        if (arena == null || index < 0 || index >= arena.listTransCome.Count) return;
        Transform.SetParent(null, keepWorld: true);
        ThrowParabola(arena.listTransCome[index].Position, ArcHeight, FlightSeconds, index);
    }

    /// <summary>Flies to <paramref name="targetPos"/> in <paramref name="duration"/> seconds, rising <paramref name="height"/> above the higher end.</summary>
    public void ThrowParabola(Vector3 targetPos, float height, float duration, int index)
    {
        var t = Transform;
        float y0 = t.Position.Y;
        Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, targetPos.X, duration).SetEase(Ease.Linear).SetTarget(this);
        Tween.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, targetPos.Z, duration).SetEase(Ease.Linear).SetTarget(this);
        Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, MathF.Max(y0, targetPos.Y) + height, duration * 0.5f)
            .SetEase(Ease.OutQuad).SetTarget(this)
            .OnComplete(() =>
            {
                Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, targetPos.Y, duration * 0.5f).SetEase(Ease.InQuad).SetTarget(this);
                if (index == PlayerPoint) ThrowTaskManager.Instance.Alive()?.HitPlayer();
            });
    }
}
