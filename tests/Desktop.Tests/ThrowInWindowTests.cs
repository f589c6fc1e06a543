/*
 * Plays one grab and throw through the game's own input and HUD, then judges it from what the
 * script left behind. The test loads the chapter scene and adds ThrowScript, whose routine runs
 * across frames while RunInWindow is busy. The script records steps, peak speed and two
 * screenshots, and quits the game; the assertions read them once the window run has returned.
 */
using System.Collections;
using Game.App;
using Game.Content.Chapter;
using Game.Data;
using Game.Services;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.UI;

namespace Desktop.Tests;

/// <summary>
/// The road of one throw in the real window: a script walks the cat up to the vase, grabs it through the HUD,
/// throws it, and saves screenshots while it is held and after it has landed.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class ThrowInWindowTests() : WindowTest("throw")
{
    private sealed class ThrowScript : PlayerScript
    {
        public string heldShot = "", landedShot = "";
        public readonly List<string> steps = new();
        public float flightSpeed;

        protected override IEnumerator Run()
        {
            yield return new WaitForSeconds(0.5f);
            input.SetKey(Key.W, true);
            yield return new WaitForSeconds(0.4f);
            input.SetKey(Key.W, false);
            yield return new WaitForSeconds(0.3f);
            // A missing button ends the run early with its own step, so the failed comparison of
            // steps tells where the script stopped.
            if (!Shown(Keys.ButtonHold)) { steps.Add("no hold button"); Application.Quit(); yield break; }
            steps.Add("hold shown");
            UIQuery.PressButton(Keys.ButtonHold);
            yield return new WaitForSeconds(0.6f);
            if (!Shown(Keys.ButtonThrow)) { steps.Add("no throw button"); Application.Quit(); yield break; }
            steps.Add("throw shown");
            ScreenCapture.Request(heldShot);
            // The request is only pending until a frame is drawn, so frames pass before the throw
            // changes the picture.
            yield return null;
            yield return null;
            UIQuery.PressButton(Keys.ButtonThrow);
            var vase = SceneObject.Find("Vase")!.GetComponent<Rigidbody>()!;
            // Keeps the highest of ten per-frame samples, so the result does not hang on which
            // frame the throw takes effect in.
            for (int i = 0; i < 10; i++) { flightSpeed = Math.Max(flightSpeed, vase.Velocity.Length()); yield return null; }
            steps.Add("thrown");
            yield return new WaitForSeconds(2.5f);
            ScreenCapture.Request(landedShot);
            yield return null;
            yield return null;
            steps.Add("landed");
            Application.Quit();
        }
    }

    [SkippableFact]
    public void The_cat_grabs_the_vase_and_throws_it()
    {
        string held = Path.Combine(Dir, "held.png"), landed = Path.Combine(Dir, "landed.png");
        var input = new ScriptedInput();
        ThrowScript? script = null;
        // The script's waits come to 4.3 seconds plus 14 single frames, well inside the 30 given
        // here.
        RunInWindow(seconds: 30, input: input, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("ThrowScript").AddComponent<ThrowScript>(s => { s.input = input; s.heldShot = held; s.landedShot = landed; });
        });

        // Compares content and order, so a step that is missing, extra or early fails.
        Assert.Equal(new[] { "hold shown", "throw shown", "thrown", "landed" }, script!.steps);
        Assert.True(script.flightSpeed > 2f, $"the vase left the paws at {script.flightSpeed:0.0}");
        var before = Screenshot.Load(held);
        var after = Screenshot.Load(landed);
        // An evenly filled picture has one distinct colour, far below the 8 wanted.
        Assert.True(before.DistinctColours() >= 8 && after.DistinctColours() >= 8, "a screenshot looks blank");
        Keep(held); Keep(landed);
    }

    // Copies the shots where a person can look at them after the run.
    private static void Keep(string path)
    {
        // The name is fixed, held.png becoming whisker-throw-held.png, so each run replaces the
        // last one's copies.
        var keep = Path.Combine(Path.GetTempPath(), "whisker-throw-" + Path.GetFileName(path));
        File.Copy(path, keep, overwrite: true);
    }
}
