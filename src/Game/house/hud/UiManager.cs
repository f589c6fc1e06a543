using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.House.Hud;

/// <summary>The HUD's registry of context buttons and scene popups by name, which play switches on and off.</summary>
public class UiManager : Component
{
    public static UiManager? Instance { get; private set; }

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
        if (!(EngineObject?)Instance) Instance = this;
        // A later entry of the same name replaces an earlier one.
        foreach (var pair in buttonList)
            if ((EngineObject?)pair.element) buttonDict[pair.name] = pair.element!;
        foreach (var pair in popupList)
            if ((EngineObject?)pair.element) popupDict[pair.name] = pair.element!;
    }

    /// <summary>Shows or hides a registered button; an unknown name changes nothing.</summary>
    public void ShowButton(string buttonName, bool isActive)
    {
        if (buttonDict.TryGetValue(buttonName, out var button) && button) button.SceneObject.SetActive(isActive);
    }

    /// <summary>Opens or closes a registered scene popup; an unknown name is logged.</summary>
    public void ShowPopup(string popupName, bool isActive)
    {
        if (popupDict.TryGetValue(popupName, out var popup) && popup) popup.SetActive(isActive);
        else Log.Warning("Popup '" + popupName + "' No exist");
    }

    /// <summary>Shows the hint button.</summary>
    public void ShowButtonHint()
    {
        if ((EngineObject?)buttonHint) buttonHint!.SetActive(true);
    }
}
