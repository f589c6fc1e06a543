/*
 * Builds the gallery's 3D scene and its canvas in one call to Build: camera, sun and floor first,
 * then the widget panel, the cat's stage and an empty area on the right. Build hands the stage and
 * the weights label to Cat, which creates the model and has a ClipCycler step through its clips
 * and write into that label. FoundationGallery goes onto the same canvas after these. The canvas
 * positions are fixed numbers, so the columns stay apart only while their widths and offsets
 * agree.
 */
using System.Numerics;
using Game.Services;
using Game.Widgets;
using Hearth.Animation;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;
using static Game.Content.Gallery.GalleryLayout;

namespace Game.Content.Gallery;

/// <summary>
/// The widgets and the animated cat side by side, to judge their look in the window. The left part holds the widget
/// rows, the middle the cat cycling its clips with cross-fades; the right third (<see cref="FoundationArea"/>) is kept
/// free for the popup, toast and burst gallery.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    public const string CanvasName = "GalleryCanvas";
    public const string FoundationArea = "FoundationArea";
    /// <summary>Real seconds before the popup, toast and burst demo begins.</summary>
    public const float FoundationDemoDelay = 3f;

    /// <summary>
    /// Each entry must equal the name given to a clip in Cat, because ClipCycler passes these
    /// strings to the AnimationManager to pick a clip. The order here is the playing order, and
    /// after the last it wraps to the first.
    /// </summary>
    public static readonly string[] CatClips = { "Idle", "Walk", "Jump", "Attack" };

    /// <summary>
    /// The widget panel runs from 20 to 20 + 800 = 820, so a left edge of 844 leaves a gap of 24,
    /// and the stage ends at 844 + 420 = 1264. Widening GalleryWidgets.Width means moving this too.
    /// </summary>
    private const float StageLeft = 844f, StageWidth = 420f;

    public static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c => c.Background = Palette.Wall);
        cam.Transform.Position = new Vector3(0f, 0.75f, -2f);
        cam.Transform.LookAt(new Vector3(0f, 0.42f, 0f));
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        Prop("Floor", PrimitiveShape.Plane, new Vector3(0f, 0f, 2f), new Vector3(3f, 1f, 3f), Palette.Floor);

        var canvas = UiFactory.Canvas(CanvasName);
        var panel = UiFactory.Rect(canvas.Transform, "WidgetPanel", TopLeft, new Vector2(GalleryWidgets.Width, 1040f), new Vector2(20f, -20f));
        UiFactory.Image(panel, Palette.Cream.WithAlpha(0.96f), SpriteLibrary.RoundedPanel);
        GalleryWidgets.Build(panel.Transform);

        var stage = UiFactory.Rect(canvas.Transform, "CatStage", TopLeft, new Vector2(StageWidth, 1040f), new Vector2(StageLeft, -20f));
        Caption(stage.Transform, "AnimationPlayer", 0, 20, StageWidth, 34f, TextAlign.Center);
        Caption(stage.Transform, "drag to turn the cat", 0, 66, StageWidth, 22f, TextAlign.Center);
        var strip = Place(stage.Transform, "ClipStrip", 10, 940, StageWidth - 20, 72);
        UiFactory.Image(strip, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        var weights = UiFactory.Label(strip.Transform, "ClipWeights", "", 28f, Palette.White, new Vector2(0.5f), new Vector2(StageWidth - 40, 60), bold: true);

        // Holds nothing and only reserves the space; the foundation gallery is parented to the
        // canvas itself.
        UiFactory.Rect(canvas.Transform, FoundationArea, new Vector2(1f, 0.5f), new Vector2(640f, 1080f), Vector2.Zero);

        Cat(stage, weights);
        // The widgets and the cat show on their own first; then the popups, toast and bursts run over them.
        FoundationGallery.Build(canvas.Transform, FoundationDemoDelay);
        Audio.GameSounds.PlaceService();
    }

    private static void Cat(UIRect stage, Text weights)
    {
        // A cylinder reaches its Y scale above and below its centre, so the rug spans 0 to 0.02
        // and the cat, placed at y = 0.02, stands on its top. Both use x = 0.55 and z = 0.1, so
        // move them together.
        Prop("Rug", PrimitiveShape.Cylinder, new Vector3(0.55f, 0.01f, 0.1f), new Vector3(0.9f, 0.01f, 0.9f), Palette.Rug);
        var cat = CatModel.Build(null);
        cat.Transform.Position = new Vector3(0.55f, 0.02f, 0.1f);
        cat.Transform.EulerAngles = new Vector3(0f, 235f, 0f);
        var legs = ProceduralClips.Quadruped();
        var clips = new[]
        {
            ProceduralClips.Idle("Idle"),
            ProceduralClips.Walk(legs, "Walk"),
            ProceduralClips.Jump(legs, "Jump", height: 0.3f),
            ProceduralClips.Swipe("LegFR", "Attack"),
        };
        cat.AddComponent<AnimationPlayer>();
        var manager = cat.AddComponent<AnimationManager>(m => m.listAnimation = clips
            .Select(c => new AnimationManager.AnimationClipData { name = c.Name, anim = c }).ToList());
        cat.AddComponent<SwipeObject>(s => s.swipeArea = stage);
        new SceneObject("ClipCycler").AddComponent<ClipCycler>(c => { c.manager = manager; c.label = weights; c.clipNames = CatClips; });
    }

    private static void Prop(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var so = new SceneObject(name);
        so.Transform.Position = position;
        so.Transform.LocalScale = scale;
        so.AddComponent<MeshRenderer>(m => { m.Shape = shape; m.Color = color; });
    }
}
