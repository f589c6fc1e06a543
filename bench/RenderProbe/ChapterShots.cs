using System.Numerics;
using Game.App;
using Game.Content;
using Game.Content.House;
using Game.Data;
using Game.Services;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Scenes;

namespace RenderProbe;

/// <summary>Plays the chapter in the window and saves it seen from the living room, the kitchen and the upper
/// floor, each at a few yaws a little apart (what comes in at the screen's edge as the camera turns), and from the landing
/// into the bedroom and the playroom.</summary>
internal static class ChapterShots
{
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        Hearth.Storage.DataPaths.AppFolderName = GameBoot.AppFolderName;
        GameBoot.RegisterAll();
        var host = new RaylibHost { FrameLimit = ShotDirector.LastFrame + 2 };
        host.Run(() =>
        {
            SceneManager.LoadScene("Chapter1");
            var director = new SceneObject("ShotDirector");
            EngineObject.DontDestroyOnLoad(director);
            director.AddComponent<ShotDirector>(d => d.Folder = folder);
        });
        return 0;
    }
}

/// <summary>Moves the cat from spot to spot and asks for a screenshot once the view has settled.</summary>
internal sealed class ShotDirector : Component
{
    private const int SettleFrames = 40;
    private static readonly (string Name, Vector3 At, float Yaw)[] Spots =
    [
        ("living", HouseLayout.LivingRoom, -90f), ("living-turn1", HouseLayout.LivingRoom, -80f), ("living-turn2", HouseLayout.LivingRoom, -70f),
        ("kitchen", HouseLayout.Kitchen, 120f), ("kitchen-turn1", HouseLayout.Kitchen, 130f), ("kitchen-turn2", HouseLayout.Kitchen, 140f),
        ("upper", HouseLayout.Bedroom, 60f), ("upper-turn1", HouseLayout.Bedroom, 70f), ("playroom", HouseLayout.Playroom, -120f),
        ("landing-bedroom", new Vector3(-1f, HouseLayout.UpperY, 3f), 180f), ("landing-playroom", new Vector3(2.8f, HouseLayout.UpperY, 3f), 180f),
        ("landing-both", new Vector3(0.9f, HouseLayout.UpperY, 3.6f), 180f),
        ("whack", new Vector3(5.6f, HouseLayout.UpperY, -3.6f), 90f), ("landing-whack", new Vector3(6.6f, HouseLayout.UpperY, 2.6f), 174f),
    ];
    public static int LastFrame => 60 + Spots.Length * SettleFrames;

    public string Folder = ".";
    private int frame;

    protected override void Update()
    {
        frame++;
        if (frame == 5) SkipTutorial();
        int k = (frame - 60) / SettleFrames, phase = (frame - 60) % SettleFrames;
        if (frame < 60 || k >= Spots.Length) return;
        if (phase == 0) Place(Spots[k].At, Spots[k].Yaw);
        if (phase == SettleFrames - 1) ScreenCapture.Request(Path.Combine(Folder, Spots[k].Name + ".png"));
    }

    // The welcome card would cover the middle of every picture.
    private static void SkipTutorial()
    {
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        var chapter = Game.House.Chapter_1_Manager.Instance;
        if (chapter.IsAlive()) chapter.ActivePopupTutorial(false);
        if (Game.House.Hud.UiManager.Instance.IsAlive()) Game.House.Hud.UiManager.Instance.ActiveTutorialHand(false);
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
