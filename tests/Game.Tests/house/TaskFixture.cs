/*
 * Builds a small task system by hand, without a scene, so tests can report tasks and read the
 * labels, rows and saved progress directly. Ship writes the task files, Build creates the
 * counters, banner, card, rows, hint and lastly the manager that ties them together. The streaming
 * path must point at the shipped folder before frames run, because the manager loads its lists
 * over the first frames after Build. The static readers at the end look at the saved state, not at
 * the screen.
 */
using Game.Data;
using Game.House.Hud;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Particles;
using Hearth.Storage;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.House;

/// <summary>
/// A task system on bare UI objects, fed by small task files in a streaming folder of its own:
/// three main tasks (2, 1 and 1 reports for 2, 1 and 5 keys) and two boards of side tasks.
/// </summary>
internal sealed class TaskFixture
{
    /// <summary>
    /// What the manager is told to pay for a full board; starting from 10 fish, one board leaves 50
    /// and two leave 90.
    /// </summary>
    public const int BoardFish = 40;

    /// <summary>
    /// The first task needs two reports so that a half-done state can be seen. The rewards differ,
    /// so a key total tells which tasks were paid: 2 after the first, 3 after the second. The ids
    /// count from 1 while the saved index counts from 0.
    /// </summary>
    public const string MainJson = """
        {"main_tasks":[
          {"id":"main_task_1","name":"Task one","times":2,"reward":2},
          {"id":"main_task_2","name":"Task two","times":1,"reward":1},
          {"id":"main_task_3","name":"Task three","times":1,"reward":5}]}
        """;

    /// <summary>
    /// Here the ids count from 0. Six tasks give the boards starting at 0 and 3. The rewards are 0,
    /// since the pay comes from the board as a whole.
    /// </summary>
    public const string SideJson = """
        {"side_tasks":[
          {"id":"side_task_0","name":"Side zero","times":1,"reward":0},
          {"id":"side_task_1","name":"Side one","times":2,"reward":0},
          {"id":"side_task_2","name":"Side two","times":1,"reward":0},
          {"id":"side_task_3","name":"Side three","times":1,"reward":0},
          {"id":"side_task_4","name":"Side four","times":1,"reward":0},
          {"id":"side_task_5","name":"Side five","times":1,"reward":0}]}
        """;

    public TaskManager Manager = null!;
    public ItemMainTask Card = null!;
    public Text Title = null!, Times = null!, Reward = null!, BannerTitle = null!, KeyCounter = null!, FishCounter = null!;
    /// <summary>
    /// Indexed by place on the board, 0 to 2, not by side task number: side task 4 shows in row 1.
    /// </summary>
    public List<ItemSideTask> Rows = new();
    public Button Skip = null!;
    public OffScreenIndicator Marker = null!;

    /// <summary>Writes the shipped files into <paramref name="streaming"/>; null content leaves a file out.</summary>
    public static void Ship(string streaming, string? main = MainJson, string? side = SideJson)
    {
        // Does nothing when the folder is already there, so a test may plant files first.
        Directory.CreateDirectory(streaming);
        if (main != null) File.WriteAllText(Path.Combine(streaming, TaskManager.MainTaskFile), main);
        if (side != null) File.WriteAllText(Path.Combine(streaming, TaskManager.SideTaskFile), side);
    }

    /// <summary>The task system; without <paramref name="card"/> its manager has no main card to show.</summary>
    public static TaskFixture Build(bool card = true)
    {
        var f = new TaskFixture();
        f.KeyCounter = new SceneObject("keys").AddComponent<Text>();
        f.FishCounter = new SceneObject("fish").AddComponent<Text>();
        // The counters are registered under the key names by which the rest of the game looks them
        // up; the fixture keeps the same objects to read what was drawn.
        new SceneObject("UIText").AddComponent<UIText>(u => u.textList = new()
        {
            new UIElement<Text>(Keys.TextTotalFish, f.FishCounter),
            new UIElement<Text>(Keys.TextTotalKey, f.KeyCounter),
        });
        var banner = new SceneObject("Banner");
        banner.AddComponent<UIRect>();
        f.BannerTitle = Labelled(banner.Transform, "BannerTitle", out var bannerTerm);
        var title = banner.AddComponent<TitleMainTask>(t =>
        {
            t.canvasGroup = banner.AddComponent<CanvasGroup>();
            t.content = new SceneObject("Content", banner.Transform).AddComponent<UIRect>();
            t.transCome = new SceneObject("Come", banner.Transform).AddComponent<UIRect>(r => r.AnchoredPosition = new(0, 200));
            t.text_title = f.BannerTitle; t.localizeComponent = bannerTerm;
        });
        var cardObject = new SceneObject("Card");
        f.Title = Labelled(cardObject.Transform, "Title", out var cardTerm);
        f.Times = new SceneObject("Times", cardObject.Transform).AddComponent<Text>();
        f.Reward = new SceneObject("Reward", cardObject.Transform).AddComponent<Text>();
        // The card holds the banner, so redrawing the card can run it.
        f.Card = cardObject.AddComponent<ItemMainTask>(c =>
        {
            c.fadeContent = cardObject.AddComponent<CanvasGroup>();
            c.text_title = f.Title; c.text_times = f.Times; c.text_reward = f.Reward;
            c.titleMainTask = title; c.localizeComponent = cardTerm;
        });
        for (int i = 0; i < 3; i++) f.Rows.Add(Row(i));
        f.Skip = new SceneObject("Skip").AddComponent<Button>();
        // Off from the start, so a test that finds it on knows the hint did it.
        f.Marker = new SceneObject("Vase").AddComponent<OffScreenIndicator>(m => m.Enabled = false);
        // This is the only entry in the manager's hint list, so only the first main task has
        // something to point at.
        var hint = new SceneObject("Hint0").AddComponent<HintTask>(h => h.listTarget = new() { f.Marker });
        f.Manager = new SceneObject("TaskManager").AddComponent<TaskManager>(t =>
        {
            // The card is built either way and merely withheld from the manager. Its labels can
            // then be read to prove that nothing was drawn on them.
            t.itemMainTask = card ? f.Card : null; t.listItemSideTask = f.Rows; t.buttonSkip = f.Skip; t.numberRewardFish = BoardFish;
            t.listHint = new() { hint };
            t.particleKey = new SceneObject("KeyBurst").AddComponent<UIParticleBurst>();
            t.particleFish = new SceneObject("FishBurst").AddComponent<UIParticleBurst>();
        });
        return f;
    }

    /// <summary>
    /// The text and its localised term sit on one object. The term is handed back too, because the
    /// card, banner and rows each need both.
    /// </summary>
    private static Text Labelled(Transform parent, string name, out LocalizedText term)
    {
        var o = new SceneObject(name, parent);
        var text = o.AddComponent<Text>();
        term = o.AddComponent<LocalizedText>();
        return text;
    }

    /// <summary>
    /// One row of the board, with the tick as an object of its own so that it can be shown or
    /// hidden alone.
    /// </summary>
    private static ItemSideTask Row(int i)
    {
        var row = new SceneObject("Row" + i);
        var title = Labelled(row.Transform, "Title", out var term);
        var times = new SceneObject("Times", row.Transform).AddComponent<Text>();
        var tick = new SceneObject("Tick", row.Transform).AddComponent<Image>();
        return row.AddComponent<ItemSideTask>(s => { s.text_title = title; s.text_times = times; s.iconTick = tick; s.localizeComponent = term; });
    }

    /// <summary>
    /// Asks the data manager anew at each use, so a test holds no stale copy across a relaunch.
    /// </summary>
    public static TaskPrefs Prefs => DataManager.Instance.TaskPrefs;
    public static int KeyCount => DataManager.Instance.GameCurrencyPrefs.GetKey();
    /// <summary>
    /// Takes a row, not a side task number, and gives 0 for a counter that was never written.
    /// </summary>
    public static int Counter(int row) => Preferences.GetInt(Keys.side_task + row, 0);
    public bool Ticked(int row) => Rows[row].iconTick!.SceneObject.ActiveSelf;
}
