using Game.Content.House;
using Game.House;
using Game.House.Hud;
using Game.House.Tasks;
using Game.Services;
using Game.Widgets;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Content.Chapter;

/// <summary>
/// What the chapter's wiring steps share, made before any of them runs: the house, the HUD's hub, registry and
/// counters, the task HUD with its manager, and the chapter manager. Each step is handed this instead of reading
/// a singleton an earlier step created, so the steps' order only matters where one names it.
/// </summary>
public sealed record ChapterRefs(HouseRefs House, ControllerManager Hub, UiManager Ui, TaskManager Tasks, TaskHud.Refs TaskUi,
    Chapter_1_Manager Manager)
{
    public const int SideBoardFish = 50;

    public Transform HudRoot => House.Hud.Transform;

    /// <summary>Full-screen HUD panels made by the wiring steps (the wardrobe, the fish reward): the HUD step puts them
    /// over everything it built, just under the popups' layer, so no HUD button shows or takes clicks through them.</summary>
    public List<SceneObject> Panels { get; } = new();

    /// <summary>Makes the shared objects on the freshly built <paramref name="house"/>.</summary>
    public static ChapterRefs Create(HouseRefs house)
    {
        var hudObject = house.Hud.SceneObject;
        hudObject.AddComponent<UIText>(u => u.textList = new()
        {
            new UIElement<Text>(Keys.TextTotalFish, house.TotalFish),
            new UIElement<Text>(Keys.TextTotalKey, house.TotalKey),
        });
        var ui = hudObject.AddComponent<UiManager>(u =>
        {
            u.buttonList = house.Buttons.Select(b => new UIElement<Button>(b.Key, b.Value)).ToList();
            u.groupButtons = house.GroupButtons;
        });
        var hub = hudObject.AddComponent<ControllerManager>(c =>
        {
            c.joystick = house.Joystick;
            c.cameraMain = house.Camera.SceneObject.AddComponent<CameraBrain>();
            c.blendOptions = new() { new CameraBlend(CameraBlendStyle.EaseInOut, 0.8f), CameraBlend.Cut, new CameraBlend(CameraBlendStyle.EaseInOut, 1.2f) };
        });
        var taskUi = TaskHud.Build(house.Hud.Transform);
        var tasks = new SceneObject("TaskManager").AddComponent<TaskManager>(t =>
        {
            t.itemMainTask = taskUi.Card; t.listItemSideTask = taskUi.Rows.ToList(); t.buttonSkip = taskUi.Skip;
            t.numberRewardFish = SideBoardFish; t.particleKey = taskUi.KeyBurst; t.particleFish = taskUi.FishBurst;
        });
        Clicks.OnClick(taskUi.Skip, tasks.ButtonSkipTask);
        var manager = new SceneObject("Chapter_1_Manager").AddComponent<Chapter_1_Manager>();
        return new ChapterRefs(house, hub, ui, tasks, taskUi, manager);
    }

    /// <summary>Binds <paramref name="handlers"/> to the HUD button named <paramref name="button"/> (<see cref="Clicks.OnClick{T}"/>);
    /// a name the HUD lacks is logged.</summary>
    public void OnClick(string button, params Action[] handlers)
    {
        if (House.Buttons.TryGetValue(button, out var b)) Clicks.OnClick(b, handlers);
        else Log.Warning($"Chapter: no HUD button '{button}' to bind.");
    }
}
