using Hearth.Diagnostics;
using Hearth.Scenes;

namespace Game.App;

/// <summary>Starts the background loads between the game's scenes.</summary>
public static class SceneFlow
{
    /// <summary>
    /// Starts loading <paramref name="sceneName"/> in the background, its activation held when
    /// <paramref name="holdActivation"/>. A scene that is not registered (the duel before it is built) is logged
    /// and the house is loaded in its place, so the player is never left on a loading screen.
    /// </summary>
    public static SceneLoadOperation? StartLoad(string sceneName, bool holdActivation)
    {
        if (!SceneManager.IsRegistered(sceneName) && sceneName != KeysScene.chapter_1)
        {
            Log.Warning($"Scene '{sceneName}' is not registered; loading '{KeysScene.chapter_1}' instead.");
            sceneName = KeysScene.chapter_1;
        }
        var load = SceneManager.LoadSceneAsync(sceneName);
        if (load != null) load.AllowSceneActivation = !holdActivation;
        return load;
    }
}
