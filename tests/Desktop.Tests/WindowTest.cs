using System.Numerics;
using Game.App;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Storage;
using Hearth.Testing;
using Vorrel;

namespace Desktop.Tests;

/// <summary>
/// A test that plays the game in the real window inside this process: a data folder of its own, deleted after,
/// and one way to run the window in it. Subclasses also carry <c>[Collection(InProcessWindow.Name)]</c>, so
/// they run one at a time.
/// </summary>
public abstract class WindowTest : IDisposable
{
    /// <summary>The test's data folder; the game saves here while <see cref="RunInWindow"/> runs.</summary>
    protected string Dir { get; }

    protected WindowTest(string name)
    {
        Dir = Path.Combine(Path.GetTempPath(), $"whisker-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Dir);
    }

    /// <summary>
    /// Runs at most <paramref name="seconds"/> of frames at 60 a game second on the manual clock, or until the game
    /// quits; <paramref name="load"/> runs once the window is open. Only frames that take a screenshot are drawn,
    /// unless <paramref name="drawEveryFrame"/> draws each as the game's own window does.
    /// Skips the test where no display is set; fails where one is set but the window cannot be opened.
    /// </summary>
    protected void RunInWindow(float seconds, Action load, ScriptedInput? input = null, bool drawEveryFrame = false)
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        GameBoot.RegisterAll();
        DataPaths.Override(Dir);
        var window = new RaylibHost();
        try
        {
            Assert.True(window.OpenForSteppedFrames(), GameWindow.CouldNotOpen);
            var host = new SteppedWindow(window, input ?? new ScriptedInput()) { DrawEveryFrame = drawEveryFrame };
            Engine.Reset(host.Clock, host.Input);
            load();
            host.Run((int)MathF.Ceiling(seconds / SteppedWindow.FrameSeconds));
        }
        finally
        {
            window.CloseSteppedWindow();
            DataPaths.Override(null);
        }
    }

    /// <summary>
    /// Puts the cat at <paramref name="at"/> facing <paramref name="yaw"/> degrees (and looking at
    /// <paramref name="pitch"/> when given), as a shot needs it; the look control takes the yaw as its own.
    /// </summary>
    protected static LookSwipeControl PlaceCat(Vector3 at, float yaw, float? pitch = null)
    {
        var cat = SceneObject.FindWithTag(Keys.Tag_Player).Required();
        var controller = cat.GetComponent<CharacterController>().Required();
        controller.Enabled = false; // the controller would undo a jump of its body
        cat.Transform.Position = at;
        controller.Enabled = true;
        cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var look = cat.GetComponent<LookSwipeControl>().Required();
        look.OnEnter();
        if (pitch is float p)
        {
            look.currentY = p;
            // At once, as the yaw: the look would ease onto it.
            if (look.transView != null) look.transView.LocalEulerAngles = new Vector3(p, 0, 0);
        }
        return look;
    }

    /// <summary>Puts the cat <paramref name="distance"/> in front of a station's spot, facing it.</summary>
    protected static void StandAt(MiniGameLayout.Spot spot, float distance = 1.0f)
    {
        var into = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(spot.Yaw * MathF.PI / 180f, 0, 0));
        PlaceCat(spot.Position + into * distance + new Vector3(0, 0.02f, 0), spot.Yaw + 180f);
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
