/*
 * Checks the picture of one scene per theory case, for size and for content. The pictures come
 * from a SceneShots fixture that xUnit builds once and shares between the cases, so its output is
 * attached to the failure messages.
 */
namespace Desktop.Tests;

/// <summary>Each scene boots in a real window, draws for 90 frames and leaves a screenshot that is not blank.</summary>
public sealed class EverySceneTests(SceneShots shots) : IClassFixture<SceneShots>
{
    public static TheoryData<string> Scenes => new(SceneShots.Scenes);

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Scene_draws_a_screenshot_with_content(string scene)
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        string shot = shots.ShotOf(scene);
        Assert.False(shots.NoWindow, GameWindow.CouldNotOpen + "\n" + shots.Output);

        Assert.True(shots.AllRan, shots.Output);
        Assert.True(File.Exists(shot), $"no screenshot of {scene} written: {shots.Output}");
        var image = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() >= 8, $"only {image.DistinctColours()} colours: the frame looks blank");
        // A flat frame with a few specks could pass the colour count, so no colour may reach 90%
        // of it.
        Assert.True(image.CommonestColourShare() < 0.9, "one colour covers most of the frame");
    }
}
