/*
 * Assembles the boot scene in one pass: localisation, camera and light, the turning cat, then the
 * canvas with its title and loading bar. It ends by placing the sound service, the ad objects and
 * a LoadingScene, which receives the bar, both texts and the consent gate and does the loading
 * from its own Start. Build keeps no references, so after it returns the scene runs through its
 * components and the endless tween.
 */
using System.Numerics;
using Game.Ads;
using Game.Content;
using Game.Content.Audio;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Storage;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.App.Scenes;

/// <summary>The first scene: the title over the cat turning on its cushion, the loading bar, the consent gate and the ad managers.</summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string TitleText = "Title";
    public const string LoadingText = "TextLoading";
    public const string PercentText = "TextPercent";
    public const string BarName = "ProgressBar";
    /// <summary>Seconds of open-gate time the bar takes to fill.</summary>
    public const int LoadingSeconds = 3;

    private static readonly Vector2 BarSize = new(1100, 44);

    public static void Build()
    {
        // Comes first so that the texts are loaded before any label with a term is made and before
        // LoadingScene sets the saved language.
        Localization.LoadFile(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json"));

        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c => c.Background = Palette.Sky);
        cam.Transform.Position = new Vector3(0, 1.0f, -2.2f);
        // LookAt works from the current position, so the camera has to be moved first.
        cam.Transform.LookAt(new Vector3(0, 0.35f, 0));
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);

        Prop("Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(4, 1, 4), Palette.Floor);
        Prop("Cushion", PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(1.1f, 0.04f, 1.1f), Palette.Rug);
        var cat = CatModel.Build(null);
        // The cushion's centre height and its vertical scale, 0.04 + 0.04, give the 0.08 at which
        // the cat stands; change them together.
        cat.Transform.Position = new Vector3(0, 0.08f, 0);
        cat.Transform.EulerAngles = new Vector3(0, 200, 0);
        // Turns from 200 to 560 degrees, which is the same heading, so each restart is seamless.
        // FullAngle keeps the whole turn, where a shortest-path rotation would not move at all.
        // Linear easing holds the speed at 360 / 18 = 20 degrees a second.
        cat.Transform.LocalRotateTo(new Vector3(0, 200 + 360, 0), 18f, RotateMode.FullAngle).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

        var canvas = UiFactory.Canvas("Canvas");
        var top = new Vector2(0.5f, 1f);
        UiFactory.Label(canvas.Transform, TitleText, "Whisker Mischief", 120, Palette.Ink, top,
            new Vector2(1600, 170), new Vector2(0, -60), bold: true, term: "game_title");
        var (bar, loading, percent) = LoadingBar(canvas.Transform);

        GameSounds.PlaceService();
        // LoadingScene advances the bar only in frames where this gate is open, so time spent on
        // consent does not count towards LoadingSeconds.
        var gate = AdsBoot.Place(canvas.Transform);
        // The fields must be set before LoadingScene.Start runs, as it takes the loading text as
        // the base for its dots and starts the load.
        new SceneObject("LoadingScene").AddComponent<LoadingScene>(l =>
        {
            l.progressBar = bar; l.text_loading = loading; l.text_percent = percent;
            l.timeLoading = LoadingSeconds; l.gate = gate;
        });
    }

    // A dark rounded track along the bottom with a ginger fill, the loading text above its left end and the percent above its right.
    private static (Image Bar, Text Loading, Text Percent) LoadingBar(Transform root)
    {
        // The track is 1116 by 60, which leaves a border of 8 units on each side of the 1100 by 44
        // fill.
        var track = UiFactory.Rect(root, "LoadingTrack", new Vector2(0.5f, 0f), BarSize + new Vector2(16, 16), new Vector2(0, 90));
        UiFactory.Image(track, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        var fillRect = UiFactory.Rect(track.Transform, BarName, new Vector2(0.5f), BarSize);
        var fill = fillRect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Ginger; i.UseSprite(SpriteLibrary.RoundedPanel);
            // Filled mode reveals the image by FillAmount without resizing it, and LoadingScene
            // raises that amount from StartFill to 1.
            i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; i.FillAmount = LoadingScene.StartFill;
        });
        var loading = UiFactory.Label(track.Transform, LoadingText, "Loading", 46, Palette.Ink,
            new Vector2(0, 1), new Vector2(500, 60), new Vector2(10, 72), TextAlign.Left, bold: true, term: "menu_loading");
        // The literal "6%" matches LoadingScene.StartFill of 0.06 and must change with it;
        // LoadingScene overwrites it once the bar moves.
        var percent = UiFactory.Label(track.Transform, PercentText, "6%", 46, Palette.Ink,
            new Vector2(1, 1), new Vector2(200, 60), new Vector2(-10, 72), TextAlign.Right, bold: true);
        return (fill, loading, percent);
    }

    private static void Prop(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var so = new SceneObject(name);
        so.Transform.Position = position;
        so.Transform.LocalScale = scale;
        so.AddComponent<MeshRenderer>(m => { m.Shape = shape; m.Color = color; });
    }
}
