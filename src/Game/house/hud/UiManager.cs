using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Tweening;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.House.Hud;

/// <summary>The HUD's registry of context buttons and scene popups by name, which play switches on and off.</summary>
public partial class UiManager : Component
{
    public static UiManager? Instance { get => field.Alive(); private set; }

    public List<UIElement<Button>> buttonList = new();
    /// <summary>Switched directly, not through the registry.</summary>
    public SceneObject? buttonUseBooster;
    public List<SceneObject> listTut = new();
    public SceneObject? buttonHint;
    public CanvasGroup? groupButtons;
    public SceneObject? iconAds;
    public CanvasGroup? arrow;
    public List<UIElement<SceneObject>> popupList = new();
    public readonly Dictionary<string, Button> buttonDict = new();
    public readonly Dictionary<string, SceneObject> popupDict = new();

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        // A later entry of the same name replaces an earlier one.
        foreach (var pair in buttonList)
            if (pair.element.IsAlive()) buttonDict[pair.name] = pair.element;
        foreach (var pair in popupList)
            if (pair.element.IsAlive()) popupDict[pair.name] = pair.element;
    }

    /// <summary>Registers a scene popup built after this registry woke; a later entry of the same name replaces an earlier one.</summary>
    public void AddPopup(string popupName, SceneObject popup)
    {
        popupList.Add(new UIElement<SceneObject>(popupName, popup));
        if (popup.IsAlive()) popupDict[popupName] = popup;
    }

    /// <summary>Shows or hides a registered button; an unknown name changes nothing.</summary>
    public void ShowButton(string buttonName, bool isActive)
    {
        if (buttonDict.TryGetValue(buttonName, out var button) && button.IsAlive()) button.SceneObject.SetActive(isActive);
    }

    /// <summary>Opens or closes a registered scene popup; an unknown name is logged.</summary>
    public void ShowPopup(string popupName, bool isActive)
    {
        if (popupDict.TryGetValue(popupName, out var popup) && popup.IsAlive()) popup.SetActive(isActive);
        else Log.Warning("Popup '" + popupName + "' No exist");
    }

    /// <summary>Shows the hint button.</summary>
    public void ShowButtonHint()
    {
        if (buttonHint.IsAlive()) buttonHint.SetActive(true);
    }

    public const float FadeSeconds = 0.5f;
    /// <summary>Seconds of real time the hint arrow stays before it fades out.</summary>
    public const float ArrowSeconds = 5f;

    /// <summary>The tutorial hand on (true): the ad icon, the hint button and the HUD buttons go; false brings them back.</summary>
    public void ActiveTutorialHand(bool isActive)
    {
        if (iconAds.IsAlive()) iconAds.SetActive(!isActive);
        if (buttonHint.IsAlive()) buttonHint.SetActive(!isActive);
        if (groupButtons.IsAlive()) groupButtons.SceneObject.SetActive(!isActive);
        foreach (var tut in listTut)
            if (tut.IsAlive()) tut.SetActive(isActive);
    }

    /// <summary>Fades the HUD button group in.</summary>
    public void ShowGroupButtons()
    {
        if (!groupButtons.IsAlive()) return;
        var group = groupButtons!;
        group.SceneObject.SetActive(true);
        group.Alpha = 0f;
        Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetTarget(group);
    }

    /// <summary>Fades the hint arrow in; <see cref="ArrowSeconds"/> later it fades out and goes.</summary>
    public void ShowArrow()
    {
        if (!arrow.IsAlive()) return;
        var group = arrow!;
        Tween.KillAll(group);
        group.SceneObject.SetActive(true);
        group.Alpha = 0f;
        Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetEase(Ease.Linear).SetTarget(group);
        Tween.Delay(ArrowSeconds, () =>
        {
            if (!group.IsAlive()) return;
            Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetEase(Ease.Linear).SetTarget(group)
                .OnComplete(() => { if (group.IsAlive()) group.SceneObject.SetActive(false); });
        }).SetTarget(group);
    }
}
