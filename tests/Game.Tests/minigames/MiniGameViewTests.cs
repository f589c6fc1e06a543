/*
 * Checks what the HUD shows while a station game runs. The crosshair test goes through four
 * stations, comparing the state before, during and after play, and the banner test waits for the
 * start announcement to fade before it opens a game and watches for a second showing.
 */
using Game.House.Hud;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.MiniGames;

/// <summary>What the HUD shows over a station game: no crosshair in a game's own view, no replayed task banner.</summary>
public class MiniGameViewTests : StationFixture
{
    private static CrosshairView Crosshair => SceneObject.Find("HUD").Required().GetComponent<CrosshairView>().Required();

    /// <summary>
    /// The flag tells whether the crosshair is expected to show during play.
    /// </summary>
    public static TheoryData<string, bool> Games => new()
    {
        { nameof(MiniGameLayout.Crocodile), false },
        { nameof(MiniGameLayout.FindFish), false },
        { nameof(MiniGameLayout.WhackAMouse), false },
        { nameof(MiniGameLayout.Mouse), true }, // played from the cat's own eye, aiming with the crosshair
    };

    /// <summary>
    /// The last arm takes any other name as the mouse station, so a new entry in Games needs an arm
    /// of its own.
    /// </summary>
    private static MiniGameLayout.Spot SpotOf(string game) => game switch
    {
        nameof(MiniGameLayout.Crocodile) => MiniGameLayout.Crocodile,
        nameof(MiniGameLayout.FindFish) => MiniGameLayout.FindFish,
        nameof(MiniGameLayout.WhackAMouse) => MiniGameLayout.WhackAMouse,
        _ => MiniGameLayout.Mouse,
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_crosshair_stays_out_of_a_games_own_view_and_is_back_after_the_exit(string game, bool inView)
    {
        Load(fish: 20);
        StandAt(SpotOf(game));
        // Showing before play as well, so its absence later is the game's doing.
        Assert.True(Crosshair.Showing);
        PlayAt(SpotOf(game));
        Host.StepSeconds(1f);
        Assert.Equal(inView, Crosshair.Showing);

        Press(Keys.ButtonExitMiniGame);
        Host.StepSeconds(1.5f);
        Assert.True(Crosshair.Showing);
    }

    [Fact]
    public void The_new_task_banner_does_not_replay_when_the_fee_redraws_the_wallet()
    {
        Load(fish: 20);
        var banner = SceneObject.Find("TitleMainTask").Required().GetComponent<CanvasGroup>().Required();
        Host.StepUntil(() => banner.Alpha > 0.5f, 3f); // the task's own announcement at the start
        // The announcement must have come and gone first, or its own fading would fail the loop
        // below.
        Host.StepUntil(() => banner.Alpha == 0f, 6f);

        PlayAt(MiniGameLayout.Crocodile);
        // Samples the banner 40 times at 0.1 second intervals, covering the first four seconds of
        // play.
        for (int i = 0; i < 40; i++)
        {
            Host.StepSeconds(0.1f);
            Assert.True(banner.Alpha == 0f, $"the banner shows again {i * 0.1f:0.0} s into the game");
        }
    }
}
