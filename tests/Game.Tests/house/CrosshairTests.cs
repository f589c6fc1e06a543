/*
 * Checks what the crosshair makes of the thing in front of the eye: which HUD button shows, which
 * target flags are set, which object is recorded and whether its outline is lit. Each test places
 * things around the eye, may turn the view, and steps the host once so the aim is worked out anew
 * before anything is read. State that outlives a frame matters here, so several tests set the
 * static flags between two steps and compare the buttons before and after. Some of these flags
 * hold the old button in place instead of hiding it.
 */
using System.Numerics;
using Game.House;
using Game.House.Boosters;
using Game.House.Interaction;
using Game.House.Props;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Rendering;
using Hearth.Testing;

namespace Game.Tests.House;

public class CrosshairTests : AimFixture
{
    /// <summary>
    /// Adds the component a table row asks for. A name that matches no case adds nothing, which is
    /// how rows test a thing that lacks its component.
    /// </summary>
    private static void Dress(SceneObject so, string with)
    {
        switch (with)
        {
            case "MiniGame": so.AddComponent<MiniGame>(); break;
            case "Booster": so.AddComponent<ItemBooster>(); break;
            case "WaterTab": so.AddComponent<WaterTab>(); break;
            case "Soffa": so.AddComponent<Soffa>(); break;
            case "Graspable": so.AddComponent<GraspableObject>(); break;
        }
    }

    /// <summary>
    /// Columns are the thing's name, its tag, the component it carries, whether a mini-game runs,
    /// and the one button expected, with null for none. Many rows come in pairs that differ in a
    /// single column, so a failure points at the condition that was missed.
    /// </summary>
    [Theory]
    [InlineData("Station", "MiniGame", "MiniGame", false, "ButtonPlayMiniGame")]
    [InlineData("Pickup", "Booster", "Booster", false, "UseBooster")]
    [InlineData("Bed", "Untagged", "", false, "ButtonSleep")]
    [InlineData("BedFrame", "Untagged", "", false, null)]          // names match exactly
    [InlineData("WaterTab", "Untagged", "WaterTab", false, "ButtonWaterTab")]
    [InlineData("WaterTab", "Untagged", "", false, null)]          // no tap component: logged, no button
    [InlineData("Balloon", "Untagged", "", false, "ButtonPopBalloon")]
    [InlineData("Goldfish", "Fish", "", false, "ButtonCatchFish")]
    [InlineData("HotDog", "Untagged", "", false, "ButtonEatHotDog")]
    [InlineData("Chandelier", "Untagged", "", false, "ButtonBreakChandelier")]
    [InlineData("ColliderSoffa", "Untagged", "Soffa", false, "ButtonScratchSoffa")]
    [InlineData("ColliderSoffa", "Untagged", "", false, null)]     // no sofa component: logged, no button
    [InlineData("Mouse", "Mouse", "", true, "ButtonCatch")]
    [InlineData("Mouse", "Mouse", "", false, null)]                // mice count only in the mini-game
    [InlineData("Bed", "Untagged", "", true, null)]                // house rows are off during a mini-game
    [InlineData("Vase", "GraspableObject", "Graspable", false, "ButtonHold")]
    [InlineData("Vase", "GraspableObject", "", false, null)]
    [InlineData("Hamster", "Hamster", "Graspable", false, "ButtonHold")]
    [InlineData("Hamster", "Hamster", "", false, null)]            // an animal without its marker would lock the paws
    [InlineData("Parrot", "Parrot", "Graspable", false, "ButtonHold")]
    [InlineData("Parrot", "Parrot", "", false, null)]
    [InlineData("Ball", "Ball", "Graspable", false, "ButtonHold")]
    [InlineData("Cockroach", "Cockroach", "Graspable", false, "ButtonHold")]
    [InlineData("Remote", "RemoteTV", "", false, "ButtonHold")]
    [InlineData("Wall", "Untagged", "", false, null)]
    public void Aiming_at_a_thing_shows_its_button_and_only_that(string name, string tag, string with, bool miniGame, string? button)
    {
        // Both managers must exist before the step, because the sofa and booster rows read their
        // aimed thing back from them.
        new SceneObject("Chapter").AddComponent<Chapter_1_Manager>();
        new SceneObject("Boosters").AddComponent<BoosterController>();
        CheckBool.isPlayingMiniGame = miniGame;
        var thing = Ahead(name, tag, so => Dress(so, with));
        Host.Step();
        // Compares the whole list, so a second button left on show fails the row as well.
        Assert.Equal(button == null ? [] : [button], ShownButtons());
        // The recorded point is expected 1.85 beyond the eye along Z. It is checked on every row,
        // so it must be set even where no button is offered.
        Assert.Equal(Eye.Z + 2f - 0.15f, SetValue.posScratch.Z, 3);
        // The names joined by "or" form a single pattern, so the condition before them applies to
        // all four and not just to the first.
        if (with == "" && name is "WaterTab" or "ColliderSoffa" or "Hamster" or "Parrot")
            Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains(name));
        if (with == "Soffa") Assert.Same(thing.GetComponent<Soffa>(), Chapter_1_Manager.Instance.Required().objSpriteScratch);
        if (with == "Booster") Assert.Same(thing.GetComponent<ItemBooster>(), BoosterController.Instance.Required().currentBooster);
    }

    [Theory]
    [InlineData("GrandMother", true, false, false)]
    [InlineData("Thief", false, true, false)]
    [InlineData("BlackCat", false, false, true)]
    [InlineData("Untagged", false, false, false)]
    public void The_three_target_flags_follow_the_aimed_tag(string tag, bool grandMother, bool thief, bool blackCat)
    {
        // All three start out true, so each row shows that the flags of the other tags are cleared
        // as well as that the right one is set.
        CheckBool.isTargetGrandMother = CheckBool.isTargetThief = CheckBool.isTargetBlackCat = true;
        Ahead("Someone", tag);
        Host.Step();
        Assert.Equal((grandMother, thief, blackCat), (CheckBool.isTargetGrandMother, CheckBool.isTargetThief, CheckBool.isTargetBlackCat));
    }

    [Fact]
    public void Turning_from_the_bed_to_a_balloon_swaps_the_buttons_in_one_frame_and_empty_space_clears_everything()
    {
        Ahead("Bed");
        // Bed ahead, balloon at +X, the grandmother at -X and nothing at -Z, so each turn below
        // meets exactly one of them or none.
        var balloon = Thing("Balloon", "Untagged", Eye + new Vector3(2, 0, 0));
        Thing("Nan", Keys.Tag_GrandMother, Eye + new Vector3(-2, 0, 0));
        Host.Step();
        Assert.Equal([Keys.ButtonSleep], ShownButtons());
        Look(Vector3.UnitX);
        Host.Step();
        Assert.Equal([Keys.ButtonPopBalloon], ShownButtons());
        Assert.Same(balloon, Player.objBalloon);
        Look(-Vector3.UnitX);
        Host.Step();
        Assert.True(CheckBool.isTargetGrandMother);
        Look(-Vector3.UnitZ);
        Host.Step();
        Assert.Empty(ShownButtons());
        // A miss sets the scratch point back to zero, unlike the balloon, which is kept.
        Assert.Equal(Vector3.Zero, SetValue.posScratch);
        Assert.False(CheckBool.isTargetGrandMother);
        Assert.Same(balloon, Player.objBalloon); // the last balloon stays recorded for the pop
    }

    [Fact]
    public void A_chase_freezes_the_house_buttons_until_the_crosshair_misses()
    {
        Ahead("Bed");
        Thing("Balloon", "Untagged", Eye + new Vector3(2, 0, 0));
        Host.Step();
        // Set only once the sleep button is up. The aim then moves to the balloon, and the old
        // button staying shows that the rows are frozen and not cleared.
        CheckBool.isChasing = true;
        Look(Vector3.UnitX);
        Host.Step();
        Assert.Equal([Keys.ButtonSleep], ShownButtons());
        // The chase flag is still on here, so a miss clears the buttons even during a chase.
        Look(-Vector3.UnitZ);
        Host.Step();
        Assert.Empty(ShownButtons());
    }

    [Fact]
    public void Busy_flags_skip_their_rows_and_leave_the_button_as_it_was()
    {
        Ahead("Bed");
        // The flag is tried from both sides. With no button up, sleeping keeps it from appearing;
        // with the button up, sleeping does not take it away. A row that hid its button would pass
        // the first half and fail the second.
        CheckBool.isSleeping = true;
        Host.Step();
        Assert.Empty(ShownButtons());
        CheckBool.isSleeping = false;
        Host.Step();
        Assert.Equal([Keys.ButtonSleep], ShownButtons());
        CheckBool.isSleeping = true;
        Host.Step();
        Assert.Equal([Keys.ButtonSleep], ShownButtons());
    }

    [Fact]
    public void The_outline_follows_the_aim_and_goes_off_on_a_thing_without_one()
    {
        MeshRenderer mesh = null!;
        Outline outline = null!;
        // The callback fills both variables while the vase is being built, so they can be used
        // only after this call. The outline starts disabled, which is why the width is still 0
        // before the first step.
        Ahead("Vase", dress: so =>
        {
            mesh = so.AddComponent<MeshRenderer>();
            outline = so.AddComponent<Outline>(o => o.Enabled = false);
        });
        Thing("Wall", "Untagged", Eye + new Vector3(2, 0, 0));
        Assert.Equal(0f, mesh.OutlineWidth);
        Host.Step();
        Assert.True(outline.Enabled);
        Assert.Equal(8f, mesh.OutlineWidth);
        Assert.Same(outline, Player.outline);
        Look(Vector3.UnitX);
        Host.Step();
        // The wall has no outline of its own, so this shows that the old one is put out on leaving
        // the vase and not only when another takes over.
        Assert.False(outline.Enabled);
        Assert.Equal(0f, mesh.OutlineWidth);
        Assert.Null(Player.outline);
    }

    [Fact]
    public void The_player_layer_is_always_ignored_and_the_reach_is_distance_hold()
    {
        // The mask holds one bit for each layer, so the layer's number is shifted into place:
        // layer 3 would be 1 << 3, or 8.
        Assert.NotEqual(0, Player.ignoreLayers & (1 << Hearth.Physics.PhysicsLayers.NameToLayer("Player")));
        var held = Ahead("Held", dress: so => so.Layer = Hearth.Physics.PhysicsLayers.NameToLayer("Player"), distance: 0.5f);
        // Just inside the reach and behind the held thing, so the sleep button can show only if
        // the ray passes through the Player layer.
        Ahead("Bed", distance: Player.distanceHold - 0.1f);
        Host.Step();
        Assert.Equal([Keys.ButtonSleep], ShownButtons()); // seen through the held thing
        // The bed stays where it is and only the reach shrinks, so losing the button is down to
        // the distance.
        Player.distanceHold = 1f;
        Host.Step();
        Assert.Empty(ShownButtons());
        Assert.NotNull(held);
    }

    [Fact]
    public void A_caught_mouse_offers_no_catch_again_until_the_crosshair_has_left_it()
    {
        // Mice are offered only during a mini-game, so without this no catch button would come up
        // at all.
        CheckBool.isPlayingMiniGame = true;
        var mouse = Ahead("Mouse", Keys.Tag_Mouse);
        Host.Step();
        Assert.Same(mouse, Player.interactionMiniGame!.mouse);
        Player.interactionMiniGame.CatchTheMouse();
        Ui.ShowButton(Keys.ButtonCatch, false); // as the catch button does
        // The crosshair still rests on the mouse in this frame, so the button would return if the
        // aim alone decided it.
        Host.Step();
        Assert.False(Shown(Keys.ButtonCatch));
        // One frame aimed at nothing ends the hold on the button, and turning back to the same
        // mouse offers it again.
        Look(-Vector3.UnitZ);
        Host.Step();
        Look(Vector3.UnitZ);
        Host.Step();
        Assert.True(Shown(Keys.ButtonCatch));
    }
}
