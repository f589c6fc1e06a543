using Hearth.Routines;

namespace Hearth.Scenes;

/// <summary>
/// An asynchronous scene load. <see cref="Progress"/> rises to 0.9 over the scene's loading time and holds
/// there while <see cref="AllowSceneActivation"/> is false; once allowed, the scene is activated at the start
/// of the next frame, <see cref="Progress"/> becomes 1 and <see cref="IsDone"/> true. A routine can yield it.
/// </summary>
public sealed class SceneLoadOperation : IWaitCondition
{
    internal SceneLoadOperation(string sceneName, float loadSeconds)
    {
        SceneName = sceneName;
        LoadSeconds = loadSeconds;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }
    internal float LoadSeconds { get; }
    internal float Elapsed;

    /// <summary>0 to 0.9 while loading, 1 once activated.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene has been activated.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>When false, the loaded scene waits at progress 0.9. Default true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, right after activation.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);

    bool IWaitCondition.KeepWaiting => !IsDone;
}
