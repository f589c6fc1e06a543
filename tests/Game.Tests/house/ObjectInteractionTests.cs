/*
 * Drives the aiming, grabbing, throwing and scratching of things through stepped frames. A test
 * places things relative to Eye, steps so that the aim fills a slot of Paws, then acts through an
 * on-screen button or a Player method and reads the slots, the CheckBool flags and the rigidbody.
 * The flags are static state that selection, grab and throw share, so some tests set isHolding by
 * hand instead of playing a whole grab. After placing or turning, a step must run before the
 * selection or the buttons mean anything.
 */
using System.Numerics;
using Game.House;
using Game.House.Interaction;
using Game.House.Props;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.UI;
using Platform.Vibration;

namespace Game.Tests.House;

public class ObjectInteractionTests : AimFixture
{
    /// <summary>
    /// Centre of a cube of size 1, so its near face stands at Z 5.5, the depth the throw test
    /// expects the aim to reach.
    /// </summary>
    private static readonly Vector3 Wall = new(0, 0.4f, 6f);

    /// <summary>Records the contacts its object hears.</summary>
    private sealed class ContactProbe : Component
    {
        /// <summary>
        /// Kept in the order heard and compared as a whole list, so a contact reported twice would
        /// fail the test too.
        /// </summary>
        public readonly List<string> Events = new();
        protected override void OnCollisionEnter(Collision collision) => Events.Add("enter:" + collision.SceneObject.Name);
        protected override void OnCollisionExit(Collision collision) => Events.Add("exit:" + collision.SceneObject.Name);
    }

    private ObjectInteractionHandler Paws => Player.objectInteractionHandler!;

    /// <summary>
    /// Gravity is off so that the vase stays on the crosshair's line however long a test steps. The
    /// default slot type_2 is the one the grab test finds as Slots[1].
    /// </summary>
    private static SceneObject Vase(Vector3 at, TypeGraspableObject slot = TypeGraspableObject.type_2, float mass = 1f) =>
        Thing("Vase", Keys.Tag_GraspableObject, at, so =>
        {
            so.AddComponent<GraspableObject>(g => g.type = slot);
            so.AddComponent<Rigidbody>(b => b.UseGravity = false).Mass = mass;
        }, size: 0.2f);

    /// <summary>
    /// Returns with the grab finished: one step selects the vase and shows the hold button, the
    /// press starts the move, and 0.05 s beyond grabTime lets it end. The wall gives a later throw
    /// something to aim at behind the vase.
    /// </summary>
    private SceneObject GrabVase(float mass = 1f)
    {
        Thing("Wall", "Untagged", Wall, size: 1f);
        var vase = Vase(Eye + new Vector3(0, 0, 1.5f), mass: mass);
        Host.Step();
        Assert.True(UIQuery.PressButton(Keys.ButtonHold));
        Host.StepSeconds(Player.grabTime + 0.05f);
        return vase;
    }

    [Fact]
    public void Moving_to_a_later_kind_selects_in_the_same_frame_and_to_an_earlier_kind_one_frame_later()
    {
        var vase = Vase(Eye + new Vector3(0, 0, 2));
        var hamster = Thing("Hamster", Keys.Tag_Hamster, Eye + new Vector3(2, 0, 0), so => so.AddComponent<GraspableObject>());
        Host.Step();
        Assert.Same(vase, Paws.graspableObject);
        Look(Vector3.UnitX);
        Host.Step();
        Assert.Null(Paws.graspableObject);
        Assert.Same(hamster, Paws.hamster);
        Assert.True(Shown(Keys.ButtonHold));
        Look(Vector3.UnitZ);
        Host.Step(); // the vase is chosen, then the hamster test empties every slot
        Assert.Null(Paws.graspableObject);
        Assert.Null(Paws.hamster);
        Assert.False(Shown(Keys.ButtonHold));
        Host.Step();
        Assert.Same(vase, Paws.graspableObject);
        Assert.True(Shown(Keys.ButtonHold));
    }

    [Fact]
    public void A_miss_clears_the_selection_only_while_the_paws_are_free_and_busy_paws_ignore_tags()
    {
        var vase = Vase(Eye + new Vector3(0, 0, 2));
        Thing("Hamster", Keys.Tag_Hamster, Eye + new Vector3(2, 0, 0), so => so.AddComponent<GraspableObject>());
        Host.Step();
        // The flag is set without a real grab, so the test shows that the flag alone protects the
        // selection, first against another tag and then against empty space.
        CheckBool.isHolding = true;
        Look(Vector3.UnitX);
        Host.Step();
        Assert.Same(vase, Paws.graspableObject);
        Assert.Null(Paws.hamster);
        Look(-Vector3.UnitZ);
        Host.Step();
        Assert.Same(vase, Paws.graspableObject);
        // The crosshair still rests on nothing; freeing the paws is the only change, so the next
        // step's miss now clears the slot.
        CheckBool.isHolding = false;
        Host.Step();
        Assert.Null(Paws.graspableObject);
        Assert.False(Shown(Keys.ButtonHold));
    }

    [Fact]
    public void The_grab_makes_the_thing_kinematic_on_the_player_layer_in_its_slot_and_then_offers_the_throw()
    {
        var vase = Vase(Eye + new Vector3(0, 0, 1.5f));
        var marker = vase.AddComponent<OffScreenIndicator>();
        int layerBefore = vase.Layer;
        Host.Step();
        Assert.True(UIQuery.PressButton(Keys.ButtonHold));
        var body = vase.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        Assert.Same(Slots[1], vase.Transform.Parent);
        Assert.Equal(PhysicsLayers.NameToLayer("Player"), vase.Layer);
        Assert.False(marker.Enabled);
        Assert.True(CheckBool.isHolding);
        Assert.False(Shown(Keys.ButtonHold));
        // Halfway through the grab the vase must be between its start and the slot, which proves
        // that it travels and does not jump.
        Host.StepSeconds(Player.grabTime * 0.5f);
        Assert.False(Shown(Keys.ButtonThrow));
        Assert.False(CheckBool.isGraspableObj);
        float halfway = Vector3.Distance(vase.Transform.Position, Slots[1].Position);
        Assert.InRange(halfway, 0.01f, 0.9f);
        // The extra 0.02 s leaves room for the last frame of the move to pass the end of grabTime.
        Host.StepSeconds(Player.grabTime * 0.5f + 0.02f);
        Assert.True(Shown(Keys.ButtonThrow));
        Assert.True(CheckBool.isGraspableObj);
        Assert.Equal(0f, Vector3.Distance(vase.Transform.Position, Slots[1].Position), 3);
        Assert.Equal(layerBefore, Paws.originalLayers[vase]);
    }

    [Fact]
    public void A_thing_without_its_marker_is_selected_and_relayered_but_never_moved()
    {
        // Only the tag is given, with no GraspableObject. The tag is enough to be selected, but no
        // hold button appears, so the pick-up has to be called directly below.
        var plate = Thing("Plate", Keys.Tag_GraspableObject, Eye + new Vector3(0, 0, 1.5f));
        Host.Step();
        Assert.Same(plate, Paws.graspableObject);
        Assert.False(Shown(Keys.ButtonHold));
        Player.PickUpObject();
        Host.StepSeconds(1f);
        Assert.Null(plate.Transform.Parent);
        Assert.Equal(PhysicsLayers.NameToLayer("Player"), plate.Layer);
        Assert.False(Shown(Keys.ButtonThrow));
    }

    [Fact]
    public void The_throw_pushes_towards_the_aim_point_lifted_a_quarter_and_restores_the_layer()
    {
        // A mass of 2 halves the expected speed, so the check fails if the push ignores mass.
        var vase = GrabVase(mass: 2f);
        // Starts armed, so the test can see the throw disarm it at once and arm it again later.
        var breakable = vase.AddComponent<BreakObject>(b => b.isThrow = true);
        var from = vase.Transform.Position;
        // The held vase sits on the crosshair's line: the aim must see through it to the wall.
        var aim = SetValue.PosCome(Camera, Player.ignoreLayers);
        // 6 - 0.5 = 5.5 is the wall's near face; a ray stopped by the held vase would give a much
        // smaller Z.
        Assert.Equal(Wall.Z - 0.5f, aim.Z, 3);
        Assert.True(UIQuery.PressButton(Keys.ButtonThrow));
        var d = Vector3.Normalize(aim - from);
        // The quarter is added after normalising and the sum is not normalised again. A level aim
        // (0, 0, 1) becomes (0, 0.25, 1), then is scaled by throwForce and divided by the mass.
        var expected = new Vector3(d.X, d.Y + 0.25f, d.Z) * Player.throwForce / 2f;
        var body = vase.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.Null(vase.Transform.Parent);
        Assert.Equal(from, vase.Transform.Position);
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"{body.Velocity} vs {expected}");
        Assert.Equal(PhysicsLayers.Default, vase.Layer);
        Assert.False(Shown(Keys.ButtonThrow));
        Assert.False(breakable.isThrow);
        Host.StepSeconds(0.08f);
        Assert.False(breakable.isThrow);
        // 0.13 s after the throw in all, so the rearming must fall between 0.08 s and 0.13 s.
        Host.StepSeconds(0.05f);
        Assert.True(breakable.isThrow);
        Host.StepSeconds(0.3f);
        Assert.True(vase.Transform.Position.Z > from.Z + 0.5f); // it flies
        Assert.Same(vase, Paws.graspableObject); // the slot keeps the thrown thing
    }

    [Fact]
    public void The_throw_window_runs_1_5_s_with_the_paws_free_from_0_5_s_and_a_later_throw_does_not_extend_it()
    {
        GrabVase();
        Assert.True(UIQuery.PressButton(Keys.ButtonThrow));
        Assert.True(CheckBool.isThrow);
        Assert.True(CheckBool.isHolding);
        Host.StepSeconds(0.45f);
        Assert.True(CheckBool.isHolding);
        Host.StepSeconds(0.1f);
        Assert.False(CheckBool.isHolding);
        Assert.True(CheckBool.isThrow);
        Host.StepSeconds(0.45f); // 1.0 s: a second throw
        // A throw with free paws does nothing, so the flag is raised by hand to let the second
        // throw count.
        CheckBool.isHolding = true;
        Player.ThrowAllObjects();
        // 1.45 s after the first throw, just inside its window.
        Host.StepSeconds(0.45f);
        Assert.True(CheckBool.isThrow);
        Host.StepSeconds(0.1f); // 1.55 s: the first window ends it
        Assert.False(CheckBool.isThrow);
        // Reaches 2.55 s, past the 2.5 s where a window counted from the second throw would have
        // ended, so the flag must not come back either.
        Host.StepSeconds(1f);
        Assert.False(CheckBool.isThrow);
    }

    [Fact]
    public void Throwing_with_free_paws_does_nothing()
    {
        var vase = Vase(Eye + new Vector3(0, 0, 1.5f));
        Host.Step();
        // The vase is selected by now, so only the free paws can be what stops the throw.
        Player.ThrowAllObjects();
        Assert.False(CheckBool.isThrow);
        Assert.Equal(Vector3.Zero, vase.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void A_scratch_pushes_the_aimed_thing_away_from_the_camera_and_up_and_buzzes()
    {
        // Shifted by 0.05, less than the vase's half size of 0.1: the crosshair still hits it,
        // while the push direction gets sideways and downward parts to check.
        var at = Eye + new Vector3(0.05f, -0.05f, 1.5f);
        var vase = Vase(at, mass: 0.5f);
        var body = vase.GetComponent<Rigidbody>()!;
        body.IsKinematic = true; // standing still on a shelf until touched
        Host.Step();
        Assert.Same(vase, Paws.graspableObject);
        Player.ScratchHeldObject();
        var d = Vector3.Normalize(at - Eye);
        // Up is added at full strength to the unit direction without normalising again, and the
        // mass of 0.5 doubles the result: a thing straight ahead would leave at (0, 2, 2) times
        // scratchForce.
        var expected = (d + Vector3.UnitY) * Player.scratchForce / 0.5f;
        Assert.False(body.IsKinematic);
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"{body.Velocity} vs {expected}");
        Assert.Equal(100, Assert.Single(Vibrator.Calls).Milliseconds);
    }

    [Fact]
    public void Scratching_with_nothing_selected_does_nothing()
    {
        Player.ScratchHeldObject();
        Assert.Empty(Vibrator.Calls);
    }

    [Fact]
    public void A_held_kinematic_thing_tells_its_components_what_it_bumps_into()
    {
        var vase = GrabVase();
        var probe = vase.AddComponent<ContactProbe>();
        var crate = Thing("Crate", "Untagged", Eye + new Vector3(0, 0, 1.2f), so => so.AddComponent<Rigidbody>(b => b.UseGravity = false), size: 0.3f);
        // Stops at the first contact and gives up after 40 steps, which is 1.2 units of walking.
        for (int i = 0; i < 40 && probe.Events.Count == 0; i++)
        {
            Cat.Transform.Position += new Vector3(0, 0, 0.03f); // the cat walks, the paws carry the vase
            Host.Step();
        }
        Assert.Equal(["enter:Crate"], probe.Events);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.Z > 0); // and pushes it
    }

    [Fact]
    public void A_later_aim_at_the_thrown_thing_offers_no_hold_until_the_crosshair_has_left_it()
    {
        var vase = GrabVase();
        UIQuery.PressButton(Keys.ButtonThrow);
        // Caught in mid-air on the crosshair's line, so the crosshair never leaves it.
        vase.GetComponent<Rigidbody>()!.IsKinematic = true;
        vase.Transform.Position = Eye + new Vector3(0, 0, 1.5f);
        // Longer than the 0.5 s after which the paws are free again, so busy paws can't be the
        // reason why the button stays hidden.
        Host.StepSeconds(0.7f);
        Assert.False(CheckBool.isHolding);
        Assert.Same(vase, Paws.graspableObject);
        Assert.False(Shown(Keys.ButtonHold));
        // One step of looking away is enough to lift the block; the same vase is offered again on
        // the next look.
        Look(-Vector3.UnitZ);
        Host.Step();
        Look(Vector3.UnitZ);
        Host.Step();
        Assert.True(Shown(Keys.ButtonHold));
    }
}
