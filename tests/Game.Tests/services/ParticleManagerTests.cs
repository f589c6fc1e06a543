/*
 * Plays UI particle bursts through the manager on a 1280 by 720 canvas. One test uses the manager
 * that the game's scene builder makes and follows position, particle count and end of play. The
 * other fills the manager's list by hand to pin down how repeated and missing names are resolved.
 */
using System.Numerics;
using Game.Content.Gallery;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Particles;
using Hearth.UI;

namespace Game.Tests.Services;

public class ParticleManagerTests : GameTest
{
    private readonly Canvas canvas = new SceneObject("Canvas").AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1280, 720));

    private UIParticleBurst Burst(string name) => new SceneObject(name, canvas.Transform).AddComponent<UIParticleBurst>();

    [Fact]
    public void Bursts_play_at_the_given_screen_point_and_a_second_play_moves_the_same_element()
    {
        var manager = Game.Content.SceneUi.BuildParticleManager(canvas.Transform);
        Assert.Same(manager, ParticleManager.Instance);
        var fish = manager.dicParticle[ParticleManager.GetMoreFish];
        manager.PlayGetMoreFish(new Vector2(200, 300));
        Assert.True(fish.IsPlaying);
        Assert.Equal(new Vector2(200, 300), fish.GetComponent<UIRect>()!.PivotScreenPosition);
        manager.PlayGetMoreFish(new Vector2(900, 100));
        Assert.Equal(new Vector2(900, 100), fish.GetComponent<UIRect>()!.PivotScreenPosition);
        // No frame has passed between the two plays, so the first burst's particles are still
        // alive and the second adds as many again: moving the element does not clear it.
        Assert.Equal(2 * fish.Count, fish.ParticleCount);

        var key = manager.dicParticle[ParticleManager.Get1Key];
        manager.PlayGet1Key(new Vector2(640, 360));
        Assert.True(key.IsPlaying);
        // 1.05 s is long enough for both bursts to finish.
        Host.StepSeconds(1.05f);
        Assert.False(fish.IsPlaying || key.IsPlaying);
    }

    [Fact]
    public void A_repeated_name_keeps_its_last_entry_and_a_missing_one_is_logged_and_plays_nothing()
    {
        var early = Burst("early");
        var late = Burst("late");
        var manager = new SceneObject("Bursts", canvas.Transform).AddComponent<ParticleManager>(m => m.listParticle = new()
        {
            new Particle { name = ParticleManager.GetMoreFish, particle = early },
            new Particle { name = ParticleManager.GetMoreFish, particle = late },
        });
        // Both entries share one name, and the lookup must lead to the later one only.
        manager.PlayGetMoreFish(Vector2.Zero);
        Assert.True(late.IsPlaying);
        Assert.False(early.IsPlaying);

        // No entry has this name: the call must return normally and leave an error that quotes the
        // key.
        manager.PlayGet1Key(Vector2.Zero);
        Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Text.Contains("'get_1_key'"));
    }
}
