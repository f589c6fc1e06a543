using Hearth.Core;
using Hearth.Tweening;
using Tavrix.Framework;

namespace Game.House.Hud;

/// <summary>The eyes-closed overlay of the nap and of the day's end, loaded by its class name.</summary>
public class PopupEyesClose : SinglePopup<PopupEyesClose>
{
    /// <summary>Seconds of real time after the overlay goes before the cat stops counting as asleep.</summary>
    public const float WakeSeconds = 3f;

    public EyesAnimation? eyesAnimation;

    /// <summary>Puts the overlay up, or restarts it when it is already up. A scene without a popup layer naps
    /// without it, quietly.</summary>
    public static void Show()
    {
        if (Instance == null && PopupManager.Instance == null) return;
        Show(null);
    }

    /// <summary>Takes the overlay down at once; the sleeping flag clears <see cref="WakeSeconds"/> later, overlay or not.</summary>
    public static new void HidePopup()
    {
        SinglePopup<PopupEyesClose>.HidePopup();
        PlayScope.Later(WakeSeconds, () => CheckBool.isSleeping = false);
    }

    protected override void Awake()
    {
        base.Awake();
        if (!eyesAnimation.IsAlive()) eyesAnimation = GetComponent<EyesAnimation>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (eyesAnimation != null) eyesAnimation.Initialize();
    }
}
