/*
 * Has the cat grab the TV remote and checks that it is held and that its help is on screen. The
 * script places the cat, tilts the look down to the remote, calls the grab button's handler and
 * records what it finds in fields, which the test reads once RunInWindow has returned. The picture
 * is copied to the temp folder before the held, help and colour checks, so it can still be looked
 * at when one of those fails.
 */
using System.Collections;
using System.Numerics;
using Game.App;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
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

/// <summary>The TV remote in the paws, in the real window: its keys and what they do are on screen. The shot is
/// kept in the temp folder.</summary>
[Collection(InProcessWindow.Name)]
public sealed class RemoteInWindowTests() : WindowTest("remote")
{
    private sealed class RemoteScript : Component
    {
        public string shot = "";
        public bool done, helpShown, holding;

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return new WaitForSeconds(0.5f);
            // In front of the remote on the coffee table, looking down at it, then the Grab button.
            var cat = SceneObject.FindWithTag(Keys.Tag_Player).Required();
            var remote = TVController.Instance.Required().remoteTV.Required().Transform.Position;
            var at = new Vector3(remote.X, 0f, remote.Z + 0.7f);
            var look = PlaceCat(at, 180f);
            yield return new WaitForSeconds(0.2f);
            // Read after the wait, so that the camera has had time to follow the cat to its new
            // place.
            var eye = Hearth.Cameras.Camera.Main.Required().Transform.Position;
            // The angle down to the remote in degrees, from the height difference and the distance
            // along Z: an eye 0.7 above and 0.7 away gives 45. X is left out because the cat was
            // placed at the remote's own X.
            look.currentY = MathF.Atan2(eye.Y - remote.Y, MathF.Abs(eye.Z - remote.Z)) * 180f / MathF.PI;
            yield return new WaitForSeconds(0.4f);
            ControllerManager.Instance.Required().ButtonHoldObject();
            yield return new WaitForSeconds(1f);
            look.currentY = 0f;
            yield return new WaitForSeconds(0.4f);
            holding = CheckBool.isHolding;
            // The var pattern matches null too, so IsAlive has to come before ActiveInHierarchy is
            // read.
            helpShown = SceneObject.Find(PropsWiring.RemoteHelpName) is var help && help.IsAlive() && help.ActiveInHierarchy;
            ScreenCapture.Request(shot);
            yield return null;
            yield return null;
            // Set last, so it is true only if no earlier step stopped the routine.
            done = true;
            Application.Quit();
        }
    }

    [SkippableFact]
    public void The_remote_in_the_paws_shows_its_keys_and_what_they_do()
    {
        string shot = Path.Combine(Dir, "remote.png");
        RemoteScript? script = null;
        RunInWindow(seconds: 10, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("RemoteScript").AddComponent<RemoteScript>(s => s.shot = shot);
        });

        Assert.True(script!.done);
        File.Copy(shot, Path.Combine(Path.GetTempPath(), "whisker-remote.png"), overwrite: true);
        Assert.True(script.holding, "the remote was grabbed");
        Assert.True(script.helpShown);
        Assert.True(Screenshot.Load(shot).DistinctColours() >= 8, shot + " looks blank");
    }
}
