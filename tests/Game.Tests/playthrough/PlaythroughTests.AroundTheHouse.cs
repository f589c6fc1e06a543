using System.Numerics;
using Game.Content;
using Game.Content.House;
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Testing;

namespace Game.Tests.Playthrough;

public partial class PlaythroughTests
{
    // What a player does besides the chain (side boards, mini-games, the wardrobe and shop), each morning after the
    // night that ended main task <paramref name="bedtimeTask"/>.
    private void AfterMorning(int bedtimeTask)
    {
        switch (bedtimeTask)
        {
            case 3:
                FirstSideBoard();
                PlayCrocodile();
                PlayFindTheFish();
                BuyAndWearInTheWardrobe();
                TenFishFromTheShop();
                break;
            case 7:
                SecondSideBoard(); // whack-a-mouse among it
                break;
            case 11:
                ThirdSideBoard();
                break;
            case 15:
                FourthSideBoard(); // crocodile teeth again and catch the mice among it
                break;
            default: return;
        }
        BackToTheLivingRoom();
    }

    // The side board the chain shows on the morning before main task <paramref name="from"/>, by the boards the
    // mornings before it complete; for PLAYTHROUGH_FROM only.
    private static int SideBoardOnMorningBefore(int from) => from switch
    {
        <= 4 => 0,
        <= 8 => 3,
        <= 12 => 6,
        <= 16 => 9,
        _ => 12,
    };

    // The chain's steps go on from the living room, where a day starts (from upstairs, down the flight first).
    private void BackToTheLivingRoom()
    {
        player.WaitForControl();
        player.WalkTo(HouseLayout.CatStart, 0.5f);
        Assert.True(ScriptedPlayer.Cat.Transform.Position.Y < 1f, $"the cat is back downstairs, not at {ScriptedPlayer.Cat.Transform.Position}");
        Say("back in the living room");
    }

    // Up the stairs, along the landing and through the playroom's door, from wherever the cat is.
    private void UpToThePlayroom()
    {
        player.WaitForControl();
        float up = HouseLayout.UpperY;
        var at = ScriptedPlayer.Cat.Transform.Position;
        bool upstairs = at.Y > 1.5f, inPlayroom = upstairs && at.X > 0 && at.Z < HouseLayout.SplitZ;
        if (inPlayroom) return;
        if (!upstairs) player.UpTheFlight();
        else if (at.Z < HouseLayout.SplitZ) // the bedroom: out through its door
        {
            player.Walk(new Vector3(-1f, up, 0.3f), 0.35f);
            player.Walk(new Vector3(-1f, up, 1.7f), 0.35f);
        }
        player.Walk(new Vector3(2.8f, up, 1.7f), 0.3f);
        player.Walk(new Vector3(2.8f, up, 0.3f), 0.3f);
        player.Walk(HouseLayout.Playroom, 0.5f);
        Assert.True(ScriptedPlayer.Cat.Transform.Position.Y > 1.5f, $"the cat is upstairs, not at {ScriptedPlayer.Cat.Transform.Position}");
    }

    // What the mini-games took and paid since it was last set to 0, for a board that pays while one is played.
    private int gamesNet;

    // A metre in front of a station, aim at it, pay the fee and press the intro's Play.
    private void OpenStation(MiniGameLayout.Spot spot, string game)
    {
        UpToThePlayroom();
        var into = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(spot.Yaw * MathF.PI / 180f, 0, 0));
        player.WalkTo(spot.Position + into * 1.1f, 0.2f);
        player.AimAt(spot.Position + new Vector3(0, 0.25f, 0));
        Assert.True(ScriptedPlayer.Shown(Keys.ButtonPlayMiniGame), $"the crosshair on the {game} offers a game");
        int fish = Wallet.GetFish();
        Assert.True(player.Press(Keys.ButtonPlayMiniGame));
        Host.StepSeconds(0.6f);
        if (fish >= PopupMiniGame.Fee) { Assert.Equal(fish - PopupMiniGame.Fee, Wallet.GetFish()); gamesNet -= PopupMiniGame.Fee; }
        else
        {
            WatchAnAdvertisement(); // fewer than the fee: an advertisement pays it
            Assert.Equal(fish, Wallet.GetFish());
        }
        Assert.True(player.Press("ButtonPlay"), $"the {game}'s intro shows Play");
        Say($"{game}: paid {(fish >= PopupMiniGame.Fee ? $"{PopupMiniGame.Fee} fish" : "with an advertisement")} and pressed Play");
    }

    // The result popup, the exit, then the reward panel's Claim. The win has paid what the game says it pays (the
    // board's pay counts it in), so the claim adds nothing.
    private void ClaimTheWin(string game, int reward)
    {
        Host.StepUntil(() => ScriptedPlayer.Shown(RewardPanel.CloseName), 20f, CoarseStep);
        Assert.Equal(Hearth.Localisation.Localization.GetText("result_win", Keys.Win), FinishMiniGame.Instance.Required().textResults.Required().Content);
        int fish = Wallet.GetFish();
        Assert.True(player.Press(RewardPanel.CloseName));
        Host.StepSeconds(PopupGetMoreFish.CloseDelay + 0.5f, CoarseStep);
        Assert.Equal(fish, Wallet.GetFish());
        gamesNet += reward;
        Assert.False(ScriptedPlayer.Shown(RewardPanel.CloseName));
        Say($"{game}: won, claimed {reward} fish");
        player.WaitForControl();
    }

    // A rewarded advertisement runs its countdown; then its close button.
    private void WatchAnAdvertisement()
    {
        Host.StepUntil(() => ScriptedPlayer.Shown(Platform.Mediation.AdOverlay.CloseButtonName), 30f, CoarseStep);
        Host.StepSeconds(Platform.Common.PlatformSettings.Current.mediation.adSeconds + 0.2f, CoarseStep);
        Assert.True(player.Press(Platform.Mediation.AdOverlay.CloseButtonName), "the advertisement can be closed");
        Host.StepSeconds(0.6f);
        Say("watched an advertisement");
    }

    private void ClickOnScreen(Vector3 world)
    {
        var at = Hearth.Cameras.Camera.Main.Required().WorldToScreenPoint(world);
        Host.Click(new Vector2(at.X, at.Y));
    }

    // Crocodile teeth: the cat presses teeth the crocodile does not bite on (as a player who saw it learns them),
    // so with an even count of teeth the black cat is left the biting one.
    private void PlayCrocodile()
    {
        OpenStation(MiniGameLayout.Crocodile, "crocodile");
        Host.StepUntil(() => CrocodileGame.Instance.Required().isPlaying, 5f);
        var game = CrocodileGame.Instance.Required();
        for (int turn = 0; turn < 10 && game.isPlaying; turn++)
        {
            Host.StepUntil(() => !game.isPlaying || (game.myTurn && CrocodileGame.isWipe), 8f);
            if (!game.isPlaying) break;
            var safe = game.listToothRemain.FirstOrDefault(t => t.isCorrect);
            if (safe == null) break;
            ClickOnScreen(safe.Transform.Position);
            Host.Step();
            Assert.True(safe.isTouched, "the click pressed the tooth");
        }
        ClaimTheWin("crocodile", CrocodileGame.Reward);
    }

    // Find the fish: the player follows the cup the fish went under through its swaps and taps it, five times.
    private void PlayFindTheFish()
    {
        OpenStation(MiniGameLayout.FindFish, "find the fish");
        var game = FindFishGame.Instance.Required();
        for (int level = 1; level <= FindFishGame.Levels; level++)
        {
            Host.StepUntil(() => game.isSelecting, 30f);
            var cup = game.cups.Select(c => c.SceneObject.GetComponent<HiddenCup>().Required()).Single(c => c.isExactly);
            ClickOnScreen(cup.Transform.Position + new Vector3(0, 0.1f, 0));
            Host.Step();
            Assert.False(game.isSelecting, $"level {level}: the tap took the cup");
            Say($"find the fish: level {level}");
        }
        ClaimTheWin("find the fish", FindFishGame.FishPerLevel * FindFishGame.Levels);
    }

    // Whack-a-mouse: a click on each toy mouse that has risen, for the minute; the target of hits wins a fish a hit.
    private void PlayWhackAMouse()
    {
        OpenStation(MiniGameLayout.WhackAMouse, "whack-a-mouse");
        var game = WhackAMouseGame.Instance.Required();
        Host.StepUntil(() => game.isGameRunning, 3f);
        while (game.isGameRunning)
        {
            var up = game.moleHoles.FirstOrDefault(m => m.IsAlive() && m.isProtrude && !m.isWhacked && m.Transform.Position.Y > m.posY + MouseToy.Rise * 0.8f);
            if (up != null) ClickOnScreen(up.Transform.Position + new Vector3(0, 0.03f, 0));
            else Host.Step(2);
        }
        Say($"whack-a-mouse: {game.numberScore} hits of the {game.scoreMax} it takes");
        Assert.True(game.numberScore >= game.scoreMax);
        ClaimTheWin("whack-a-mouse", game.numberScore);
    }

    // Catch the mice: after the mouse nearest the cat while it rests between runs, the crosshair on it, Catch. A
    // player who runs out of time pays and plays again.
    private void PlayCatchTheMice()
    {
        for (int play = 1; play <= 3; play++)
        {
            OpenStation(MiniGameLayout.Mouse, "catch the mice");
            var game = MouseGame.Instance.Required();
            for (int tries = 0; tries < 60 && !game.endGame; tries++)
            {
                var cat = ScriptedPlayer.Cat.Transform.Position;
                var mouse = game.listMouse.Where(m => !m.isArrested)
                    .OrderBy(m => ScriptedPlayer.Flat(m.Transform.Position - cat).Length() + (UpperRoom(m.Transform.Position) == UpperRoom(cat) ? 0f : 5f))
                    .FirstOrDefault();
                if (mouse == null) break;
                if (UpperRoom(mouse.Transform.Position) != UpperRoom(cat))
                    foreach (var door in UpperDoorways(cat, mouse.Transform.Position)) player.Walk(door, 0.3f);
                int caught = SetValue.numberMiceCatch;
                if (player.PressOnMoving(mouse.SceneObject, new Vector3(0, 0.05f, 0), 8f, Keys.ButtonCatch,
                        () => game.endGame || SetValue.numberMiceCatch > caught || mouse.isArrested, near: 0.6f, far: 1.2f))
                    Say($"caught a mouse ({SetValue.numberMiceCatch})");
            }
            Host.StepUntil(() => game.endGame, TimePlay.Seconds + 5f, CoarseStep);
            if (FinishMiniGame.Instance.Required().textResults.Required().Content == Hearth.Localisation.Localization.GetText("result_win", Keys.Win)) { ClaimTheWin("catch the mice", MouseGame.Reward); return; }
            Say("catch the mice: the minute ran out");
            Host.StepSeconds(UiManagerFinishWait, CoarseStep);
            player.WaitForControl();
        }
        Assert.Fail("catch the mice was not won in three plays");
    }

    private const float UiManagerFinishWait = Game.House.Hud.UiManager.FinishSeconds + 1f;

    // Upstairs: the playroom (east), the bedroom (west), both opening onto the landing (north).
    private static char UpperRoom(Vector3 p) => p.Z > HouseLayout.SplitZ ? 'L' : p.X > 0 ? 'P' : 'B';

    private static List<Vector3> UpperDoorways(Vector3 from, Vector3 to)
    {
        float up = HouseLayout.UpperY;
        var doors = new Dictionary<char, (Vector3 Inside, Vector3 Outside)>
        {
            ['P'] = (new Vector3(2.8f, up, 0.3f), new Vector3(2.8f, up, 1.7f)),
            ['B'] = (new Vector3(-1f, up, 0.3f), new Vector3(-1f, up, 1.7f)),
        };
        char a = UpperRoom(from), b = UpperRoom(to);
        var way = new List<Vector3>();
        if (a == b) return way;
        if (a != 'L') way.AddRange(new[] { doors[a].Inside, doors[a].Outside });
        if (b != 'L') way.AddRange(new[] { doors[b].Outside, doors[b].Inside });
        return way;
    }
}
