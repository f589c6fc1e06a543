using Game.App.Menus;
using Game.App.Scenes;
using Game.Content.Chapter;
using Game.Content.CutScene;
using Game.Content.Gallery;
using Game.Content.Menus;
using Game.Content.Popups;
using Hearth.Scenes;
using Hearth.Storage;

namespace Game.App;

/// <summary>The game's entry point for the executable: names its data folder, registers every scene and names the first one.</summary>
public static class GameBoot
{
    public const string AppFolderName = "whisker-mischief";

    /// <summary>Play starts at the boot loading screen, which leads to the home screen.</summary>
    public static string FirstScene => BootScene.Name;

    public static void RegisterAll()
    {
        DataPaths.AppFolderName = AppFolderName;
        SceneManager.Register(BootScene.Name, BootScene.Build);
        Chapter1Scene.Register();
        SceneManager.Register(KeysScene.home, HomeSceneBuilder.Build);
        SceneManager.Register(KeysScene.cut_scene, CutSceneBuilder.Build);
        MaskCloseTemplate.RegisterTemplates();
        MenuPopupTemplates.RegisterTemplates();
        SceneManager.Register(PrimitivesScene.Name, PrimitivesScene.Build);
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        Game.Content.House.HouseScenes.Register();
        PeopleView.Register();
        Game.Content.Chapter.AnimalsView.Register();
        Game.Content.Boosters.BoostersView.Register();
        Game.Content.Duel.SoloGameScene.Register();
    }
}
