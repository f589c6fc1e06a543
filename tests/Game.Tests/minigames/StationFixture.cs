using System.Numerics;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Platform.Common;
using Platform.Mediation;

namespace Game.Tests.MiniGames;

/// <summary>
/// The whole chapter with the cat standing in front of a station, aiming at it: press the HUD's buttons by name,
/// click the game's pieces on screen with the pointer, and step the manual clock.
/// </summary>
public abstract class StationFixture : GameTest
{
    protected static bool Shown(string name) => SceneObject.Find(name) is var so && so.IsAlive() && so.ActiveInHierarchy;

    protected static int Fish => DataManager.Instance.GameCurrencyPrefs.GetFish();

    protected static PopupMiniGame Flow => PopupMiniGame.Instance.Required();

    protected void Load(int fish)
    {
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        DataManager.Instance.GamePlayPref.SetBurglarAlarm(); // seen: the thief's cut-in would take the camera mid-game
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        wallet.SetFish(fish - wallet.GetFish());
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(5);
    }

    /// <summary>Stands the cat a metre in front of the station at <paramref name="spot"/>, looking at it, and lets the crosshair see it.</summary>
    protected void StandAt(MiniGameLayout.Spot spot)
    {
        var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
        var controller = cat.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        var into = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(spot.Yaw * MathF.PI / 180f, 0, 0));
        cat.Transform.Position = spot.Position + into * 1.0f + new Vector3(0, 0.02f, 0);
        cat.Transform.EulerAngles = new Vector3(0, spot.Yaw + 180f, 0);
        controller.Enabled = true;
        Vorrel.LookSwipeControl.Instance.Required().OnEnter();
        Host.Step(3);
    }

    /// <summary>Puts a station built by <paramref name="build"/> in place of the crocodile's, as the keeper would after a play.</summary>
    protected void UseCrocodile(Func<SceneObject> build)
    {
        var keeper = MiniGameManager.Instance.Required();
        keeper.p_CrocodileGame = new Hearth.Resources.Prefab(CrocodileStation.PrefabPath, build);
        keeper.CreateCrocodileGame();
        Host.Step();
    }

    protected void UseFindFish(Func<SceneObject> build)
    {
        var keeper = MiniGameManager.Instance.Required();
        keeper.p_FindFishGame = new Hearth.Resources.Prefab(FindFishStation.PrefabPath, build);
        keeper.CreateFindFishGame();
        Host.Step();
    }

    /// <summary>Aims at the station, presses "ButtonPlayMiniGame" and then the intro's Play.</summary>
    protected void PlayAt(MiniGameLayout.Spot spot)
    {
        StandAt(spot);
        Assert.True(Shown(Keys.ButtonPlayMiniGame), "the crosshair on the station offers the game");
        Press(Keys.ButtonPlayMiniGame);
        Press("ButtonPlay");
    }

    protected void Press(string button)
    {
        Assert.True(UIQuery.PressButton(button), $"'{button}' could be pressed");
        Host.Step();
    }

    /// <summary>Clicks the pointer on the screen point of <paramref name="world"/> as the main camera sees it now.</summary>
    protected void ClickAt(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Host.Click(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Starts the stand-in mediation SDK with fast, filled advertisements.</summary>
    protected void StartAds()
    {
        var s = new PlatformSettings();
        s.mediation.initSeconds = 0.1f;
        s.mediation.loadSeconds = 0.2f;
        s.mediation.adSeconds = 1f;
        PlatformSettings.Use(s);
        _ = Game.Ads.MaxAdsManager.Instance;
        MediationSdk.InitializeSdk();
        Host.StepUntil(() => MediationSdk.Rewarded.IsReady(Game.Ads.MaxKeys.rewardedID), 10f, 0.05f);
    }

    /// <summary>Waits out the advertisement's countdown and presses its close button.</summary>
    protected void WatchAdAndClose()
    {
        Host.StepSeconds(PlatformSettings.Current.mediation.adSeconds + 0.1f);
        Assert.True(UIQuery.Find<Button>(AdOverlay.CloseButtonName)!.Press());
        Host.Step(2);
    }
}
