using Game.App;
using Game.House.Tasks;
using Hearth.Core;

namespace Game.MiniGames.Duel;

/// <summary>
/// The house's way into the duel: while the task chain stands at one of the two duels, a button beside the task
/// card opens the chapter loading panel, which picks the duel from the index, so the chain never waits on a duel
/// the player cannot reach.
/// </summary>
public class DuelEntry : Component
{
    public SceneObject? buttonDuel;
    /// <summary>The chapter loading panel, as on the home screen; it chooses the scene when it opens.</summary>
    public SceneObject? p_loadingChapter;

    private bool loading;

    public static bool IsDuelIndex(int mainTask) => KeysScene.ForMainTask(mainTask) == KeysScene.solo_game;

    protected override void Update()
    {
        if (!buttonDuel.IsAlive()) return;
        bool show = !loading && IsDuelIndex(TaskManager.MainTaskIndex);
        if (buttonDuel.ActiveSelf != show) buttonDuel.SetActive(show);
    }

    /// <summary>Leads into the duel once; nothing while the chain is elsewhere.</summary>
    public void ButtonPlayDuel()
    {
        if (loading || !IsDuelIndex(TaskManager.MainTaskIndex)) return;
        loading = true;
        if (buttonDuel.IsAlive()) buttonDuel.SetActive(false);
        if (p_loadingChapter.IsAlive()) p_loadingChapter.SetActive(true);
        else SceneFlow.StartLoad(KeysScene.solo_game, holdActivation: false);
    }
}
