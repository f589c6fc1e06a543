/*
 * Plays the crocodile game in a real window through a script that runs inside the engine while the
 * test waits. The test prepares the saved data, loads the chapter and adds the script, which moves
 * the cat, clicks through ScriptedInput and notes each stage it reaches in steps. When the script
 * quits the application, RunInWindow returns and the test compares the notes, the result text and
 * the screenshots.
 */
using System.Collections;
using System.Numerics;
using Game.App;
using Game.Content.Chapter;
using Game.Data;
using Game.MiniGames;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Testing;
using Hearth.UI;

namespace Desktop.Tests;

/// <summary>
/// One whole game of crocodile teeth in the real window, played with the mouse alone: the cat stands at each
/// station for a look, then the play button, the intro's Play, clicks on teeth until the crocodile bites, the
/// result and, after a win, the reward panel's Claim. Screenshots along the way.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class MiniGameInWindowTests() : WindowTest("minigame")
{
    /// <summary>
    /// The shots that a run takes whether won or lost. The "reward" shot is left out because only a
    /// win takes it.
    /// </summary>
    private static readonly string[] Shots = { "fish-station", "croc-station", "intro", "start", "middle", "result" };

    // Kept where a person can look at them after the run.
    private static string ShotPath(string name) => Path.Combine(Path.GetTempPath(), "whisker-minigame-" + name + ".png");

    /// <summary>
    /// The fields are filled while the window runs and read by the test after it has closed.
    /// </summary>
    private sealed class PlayScript : PlayerScript
    {
        public readonly List<string> steps = new();
        public string result = "";

        private static IEnumerator Shot(string name) => Capture(ShotPath(name));

        /// <summary>
        /// Where a stage does not appear, the script notes the reason and quits at once, so the
        /// comparison of steps fails with the place it got to instead of running into the time
        /// limit.
        /// </summary>
        protected override IEnumerator Run()
        {
            yield return new WaitForSeconds(0.5f);
            StandAt(MiniGameLayout.FindFish);
            yield return new WaitForSeconds(0.6f);
            yield return Shot("fish-station");
            StandAt(MiniGameLayout.Crocodile);
            yield return new WaitForSeconds(0.6f);
            yield return Shot("croc-station");
            if (!Shown(Keys.ButtonPlayMiniGame)) { steps.Add("no play button"); Application.Quit(); yield break; }
            yield return ClickButton(Keys.ButtonPlayMiniGame);
            yield return new WaitForSeconds(0.9f);
            if (P_CrocodileGame.Instance == null) { steps.Add("no intro"); Application.Quit(); yield break; }
            steps.Add("intro");
            yield return Shot("intro");
            yield return ClickButton("ButtonPlay");
            yield return new WaitForSeconds(1.6f);
            var game = CrocodileGame.Instance.Required();
            if (!game.isPlaying) { steps.Add("not playing"); Application.Quit(); yield break; }
            steps.Add("playing");
            yield return Shot("start");
            bool middle = false;
            // The bound keeps a stuck game from looping for ever: 80 passes spent waiting for the
            // other side's turn last 80 x 0.25 = 20 s.
            for (int turn = 0; turn < 80 && game.IsAlive() && game.isPlaying; turn++)
            {
                if (!game.myTurn) { yield return new WaitForSeconds(0.25f); continue; }
                // Prefers a tooth with isCorrect set, which lets the game go on, and takes the
                // first one left when there is none.
                var pick = game.listToothRemain.Find(t => t.isCorrect).Alive() ?? game.listToothRemain[0];
                yield return ClickWorld(pick.Transform.Position);
                // Taken once, after the first click, so that the picture shows a game under way.
                if (!middle)
                {
                    yield return new WaitForSeconds(0.3f);
                    yield return Shot("middle");
                    middle = true;
                }
                yield return new WaitForSeconds(0.5f);
            }
            // Gives the result popup up to 100 x 0.1 = 10 s to become active.
            for (int i = 0; i < 100 && !(P_FinishMiniGame.Instance.IsAlive() && P_FinishMiniGame.Instance.SceneObject.ActiveInHierarchy); i++)
                yield return new WaitForSeconds(0.1f);
            yield return new WaitForSeconds(0.8f);
            var finish = FinishMiniGame.Instance;
            if (!finish.IsAlive()) { steps.Add("no result"); Application.Quit(); yield break; }
            // Read now, since the popup may be gone by the time the script ends.
            result = finish.textResults!.Content;
            steps.Add("result");
            yield return Shot("result");
            yield return new WaitForSeconds(1.5f);
            // Only a win brings the reward panel, so after a loss there is no Claim to click.
            if (result == Keys.Win)
            {
                yield return new WaitForSeconds(0.5f);
                yield return Shot("reward");
                yield return ClickButton(RewardPanel.CloseName);
                yield return new WaitForSeconds(3f);
            }
            steps.Add("back");
            Application.Quit();
        }
    }

    [SkippableFact]
    public void A_game_of_crocodile_teeth_is_played_with_the_mouse_from_the_play_button_to_the_result()
    {
        var input = new ScriptedInput();
        PlayScript? script = null;
        // The saved data is set before the scene loads, so that the chapter starts with it. The
        // window and the script share one ScriptedInput: what the script clicks is what the game
        // reads.
        RunInWindow(seconds: 120, input: input, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            DataManager.Instance.GamePlayPref.SetBurglarAlarm(); // seen: the thief's cut-in would take the camera mid-game
            DataManager.Instance.GameCurrencyPrefs.SetFish(20);
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("PlayScript").AddComponent<PlayScript>(s => { s.input = input; });
        });

        // Compares the whole list, so a missing stage, a stage out of order or a noted failure all
        // fail here.
        Assert.Equal(new[] { "intro", "playing", "result", "back" }, script!.steps);
        // Either outcome will do, as the bite is not in the script's hands.
        Assert.Contains(script.result, new[] { Keys.Win, Keys.Fail });
        // A blank picture has very few colours; 8 distinct ones are enough to count as drawn.
        foreach (var name in Shots)
            Assert.True(Screenshot.Load(ShotPath(name)).DistinctColours() >= 8, $"the {name} screenshot looks blank");
        Assert.False(CheckOnExit.ControlMissing, "player control came back");
    }

    private static class CheckOnExit
    {
        /// <summary>
        /// The flag is true while the player has control, hence the negation.
        /// </summary>
        public static bool ControlMissing => !Game.House.CheckBool.isPlayerMoving;
    }
}
