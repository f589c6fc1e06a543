/*
 * Assembles the boot screen in code when the scene manager runs Build, which GameBoot registers
 * under Name. Build loads the texts, then places the camera, light and props, then the canvas with
 * the title and wallet bar, and finally the sound service, the BootScreen component and the
 * advertising objects. The text objects take their names from the public constants, so renaming
 * one changes what a lookup by name has to use.
 */
using System.Numerics;
using Game.Ads;
using Game.Content;
using Game.Content.Audio;
using Game.Data;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Storage;
using Hearth.UI;

namespace Game.App.Scenes;

/// <summary>The first screen: the title over the cat on its cushion, and the wallet as saved.</summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string TitleText = "Title";
    public const string FishText = "FishCount";
    public const string KeyText = "KeyCount";

    public static void Build()
    {
        // Has to come before the title label, which receives the looked-up text as a plain string.
        Localization.LoadFile(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json"));

        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c => c.Background = Palette.Sky);
        cam.Transform.Position = new Vector3(0, 1.0f, -2.2f);
        cam.Transform.LookAt(new Vector3(0, 0.35f, 0));
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);

        Prop("Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(4, 1, 4), Palette.Floor);
        Prop("Cushion", PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(1.1f, 0.04f, 1.1f), Palette.Rug);
        var cat = CatModel.Build(null);
        // 0.08 is the cushion's centre height, 0.04, plus its Y scale, 0.04, which rests the cat
        // on top of it.
        cat.Transform.Position = new Vector3(0, 0.08f, 0);
        cat.Transform.EulerAngles = new Vector3(0, 200, 0);

        var canvas = UiFactory.Canvas("Canvas");
        var top = new Vector2(0.5f, 1f);
        UiFactory.Label(canvas.Transform, TitleText, Localization.GetText("game_title", "Whisker Mischief"), 120, Palette.Ink, top,
            new Vector2(1600, 170), new Vector2(0, -60), bold: true);
        var bar = UiFactory.Rect(canvas.Transform, "Wallet", new Vector2(0.5f, 0f), new Vector2(760, 120), new Vector2(0, 60));
        UiFactory.Image(bar, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        Icon(bar, SpriteLibrary.Fish, Palette.Teal, -300);
        // Both counts start blank; nothing in Build writes a number into them.
        UiFactory.Label(bar.Transform, FishText, "", 56, Palette.White, new Vector2(0.5f), new Vector2(260, 100), new Vector2(-120, 0), TextAlign.Left, bold: true);
        Icon(bar, SpriteLibrary.Key, Palette.Gold, 80);
        UiFactory.Label(bar.Transform, KeyText, "", 56, Palette.White, new Vector2(0.5f), new Vector2(260, 100), new Vector2(260, 0), TextAlign.Left, bold: true);

        GameSounds.PlaceService();
        new SceneObject("BootScreen").AddComponent<BootScreen>();
        // Needs the canvas because the medium rectangle's anchor is a UI element. The call also
        // creates the mediation manager ahead of the consent gate, whose Start can launch the SDK
        // at once on later runs.
        AdsBoot.Place(canvas.Transform);
    }

    /// <summary>
    /// The sprite name doubles as the start of the object's name, and x counts from the bar's
    /// centre, so -300 lies left of it and 80 right.
    /// </summary>
    private static void Icon(UIRect bar, string sprite, Color color, float x)
    {
        var r = UiFactory.Rect(bar.Transform, sprite + "Icon", new Vector2(0.5f), new Vector2(84, 84), new Vector2(x, 0));
        r.SceneObject.AddComponent<Image>(i => { i.Color = color; i.UseSprite(sprite); i.PreserveAspect = true; });
    }

    /// <summary>
    /// Adds a renderer but no collider, so these props are only scenery.
    /// </summary>
    private static void Prop(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var so = new SceneObject(name);
        so.Transform.Position = position;
        so.Transform.LocalScale = scale;
        so.AddComponent<MeshRenderer>(m => { m.Shape = shape; m.Color = color; });
    }
}
