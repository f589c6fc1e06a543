using Hearth.Core;
using Hearth.Tweening;
using Tavrix.Framework;

namespace Game.House.Hud;

/// <summary>The eyes-closed overlay of the nap and of the day's end, loaded by its class name.</summary>
public class PopupEyesClose : BasePopup
{
    private static PopupEyesClose? instance;

    /// <summary>The overlay while it is up, or null.</summary>
    public static PopupEyesClose? Instance => instance.Alive();

    /// <summary>Seconds of real time after the overlay goes before the cat stops counting as asleep.</summary>
    public const float WakeSeconds = 3f;

    public EyesAnimation? eyesAnimation;

    /// <summary>Puts the overlay up, or restarts it when it is already up.</summary>
    public static void Show()
    {
        if (Instance == null)
        {
            var manager = PopupManager.Instance;
            var obj = manager == null ? null : manager.CreatePopup(nameof(PopupEyesClose));
            instance = obj == null ? null : obj.GetComponent<PopupEyesClose>();
            if (instance == null) return;
        }
        instance!.SceneObject.SetActive(true);
        instance.Init();
    }

    /// <summary>Takes the overlay down at once; the sleeping flag clears <see cref="WakeSeconds"/> later, overlay or not.</summary>
    public static void HidePopup()
    {
        // A scene with no popup layer still naps, so the flag is cleared either way.
        if (Instance != null) instance!.SceneObject.SetActive(false);
        instance = null;
        Tween.Delay(WakeSeconds, () => CheckBool.isSleeping = false);
    }

    /// <summary>The animated hide.</summary>
    public static void Dismiss()
    {
        if (Instance == null) return;
        instance!.Hide();
        instance = null;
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
