using System.Collections;
using System.Numerics;
using Game.App;
using Game.App.Menus;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.Duel;
using Game.Content.House;
using Game.Content.Menus;
using Game.Data;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Diagnostics;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Time;
using Hearth.UI;

namespace Desktop;

/// <summary>
/// "--frame-report --tour": the views a player passes, timed one by one for the frame report. Home with the
/// language list open; the cat standing in each room of both floors; the wardrobe open; each station seen through
/// its own camera; the duel. Each view settles for a moment uncounted, then counts its frames; the application
/// quits after the last, and the report prints a line a view and one for the whole tour.
/// </summary>
internal sealed class FrameTour : Component
{
    private const int SettleFrames = 45;

    private RaylibHost host = null!;
    private int framesPerView;
    private string? shots;

    private static readonly (string Name, Vector3 At, float Yaw)[] Rooms =
    [
        ("living room", HouseLayout.LivingRoom, -90f), ("kitchen", HouseLayout.Kitchen, 120f),
        ("work room", HouseLayout.WorkRoom, 0f), ("hall", HouseLayout.Hall, 180f),
        ("landing", HouseLayout.Landing, 180f), ("bedroom", HouseLayout.Bedroom, 60f), ("playroom", HouseLayout.Playroom, -120f),
    ];

    private static readonly (string Name, MiniGameLayout.Spot Spot)[] Stations =
    [
        ("crocodile teeth", MiniGameLayout.Crocodile), ("find the fish", MiniGameLayout.FindFish),
        ("whack-a-mouse", MiniGameLayout.WhackAMouse), ("catch the mice", MiniGameLayout.Mouse),
    ];

    /// <summary>Starts the tour; call where the first scene would load. <paramref name="framesPerView"/> frames of each view
    /// are counted; with <paramref name="shotFolder"/>, each view's last frame is saved there as "NAME.png" (not timed).</summary>
    public static void Begin(RaylibHost host, int framesPerView, string? shotFolder)
    {
        var so = new SceneObject("FrameTour");
        EngineObject.DontDestroyOnLoad(so);
        so.AddComponent<FrameTour>(t => { t.host = host; t.framesPerView = framesPerView; t.shots = shotFolder; });
        if (shotFolder != null) Directory.CreateDirectory(shotFolder);
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        host.TimeView(null);
        SceneManager.LoadScene(KeysScene.home);
        yield return Frames(10);
        // A fresh folder opens the language list by itself; otherwise it is a press away.
        if (UIQuery.Find<Button>(MenuPopupTemplates.LanguageCloseButton) == null)
        {
            UIQuery.PressButton(HomeSceneBuilder.SettingButton);
            yield return null;
            UIQuery.PressButton(SettingsPanel.LanguageButton);
        }
        yield return Measure("home, languages");

        DataManager.Instance.GamePlayPref.first_time_play = 1; // the welcome card would cover every view
        DataManager.Instance.GamePlayPref.SetBurglarAlarm(); // and the thief's cut-in would take the camera
        SceneManager.LoadScene(Game.Content.Chapter.Chapter1Scene.Name);
        yield return Frames(10);
        foreach (var (name, at, yaw) in Rooms)
        {
            Place(at, yaw);
            yield return Measure(name);
        }
        UIQuery.PressButton(WardrobeWiring.ButtonName);
        yield return Measure("wardrobe");
        UIQuery.PressButton(Game.App.Wardrobe.WardrobePanel.CloseName);

        foreach (var (name, spot) in Stations)
        {
            var wallet = DataManager.Instance.GameCurrencyPrefs;
            if (wallet.GetFish() < 10) wallet.SetFish(10); // adds: the fee of one play
            var into = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(spot.Yaw * MathF.PI / 180f, 0, 0));
            Place(spot.Position + into, spot.Yaw + 180f);
            // The crosshair offers the station once it has seen it and the last play's clear has run.
            for (double until = GameTime.UnscaledTime + 8; UIQuery.Find<Button>(Keys.ButtonPlayMiniGame) == null && GameTime.UnscaledTime < until;) yield return null;
            bool started = UIQuery.PressButton(Keys.ButtonPlayMiniGame);
            yield return null;
            started &= UIQuery.PressButton("ButtonPlay");
            if (!started) Log.Warning($"Frame tour: the {name} station did not start; its view is the room.");
            yield return Measure(name);
            UIQuery.PressButton(Keys.ButtonExitMiniGame);
            yield return Frames(10);
        }

        DataManager.Instance.TaskPrefs.main_task = Game.MiniGames.Duel.ThrowTaskManager.ParrotTaskIndex; // a duel to fight
        SceneManager.LoadScene(SoloGameScene.Name);
        yield return Frames(10);
        yield return Measure("duel");
        Hearth.Core.Application.Quit();
    }

    private IEnumerator Measure(string view)
    {
        host.TimeView(null);
        yield return Frames(SettleFrames);
        host.TimeView(view);
        yield return Frames(framesPerView);
        host.TimeView(null);
        if (shots == null) yield break;
        ScreenCapture.Request(Path.Combine(shots, view.Replace(", ", "-").Replace(' ', '-') + ".png"));
        yield return null;
    }

    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    private static void Place(Vector3 at, float yaw)
    {
        var cat = SceneObject.FindWithTag(Keys.Tag_Player);
        if (!cat.IsAlive()) return;
        var controller = cat.GetComponent<CharacterController>();
        if (controller.IsAlive()) controller.Enabled = false;
        cat.Transform.Position = at + new Vector3(0f, 0.02f, 0f);
        cat.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        if (controller.IsAlive()) controller.Enabled = true;
        var look = Vorrel.LookSwipeControl.Instance;
        if (look.IsAlive()) look.OnEnter();
    }
}
