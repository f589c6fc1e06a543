/*
 * Follows boosters from pickup to paws to throw or shot, and on to their effect on the grandmother
 * and their clean-up. In BoostersTests the Boosters helper builds a controller with only the kinds
 * a test needs, and the test then calls UseBooster, steps a frame, and calls ThrowBooster if the
 * booster is thrown. The outcome is read from the booster, the grandmother and the static
 * CheckBool and SetValue state that the game code shares. BoostersInChapterTests repeats the main
 * steps in the real chapter scene, through its buttons.
 */
using System.Numerics;
using Game.Content.Chapter;
using Game.House;
using Game.House.Boosters;
using Game.House.Characters;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Resources;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Game.Data;
using Game.House.Hud;
using Platform.Vibration;

namespace Game.Tests.House;

/// <summary>The boosters with the cat's eye of the aim fixture: the held ones under the eye, the pickups where told.</summary>
public class BoostersTests : AimFixture
{
    private BoosterController Controller = null!;
    /// <summary>
    /// Holds the objects built at set-up. After a throw this still gives the thrown one, while the
    /// controller's dictionaryBooster already has its replacement.
    /// </summary>
    private readonly Dictionary<TypeBooster, SceneObject> held = new();
    private readonly Dictionary<TypeBooster, SceneObject> pickups = new();

    /// <summary>
    /// Each kind is built twice: a held one under the camera and a pickup at the given place, both
    /// listed under the kind's name, which is the key for UseBooster. The copy prefab makes a
    /// further held one without a parent. Call this before using Controller, which is null until
    /// then; the closing step gives the new components a frame.
    /// </summary>
    private void Boosters(params (TypeBooster Kind, Vector3 At)[] placed)
    {
        var root = new SceneObject("Boosters");
        var heldList = new List<BoosterController._ItemBooster>();
        var review = new List<BoosterController._ItemBooster>();
        foreach (var (kind, at) in placed)
        {
            held[kind] = BoostersWiring.Held(Camera.Transform, kind);
            pickups[kind] = BoostersWiring.Pickup(root.Transform, kind, at);
            var k = kind;
            heldList.Add(new() { boosterName = kind.ToString(), boosterObj = held[kind], copy = new Prefab("Boosters/" + kind, () => BoostersWiring.Held(null, k)) });
            review.Add(new() { boosterName = kind.ToString(), boosterObj = pickups[kind] });
        }
        Controller = root.AddComponent<BoosterController>(c => { c.listItemBooster = heldList; c.listItemBooserReview = review; c.parentBoosters = Camera.Transform; });
        Host.Step();
    }

    // She stands and relaxes 3 units ahead of the eye, on the crosshair's line.
    private static GrandmaFixture Grandma() =>
        GrandmaFixture.Build(new[] { (Keys.Destination_InitialPosition, 0f, 3f, 60f) }, new Vector3(0, 0, 3), new Vector3(18, 0, 18));

    [Fact]
    public void The_crosshair_on_a_pickup_offers_it_and_the_button_puts_it_in_the_paws()
    {
        Boosters((TypeBooster.MagicBall, Eye + new Vector3(0, -0.1f, 2f)));
        Assert.True(Shown("UseBooster"));
        // Looking only records the name and shows the button; the booster changes hands when the
        // button is pressed.
        Assert.Equal(Keys.BoosterMagicBall, SetValue.setUseBoosterName);

        Hub.ButtonUseBooster();
        Assert.True(CheckBool.usingBooster);
        Assert.True(CheckBool.isHolding);
        Assert.True(held[TypeBooster.MagicBall].ActiveSelf);
        Assert.False(pickups[TypeBooster.MagicBall].ActiveSelf);
        Assert.Equal([Keys.ButtonThrow], ShownButtons());

        // While it is held another look at a pickup neither selects nor offers.
        SetValue.setUseBoosterName = null;
        Host.Step();
        Assert.Null(SetValue.setUseBoosterName);
        Assert.False(Shown("UseBooster"));
    }

    /// <summary>
    /// The waits add up from the throw: at 0.3 + 4.8 = 5.1 s the throw is over and its flags are
    /// down, at 5.7 s the object is gone, and at 5.7 + 114.5 = 120.2 s the pickup is back.
    /// </summary>
    [Theory]
    [InlineData(TypeBooster.BananaPeel)]
    [InlineData(TypeBooster.HoneyComb)]
    [InlineData(TypeBooster.MagicBall)]
    public void A_thrown_booster_is_live_for_five_seconds_then_goes_and_its_pickup_returns_after_two_minutes(TypeBooster kind)
    {
        Ahead("Wall", distance: 6f);
        // The pickup lies behind the eye, so the crosshair cannot rest on it and interfere with
        // the throw.
        Boosters((kind, new Vector3(3, 0, -3)));
        Controller.UseBooster(kind.ToString());
        Host.Step(); // its first frame in the paws
        var obj = held[kind];
        Controller.ThrowBooster();
        Assert.False(CheckBool.isHolding);
        Assert.True(CheckBool.boosterBall);
        Assert.Null(obj.Transform.Parent);
        // Throwing at once puts a new, hidden booster under the camera in the same dictionary
        // entry, ready for the next use.
        var fresh = Controller.dictionaryBooster[kind.ToString()];
        Assert.NotSame(obj, fresh);
        Assert.False(fresh.ActiveSelf);
        Assert.Same(Camera.Transform, fresh.Transform.Parent);
        Host.StepSeconds(0.3f);
        Assert.True(obj.Transform.Position.Z > 0.8f, "it flies ahead, towards the crosshair");

        Host.StepSeconds(4.8f);
        Assert.False(CheckBool.boosterBall);
        Assert.False(CheckBool.usingBooster);
        Host.StepSeconds(0.6f);
        // The local still holds its reference, so this relies on SceneObject's == treating a
        // destroyed object as null; Assert.Null would not do.
        Assert.True(obj == null);
        Assert.False(pickups[kind].ActiveSelf);
        Host.StepSeconds(114.5f);
        Assert.True(pickups[kind].ActiveSelf);
    }

    [Fact]
    public void A_gun_acts_on_the_grandmother_under_the_crosshair_and_is_put_away_four_seconds_later()
    {
        var f = Grandma();
        Boosters((TypeBooster.GunIce, new Vector3(3, 0, -3)));
        // Checked beforehand, so that the frozen material seen later must come from the gun.
        Assert.NotEqual(f.Gran.m_Frozen, f.Gran.skinnedMesh!.Materials[0]);
        Controller.UseBooster(Keys.BoosterGunIce);
        // A gun needs no throw: one frame with her under the crosshair is enough.
        Host.Step(); // the crosshair rests on her
        Assert.Equal(f.Gran.m_Frozen, f.Gran.skinnedMesh!.Materials[0]);
        Assert.True(held[TypeBooster.GunIce].GetComponent<Booster>()!.isUsing);
        Assert.True(CheckBool.usingBooster);

        Host.StepSeconds(4.4f);
        Assert.False(held[TypeBooster.GunIce].ActiveSelf);
        Assert.False(CheckBool.usingBooster);
        Assert.False(CheckBool.isHolding);
        // The gun is hidden and not replaced, so the same object must be back at full size for its
        // next use.
        Assert.Equal(Vector3.One, held[TypeBooster.GunIce].Transform.LocalScale);
    }

    [Fact]
    public void A_banana_peel_thrown_at_the_grandmother_makes_her_slip()
    {
        var f = Grandma();
        Boosters((TypeBooster.BananaPeel, new Vector3(3, 0, -3)));
        Host.StepSeconds(0.5f);
        Controller.UseBooster(Keys.BoosterBananaPeel);
        Host.Step();
        Controller.ThrowBooster();
        Host.StepSeconds(1f);
        // One second after the throw is well inside the five, so the peel still exists and can be
        // asked.
        Assert.True(held[TypeBooster.BananaPeel].GetComponent<Booster>()!.isUsing);
        Assert.Equal(Keys.Anim_SlipBanana, f.Clip);
    }

    // The house's throw (10) on a light booster sent it off at 33 m/s: it rose over her head and went through the
    // wall behind her, out of the house. It flies as a thrown prop does, to what the crosshair rests on.
    [Theory]
    [InlineData(TypeBooster.BananaPeel)]
    [InlineData(TypeBooster.HoneyComb)]
    [InlineData(TypeBooster.MagicBall)]
    public void A_booster_thrown_at_her_across_a_room_reaches_her_and_stays_inside_the_walls(TypeBooster kind)
    {
        // She stands 1.5 units in front of the wall, whose near face is at 5.9. A throw that
        // passes her therefore shows up as a furthest z beyond the wall.
        const float grannyAt = 4.5f, wallAt = 6f;
        var f = GrandmaFixture.Build(new[] { (Keys.Destination_InitialPosition, 0f, grannyAt, 60f) }, new Vector3(0, 0, grannyAt), new Vector3(18, 0, 18));
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 1.5f, wallAt);
        wall.AddComponent<BoxCollider>().Size = new Vector3(8, 3, 0.2f);
        Player.throwForce = Chapter1Scene.ThrowForce;
        Boosters((kind, new Vector3(3, 0, -3)));
        Look(Vector3.Normalize(new Vector3(0, 0.3f, grannyAt) - Eye)); // her middle
        Host.StepSeconds(0.5f);
        Controller.UseBooster(kind.ToString());
        Host.Step();
        var thrown = held[kind];
        Controller.ThrowBooster();
        float furthest = 0;
        // The greatest z is kept frame by frame because the booster may bounce back or be
        // destroyed, and its last position would then hide a trip through the wall. The IsAlive
        // check avoids reading the position of a destroyed object.
        for (int i = 0; i < 90; i++) { Host.Step(); if (thrown.IsAlive()) furthest = MathF.Max(furthest, thrown.Transform.Position.Z); }
        Assert.True(thrown.GetComponent<Booster>()!.isUsing, $"the {kind} reached her (it went as far as z {furthest:0.0})");
        Assert.True(furthest < wallAt, $"the {kind} went through the wall to z {furthest:0.0}");
    }

    [Fact]
    public void A_honeycomb_breaks_once_on_the_ground_into_its_fragments()
    {
        var floor = new SceneObject("Floor") { Tag = Keys.Tag_Ground };
        // Centred at -0.1 and 0.2 thick, the floor has its top at y = 0. The tag marks it as
        // ground.
        floor.Transform.Position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 20);
        Boosters((TypeBooster.HoneyComb, new Vector3(3, 0, -3)));
        // Looking about 27 degrees down sends the comb to the floor in front of the cat.
        Look(new Vector3(0, -0.5f, 1));
        Controller.UseBooster(Keys.BoosterHoneyComb);
        Host.Step();
        var comb = held[TypeBooster.HoneyComb];
        Controller.ThrowBooster();
        Host.StepSeconds(2f);
        Assert.True(comb.GetComponent<Booster>()!.isGround);
        // Exactly one vibration shows that the comb broke once, however many contacts it had with
        // the floor.
        Assert.Single(Vibrator.Calls);
        Assert.Null(comb.GetComponent<Rigidbody>());
        // ActiveInHierarchy also needs every parent to be active, so fragments under a hidden comb
        // would fail.
        Assert.All(comb.GetComponent<Hive>()!.listRigFragment, r => Assert.True(r.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_magic_ball_that_catches_the_grandmother_draws_her_in_and_stays_after_the_five_seconds()
    {
        var f = Grandma();
        Boosters((TypeBooster.MagicBall, new Vector3(3, 0, -3)));
        Host.StepSeconds(0.5f);
        Controller.UseBooster(Keys.BoosterMagicBall);
        Host.Step();
        var ball = held[TypeBooster.MagicBall];
        Controller.ThrowBooster();
        Host.StepSeconds(1.5f);
        Assert.True(ball.GetComponent<Booster>()!.isUsing);
        Assert.True(f.Gran.Transform.LossyScale.X < 0.5f, "drawn into the ball");
        // 1.5 + 4.2 = 5.7 s after the throw, the moment at which a ball that hit nobody is already
        // destroyed. This one has ended its throw too, but stays because it caught her.
        Host.StepSeconds(4.2f);
        Assert.False(CheckBool.boosterBall);
        Assert.True(ball != null);
    }

    [Fact]
    public void A_magic_ball_that_reaches_her_while_she_catches_the_cat_rolls_on_and_shrinks_away_with_its_throw()
    {
        // She stands within reach of the cat's eye, so an ambush turns into a catch.
        var f = GrandmaFixture.Build(new[] { (Keys.Destination_InitialPosition, 0f, 1.8f, 60f) }, new Vector3(0, 0, 1.8f), new Vector3(18, 0, 18));
        Boosters((TypeBooster.MagicBall, new Vector3(3, 0, -3)));
        Hub.playerController = Player;
        Host.StepSeconds(0.5f);
        f.Gran.AttackedByAmbush();
        // The throw must wait until the catch has begun, since being busy is what keeps her out of
        // the ball. If she is not busy by then, the later assertion on IsBusy shows it.
        Host.StepUntil(() => f.Gran.IsBusy, 4f);
        Controller.UseBooster(Keys.BoosterMagicBall);
        Host.Step();
        var ball = held[TypeBooster.MagicBall];
        var booster = ball.GetComponent<Booster>()!;
        Controller.ThrowBooster();
        Host.StepSeconds(1f);
        Assert.True(f.Gran.IsBusy, "the ball came during the catch");
        // Full scale means that she was not drawn in, and constraints other than FreezeAll mean
        // that the ball was not pinned in place for a capture.
        Assert.Equal(1f, f.Gran.Transform.LossyScale.X, 2);
        Assert.False(booster.isUsing);
        Assert.NotEqual(RigidbodyConstraints.FreezeAll, ball.GetComponent<Rigidbody>()!.Constraints);
        // With the second already stepped this makes 5.6 s, enough for the five live seconds and
        // the shrinking after them.
        Host.StepSeconds(4.6f);
        Assert.True(ball.IsDestroyed, "it ends as a ball that missed");
    }
}

/// <summary>The boosters as the chapter scene places them.</summary>
public class BoostersInChapterTests : GameTest
{
    [Fact]
    public void The_chapter_has_one_pickup_of_each_kind_and_a_hidden_use_button_that_takes_the_named_one()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        // Both sides are in enum order and compared item by item, so a missing kind fails and so
        // does a second pickup of the same kind.
        var kinds = SceneObject.FindAll<ItemBooster>().Where(i => i.SceneObject.CompareTag(Keys.Tag_Booster)).Select(i => i.type).OrderBy(k => k);
        Assert.Equal(Enum.GetValues<TypeBooster>(), kinds);
        var button = UiManager.Instance.Required().buttonUseBooster!;
        Assert.False(button.ActiveSelf);

        // The name is set by hand in place of a look at the pickup, so this covers the button's
        // wiring alone: it takes whichever booster is named.
        SetValue.setUseBoosterName = Keys.BoosterGunElectric;
        button.SetActive(true);
        UIQuery.PressButton(BoostersWiring.UseButtonName);
        Assert.True(CheckBool.usingBooster);
        var controller = BoosterController.Instance.Required();
        Assert.True(controller.dictionaryBooster[Keys.BoosterGunElectric].ActiveInHierarchy);
        Assert.False(controller.dictionaryBoosterReview[Keys.BoosterGunElectric].ActiveSelf);
    }

    [Fact]
    public void In_the_chapter_a_thrown_banana_peel_leaves_the_paws()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var controller = BoosterController.Instance.Required();
        controller.UseBooster(Keys.BoosterBananaPeel);
        Host.Step();
        // Fetch the peel before pressing the button: the throw replaces the dictionary entry, and
        // a later lookup would give the new one that stays with the camera.
        var peel = controller.dictionaryBooster[Keys.BoosterBananaPeel];
        var from = peel.Transform.Position;
        UIQuery.PressButton(Keys.ButtonThrow);
        Host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(from, peel.Transform.Position) > 1f, $"{from} -> {peel.Transform.Position}");
    }
}
