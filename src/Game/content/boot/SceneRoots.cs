/*
 * Connects the game's scenes to the boot without the boot having to name them. The runtime calls
 * the module initializer once, before other code in this module is used, and that only passes
 * Register on as a delegate; the boot decides when to run it.
 */
using System.Runtime.CompilerServices;
using Game.App;
using Game.App.Menus;
using Game.Content.Boosters;
using Game.Content.Chapter;
using Game.Content.CutScene;
using Game.Content.Duel;
using Game.Content.Gallery;
using Game.Content.House;
using Game.Content.Menus;
using Game.Content.Popups;
using Hearth.Scenes;

namespace Game.Content.Boot;

/// <summary>Every scene root, with the prefabs and popup templates the scenes load, handed to the boot's
/// registration as soon as the game's code is loaded.</summary>
internal static class SceneRoots
{
#pragma warning disable CA2255 // the boot must find the scene roots whoever calls it first, the window or a test
    /// <summary>
    /// The attribute requires a static, parameterless, void method. Keep it light: scene work
    /// belongs in Register, not at load time.
    /// </summary>
    [ModuleInitializer]
    internal static void HandToTheBoot() => GameBoot.AddSceneRoots(Register);
#pragma warning restore CA2255

    private static void Register()
    {
        // Some scenes register themselves and others are paired here with a key and a builder.
        // Either way a new scene root needs its line in this list.
        Chapter1Scene.Register();
        SceneManager.Register(KeysScene.home, HomeSceneBuilder.Build);
        SceneManager.Register(KeysScene.cut_scene, CutSceneBuilder.Build);
        MaskCloseTemplate.RegisterTemplates();
        MenuPopupTemplates.RegisterTemplates();
        SceneManager.Register(PrimitivesScene.Name, PrimitivesScene.Build);
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        HouseScenes.Register();
        PeopleView.Register();
        AnimalsView.Register();
        BoostersView.Register();
        SoloGameScene.Register();
    }
}
