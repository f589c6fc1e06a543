/*
 * Loads the boosters view, where one actor per TypeRecorder value acts out what its booster does
 * to a person. The single test steps past the start delay and then past the shrinking, reading
 * each actor's prop, material, clip and particles through Actor and Emitting.
 */
using Game.Content.Boosters;
using Game.Content.Chapter;
using Game.House.Boosters;
using Game.House.Characters;
using Game.Services;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Scenes;

namespace Game.Tests.House;

public class BoosterDemoTests : GameTest
{
    /// <summary>
    /// Actors are found by name, so a renamed scene object or enum value ends in a null reference
    /// here.
    /// </summary>
    private static BoostereNPC Actor(TypeRecorder kind) =>
        SceneObject.Find("Booster_" + kind)!.GetComponent<BoostereNPC>()!;

    private static bool Emitting(BoostereNPC actor, string effect) =>
        actor.Transform.Find(effect)!.SceneObject.GetComponent<ParticleSystem>()!.IsEmitting;

    [Fact]
    public void Each_actor_stages_its_own_booster_half_a_second_after_its_first_frame()
    {
        BoostersView.Register();
        SceneManager.LoadScene(BoostersView.Name);
        Host.StepSeconds(0.4f);
        var kinds = Enum.GetValues<TypeRecorder>();
        Assert.All(kinds, k => Assert.False(Actor(k).Staged));
        Assert.All(kinds, k => Assert.All(Actor(k).props, p => Assert.False(p.ActiveSelf)));

        Host.StepSeconds(0.2f);
        foreach (var kind in kinds)
        {
            // The prop is named after the TypeBooster with the same number as the TypeRecorder, so
            // the two enums must keep matching values.
            var actor = Actor(kind);
            Assert.True(actor.Staged, kind.ToString());
            // Its own prop, and no other.
            Assert.Equal(new[] { "Prop_" + (TypeBooster)(int)kind }, actor.props.Where(p => p.ActiveSelf).Select(p => p.Name));
        }
        Assert.Equal(PeopleWiring.Frozen, Actor(TypeRecorder.GunIce).skinnedMesh!.Materials[0]);
        Assert.True(Actor(TypeRecorder.GunIce).clipPlayer!.IsPaused);
        Assert.True(Emitting(Actor(TypeRecorder.GunElectric), "Sparks"));
        Assert.True(Actor(TypeRecorder.GunElectric).clipPlayer!.IsPlaying(Keys.Anim_Electrocuted));
        Assert.Equal(PeopleWiring.Burned, Actor(TypeRecorder.FlameSprayer).skinnedMesh!.Materials[0]);
        Assert.True(Emitting(Actor(TypeRecorder.FlameSprayer), "Smoke"));
        Assert.True(Actor(TypeRecorder.BananaPeel).clipPlayer!.IsPlaying(Keys.Anim_SlipBanana));
        Assert.True(Emitting(Actor(TypeRecorder.HoneyComb), "BeeColony"));
        Assert.Equal(PeopleWiring.BeeSting, Actor(TypeRecorder.HoneyComb).skinnedMesh!.Materials[0]);

        // 0.6 s have already passed, so the shrink, begun at about 0.5 s, has some 0.2 s to spare.
        // The ice gun's actor is the control that must keep its size.
        Host.StepSeconds(BoostereNPC.ShrinkSeconds + 0.1f);
        Assert.Equal(BoostereNPC.ShrunkScale, Actor(TypeRecorder.MagicBall).Transform.LocalScale.X, 3);
        Assert.Equal(1f, Actor(TypeRecorder.GunIce).Transform.LocalScale.X, 3);
    }
}
