/*
 * Plays one parrot duel from first throw to the return home in a window opened by WindowTest, then
 * checks the outcome. The load callback sets up the player data, loads the scene and adds a
 * DuelScript, whose routine runs alongside the game, moves the pointer through the shared
 * ScriptedInput and notes each milestone in steps. The test reads steps, throws and the pictures
 * only after RunInWindow returns, so the script reports a failure by adding a word to steps and
 * quitting.
 */
using System.Collections;
using Game.App;
using Game.Content.Duel;
using Game.Data;
using Game.MiniGames.Duel;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.UI;

namespace Desktop.Tests;

/// <summary>
/// The parrot duel in the real window, played by pointer clicks on the throw button whenever the parrot stands in
/// the crosshair: screenshots of the fight, of the result and of the house the duel leads back to.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class DuelInWindowTests() : WindowTest("duel")
{
    private sealed class DuelScript : Component
    {
        public ScriptedInput input = null!;
        public string fightShot = "", resultShot = "", houseShot = "";
        public readonly List<string> steps = new();
        public int throws;

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            // The arena and the parrot are looked up only once, so the scene gets half a second to
            // set itself up first.
            yield return new WaitForSeconds(0.5f);
            var arena = ThrowTaskManager.Instance;
            var parrot = SceneObject.FindFirst<ParrotAttack>();
            if (arena == null || parrot == null) { steps.Add("no parrot"); Application.Quit(); yield break; }
            steps.Add("parrot");
            float waited = 0f;
            // Only frames spent waiting for a clear shot add to waited; clicks and the pauses
            // after them do not count towards the 60 seconds.
            while (!arena.endGame && waited < 60f)
            {
                // A throw needs a weapon in hand and a moving parrot within 0.1 of x = 0: at -0.05
                // the script clicks, at 0.2 it waits another frame.
                bool clear = arena.currentWeapon != null && !parrot.isStopped && MathF.Abs(parrot.Transform.Position.X) < 0.1f;
                if (!clear) { waited += Hearth.Time.GameTime.DeltaTime; yield return null; continue; }
                yield return Click(UIQuery.Find<UIRect>(DuelHud.ThrowButtonName)!);
                throws++;
                if (throws == 2)
                {
                    // The second fork has just struck: the parrot dazed in its stars, its bar going down again.
                    yield return new WaitForSeconds(0.75f);
                    ScreenCapture.Request(fightShot);
                }
                yield return new WaitForSeconds(throws == 2 ? 0.1f : 0.6f);
            }
            if (!arena.endGame) { steps.Add("no win"); Application.Quit(); yield break; }
            steps.Add("won");
            yield return new WaitForSeconds(1.6f);
            ScreenCapture.Request(resultShot);
            yield return null;
            // This wait has no time limit of its own; "house" is recorded only once the scene has
            // changed.
            yield return new WaitUntil(() => SceneManager.ActiveSceneName == "Chapter1");
            steps.Add("house");
            yield return new WaitForSeconds(1.5f);
            ScreenCapture.Request(houseShot);
            // Two frames pass before quitting, so that the requested picture can still be taken.
            yield return null;
            yield return null;
            Application.Quit();
        }

        // A real press and release of the pointer over the button, held about a tenth of a second.
        private IEnumerator Click(UIRect button)
        {
            input.MousePosition = button.ScreenRect.Center;
            input.SetButton(0, true);
            yield return new WaitForSeconds(0.1f);
            input.SetButton(0, false);
            // One frame with the button up lets the game see the release before the next step.
            yield return null;
        }
    }

    [SkippableFact]
    public void The_parrot_duel_is_won_by_the_throw_button_and_leads_back_to_the_house()
    {
        string fight = Path.Combine(Dir, "fight.png"), result = Path.Combine(Dir, "result.png"), house = Path.Combine(Dir, "house.png");
        var input = new ScriptedInput();
        DuelScript? script = null;
        RunInWindow(seconds: 90, input: input, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1;
            DataManager.Instance.TaskPrefs.SetIdMainTaskTest(ThrowTaskManager.ParrotTaskIndex);
            SceneManager.LoadScene(SoloGameScene.Name);
            var runner = new SceneObject("DuelScript");
            // The routine has to outlive the change to Chapter1, where it takes its last picture.
            EngineObject.DontDestroyOnLoad(runner);
            script = runner.AddComponent<DuelScript>(s => { s.input = input; s.fightShot = fight; s.resultShot = result; s.houseShot = house; });
        });

        Assert.Equal(new[] { "parrot", "won", "house" }, script!.steps);
        // Clicks are counted, not hits, so a fourth click fails the test even if the duel is won.
        Assert.Equal(3, script.throws);
        foreach (var shot in new[] { fight, result, house })
        {
            var image = Screenshot.Load(shot);
            Assert.True(image.DistinctColours() >= 8, $"{Path.GetFileName(shot)} looks blank");
            File.Copy(shot, Path.Combine(Path.GetTempPath(), "whisker-duel-" + Path.GetFileName(shot)), overwrite: true);
        }
    }
}
