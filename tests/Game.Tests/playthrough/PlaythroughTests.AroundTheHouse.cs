using System.Numerics;
using Game.Content.House;
using Game.Content.MiniGames;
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
                break;
        }
        BackToTheLivingRoom();
    }

    // The chain's steps go on from the living room, where a day starts.
    private void BackToTheLivingRoom()
    {
        player.WaitForControl();
        float up = HouseLayout.UpperY, stairZ = (HouseLayout.StairSouthZ + HouseLayout.StairNorthZ) / 2f;
        var at = ScriptedPlayer.Cat.Transform.Position;
        if (at.Y > 1.5f)
        {
            if (at.Z < HouseLayout.SplitZ)
            {
                float door = at.X > 0 ? 2.8f : -1f;
                player.Walk(new Vector3(door, up, 0.3f), 0.3f);
                player.Walk(new Vector3(door, up, 1.7f), 0.3f);
            }
            player.Walk(new Vector3(HouseLayout.StairTopX + 0.8f, up, 3.4f), 0.35f);
            player.Walk(new Vector3(HouseLayout.StairTopX + 0.8f, up, stairZ), 0.35f);
            player.Walk(new Vector3(HouseLayout.StairBottomX - 0.5f, 0, stairZ), 0.35f);
        }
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
        if (!upstairs)
        {
            float stairZ = (HouseLayout.StairSouthZ + HouseLayout.StairNorthZ) / 2f;
            player.WalkTo(new Vector3(-1f, 0, 2.2f), 0.35f);
            player.Walk(new Vector3(HouseLayout.StairBottomX - 0.5f, 0, stairZ), 0.35f);
            player.Walk(new Vector3(HouseLayout.StairTopX + 0.8f, up, stairZ), 0.35f);
            player.Walk(new Vector3(HouseLayout.StairTopX + 0.8f, up, 3.4f), 0.35f);
        }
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

    // A metre in front of a station, aim at it, pay the fee and press the intro's Play.
    private void OpenStation(MiniGameLayout.Spot spot, string game)
    {
        UpToThePlayroom();
        var into = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(spot.Yaw * MathF.PI / 180f, 0, 0));
        player.WalkTo(spot.Position + into * 1.1f, 0.2f);
        player.AimAt(spot.Position + new Vector3(0, 0.25f, 0));
        Assert.True(ScriptedPlayer.Shown(Keys.ButtonPlayMiniGame), $"the crosshair on the {game} offers a game");
        int fish = Wallet.fish;
        Assert.True(fish >= PopupMiniGame.Fee, $"{fish} fish pay for the {game}");
        Assert.True(player.Press(Keys.ButtonPlayMiniGame));
        Host.StepSeconds(0.6f);
        Assert.Equal(fish - PopupMiniGame.Fee, Wallet.fish);
        Assert.True(player.Press("ButtonPlay"), $"the {game}'s intro shows Play");
        Say($"{game}: paid {PopupMiniGame.Fee} fish and pressed Play");
    }

    // The result popup, the exit, then the reward panel's Claim; the wallet grows by what the game says it pays.
    private void ClaimTheWin(string game, int reward)
    {
        Host.StepUntil(() => ScriptedPlayer.Shown(RewardPanel.CloseName), 20f, CoarseStep);
        Assert.Equal(Keys.Win, FinishMiniGame.Instance.Required().textResults.Required().Content);
        int fish = Wallet.fish;
        Assert.True(player.Press(RewardPanel.CloseName));
        Host.StepSeconds(PopupGetMoreFish.CloseDelay + 0.5f, CoarseStep);
        Assert.Equal(fish + reward, Wallet.fish);
        Assert.False(ScriptedPlayer.Shown(RewardPanel.CloseName));
        Say($"{game}: won, claimed {reward} fish");
        player.WaitForControl();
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
}
