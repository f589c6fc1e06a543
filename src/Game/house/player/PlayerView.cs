using Hearth.Core;
using Hearth.Tweening;

namespace Game.House.Player;

/// <summary>Switches the cat between its third-person body and its first-person paws.</summary>
public class PlayerView : Component
{
    public const float HandViewDelay = 2f;

    public static PlayerView? Instance { get => field.Alive(); private set; }

    public SceneObject? objBody;
    public SceneObject? objHand;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    /// <summary>The paws take the opposite of their state and the body the paws' former state.</summary>
    public void ToggleView()
    {
        if (!objHand.IsAlive() || !objBody.IsAlive()) return;
        bool handWasOn = objHand!.ActiveSelf;
        objHand.SetActive(!handWasOn);
        objBody!.SetActive(handWasOn);
    }

    /// <summary>Paws on, body off.</summary>
    public void HandView() => SetView(hand: true, body: false);

    /// <summary>Paws and body off (the mini-game intros).</summary>
    public void HideView() => SetView(hand: false, body: false);

    /// <summary>The paws come back 2 s of real time later (after a mini-game).</summary>
    public void ShowHandView() => Tween.Delay(HandViewDelay, HandView).SetTarget(this);

    private void SetView(bool hand, bool body)
    {
        if (objHand.IsAlive()) objHand.SetActive(hand);
        if (objBody.IsAlive()) objBody.SetActive(body);
    }
}
