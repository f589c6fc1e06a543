/*
 * Plays both mouse stations in a real window through a script that runs inside the engine. The
 * test prepares the saved data, loads the chapter and adds the script, which opens and leaves the
 * first game, then plays a shortened whack-a-mouse to its end. The script records its stages, the
 * result text and the number of hits, and the test checks them with the screenshots once the
 * application has quit. The stations must come one after the other, because the first game's
 * running flag has to clear before the second is opened.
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
/// The two mouse stations in the real window, played with the mouse alone: a look at each set, catch the mice
/// opened (its countdown up, the mice out) and left, then a whole game of whack-a-mouse from the play button to
/// the result, clicking the mice as they pop up. Screenshots along the way.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class MouseGamesInWindowTests() : WindowTest("mice")
{
    /// <summary>The script cuts the whack-a-mouse minute to this, so the whole game fits a short test.</summary>
    private const float ShortGame = 14f;

    /// <summary>
    /// Each of these is taken on a win and on a loss alike, so the test can demand them all.
    /// </summary>
    private static readonly string[] Shots = { "mouse-station", "mice-out", "whack-station", "start", "middle", "result" };

    // Kept where a person can look at them after the run.
    private static string ShotPath(string name) => Path.Combine(Path.GetTempPath(), "whisker-mice-" + name + ".png");

    /// <summary>
    /// The fields carry the outcome out of the window: the script fills them while it runs, the
    /// test reads them afterwards.
    /// </summary>
    private sealed class PlayScript : PlayerScript
    {
        public readonly List<string> steps = new();
        public string result = "";
        public int hits;

        private static IEnumerator Shot(string name) => Capture(ShotPath(name));

        /// <summary>
        /// Notes why the run ended early and quits. It is an iterator, so it does nothing until it
        /// is yielded, and its yield break ends only itself; the caller needs a yield break of its
        /// own after it.
        /// </summary>
        private IEnumerator Stop(string why)
        {
            steps.Add(why);
            Application.Quit();
            yield break;
        }

        protected override IEnumerator Run()
        {
            yield return new WaitForSeconds(0.5f);
            StandAt(MiniGameLayout.Mouse);
            yield return new WaitForSeconds(0.6f);
            yield return Shot("mouse-station");
            if (!Shown(Keys.ButtonPlayMiniGame)) { yield return Stop("no play button at the mouse house"); yield break; }
            yield return ClickButton(Keys.ButtonPlayMiniGame);
            yield return new WaitForSeconds(0.9f);
            if (P_MouseGame.Instance == null) { yield return Stop("no mouse intro"); yield break; }
            yield return ClickButton("ButtonPlay");
            yield return new WaitForSeconds(1.6f);
            if (P_TimePlay.Instance == null) { yield return Stop("no countdown"); yield break; }
            steps.Add("mice out");
            yield return Shot("mice-out");
            // Leaves without catching any mice: for this station it is enough that the game opens
            // and can be left.
            yield return ClickButton(Keys.ButtonExitMiniGame);
            // Half a second more than the popup takes to clear its running flag, so that the next
            // station is not tried while a game still counts as running.
            yield return new WaitForSeconds(PopupMiniGame.RunningFlagClearSeconds + 0.5f);

            StandAt(MiniGameLayout.WhackAMouse);
            yield return new WaitForSeconds(0.6f);
            yield return Shot("whack-station");
            if (!Shown(Keys.ButtonPlayMiniGame)) { yield return Stop("no play button at the board"); yield break; }
            yield return ClickButton(Keys.ButtonPlayMiniGame);
            yield return new WaitForSeconds(0.9f);
            if (P_WhackAMouseGame.Instance == null) { yield return Stop("no whack intro"); yield break; }
            steps.Add("intro");
            yield return ClickButton("ButtonPlay");
            var game = WhackAMouseGame.Instance.Required();
            // Checked straight after the click, as the game counts as running before its start
            // delay is over.
            if (!game.isGameRunning) { yield return Stop("not playing"); yield break; }
            // Set during the start delay, so the clock is already short when play begins.
            game.gameTime = ShortGame;
            yield return new WaitForSeconds(WhackAMouseGame.StartDelay + 0.4f);
            steps.Add("playing");
            yield return Shot("start");
            bool middle = false;
            // No count bounds this loop; it ends when the game's own clock stops the game or the
            // game goes away.
            while (game.IsAlive() && game.isGameRunning)
            {
                // Takes a mouse that is out, not yet hit and more than 0.1 above its posY: with
                // posY at 0, one at 0.05 is still passed over as barely risen.
                var up = Array.Find(game.moleHoles, t => t.isProtrude && !t.isWhacked && t.Transform.Position.Y > t.posY + 0.1f);
                // Waits one frame and looks again; without the yield the loop would spin inside a
                // single frame and the mice could not move.
                if (up == null) { yield return null; continue; }
                // Aims a little above the mouse's own position and towards positive Z, then turns
                // that world point into the screen point to click. It is worked out anew for each
                // click, as the mice move.
                var s = Camera.Main!.WorldToScreenPoint(up.Transform.Position + new Vector3(0, 0.07f, 0.02f));
                yield return Click(new Vector2(s.X, s.Y));
                // Waits for a score of 3 so that the picture shows play well under way.
                if (!middle && game.numberScore >= 3)
                {
                    yield return Shot("middle");
                    middle = true;
                }
            }
            // Gives the result popup up to 50 x 0.1 = 5 s to become active.
            for (int i = 0; i < 50 && !(P_FinishMiniGame.Instance.IsAlive() && P_FinishMiniGame.Instance.SceneObject.ActiveInHierarchy); i++)
                yield return new WaitForSeconds(0.1f);
            yield return new WaitForSeconds(0.8f);
            var finish = FinishMiniGame.Instance;
            if (!finish.IsAlive()) { yield return Stop("no result"); yield break; }
            result = finish.textResults!.Content;
            // Read while the result is showing, before the reward is claimed.
            hits = SetValue_NumberRewardFish();
            steps.Add("result");
            yield return Shot("result");
            yield return new WaitForSeconds(1.5f);
            // After a loss there is no reward panel, so nothing is left to close.
            if (result == Keys.Win)
            {
                yield return new WaitForSeconds(0.5f);
                yield return ClickButton(RewardPanel.CloseName);
                yield return new WaitForSeconds(3f);
            }
            steps.Add("back");
            Application.Quit();
        }

        /// <summary>
        /// Only reads the number, despite its name.
        /// </summary>
        private static int SetValue_NumberRewardFish() => Game.House.SetValue.numberRewardFish;
    }

    [SkippableFact]
    public void The_mouse_stations_open_and_a_game_of_whack_a_mouse_is_played_with_the_mouse_to_its_result()
    {
        var input = new ScriptedInput();
        PlayScript? script = null;
        // The saved data comes before LoadScene, so that the chapter starts with it. The same
        // ScriptedInput goes to the window and to the script, which is how the script's clicks
        // reach the game.
        RunInWindow(seconds: 120, input: input, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            DataManager.Instance.GamePlayPref.SetBurglarAlarm(); // seen: the thief's cut-in would take the camera mid-game
            DataManager.Instance.GameCurrencyPrefs.SetFish(20);
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("PlayScript").AddComponent<PlayScript>(s => { s.input = input; });
        });

        // A reason noted by Stop lands in this list too, so a failed run names the stage that was
        // missing.
        Assert.Equal(new[] { "mice out", "intro", "playing", "result", "back" }, script!.steps);
        // Guards against a game that ran to its end without the clicks landing; a loss is accepted
        // below, but fewer than 3 hits are not.
        Assert.True(script.hits >= 3, $"{script.hits} mice hit");
        Assert.Contains(script.result, new[] { Keys.Win, Keys.Fail });
        foreach (var name in Shots)
            Assert.True(Screenshot.Load(ShotPath(name)).DistinctColours() >= 8, $"the {name} screenshot looks blank");
        Assert.True(Game.House.CheckBool.isPlayerMoving, "player control came back");
    }
}
