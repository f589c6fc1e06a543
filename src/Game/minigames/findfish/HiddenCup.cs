using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.MiniGames;

/// <summary>One cup of find the fish; its collider carries the tag "HiddenCup". The fish under it shows only on the fish's cup.</summary>
public class HiddenCup : Component
{
    public const float Lift = 0.2f;
    public const float LiftSeconds = 0.25f;
    public const float ShowSeconds = 1.5f;
    public const float RevealHold = 1.25f;
    public const float RevealPause = 0.75f;

    public SceneObject? fish;
    /// <summary>The cup body that lifts.</summary>
    public SceneObject? cup;
    public bool isExactly;
    public float posY;

    protected override void Awake()
    {
        if (cup.IsAlive()) posY = cup.Transform.Position.Y;
    }

    /// <summary>Records whether the fish is here, shows or hides it, and lifts the cup for a look.</summary>
    public void SetCupState(bool isCorrect)
    {
        isExactly = isCorrect;
        if (fish.IsAlive()) fish.SetActive(isCorrect);
        OpenCup();
    }

    private void OpenCup()
    {
        if (!cup.IsAlive()) return;
        MoveCup(posY + Lift).OnComplete(() => Tween.Delay(ShowSeconds, CloseCup).SetTarget(this));
    }

    private void CloseCup()
    {
        if (cup.IsAlive()) MoveCup(posY);
    }

    /// <summary>The reveal of a tapped cup; the outcome comes 2.25 s after the tap. A wrong cup lifts with the fish's
    /// cup beside it, so the player sees where the fish was.</summary>
    public void CheckCup()
    {
        var game = FindFishGame.Instance;
        if (!game.IsAlive() || !cup.IsAlive()) return;
        var fishCup = isExactly ? null : game.FishCup();
        if (fishCup == this || (fishCup != null && !fishCup.cup.IsAlive())) fishCup = null;
        var reveal = Tween.Sequence().SetTarget(this).Append(MoveCup(posY + Lift));
        if (fishCup != null) reveal.Join(fishCup.MoveCup(fishCup.posY + Lift));
        reveal
            .AppendInterval(RevealHold)
            .AppendCallback(() => { CloseCup(); if (fishCup.IsAlive()) fishCup.CloseCup(); })
            .AppendInterval(RevealPause)
            .AppendCallback(() =>
            {
                var g = FindFishGame.Instance;
                if (!g.IsAlive()) return;
                if (isExactly) g.CorrectCup(); else g.WrongCup();
            });
    }

    private Tweener MoveCup(float y)
    {
        var t = cup!.Transform;
        var p = t.Position;
        return t.MoveTo(new Vector3(p.X, y, p.Z), LiftSeconds).SetEase(Ease.Linear).SetTarget(this);
    }
}
