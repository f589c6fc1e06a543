using System.Collections;
using System.Numerics;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Tweening;

namespace Game.MiniGames;

/// <summary>The toy mouse in one hole of the whack-a-mouse board; its collider carries the tag "Mouse".</summary>
public class MouseToy : Component
{
    public const float Rise = 0.15f;
    public const float MoveSeconds = 0.25f;

    /// <summary>Up: from the start of its rise to the end of its descent.</summary>
    public bool isProtrude;
    public float posY;
    /// <summary>Cannot be hit: false only between a rise and a hit or the start of its descent.</summary>
    public bool isWhacked = true;

    private WhackAMouseGame? game;
    private Tween? move;

    protected override void Start()
    {
        posY = Transform.Position.Y;
        game = GetComponentInParent<WhackAMouseGame>();
    }

    /// <summary>Rises and stays up for <paramref name="time"/> seconds.</summary>
    public void Protruding(float time)
    {
        isProtrude = true;
        isWhacked = false;
        MoveTo(posY + Rise, null);
        StartRoutine(WaitRetracting(time));
    }

    private IEnumerator WaitRetracting(float time)
    {
        yield return new WaitForSeconds(time);
        InitialPosition();
    }

    /// <summary>A hit: a mouse that is up goes down at once and scores once.</summary>
    public void Whacked()
    {
        if (isWhacked) return;
        isWhacked = true;
        InitialPosition();
        StopAllRoutines();
        if (game.IsAlive()) game.PlusScore();
    }

    public void InitialPosition() => MoveTo(posY, () => { isWhacked = true; isProtrude = false; });

    // One move at a time: a mouse hit while it still rises turns straight round instead of two tweens pulling it.
    private void MoveTo(float y, Action? arrived)
    {
        move?.Kill();
        var p = Transform.Position;
        move = Transform.MoveTo(new Vector3(p.X, y, p.Z), MoveSeconds).SetEase(Ease.Linear).OnComplete(arrived);
    }
}
