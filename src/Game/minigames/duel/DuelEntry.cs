using Game.Data;
using Hearth.Core;
using Hearth.Scenes;

namespace Game.MiniGames.Duel;

/// <summary>
/// The house's way into the duel: while the task chain stands at one of the two duels, a button under the task
/// card leads to the duel scene, so the chain never waits on a duel the player cannot reach.
/// </summary>
public class DuelEntry : Component
{
    public SceneObject? buttonDuel;
    public TaskPrefs? taskPrefs;

    private bool loading;

    public static bool IsDuelIndex(int mainTask) => mainTask == ThrowTaskManager.ParrotTaskIndex || mainTask == ThrowTaskManager.BlackCatTaskIndex;

    protected override void Awake() => taskPrefs = DataManager.Instance.TaskPrefs;

    protected override void Update()
    {
        if (!buttonDuel.IsAlive() || taskPrefs == null) return;
        bool show = !loading && IsDuelIndex(taskPrefs.main_task);
        if (buttonDuel.ActiveSelf != show) buttonDuel.SetActive(show);
    }

    /// <summary>Loads the duel once; nothing while the chain is elsewhere.</summary>
    public void ButtonPlayDuel()
    {
        if (loading || taskPrefs == null || !IsDuelIndex(taskPrefs.main_task)) return;
        loading = true;
        if (buttonDuel.IsAlive()) buttonDuel.SetActive(false);
        SceneManager.LoadSceneAsync(ThrowTaskManager.DuelScene);
    }
}
