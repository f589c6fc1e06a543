using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.House.Characters;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Benchmarks;

/// <summary>
/// One headless frame of the chapter at full activity: catch the mice running (three mice about the playroom),
/// Grandma sent after the cat again whenever she is not chasing it, the animals about their rounds, and the
/// frame's drawing gathered. What a busy moment of play costs, against the quiet frame of <see cref="ChapterBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class BusyHouseBenchmarks
{
    private HeadlessHost host = null!;
    private readonly RenderFrame frame = new();
    private Transform cat = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleLevel = LogLevel.Error;
        host = new HeadlessHost();
        Engine.RethrowHookExceptions = false;
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the tutorial
        DataManager.Instance.GamePlayPref.SetBurglarAlarm(); // the thief's cut-in would freeze play
        DataManager.Instance.GameCurrencyPrefs.SetFish(100);
        SceneManager.LoadScene(Chapter1Scene.Name);
        host.OnDraw = () => SceneCollector.Collect(frame);
        host.Step(5);
        cat = SceneObject.FindWithTag(Keys.Tag_Player)!.Transform;
        var spot = MiniGameLayout.Mouse;
        var controller = cat.SceneObject.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        var into = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(spot.Yaw * MathF.PI / 180f, 0, 0));
        cat.Position = spot.Position + into + new Vector3(0, 0.02f, 0);
        cat.EulerAngles = new Vector3(0, spot.Yaw + 180f, 0);
        controller.Enabled = true;
        Vorrel.LookSwipeControl.Instance.Required().OnEnter();
        host.Step(3);
        if (!UIQuery.PressButton(Keys.ButtonPlayMiniGame)) throw new InvalidOperationException("the mice station was not offered");
        host.Step();
        if (!UIQuery.PressButton("ButtonPlay")) throw new InvalidOperationException("the mice game did not start");
        host.StepSeconds(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        var gran = GrandMotherController.Instance;
        if (!CheckBool.isChasing && gran.IsAlive() && host.FramesRun % 120 == 0) gran.MoveToBrokenObject(cat);
        host.Step();
    }
}
