using System.Collections;
using System.Numerics;
using Game.App;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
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
/// What the task chain added to the house, in the real window: the fork under the kitchen table with the spare
/// plates and bottle, the poop in the hall with the bench's vase and piggy bank, the work room's PC with its
/// cracked screen, the pee button's drops, and the spare balloon upstairs. Shots are kept in the temp folder.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class ChainPropsInWindowTests() : WindowTest("chain")
{
    private static readonly (string Shot, Vector3 CatAt, Vector3 LookAt)[] Views =
    {
        ("kitchen", new Vector3(2.3f, 0f, -3.7f), new Vector3(3.7f, 0.1f, -2.7f)),
        ("hall", new Vector3(2.0f, 0f, 3.0f), new Vector3(1.5f, 0.25f, 1.8f)),
        ("pc", new Vector3(-3.9f, 0f, 4.2f), new Vector3(-5f, 1.05f, 5.68f)),
        ("pee", new Vector3(-2.5f, 0f, -1.5f), new Vector3(-3.3f, -0.2f, -1.5f)),
        ("playroom", new Vector3(3.2f, HouseLayout.UpperY, -2.2f), new Vector3(5.5f, HouseLayout.UpperY + 1.2f, -0.9f)),
    };

    private sealed class ViewScript : Component
    {
        public string folder = "";
        public readonly List<string> steps = new();

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return new WaitForSeconds(0.5f);
            SceneObject.Find("PC")!.GetComponent<BreakScreen>()!.Break();
            foreach (var (shot, at, target) in Views)
            {
                var d = target - (at + new Vector3(0, 0.45f, 0));
                PlaceCat(at + new Vector3(0, 0.02f, 0), MathF.Atan2(d.X, d.Z) * 180f / MathF.PI,
                    MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI);
                yield return new WaitForSeconds(1.2f);
                if (shot == "pee")
                {
                    ControllerManager.Instance.Required().ButtonPee();
                    yield return new WaitForSeconds(0.25f);
                }
                ScreenCapture.Request(Path.Combine(folder, shot + ".png"));
                yield return null;
                yield return null;
                steps.Add(shot);
            }
            Application.Quit();
        }
    }

    [SkippableFact]
    public void The_chains_new_things_read_in_the_window()
    {
        ViewScript? script = null;
        RunInWindow(seconds: 20, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("ViewScript").AddComponent<ViewScript>(s => s.folder = Dir);
        });

        Assert.Equal(Views.Select(v => v.Shot), script!.steps);
        foreach (var (name, _, _) in Views)
        {
            var shot = Path.Combine(Dir, name + ".png");
            Assert.True(Screenshot.Load(shot).DistinctColours() >= 8, shot + " looks blank");
            File.Copy(shot, Path.Combine(Path.GetTempPath(), "whisker-chain-" + name + ".png"), overwrite: true);
        }
    }
}
