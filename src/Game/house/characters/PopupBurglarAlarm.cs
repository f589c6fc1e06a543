using Game.Ads;
using Game.Data;
using Game.House.Hud;
using Game.MiniGames;
using Hearth.Core;
using Hearth.Tweening;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.House.Characters;

/// <summary>
/// The burglar alarm cut-in of the thief's first visit: a black fade, the thief through his own camera, another
/// fade, then the tutorial panel; the close button comes last. Closing it records the alarm as seen.
/// </summary>
public class PopupBurglarAlarm : SinglePopup<PopupBurglarAlarm>
{
    public CanvasGroup? imgBlack;
    public CanvasGroup? imgWarning;
    public SceneObject? p_tut;
    public SceneObject? buttonClosePopup;
    public ControllerManager? controllerManager;

    public const float FirstFadeAt = 2f;
    public const float BlackSeconds = 0.5f;
    public const float WarningFadeSeconds = 0.25f;
    public const float CameraSeconds = 3.5f;
    public const float SecondFadeAt = 5.5f;
    public const float CloseButtonAt = 9f;

    /// <summary>True when nothing else has the player: the first-play tutorial is over, the cat may move, no
    /// mini-game or nap runs, and the scene has popups but no screen or popup is open.</summary>
    public static bool PlayerIsFree()
    {
        if (CheckBool.check_tut || DataManager.Instance.GamePlayPref.first_time_play == 0) return false;
        if (!CheckBool.isPlayerMoving || CheckBool.isPlayingMiniGame || CheckBool.isSleeping) return false;
        var popups = PopupManager.Instance;
        if (!popups.IsAlive()) return false; // a view scene without popups: nothing to show it on
        return !AnyScreenOpen(popups);
    }

    // Opened over another screen it took the click meant for that screen (the wardrobe's, say): the popups and
    // sub-popups, the HUD's scene panels (wardrobe, settings, shop), the mini-games' reward and a full-screen advertisement.
    private static bool AnyScreenOpen(PopupManager popups)
    {
        if (MaxAdsManager.IsRegistered && MaxAdsManager.Instance.adsIsShowing) return true;
        if (OpenPopupUnder(popups.Transform) || (popups.subPopupManager.IsAlive() && OpenPopupUnder(popups.subPopupManager.Transform))) return true;
        var ui = UiManager.Instance;
        if (ui.IsAlive() && ui.popupDict.Values.Any(screen => screen.IsAlive() && screen.ActiveInHierarchy)) return true;
        var reward = PopupMiniGame.Instance.Alive()?.p_GetMoreFish;
        return reward.IsAlive() && reward.ActiveInHierarchy;
    }

    private static bool OpenPopupUnder(Transform layer)
    {
        foreach (var child in layer.Children)
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<BasePopup>() != null) return true;
        return false;
    }

    public override void Init()
    {
        base.Init();
        controllerManager = ControllerManager.Instance;
        if (p_tut != null) p_tut.SetActive(false);
        if (buttonClosePopup != null) buttonClosePopup.SetActive(false);
        if (imgBlack != null) imgBlack.Alpha = 0f;
        if (imgWarning != null) imgWarning.Alpha = 1f;
        Tween.Delay(FirstFadeAt, () => DOFadeImageBlack(OpenCamera)).SetTarget(this);
        Tween.Delay(SecondFadeAt, () => DOFadeImageBlack(null)).SetTarget(this);
        Tween.Delay(CloseButtonAt, () => { if (buttonClosePopup != null) buttonClosePopup.SetActive(true); }).SetTarget(this);
    }

    /// <summary>Closing records the alarm as seen, so the thief's later visits come without it.</summary>
    protected override void OnClosing() => DataManager.Instance.GamePlayPref.SetBurglarAlarm();

    // To black, then the warning goes and the black clears onto what is behind it; onBlack runs at full black.
    private void DOFadeImageBlack(Action? onBlack)
    {
        if (imgBlack == null) { onBlack?.Invoke(); return; }
        var black = imgBlack;
        black.Alpha = 0f;
        Fade(black, 1f, BlackSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (imgWarning != null) Fade(imgWarning, 0f, WarningFadeSeconds);
            Tween.Delay(WarningFadeSeconds, () => Fade(black, 0f, BlackSeconds).SetEase(Ease.Linear)).SetTarget(this);
            onBlack?.Invoke();
        });
    }

    private void OpenCamera()
    {
        ActiveCamera(true);
        Tween.Delay(CameraSeconds, CloseCamera).SetTarget(this);
    }

    private void CloseCamera()
    {
        ActiveCamera(false);
        ShowPopupTutorial();
    }

    private void ShowPopupTutorial()
    {
        if (p_tut != null) p_tut.SetActive(true);
    }

    private void ActiveCamera(bool isActive)
    {
        if (controllerManager != null) controllerManager.SetCameraBlend(2);
        var manager = Chapter_1_Manager.Instance;
        if (manager != null && manager.cameraSawThief != null) manager.cameraSawThief.SceneObject.SetActive(isActive);
    }

    private Tweener Fade(CanvasGroup group, float to, float seconds) =>
        Tween.To(() => group.Alpha, v => { if (group.IsAlive()) group.Alpha = v; }, to, seconds).SetTarget(this);
}
