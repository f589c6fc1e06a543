using System.Collections;
using System.Numerics;
using Game.Content.Chapter;
using Game.Data;
using Game.House.Characters;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Testing;

namespace Desktop.Tests;

/// <summary>
/// The grandmother's catch as the window shows it, every frame drawn as in play, where she catches the cat along
/// the kitchen's east wall (her attack view over her shoulder stood in that wall): her strike with her and the cat in
/// the picture, then the cat's eyes closing. The shots are kept in the temp folder as whisker-catch-*.png.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class CatchInWindowTests() : WindowTest("catch")
{
    private static readonly Vector3 CatAt = new(7.55f, 0.02f, -1.2f), HerAt = new(7.55f, 0f, -3.0f);

    /// <summary>Seconds after her view comes on: her stare, the strike, the eyes closing, closed.</summary>
    private static readonly (string Name, float At)[] Moments = { ("stare", 1.2f), ("strike", 1.9f), ("closing", 3.2f), ("closed", 4.4f) };

    private sealed class CatchScript : Component
    {
        public string folder = "";
        public readonly List<string> shots = new();

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return new WaitForSeconds(0.5f);
            var gran = GrandMotherController.Instance.Required();
            PlaceCat(CatAt, 0f);
            gran.GetComponent<NavMeshAgent>().Required().Warp(HerAt);
            gran.AttackedByAmbush(); // angry, then the chase: the cat is within her reach at once
            for (float t = 0; t < 8f && !gran.camAttack!.SceneObject.ActiveSelf; t += 1f / 60f) yield return null;
            float at = 0f;
            foreach (var (name, moment) in Moments)
            {
                yield return new WaitForSeconds(moment - at);
                at = moment;
                ScreenCapture.Request(Path.Combine(folder, name + ".png"));
                shots.Add(name);
            }
            yield return null;
            yield return null;
            Application.Quit();
        }
    }

    // Her cardigan's purple and the cat's ginger coat, lit or in shade; the garden's lawn.
    private static bool Purple(byte r, byte g, byte b) => r > g + 30 && b > g + 15 && g < 110;
    private static bool Ginger(byte r, byte g, byte b) => r > 170 && g > 70 && g < 170 && b < 90 && r - b > 110;
    private static bool Lawn(byte r, byte g, byte b) => Math.Abs(r - 140) < 30 && Math.Abs(g - 195) < 30 && Math.Abs(b - 107) < 30;

    [SkippableFact]
    public void Her_strike_shows_her_and_the_cat_by_a_wall_and_then_the_cats_eyes_close()
    {
        CatchScript? script = null;
        RunInWindow(seconds: 30, drawEveryFrame: true, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("CatchScript").AddComponent<CatchScript>(s => s.folder = Dir);
        });
        Assert.Equal(Moments.Select(m => m.Name), script!.shots);
        foreach (var name in script.shots)
            File.Copy(Path.Combine(Dir, name + ".png"), Path.Combine(Path.GetTempPath(), "whisker-catch-" + name + ".png"), overwrite: true);

        foreach (var name in new[] { "stare", "strike" })
        {
            var shot = Screenshot.Load(Path.Combine(Dir, name + ".png"));
            int pixels = shot.Width * shot.Height;
            // From inside the house: the garden shows through the window only, not around a view stood in the wall.
            int lawn = shot.Centroid(Lawn).Count;
            Assert.True(lawn < pixels / 10, $"{name}: the lawn fills {lawn} of {pixels} pixels");
            int her = shot.Centroid(Purple).Count, cat = shot.Centroid(Ginger).Count;
            Assert.True(her > pixels / 300, $"{name}: her cardigan covers {her} pixels");
            Assert.True(cat > pixels / 300, $"{name}: the cat's coat covers {cat} pixels");
        }
        var closed = Screenshot.Load(Path.Combine(Dir, "closed.png"));
        Assert.True(closed.CommonestColourShare() > 0.8, "the cat's eyes are closed");
    }
}
