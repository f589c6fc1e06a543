using System.Collections;
using System.Numerics;
using Game.App;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House.Hud;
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
/// The cat's eye in the real window: pressed against a wall, on the stairs and on the landing the screen shows
/// the room, not one flat colour; a held ball leaves the crosshair clear. The shots (also of the context buttons
/// at the sofa and at a booster, and of the hoop's score behind the wall) are kept in the temp folder as
/// whisker-view-*.png.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class ViewInWindowTests() : WindowTest("view")
{
    /// <summary>Where the cat stands and looks for each shot (yaw and pitch in degrees).</summary>
    private sealed record Pose(string Name, Vector3 At, float Yaw, float Pitch, bool Fall = false);

    private static readonly Pose[] Poses =
    {
        new("wall", new Vector3(-HouseLayout.HalfWidth + HouseLayout.Wall / 2f + 0.2f, 0f, -3f), -90f, 0f),
        new("stairs", new Vector3(3f, 2.2f, (HouseLayout.StairSouthZ + HouseLayout.StairNorthZ) / 2f), 90f, -10f, Fall: true),
        new("landing", HouseLayout.Landing + new Vector3(0.5f, 0.05f, 0f), 90f, 0f),
        new("label", new Vector3(-1.6f, 0f, HoopsWiring.HoopBase.Z), 90f, -15f),
        new("sofa", new Vector3(-3.6f, 0f, -4.0f), 180f, 10f),
        new("booster", HouseLayout.LivingRoom + new Vector3(1.2f, 0f, 0.1f), 0f, 30f),
    };

    private sealed class ViewScript : Component
    {
        public string folder = "";
        public readonly List<string> steps = new();

        protected override void Start() => StartRoutine(Run());

        private static void Place(SceneObject cat, Pose pose) => PlaceCat(pose.At, pose.Yaw, pose.Pitch);

        private IEnumerator Run()
        {
            yield return new WaitForSeconds(0.5f);
            var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
            foreach (var pose in Poses)
            {
                Place(cat, pose);
                yield return new WaitForSeconds(pose.Fall ? 1f : 0.4f);
                ScreenCapture.Request(Path.Combine(folder, pose.Name + ".png"));
                yield return null;
                yield return null;
                steps.Add(pose.Name);
            }

            // The ball on the living-room floor, grabbed from just in front of it.
            var ball = SceneObject.Find("Ball")!;
            var at = ball.Transform.Position;
            Place(cat, new Pose("ball", new Vector3(at.X - 0.7f, 0f, at.Z), 90f, 25f));
            yield return new WaitForSeconds(0.4f);
            ControllerManager.Instance.Required().ButtonHoldObject();
            yield return new WaitForSeconds(1f);
            Place(cat, new Pose("ball", cat.Transform.Position, 90f, 0f));
            yield return new WaitForSeconds(0.3f);
            ScreenCapture.Request(Path.Combine(folder, "ball.png"));
            yield return null;
            yield return null;
            steps.Add("ball");

            // The grandmother's strike: sent to a "break" where the cat sits, she spots it, runs and strikes.
            var gran = Game.House.Characters.GrandMotherController.Instance.Required();
            Place(cat, new Pose("catch", HouseLayout.LivingRoom, 0f, 0f));
            var broken = new SceneObject("Broken");
            broken.Transform.Position = HouseLayout.LivingRoom;
            gran.MoveToBrokenObject(broken.Transform);
            for (float t = 0; t < 25f && !gran.camAttack!.SceneObject.ActiveSelf; t += 0.1f) yield return new WaitForSeconds(0.1f);
            yield return new WaitForSeconds(1.6f);
            ScreenCapture.Request(Path.Combine(folder, "catch.png"));
            yield return null;
            yield return null;
            steps.Add(gran.camAttack!.SceneObject.ActiveSelf ? "catch" : "no catch");
            Application.Quit();
        }
    }

    [SkippableFact]
    public void The_eye_sees_the_room_at_walls_and_stairs_and_a_held_ball_leaves_the_crosshair_clear()
    {
        ViewScript? script = null;
        RunInWindow(seconds: 90, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("ViewScript").AddComponent<ViewScript>(s => s.folder = Dir);
        });

        Assert.Equal(Poses.Select(p => p.Name).Append("ball").Append("catch"), script!.steps);
        foreach (var name in script.steps)
            File.Copy(Path.Combine(Dir, name + ".png"), Path.Combine(Path.GetTempPath(), "whisker-view-" + name + ".png"), overwrite: true);
        foreach (var name in new[] { "wall", "stairs", "landing", "ball" })
        {
            var png = Screenshot.Load(Path.Combine(Dir, name + ".png"));
            Assert.True(png.DistinctColours() >= 12, name + " shows too few colours");
            Assert.True(png.CommonestColourShare() < 0.6, name + " is mostly one flat colour");
        }

        // The middle of the screen, where the crosshair sits, shows no yellow of the held ball.
        var ballShot = Screenshot.Load(Path.Combine(Dir, "ball.png"));
        int covered = 0;
        for (int y = ballShot.Height / 2 - 40; y < ballShot.Height / 2 + 40; y++)
            for (int x = ballShot.Width / 2 - 40; x < ballShot.Width / 2 + 40; x++)
            {
                var (r, g, b) = ballShot.Pixel(x, y);
                if (r > 200 && g > 150 && g < 215 && b < 90) covered++;
            }
        Assert.True(covered < 80, $"the held ball covers the crosshair ({covered} yellow pixels)");
    }
}
