using System.Collections;
using Game.App;
using Game.House;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.MiniGames.Duel;

// The two health bars and the end of the duel. Each bar keeps its value apart from the fill it shows, so the
// fill never goes below empty and three hits win however the bar's tween stands when a hit lands.
public partial class ThrowTaskManager
{
    public const string ChapterScene = KeysScene.chapter_1;
    public const string DuelScene = KeysScene.solo_game;
    /// <summary>Just over a third, so three hits from a full bar always end at or below empty.</summary>
    public const float HitShare = 0.33333334f;
    public const float BarSeconds = 0.5f;
    public const float PanelDelay = 1f;
    public const float DarkDelay = 2f;
    public const float LoadDelay = 0.25f;

    private static readonly WaitForSeconds panelWait = new(PanelDelay);
    private static readonly WaitForSeconds darkWait = new(DarkDelay);
    private static readonly WaitForSeconds loadWait = new(LoadDelay);

    private float enemyHealth = 1f;
    private float playerHealth = 1f;
    private bool leaving;

    /// <summary>One hit on the enemy: a third off its bar; the win when it runs out.</summary>
    public void HitEnemy()
    {
        if (endGame) return;
        enemyHealth -= HitShare;
        ShowBar(img_blood_enemy, enemyHealth);
        if (enemyHealth > 0f) return;
        endGame = true;
        StartRoutine(HandleFinishGameFlow(ChapterScene));
        finishMiniGame.Alive()?.GameResults(Keys.Win);
        int index = TaskManager.MainTaskIndex;
        if (index == ParrotTaskIndex) CheckBool.defeatParrot = true;
        else if (index == BlackCatTaskIndex) CheckBool.defeatBlackCat = true;
    }

    /// <summary>One hit on the player: a third off the player's bar; the loss when it runs out.</summary>
    public void HitPlayer()
    {
        if (endGame) return;
        playerHealth -= HitShare;
        ShowBar(img_blood_player, playerHealth);
        if (playerHealth > 0f) return;
        endGame = true;
        StartRoutine(HandleFinishGameFlow(DuelScene));
        finishMiniGame.Alive()?.GameResults(Keys.Fail);
    }

    /// <summary>Runs the finish flow towards <paramref name="keyScene"/>; nothing in the duel calls it.</summary>
    public void PopupFinishGame(string keyScene) => StartRoutine(HandleFinishGameFlow(keyScene));

    /// <summary>The way out of an arena without a duel: back to the house.</summary>
    public void ButtonBackToChapter()
    {
        if (leaving) return;
        StartRoutine(LoadSceneAsyncWithDelay(ChapterScene));
    }

    private static void ShowBar(Image? bar, float value)
    {
        if (!bar.IsAlive()) return;
        Tween.To(() => bar.FillAmount, f => bar.FillAmount = f, Math.Max(0f, value), BarSeconds).SetEase(Ease.Linear).SetTarget(bar);
    }

    private IEnumerator HandleFinishGameFlow(string keyScene)
    {
        yield return panelWait;
        if (p_finishMiniGame.IsAlive()) p_finishMiniGame.SetActive(true);
        yield return darkWait;
        yield return LoadSceneAsyncWithDelay(keyScene);
    }

    private IEnumerator LoadSceneAsyncWithDelay(string sceneName)
    {
        // One scene change per duel, whichever way out comes first.
        if (leaving) yield break;
        leaving = true;
        if (p_dark.IsAlive()) p_dark.SetActive(true);
        yield return loadWait;
        var load = SceneManager.LoadSceneAsync(sceneName);
        if (load != null) yield return load;
    }
}
