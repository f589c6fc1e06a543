using Hearth.Animation;
using Hearth.Cameras;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Time;
using Hearth.Tweening;
using Hearth.UI;

namespace Hearth.Core;

/// <summary>
/// The one place where the order of a frame is written down:
/// <list type="number">
/// <item>read the clock; poll input and window state;</item>
/// <item>deliver focus and pause changes (of the window, or of a cover over the game);</item>
/// <item>finish scene loads and activations;</item>
/// <item>run pending first-frame hooks (<see cref="Component.Start"/>);</item>
/// <item>fixed steps on <see cref="GameTime.FixedDeltaTime"/>: fixed updates, then physics and its contact callbacks;</item>
/// <item>pointer events of the UI canvas, then updates;</item>
/// <item>resume routines;</item>
/// <item>advance tweens and delayed calls, then audio voices, then animation players;</item>
/// <item>late updates, then the camera brains place the cameras;</item>
/// <item>end-of-frame routines;</item>
/// <item>carry out destructions;</item>
/// <item>draw; then, if asked, quit.</item>
/// </list>
/// </summary>
public static class FrameLoop
{
    /// <summary>Most fixed steps run in one frame, so a slow frame does not spiral.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    /// <summary>True between the start of a frame's logic and its drawing.</summary>
    public static bool InFrame => Engine.World.InFrame;

    /// <summary>Runs one whole frame against the host. Returns false once the application has quit.</summary>
    public static bool RunFrame(IFrameHost host)
    {
        if (Application.IsQuitting) return false;
        GameTime.BeginFrame();
        host.Poll();
        Screen.Set(host.Width, host.Height);
        InputState.BeginFrame();
        var world = Engine.World;
        world.InFrame = true;
        try
        {
            // Going away: focus loss before the pause; coming back: resume before the focus. A cover is going away too.
            bool focused = host.Focused && !Application.IsCovered;
            if (!focused) Application.SetFocus(false);
            Application.SetPaused(host.Minimised || Application.IsCovered);
            if (focused) Application.SetFocus(true);
            // The engine's own steps are guarded as hooks are: a fault in one is logged and the frame goes on.
            EngineStep.Run("scene loading", SceneManager.ProcessLoads);
            world.RunStarts();
            RunFixedSteps(world);
            EngineStep.Run("pointer", PointerEvents.Process);
            world.RunUpdates();
            world.Routines.ResumeDue();
            EngineStep.Run("tween", TweenEngine.Advance, GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
            EngineStep.Run("audio", Audio.AudioMixer.Advance, GameTime.UnscaledDeltaTime); // sound runs in real time
            EngineStep.Run("animation", AnimationSystem.Advance, GameTime.DeltaTime);
            world.RunLateUpdates();
            EngineStep.Run("camera", CameraBrain.UpdateAll);
            world.Routines.ResumeEndOfFrame();
            world.CarryOutDestructions();
        }
        finally { world.InFrame = false; }
        EngineStep.Run("drawing", static h => h.Draw(), host);
        if (host.CloseRequested || Application.QuitRequested)
        {
            Application.DeliverQuit();
            return false;
        }
        return true;
    }

    private static void RunFixedSteps(World world)
    {
        float step = GameTime.FixedDeltaTime;
        world.FixedAccumulator = Math.Min(world.FixedAccumulator + GameTime.DeltaTime, step * MaxFixedStepsPerFrame);
        while (world.FixedAccumulator >= step - 1e-6)
        {
            world.FixedAccumulator -= step;
            world.RunFixedUpdates();
            EngineStep.Run("physics", PhysicsWorld.Step, step);
        }
    }
}
