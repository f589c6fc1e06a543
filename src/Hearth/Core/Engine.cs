using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Time;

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
    /// Drops every object (without running hooks; they all count as destroyed) and replaces the world, so time,
    /// input, scenes, tweens, physics, audio, cameras, UI, navigation, localisation and the in-memory preferences
    /// all start afresh; then raises <see cref="AfterReset"/>. Registrations (scenes, prefabs, sprites, layer
    /// names) are kept.
    /// </summary>
    public static void Reset(IClock clock, IInputSource input)
    {
        var old = World;
        foreach (var root in old.Roots.ToArray()) MarkDestroyed(root);
        old.Retire();
        World = new World(clock, input);
        UI.UIModule.Install();
        Particles.ParticleModule.Install();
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
