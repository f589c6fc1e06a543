/*
 * Builds the whole scene in one pass: Build sets up the texts, sound, camera and lamp, then calls
 * Bedroom, SleepingCat and Canvas, which share no objects with one another. Nothing here runs per
 * frame; the motion comes from tweens started while building. The nightfall tweens share
 * NightfallSeconds, so lamp, window and moon finish together, while the breathing and the "z" loop
 * without end. The skip button's click goes to CutSceneManager, which also holds the dark overlay.
 */
using System.Numerics;
using Game.App;
using Game.App.Menus;
using Game.App.Scenes;
using Game.App.Wardrobe;
using Game.Content.Audio;
using Game.Content.House;
using Game.Content.Menus;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Storage;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.Content.CutScene;

/// <summary>
/// The day's end: the cat asleep on the bed, breathing slowly, while the window goes from evening to night, the
/// moon comes up, the lamp's light goes down and the camera draws in; a "z" drifts up now and then. A skip
/// button at the bottom right; the dark overlay for the way out.
/// </summary>
public static class CutSceneBuilder
{
    public const string SkipButton = "ButtonSkipCutScene";
    public const string DarkName = "Dark";
    public const string GoodNightName = "GoodNight";
    /// <summary>Seconds the day takes to turn to night (game time).</summary>
    public const float NightfallSeconds = 5f;

    /// <summary>
    /// Evening is the starting colour of both lamp and window pane. Night is where the pane ends
    /// and also the camera's background from the first frame.
    /// </summary>
    private static readonly Color Evening = Color.FromHex("#F2A65A");
    private static readonly Color Night = Color.FromHex("#1B2A4A");
    private static readonly Color Moon = Color.FromHex("#FFF6D8");

    public static void Build()
    {
        // Loaded before Canvas runs, because the line of text and the skip button are built from
        // localisation terms.
        Localization.LoadFile(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json"));
        GameSounds.PlaceService();
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c => c.Background = Night);
        cam.Transform.Position = new Vector3(0.2f, 1.5f, -2.6f);
        // Aimed once, from the starting place. The move below changes only the position, so the
        // view keeps this angle as it draws in, and it goes on for 2 seconds after nightfall: 5 +
        // 2 = 7.
        cam.Transform.LookAt(new Vector3(0, 0.5f, 0.4f));
        cam.Transform.MoveTo(new Vector3(0.1f, 1.15f, -1.7f), NightfallSeconds + 2f).SetEase(Ease.InOutSine);
        var sun = new SceneObject("Lamp").AddComponent<DirectionalLight>(l => { l.Color = Evening; l.Intensity = 1.1f; });
        sun.Transform.EulerAngles = new Vector3(45, -30, 0);
        // Linear, so halfway through, at 2.5 seconds, the intensity is (1.1 + 0.35) / 2 = 0.725.
        Tween.To(() => sun.Intensity, v => sun.Intensity = v, 0.35f, NightfallSeconds).SetEase(Ease.Linear).SetTarget(sun);
        Tween.To(() => sun.Color, c => sun.Color = c, Color.FromHex("#8FA3D9"), NightfallSeconds).SetTarget(sun);
        // The ambient fade starts from the component's own default, since only colour and
        // intensity are set above.
        Tween.To(() => sun.Ambient, c => sun.Ambient = c, new Color(0.16f, 0.17f, 0.26f), NightfallSeconds).SetTarget(sun);

        Bedroom();
        SleepingCat();
        Canvas();
    }

    private static void Bedroom()
    {
        var room = HouseKit.Group("Bedroom", null);
        var t = room.Transform;
        HouseKit.Box(t, "Floor", new Vector3(0, -0.05f, 0), new Vector3(6, 0.1f, 5), Palette.FloorUpper);
        HouseKit.Box(t, "Wall", new Vector3(0, 1.5f, 1.3f), new Vector3(6, 3.2f, 0.1f), Palette.WallUpper);
        var pane = HouseKit.Box(t, "Window", new Vector3(-1.1f, 1.55f, 1.24f), new Vector3(1.1f, 0.9f, 0.02f), Evening).GetComponent<MeshRenderer>()!;
        // Unlit, so the pane shows its own colour and the fading lamp does not darken it a second
        // time.
        pane.Unlit = true;
        Tween.To(() => pane.Color, c => pane.Color = c, Night, NightfallSeconds).SetTarget(pane);
        HouseKit.Box(t, "WindowBar", new Vector3(-1.1f, 1.55f, 1.22f), new Vector3(0.05f, 0.9f, 0.02f), Palette.Sill);
        HouseKit.Box(t, "WindowSill", new Vector3(-1.1f, 1.08f, 1.2f), new Vector3(1.25f, 0.06f, 0.12f), Palette.Sill);
        // Depth order matters here: the wall's face is at z 1.25, the pane's at 1.23, and the
        // moon's centre lies on the pane's face, so half of its 0.01 thickness stands out. From y
        // 1.25 to 1.68 it stays within the pane, which spans 1.1 to 2.0.
        var moon = HouseKit.Sphere(t, "Moon", new Vector3(-1.35f, 1.25f, 1.23f), new Vector3(0.22f, 0.22f, 0.01f), Moon, unlit: true);
        moon.Transform.MoveTo(new Vector3(-1.35f, 1.68f, 1.23f), NightfallSeconds).SetEase(Ease.OutSine);
        HouseKit.Box(t, "BedFrame", new Vector3(0.3f, 0.2f, 0.4f), new Vector3(1.6f, 0.4f, 1.7f), Palette.Wood);
        HouseKit.Box(t, "Headboard", new Vector3(0.3f, 0.55f, 1.2f), new Vector3(1.6f, 1.1f, 0.1f), Palette.WoodDark);
        HouseKit.Box(t, "Mattress", new Vector3(0.3f, 0.47f, 0.4f), new Vector3(1.5f, 0.14f, 1.6f), Palette.Bedding);
        HouseKit.Box(t, "Pillow", new Vector3(0.3f, 0.6f, 0.95f), new Vector3(0.9f, 0.12f, 0.35f), Palette.Cream);
    }

    // Curled on the blanket, legs tucked, eyes shut, its body rising and falling.
    private static void SleepingCat()
    {
        var cat = CatModel.Build(null);
        var outfit = SavedOutfit.Dress(cat);
        // 0.54 is the top of the mattress: its centre at 0.47 plus half its 0.14 height. Change
        // the bed and this must follow.
        cat.Transform.Position = new Vector3(0.25f, 0.54f, 0.35f);
        cat.Transform.EulerAngles = new Vector3(0, 120, 0);
        var t = cat.Transform;
        Pose(t, "Body", position: new Vector3(0, 0.12f, 0));
        // The front and back legs swing opposite ways about X, almost flat at 88 degrees.
        foreach (var leg in new[] { "LegFL", "LegFR" }) Pose(t, "Body/" + leg, euler: new Vector3(-88, 0, 0));
        foreach (var leg in new[] { "LegBL", "LegBR" }) Pose(t, "Body/" + leg, euler: new Vector3(88, 0, 0));
        Pose(t, "Body/Tail", euler: new Vector3(5, 70, 0));
        var head = t.Find("Body/Head");
        // Must be read before the head is posed, or the difference used for the hats would be
        // zero. A head lowered from 0.16 to 0.06, for example, moves each hat down by 0.10. Only
        // the offset is passed on, not the head's tilt.
        var awake = head != null ? head.LocalPosition : Vector3.Zero;
        Pose(t, "Body/Head", position: new Vector3(0, 0.06f, 0.3f), euler: new Vector3(18, 0, 0));
        // The hats sit on the body at the head's waking height: they go down with the sleeping head.
        if (head != null) foreach (var hat in outfit.listOutfitHat) hat.Transform.LocalPosition += head.LocalPosition - awake;
        // Squashing the height to 0.025 against a width of 0.14 leaves a thin slit for a shut eye.
        foreach (var eye in new[] { "Body/Head/EyeL", "Body/Head/EyeR" }) Pose(t, eye, scale: new Vector3(0.14f, 0.025f, 0.14f));
        var body = t.Find("Body");
        // Yoyo plays the scale forwards and then back, so one breath takes 2.2 seconds. The body
        // widens as it flattens, and its child parts scale with it.
        if (body != null) body.ScaleTo(new Vector3(1.04f, 0.94f, 1.04f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Sets only the local values that are given and leaves the others as the model built them. A
    /// path that is not found is skipped silently, so a renamed joint shows up as an unposed part,
    /// not as an error.
    /// </summary>
    private static void Pose(Transform cat, string path, Vector3? position = null, Vector3? euler = null, Vector3? scale = null)
    {
        var part = cat.Find(path);
        if (part == null) return;
        if (position is { } p) part.LocalPosition = p;
        if (euler is { } e) part.LocalEulerAngles = e;
        if (scale is { } s) part.LocalScale = s;
    }

    private static void Canvas()
    {
        var root = UiFactory.Canvas("Canvas").Transform;
        // Centred, in a box that stops short of the Skip button at the bottom right.
        MenuKit.Term(root, GoodNightName, "cut_good_night", "The day is over. Good night, kitty!", 56, Palette.White, new Vector2(0.5f, 0),
            new Vector2(1200, 100), new Vector2(0, 110), bold: true);
        var z = UiFactory.Label(root, "Snore", "z", 90, Palette.Cream, new Vector2(0.5f), new Vector2(120, 120), new Vector2(200, 120), bold: true);
        var snore = z.SceneObject.AddComponent<CanvasGroup>();
        // The rise and the fade are joined, so both last 1.8 seconds; Restart then puts the "z"
        // back at its start, opaque again, at the moment it has become invisible.
        Tween.Sequence()
            .Append(z.SceneObject.GetComponent<UIRect>()!.Transform.LocalMoveTo(new Vector3(300, 330, 0), 1.8f))
            .Join(Tween.To(() => snore.Alpha, a => snore.Alpha = a, 0f, 1.8f))
            .SetLoops(-1, LoopType.Restart).SetTarget(snore);

        var dark = UiFactory.Fill(root, DarkName);
        UiFactory.Image(dark, Color.Black, raycast: true);
        // Starts inactive: a full-screen image that takes raycasts would otherwise hide the scene
        // and catch the skip button's clicks.
        dark.SceneObject.SetActive(false);
        var manager = new SceneObject("CutSceneManager").AddComponent<CutSceneManager>(m => m.p_dark = dark.SceneObject);
        MenuKit.Button(root, SkipButton, "cut_skip", "Skip", new ButtonPlace(new Vector2(1, 0), new Vector2(300, 110), new Vector2(-200, 110)),
            Palette.Ginger, manager.ButtonSkipCutScene);
        // The overlay is created before the button because the manager needs it, so it is moved to
        // the end here to cover the button when shown.
        dark.Transform.SetAsLastSibling();
    }
}
