using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.MiniGames;

/// <summary>One tooth of the crocodile; its collider carries the tag "Tooth". One tooth of each game bites.</summary>
public class ToothCrocodile : Component
{
    public const float SinkDepth = 0.017f;
    public const float SinkSeconds = 0.2f;
    public const float DownDelay = 0.5f;
    public const float PlayerOutcomeDelay = 0.75f;
    public const float BlackCatTurnDelay = 2f;
    public const float BlackCatOutcomeDelay = 1f;

    public bool isCorrect = true;
    public float posY;
    public bool isTouched;
    public CrocodileGame? crocodileGame;

    protected override void Awake() => posY = Transform.Position.Y;

    protected override void Start() => crocodileGame = CrocodileGame.Instance;

    /// <summary>The cat's press: ignored on a pressed tooth or out of turn.</summary>
    public void PlayTouch()
    {
        var game = crocodileGame;
        if (isTouched || !game.IsAlive() || !game.myTurn) return;
        isTouched = true;
        CrocodileGame.isWipe = false;
        game.myTurn = false;
        game.HandCatClick(Transform);
        Later(DownDelay, Down);
        Later(PlayerOutcomeDelay, () =>
        {
            if (isCorrect) Later(BlackCatTurnDelay, game.BlackCatTurn);
            else { game.Fail(); game.CrocodileBite(); }
        });
        game.RemoveTooth(this);
    }

    /// <summary>The black cat's press.</summary>
    public void BlackCatTouch()
    {
        var game = crocodileGame;
        if (isTouched || !game.IsAlive()) return;
        game.HandBlackCatClick(Transform);
        Later(DownDelay, Down);
        Later(BlackCatOutcomeDelay, () =>
        {
            if (isCorrect) game.myTurn = true;
            else { game.Win(); game.CrocodileBite(); }
            CrocodileGame.isWipe = true;
        });
        game.RemoveTooth(this);
        isTouched = true;
    }

    private void Down()
    {
        var p = Transform.Position;
        Transform.MoveTo(new Vector3(p.X, posY - SinkDepth, p.Z), SinkSeconds).SetEase(Ease.Linear);
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.crocodile_teeth);
    }

    public void SetFail() => isCorrect = false;

    public void ResetPos()
    {
        isCorrect = true;
        isTouched = false;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, posY, p.Z);
    }

    // The tooth belongs to the game's copy: nothing of it runs once the copy is on its way out.
    private void Later(float seconds, Action action) =>
        Tween.Delay(seconds, () => { if (crocodileGame.IsAlive() && crocodileGame.Live) action(); }).SetTarget(this);
}
