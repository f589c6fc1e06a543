/*
 * Follows the duel as a link in the main task chain: from the chapter through the duel button into
 * the duel scene, and after a win back to the chapter with the next task's card. LoadChapter
 * starts a test in the house, while duel.Load enters the duel directly with no task list read;
 * WinAndReturn then wins and waits for the house. The tests read the saved main-task index, the
 * card's name in SetValue and the key count, which together show that a win moves the chain one
 * step and pays once, even when the chapter loads again.
 */
using Game.Content.Chapter;
using Game.Content.Duel;
using Game.Content.Menus;
using Game.Data;
using Game.House;
using Game.House.Tasks;
using Game.MiniGames.Duel;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.UI;

namespace Game.Tests.MiniGames;

/// <summary>The duel in the task chain: the house's way in, and the card the house shows after a win.</summary>
public class DuelChainTests : GameTest
{
    private readonly DuelFixture duel;

    public DuelChainTests() => duel = new DuelFixture(Host);

    /// <summary>
    /// Looks for a Button, not just any object of that name; a missing one fails IsAlive and counts
    /// as not shown.
    /// </summary>
    private static bool Shown(string name) => UIQuery.Find<Button>(name) is var b && b.IsAlive() && b.SceneObject.ActiveInHierarchy;

    private void LoadChapter(int mainTask)
    {
        // The scenes must be registered and the index saved before LoadScene, since the chapter
        // picks its card and its duel button from that index as it comes up.
        DuelFixture.RegisterScenes();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        DataManager.Instance.TaskPrefs.SetIdMainTaskTest(mainTask);
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    // The enemy's third hit comes the way a thrown weapon's does, through its own hit reaction.
    private void WinAndReturn()
    {
        duel.Arena.HitEnemy();
        duel.Arena.HitEnemy();
        // StopAndResume stuns the enemy and also lands a hit on its bar, so after the two direct
        // hits this is the deciding third.
        SceneObject.FindFirst<BaseAnimalAttack>()!.StopAndResume();
        Assert.True(duel.Arena.endGame);
        // Longer than the 3.25 s between the deciding hit and the change of scene, with time left
        // for the load.
        Host.StepSeconds(4f);
        Assert.Equal(Chapter1Scene.Name, SceneManager.ActiveSceneName);
        Host.Step(10);
    }

    /// <summary>
    /// The index counts from 0 and the cards from 1, so index 20 shows main_task_21.
    /// </summary>
    [Theory]
    [InlineData(20, "main_task_21")]
    [InlineData(28, "main_task_29")]
    public void At_a_duel_the_house_offers_the_way_into_it(int index, string card)
    {
        LoadChapter(index);
        Assert.Equal(card, SetValue.main_task_name);
        Assert.True(Shown(DuelEntryWiring.ButtonName));
        Assert.True(UIQuery.PressButton(DuelEntryWiring.ButtonName));
        Assert.False(Shown(DuelEntryWiring.ButtonName));
        Assert.True(SceneObject.Find(HomeSceneBuilder.LoadingPanel).IsAlive(), "the chapter loading panel leads in");
        // The way in takes between 1.5 s and 2.5 s: the chapter is still active at the first
        // check, the duel at the second.
        Host.StepSeconds(1.5f);
        Assert.Equal(Chapter1Scene.Name, SceneManager.ActiveSceneName);
        Host.StepSeconds(1f);
        Assert.Equal(SoloGameScene.Name, SceneManager.ActiveSceneName);
        Host.Step(3);
        Assert.True(SceneObject.Find(index == 20 ? "ParrotGame" : "BlackCatGame")!.ActiveInHierarchy);
    }

    [Fact]
    public void Away_from_the_duels_the_house_shows_no_duel_button()
    {
        // The task just before the parrot's duel, where a button that came one step early would
        // show.
        LoadChapter(19);
        Assert.False(Shown(DuelEntryWiring.ButtonName));
    }

    [Fact]
    public void A_parrot_won_from_the_house_leaves_the_card_on_the_task_after_it_and_pays_the_duel_once()
    {
        LoadChapter(20);
        UIQuery.PressButton(DuelEntryWiring.ButtonName);
        // The duel scene is up within 2.5 s of the press, so the enemy exists by the time
        // WinAndReturn looks for it.
        Host.StepSeconds(3f);
        WinAndReturn();
        Assert.Equal(21, DataManager.Instance.TaskPrefs.main_task);
        Assert.Equal("main_task_22", SetValue.main_task_name);
        Assert.False(Shown(DuelEntryWiring.ButtonName));
        Assert.Equal(3, DataManager.Instance.GameCurrencyPrefs.key);
        SceneManager.LoadScene(Chapter1Scene.Name); // the next day's house reports the won duel again
        Host.StepSeconds(4f);
        // The won duel is still flagged when the chapter loads again; a second payment would take
        // the count past 3.
        Assert.Equal(3, DataManager.Instance.GameCurrencyPrefs.key);
    }

    /// <summary>
    /// Index 28 is the chain's last task, so a win there wraps to 0 and the first card.
    /// </summary>
    [Theory]
    [InlineData(20, 21, "main_task_22")]
    [InlineData(28, 0, "main_task_1")]
    public void A_duel_won_straight_from_the_home_screen_moves_the_chain_on_and_pays_the_duel_once(int index, int next, string card)
    {
        duel.Load(index); // no task list has been read in this run
        WinAndReturn();
        Assert.Equal(next, DataManager.Instance.TaskPrefs.main_task);
        Assert.Equal(card, SetValue.main_task_name);
        Assert.Equal(3, DataManager.Instance.GameCurrencyPrefs.key);
        SceneManager.LoadScene(Chapter1Scene.Name); // the next day's house sees the won duel's flag again
        Host.StepSeconds(4f);
        // Index and keys are compared together, because seeing the flag again could wrongly repeat
        // either the step along the chain or the payment.
        Assert.Equal((next, 3), (DataManager.Instance.TaskPrefs.main_task, DataManager.Instance.GameCurrencyPrefs.key));
    }

    // A kill (or the window closed) in the 3.25 s between the deciding hit and the house: only the save is left.
    [Theory]
    [InlineData(20, 21)]
    [InlineData(28, 0)]
    public void A_duel_won_straight_from_the_home_screen_is_saved_before_the_house_loads(int index, int next)
    {
        duel.Load(index); // no task list has been read in this run
        duel.Arena.HitEnemy();
        duel.Arena.HitEnemy();
        SceneObject.FindFirst<BaseAnimalAttack>()!.StopAndResume();
        Host.StepSeconds(2f);
        // Guards the premise: 2 s after the deciding hit the house has not loaded, so the index
        // and the keys read after Relaunch can't be its work.
        Assert.Equal(SoloGameScene.Name, SceneManager.ActiveSceneName);
        Relaunch();
        Assert.Equal(next, DataManager.Instance.TaskPrefs.main_task);
        Assert.Equal(3, DataManager.Instance.GameCurrencyPrefs.key);
    }

    [Fact]
    public void A_relaunch_at_the_black_cat_duel_goes_through_it_and_wraps_the_chain_to_its_first_task()
    {
        // Starts one task before the cat's duel and relaunches, so the duel is reached in a fresh
        // run with 28 as the saved index.
        LoadChapter(27);
        Relaunch();
        LoadChapter(28);
        Assert.Equal("main_task_29", SetValue.main_task_name);
        Assert.True(UIQuery.PressButton(DuelEntryWiring.ButtonName));
        Host.StepSeconds(3f);
        WinAndReturn();
        Assert.True(CheckBool.defeatBlackCat);
        Assert.Equal(3, DataManager.Instance.GameCurrencyPrefs.key);
        Assert.Equal(0, DataManager.Instance.TaskPrefs.main_task);
        Assert.Equal("main_task_1", SetValue.main_task_name);
    }
}
