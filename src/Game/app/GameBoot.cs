using Game.App.Scenes;
using Hearth.Scenes;
using Hearth.Storage;

namespace Game.App;

/// <summary>The game's entry point for the executable: names its data folder, registers every scene and names the
/// first one. The scene roots come after app flow, so they hand their registration in (<see cref="AddSceneRoots"/>)
/// when the game's code loads.</summary>
public static class GameBoot
{
    public const string AppFolderName = "whisker-mischief";

    private static readonly List<Action> sceneRoots = new();

    /// <summary>Play starts at the boot loading screen, which leads to the home screen.</summary>
    public static string FirstScene => BootScene.Name;

    /// <summary>Adds a registration (scenes, prefabs, popup templates) for <see cref="RegisterAll"/> to run, in the
    /// order added.</summary>
    public static void AddSceneRoots(Action register) => sceneRoots.Add(register);

    public static void RegisterAll()
    {
        DataPaths.AppFolderName = AppFolderName;
        SceneManager.Register(BootScene.Name, BootScene.Build);
        foreach (var register in sceneRoots) register();
    }
}
