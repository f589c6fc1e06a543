using Game.House.Tasks;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.App.Scenes;

/// <summary>
/// The chapter loading panel: on its first frame it picks the house or the duel from the saved main-task index,
/// loads it in the background, and fills its bar to full over <see cref="timeLoading"/> seconds before letting it open.
/// </summary>
public class LoadingChapter : Component
{
    public Image? progressBar;
    public int timeLoading = 2;
    public SceneLoadOperation? asyncLoad;
    public string nameScene = "";

    protected override void Start()
    {
        nameScene = KeysScene.ForMainTask(TaskManager.MainTaskIndex);
        asyncLoad = SceneFlow.StartLoad(nameScene, holdActivation: true);
        var load = asyncLoad;
        if (!progressBar.IsAlive())
        {
            if (load != null) load.AllowSceneActivation = true;
            return;
        }
        var bar = progressBar;
        Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, timeLoading).SetEase(Ease.Linear).SetTarget(bar)
            .OnComplete(() => { if (load != null) load.AllowSceneActivation = true; });
    }
}
