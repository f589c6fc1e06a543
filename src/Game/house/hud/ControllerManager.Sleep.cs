using Game.Ads;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Scenes;
using Hearth.Tweening;

namespace Game.House.Hud;

// The bed and the hint: a nap or the end of the day, and the hint that ends the first-play tutorial.
public partial class ControllerManager
{
    /// <summary>The scene the day ends in.</summary>
    public const string CutSceneName = "CutScene";
    /// <summary>Seconds of real time between going to bed at the day's end and the next scene.</summary>
    public const float DayEndSeconds = 3f;

    /// <summary>Goes to bed: a nap, or the end of the day when the current main task is one of <see cref="idSleep"/>.</summary>
    public void ButtonSleep()
    {
        int i = TaskManager.MainTaskIndex;
        if (Array.IndexOf(idSleep, i) < 0)
        {
            playerController.Sleep();
            return;
        }
        EndDay(i);
    }

    private void EndDay(int mainTask)
    {
        uiManager.ShowButton(Keys.ButtonSleep, false);
        CheckBool.isSleeping = true;
        PauseControl();
        PopupEyesClose.Show();
        var load = SceneManager.LoadSceneAsync(NextDayScene());
        if (load != null) load.AllowSceneActivation = false;
        else Log.Warning("No scene to begin the next day in; the cat wakes up in the same house.");
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteDayEndTask(mainTask + 1);
        var hub = this;
        // A house left meanwhile (settings, home) has ended this day: its load must not take over the new scene.
        // The bed's task starts the next one's count from 0 as it completes, so the day end has no count to clear.
        PlayScope.Later(DayEndSeconds, () =>
        {
            if (load != null) load.AllowSceneActivation = true;
            else
            {
                if (hub.IsAlive()) hub.ContinueControl();
                PopupEyesClose.HidePopup();
            }
            CheckBool.isSleeping = false;
        });
    }

    // The one place the next day begins. Until the cut scene is registered, the chapter loads again: a fresh house
    // brings back everything the day used up, as the cut scene's own return to the chapter will.
    private static string NextDayScene() => SceneManager.IsRegistered(CutSceneName) ? CutSceneName : SceneManager.ActiveSceneName;

    /// <summary>Free under the first-play tutorial, where it ends the tutorial; otherwise paid by a rewarded advertisement.</summary>
    public void ButtonHint()
    {
        if (!CheckBool.check_tut)
        {
            AdsManager.Instance.ShowRewardAds(() =>
            {
                if (TaskManager.Instance.IsAlive()) TaskManager.Instance.ActiveHint(true);
            });
            return;
        }
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.ActiveHint(true);
        uiManager.ActiveTutorialHand(false);
        uiManager.ShowArrow();
        uiManager.ShowGroupButtons();
        CheckBool.SetCheckTut();
    }
}
