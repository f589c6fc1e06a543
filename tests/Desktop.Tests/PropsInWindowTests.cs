/*
 * Plays a scripted run of prop breaks in the chapter scene and checks the pictures it leaves. The
 * load callback sets the first-play preference, loads the scene and adds a BreakScript that holds
 * the three shot paths. The script's routine goes through three stages, each of which breaks or
 * marks something, waits, requests a shot and adds a step name, and then it quits the application.
 * The test compares the step names in order, which shows that the routine got to its end, before
 * it looks at the pictures.
 */
using System.Collections;
using System.Numerics;
using Game.App;
using Game.Content.Chapter;
using Game.Data;
using Game.House.Hud;
using Game.House.Props;
using Game.Services;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Testing;

namespace Desktop.Tests;

/// <summary>
/// The props' breaks in the real window: the vase and a plate shatter on the coffee table and the chandelier comes
/// down; then the cat turns to the TV, cracks it and looks back at the scratched sofa. Shots are kept in the temp folder.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class PropsInWindowTests() : WindowTest("props")
{
    private sealed class BreakScript : Component
    {
        public string tableShot = "", tvShot = "", sofaShot = "";
        public readonly List<string> steps = new();

        protected override void Start() => StartRoutine(Run());

        // The look control owns the cat's yaw: turn both.
        private static void Face(SceneObject cat, float yaw)
        {
            cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
            var look = cat.GetComponent<Vorrel.LookSwipeControl>();
            // Called after the transform is turned, so that the control is entered with the new
            // yaw in place; a cat without the control is only turned.
            if (look != null) look.OnEnter();
        }

        private static void Shoot(string path) => ScreenCapture.Request(path);

        private IEnumerator Run()
        {
            yield return new WaitForSeconds(0.5f);
            SceneObject.Find("Vase")!.GetComponent<BreakObject>()!.Break();
            SceneObject.Find("Plate2")!.GetComponent<BreakObject>()!.Break();
            ControllerManager.Instance.Required().ButtonBreakChandelier();
            // Longer than the 0.3 s of the later stages, to give the pieces and the chandelier
            // time to come down before the picture.
            yield return new WaitForSeconds(1.5f);
            Shoot(tableShot);
            // The shot is only requested above. Two frames pass before the cat is moved, or the
            // table picture could show the next stage.
            yield return null;
            yield return null;
            steps.Add("table");

            var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
            cat.Transform.Position = new Vector3(-4f, 0f, -1.2f);
            Face(cat, 0f);
            SceneObject.Find("TV")!.GetComponent<BreakScreen>()!.Break();
            yield return new WaitForSeconds(0.3f);
            Shoot(tvShot);
            yield return null;
            yield return null;
            steps.Add("tv");

            cat.Transform.Position = new Vector3(-3.6f, 0f, -4.0f);
            Face(cat, 180f);
            SceneObject.Find(Keys.Name_ColliderSoffa)!.GetComponent<Soffa>()!.DislayScrath();
            yield return new WaitForSeconds(0.3f);
            Shoot(sofaShot);
            yield return null;
            yield return null;
            steps.Add("sofa");
            // Quitting comes after the last shot's two frames, so that the sofa picture is not cut
            // off.
            Application.Quit();
        }
    }

    [SkippableFact]
    public void Breaks_show_their_pieces_crack_and_marks()
    {
        string[] shots = { Path.Combine(Dir, "table.png"), Path.Combine(Dir, "tv.png"), Path.Combine(Dir, "sofa.png") };
        BreakScript? script = null;
        // The script's waits add up to 2.6 s and six single frames, well within the 20 seconds
        // given here.
        RunInWindow(seconds: 20, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("BreakScript").AddComponent<BreakScript>(s =>
            {
                s.tableShot = shots[0]; s.tvShot = shots[1]; s.sofaShot = shots[2];
            });
        });

        Assert.Equal(new[] { "table", "tv", "sofa" }, script!.steps);
        foreach (var shot in shots)
        {
            // Checked before the copy, so a picture with fewer than 8 colours does not replace one
            // kept from an earlier run.
            Assert.True(Screenshot.Load(shot).DistinctColours() >= 8, shot + " looks blank");
            File.Copy(shot, Path.Combine(Path.GetTempPath(), "whisker-props-" + Path.GetFileName(shot)), overwrite: true);
        }
    }
}
