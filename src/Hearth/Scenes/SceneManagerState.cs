namespace Hearth.Scenes;

/// <summary>Per-run scene state: the active scene, the pending synchronous load and the asynchronous loads.</summary>
internal sealed class SceneManagerState
{
    public string ActiveScene = "";
    public string? PendingLoad;
    public readonly List<SceneLoadOperation> AsyncLoads = new();
}
