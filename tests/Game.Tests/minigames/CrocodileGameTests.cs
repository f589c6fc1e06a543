using Game.Content.MiniGames;
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;

namespace Game.Tests.MiniGames;

public class CrocodileGameTests : StationFixture
{
    private CrocodileGame Game => CrocodileGame.Instance!;

    private void Open(int fish = 10)
    {
        Load(fish);
        StandAt(MiniGameLayout.Crocodile);
        Assert.True(Shown(Keys.ButtonPlayMiniGame), "the crosshair on the station offers the game");
        Assert.Equal(Keys.Game_Crocodile, SetValue.setMiniGameName);
    }

    private void Play()
    {
        Press(Keys.ButtonPlayMiniGame);
        Assert.NotNull(P_CrocodileGame.Instance);
        P_CrocodileGame.Instance!.ButtonPlay();
        Host.StepSeconds(1.2f); // the camera's blend, and the teeth drawn after a second
        Assert.True(Game.isPlaying);
    }

    [Fact]
    public void Smoke_a_win()
    {
        Open();
        Play();
        Assert.Equal(0, Fish);
        var safe = Game.listTooth.First(t => t.isCorrect);
        ClickAt(safe.Transform.Position);
        Assert.True(safe.isTouched);
    }
}
