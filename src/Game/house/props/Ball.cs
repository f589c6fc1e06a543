using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Tweening;

namespace Game.House.Props;

/// <summary>A station's ball: thrown by the cat, it scores once for its own station in any net within 2 s of the throw.</summary>
public class Ball : Component
{
    public const float ScoringWindow = 2f;

    public float finalForce = 1.5f;
    public Rigidbody? rb;
    public MiniGameName miniGame;
    public bool isHolding;
    public bool isGoal;

    protected override void Start()
    {
        if (rb == null) rb = GetComponent<Rigidbody>();
    }

    /// <summary>Picked up; <paramref name="target"/> is the crosshair's aim point.</summary>
    public void HoldBall(Vector3 target)
    {
        isHolding = true;
        isGoal = true;
        ShowTrajectory(target);
    }

    // The trajectory preview is not shown in play.
    private static void ShowTrajectory(Vector3 target) { }

    /// <summary>Thrown towards <paramref name="target"/>, the crosshair's aim point; scoring stays open for 2 s of real time.</summary>
    public void ThrowBall(Vector3 target)
    {
        isGoal = false;
        if (!isHolding) return;
        isHolding = false;
        if (rb != null) rb.IsKinematic = false;
        Transform.SetParent(null, keepWorld: true);
        var d = target - Transform.Position;
        d = d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        rb.Alive()?.AddForce(new Vector3(d.X * finalForce, (d.Y + 0.15f) * finalForce, d.Z * finalForce), ForceMode.Impulse);
        Tween.Delay(ScoringWindow, () => isGoal = true).SetTarget(this);
    }

    public void SetGoal() => isGoal = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(Keys.Tag_TargetNet)) return;
        if (!isGoal && miniGame == MiniGameName.basketBall && BasketBallGame.Instance.IsAlive())
        {
            isGoal = true;
            PlayScore();
            BasketBallGame.Instance.PlusScore(true);
        }
        if (!isGoal && miniGame == MiniGameName.footBall && FootBallGame.Instance.IsAlive())
        {
            isGoal = true;
            PlayScore();
            FootBallGame.Instance.PlusScore(false);
        }
    }

    private static void PlayScore()
    {
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.score_ball);
    }
}
