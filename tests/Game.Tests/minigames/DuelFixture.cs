using Game.Content.Chapter;
using Game.Content.Duel;
using Game.Data;
using Game.House;
using Game.House.Tasks;
using Game.MiniGames.Duel;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.MiniGames;

/// <summary>The duel scene headless at a chosen main-task index, with the handles the tests read.</summary>
internal sealed class DuelFixture
{
    private readonly HeadlessHost host;

    public DuelFixture(HeadlessHost host) => this.host = host;

    public ThrowTaskManager Arena => ThrowTaskManager.Instance.Required();
    public Image EnemyBar => UIQuery.Find<Image>(DuelHud.EnemyBarName)!;
    public Image PlayerBar => UIQuery.Find<Image>(DuelHud.PlayerBarName)!;

    public static void RegisterScenes()
    {
        SoloGameScene.Register();
        Chapter1Scene.Register();
    }

    /// <summary>The shipped main chain, as the chapter reads it; a duel entered straight from the home screen has none.</summary>
    public static void ReadMainTasks() =>
        SetValue.listMainTask = TaskManager.LoadTaskFile(Path.Combine(DataPaths.StreamingAssetsPath, TaskManager.MainTaskFile));

    public void Load(int mainTask)
    {
        RegisterScenes();
        DataManager.Instance.TaskPrefs.SetIdMainTaskTest(mainTask);
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(SoloGameScene.Name);
        host.Step(3);
    }

    /// <summary>The weapon now waiting in the paw, or null.</summary>
    public Weapon? HeldWeapon() =>
        SceneObject.FindAll<Weapon>().FirstOrDefault(w => w.Transform.Parent != null && w.Transform.Parent.SceneObject.Name == "Hand");

    public int ThrownWeapons() => SceneObject.FindAll<Weapon>().Count(w => w.Transform.Parent == null);

    /// <summary>Steps frames until <paramref name="done"/> holds; false after <paramref name="seconds"/>.</summary>
    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (done()) return true;
            host.Step();
        }
        return done();
    }
}
