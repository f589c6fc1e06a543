using Hearth.Diagnostics;
using Hearth.Scenes;

namespace Game.App;

/// <summary>Starts the background loads between the game's scenes.</summary>
public static class SceneFlow
{
    /// <summary>
    /// Starts loading <paramref name="sceneName"/> in the background, its activation held when
    /// <paramref name="holdActivation"/>. A scene that is not registered is a fault of the build: it is logged as an
    /// error and nothing loads (null), so the player stays where they are rather than in a scene they did not ask for.
    /// </summary>
    public static SceneLoadOperation? StartLoad(string sceneName, bool holdActivation)
    {
        if (!SceneManager.IsRegistered(sceneName))
        {
            Log.Error($"Scene '{sceneName}' is not registered; nothing is loaded.");
            return null;
        }
        var load = SceneManager.LoadSceneAsync(sceneName);
        if (load != null) load.AllowSceneActivation = !holdActivation;
        return load;
    }
}
