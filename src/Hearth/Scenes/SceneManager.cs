using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Time;

namespace Hearth.Scenes;

/// <summary>
/// Scenes are registered by name with a builder that creates their objects. Loading destroys every object
/// of the old scene except those marked to survive scene loads, then runs the new scene's builder.
/// Registrations survive an engine reset; the loaded scene does not.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, (Action Build, float LoadSeconds)> registry = new();

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Name of the scene loaded last ("" before any).</summary>
    public static string ActiveSceneName => State.ActiveScene;

    private static SceneManagerState State => Engine.World.Scenes;

    /// <summary>Registers or replaces a scene. <paramref name="loadSeconds"/> is the simulated time an asynchronous load takes (real seconds).</summary>
    public static void Register(string name, Action build, float loadSeconds = 0.5f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        registry[name] = (build, loadSeconds);
    }

    /// <summary>True when a scene of that name is registered.</summary>
    public static bool IsRegistered(string name) => registry.ContainsKey(name);

    /// <summary>Every registered scene name, in registration order.</summary>
    public static IReadOnlyList<string> RegisteredNames => registry.Keys.ToList();

    /// <summary>
    /// Loads a scene. Inside a frame the load is carried out at the start of the next frame; outside one
    /// (at boot, or from a test) at once. An unknown name is logged and nothing happens.
    /// </summary>
    public static void LoadScene(string name)
    {
        if (!CheckKnown(name)) return;
        if (FrameLoop.InFrame) State.PendingLoad = name; else Activate(name);
    }

    /// <summary>Starts an asynchronous load; null (logged) for an unknown name.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!CheckKnown(name)) return null;
        var op = new SceneLoadOperation(name, registry[name].LoadSeconds);
        State.AsyncLoads.Add(op);
        return op;
    }

    private static bool CheckKnown(string name)
    {
        if (registry.ContainsKey(name)) return true;
        Log.Error($"Scene '{name}' is not registered.");
        return false;
    }

    /// <summary>Frame phase: advances asynchronous loads and carries out a pending or allowed activation.</summary>
    internal static void ProcessLoads()
    {
        var s = State;
        if (s.PendingLoad != null)
        {
            var name = s.PendingLoad;
            s.PendingLoad = null;
            Activate(name);
        }
        for (int i = 0; i < s.AsyncLoads.Count; i++)
        {
            var op = s.AsyncLoads[i];
            op.Elapsed += GameTime.UnscaledDeltaTime;
            op.Progress = op.LoadSeconds <= 0 ? 0.9f : Math.Min(0.9f, 0.9f * op.Elapsed / op.LoadSeconds);
            if (op.Progress < 0.9f || !op.AllowSceneActivation) continue;
            s.AsyncLoads.RemoveAt(i);
            Activate(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
            break; // one activation per frame
        }
    }

    private static void Activate(string name)
    {
        Engine.World.DestroySceneObjects();
        State.ActiveScene = name;
        Log.Info($"Scene '{name}' loaded.");
        registry[name].Build();
        SceneLoaded?.Invoke(name);
    }

    internal static void ClearRegistry() => registry.Clear();
}
