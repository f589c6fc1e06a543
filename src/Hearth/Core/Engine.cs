using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Time;
using Hearth.Tweening;

namespace Hearth.Core;

/// <summary>
/// Holds the engine's global state in one place, so a host (the window, or a test) can start from a clean slate.
/// </summary>
public static class Engine
{
    internal static World World { get; private set; } = new();

    /// <summary>When true, exceptions in hooks and routines propagate instead of being logged (tests set it).</summary>
    public static bool RethrowHookExceptions { get; set; }

    /// <summary>Raised at the end of <see cref="Reset"/>, for higher layers that keep static state of their own.</summary>
    public static event Action? AfterReset;

    /// <summary>
    /// Drops every object (without running hooks; they all count as destroyed), and resets time, input,
    /// scenes, tweens, physics and the in-memory preferences. Scene registrations are kept.
    /// </summary>
    public static void Reset(IClock clock, IInputSource input)
    {
        foreach (var root in World.Roots.ToArray()) MarkDestroyed(root);
        World = new World();
        GameTime.Reset(clock);
        InputState.Reset(input);
        Application.Reset();
        FrameLoop.Reset();
        Preferences.Reset();
        Audio.AudioMixer.Reset();
        Animation.AnimationSystem.Reset();
        TweenEngine.Reset();
        PhysicsWorld.Reset();
        Cameras.Camera.ResetAll();
        Cameras.CameraBrain.ResetAll();
        Localisation.Localization.Reset();
        Navigation.NavMesh.Reset();
        UI.UIModule.Reset();
        Rendering.ScreenCapture.Reset();
        Rendering.RenderTexture.Reset();
        Particles.ParticleModule.Reset();
        Log.Close();
        AfterReset?.Invoke();
    }

    private static void MarkDestroyed(SceneObject so)
    {
        foreach (var child in so.Transform.Children) MarkDestroyed(child.SceneObject);
        foreach (var c in so.Components) c.IsDestroyed = true;
        so.IsDestroyed = true;
    }

    /// <summary>Number of live root objects (diagnostics and tests).</summary>
    public static int RootCount => World.Roots.Count;

    /// <summary>Root objects in order (the renderer walks them).</summary>
    public static IReadOnlyList<SceneObject> Roots => World.Roots;

    /// <summary>Running routines (diagnostics and tests).</summary>
    public static int RoutineCount => World.Routines.Count;
}
