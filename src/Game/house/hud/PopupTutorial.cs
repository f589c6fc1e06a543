using Game.House.Player;
using Game.House.Tasks;
using Hearth.Core;
using Hearth.Input;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.House.Hud;

/// <summary>The first-play panel: it stops the cat, shows its confirm button after a moment, and any press closes it.</summary>
public class PopupTutorial : Component
{
    /// <summary>Seconds of real time before the confirm button fades in.</summary>
    public const float GotItDelaySeconds = 3f;
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? buttonGotIt;
    public TitleMainTask? titleMainTask;

    protected override void Start()
    {
        CheckBool.check_tut = true;
        if (buttonGotIt == null) return;
        var group = buttonGotIt;
        group.Alpha = 0f;
        Tween.Delay(GotItDelaySeconds, () =>
        {
            if (group.IsAlive()) Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetEase(Ease.Linear).SetTarget(group);
        });
    }

    protected override void Update()
    {
        // A press anywhere closes it, the confirm button or not, faded in or not.
        if (InputState.GetMouseButtonDown(0)) HidePopup();
    }

    /// <summary>Closes the panel: the cat steps up to the table and the first task's banner shows.</summary>
    public void HidePopup()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        var player = ControllerManager.Instance.Alive()?.playerController;
        if (player.IsAlive()) player.MoveToWard();
        if (Chapter_1_Manager.Instance.IsAlive()) Chapter_1_Manager.Instance.ActivePopupTutorial(false);
        else SceneObject.SetActive(false);
        if (titleMainTask != null) titleMainTask.ShowTitle();
    }
}
