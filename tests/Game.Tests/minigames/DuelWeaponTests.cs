/*
 * Follows a thrown weapon from the paw to its end: the inputs that release it, its flight along
 * the view, its harmlessness once it has landed, and its return to the pool. Tests turn the view
 * by setting currentX and currentY on the look control, wait ViewEases seconds for the camera to
 * catch up, and only then throw, because the throw follows the view as it stands. Throw() waits
 * for a ready weapon, presses the HUD's button and hands back the weapon, while Tap and Click feed
 * scripted keys and mouse buttons.
 */
using System.Numerics;
using Game.Content.Duel;
using Game.House;
using Game.MiniGames.Duel;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Testing;
using Hearth.UI;
using Vorrel;

namespace Game.Tests.MiniGames;

/// <summary>The player's weapon once it has left the paw: what it hurts, where it goes, and where it ends.</summary>
public class DuelWeaponTests : GameTest
{
    private readonly DuelFixture duel;

    public DuelWeaponTests() => duel = new DuelFixture(Host);

    private static LookSwipeControl Look => LookSwipeControl.Instance.Required();
    private const float ViewEases = 1.5f; // the view onto a target set on the look

    private Weapon Throw()
    {
        // Four seconds cover the 3 s between a throw and the next weapon. The weapon is stored
        // before the press, since the press clears currentWeapon.
        Assert.True(duel.StepUntil(() => duel.Arena.currentWeapon.IsAlive() && duel.Arena.isReady, 4f), "a weapon in the paw");
        var weapon = duel.Arena.currentWeapon!;
        Assert.True(UIQuery.PressButton(DuelHud.ThrowButtonName));
        return weapon;
    }

    private void Tap(Hearth.Input.Key key)
    {
        // Held for one frame and released for the next, so the game sees both the press and the
        // release, and another tap counts as a new press.
        Host.Scripted.SetKey(key, true);
        Host.Step();
        Host.Scripted.SetKey(key, false);
        Host.Step();
    }

    private void Click(int button)
    {
        Host.Scripted.SetButton(button, true);
        Host.Step();
        Host.Scripted.SetButton(button, false);
        Host.Step();
    }

    [Fact]
    public void Space_or_E_throws_and_the_right_button_captures_the_mouse_for_a_left_click_throw()
    {
        duel.Load(20);
        var first = duel.HeldWeapon()!;
        Tap(Hearth.Input.Key.Space);
        Assert.Equal(1, duel.ThrownWeapons());
        Assert.True(first.InFlight);
        Assert.True(duel.StepUntil(() => duel.Arena.isReady, 4f));
        // The arena turns ready in the frame the weapon is spawned; the extra frames let it take
        // its place in the hand.
        Host.Step(2);
        Tap(Hearth.Input.Key.E);
        Assert.Equal(2, duel.ThrownWeapons());

        Host.Scripted.MousePosition = new Vector2(200, 200);
        Click(1);
        Assert.True(Hearth.Input.InputState.CursorLocked, "the right button captures the mouse");
        Assert.True(duel.StepUntil(() => duel.Arena.isReady, 4f));
        Host.Step(2);
        Click(0);
        Assert.Equal(3, duel.ThrownWeapons());
        Click(1);
        Assert.False(Hearth.Input.InputState.CursorLocked, "and lets it go again");
    }

    [Fact]
    public void A_weapon_lying_on_the_lane_does_not_hurt_the_enemy_that_walks_into_it()
    {
        duel.Load(28);
        var cat = SceneObject.FindFirst<BaseAnimalAttack>()!;
        Look.currentY = Look.Y_ANGLE_MAX; // down at the grass short of the lane
        Host.StepSeconds(ViewEases);
        var fork = Throw();
        Assert.True(duel.StepUntil(() => !fork.InFlight, 5f), "the fork comes down");
        // Laid on the lane where the cat's walk will take it, at rest.
        var next = cat.MovePoints[cat.currentIndex].Position;
        fork.Transform.SetPositionAndRotation(new Vector3(next.X, 0.05f, next.Z), Quaternion.Identity);
        // Without this the fork would keep the speed left from its throw and might slide off the
        // stop; the check below makes sure it is still within 0.3 of it, height left aside.
        fork.rb!.Velocity = Vector3.Zero;
        Host.Step(5);
        Assert.True(Vector3.Distance(new Vector3(next.X, 0, next.Z), fork.Transform.Position with { Y = 0 }) < 0.3f,
            $"the fork lies at the stop: {fork.Transform.Position}, the cat at {cat.Transform.Position}");
        // A change of index marks the cat's arrival at the stop where the fork lies. The 0.6 s
        // after it would let a wrongly counted hit show on the bar.
        int index = cat.currentIndex;
        Assert.True(duel.StepUntil(() => cat.currentIndex != index, 6f), "the cat walks to the stop");
        Host.StepSeconds(0.6f);
        Assert.Equal(1f, duel.EnemyBar.FillAmount);
        Assert.False(cat.isStopped);
    }

    [Fact]
    public void A_throw_at_the_top_pitch_flies_ahead_where_the_crosshair_meets_nothing()
    {
        duel.Load(20);
        Look.currentY = Look.Y_ANGLE_MIN;
        Host.StepSeconds(ViewEases);
        var cam = Camera.Main!;
        // Makes sure of the premise: with the player's own layer left out, the ray through the
        // crosshair hits nothing within AimRange, so the throw has no hit point to aim at and must
        // take its direction from the view.
        Assert.False(Physics.Raycast(SetValue.GetCameraRay(cam), out _, SetValue.AimRange, ~LayerMask.GetMask(Weapon.PlayerLayerName)),
            "the raised view meets nothing");
        var fork = Throw();
        var from = fork.Transform.Position;
        Host.StepSeconds(0.3f);
        var p = fork.Transform.Position;
        Assert.True(p.Z > from.Z + 1.5f, $"the fork flew ahead: from {from} to {p}");
        Assert.True(p.Y > from.Y, $"and up, as the view looks: {p}");
    }

    [Fact]
    public void A_weapon_thrown_out_of_the_arena_goes_back_to_its_pool_and_comes_out_again_as_a_new_throw()
    {
        duel.Load(20);
        Look.currentY = Look.Y_ANGLE_MIN;
        Look.currentX = 90f; // over the side fence, beyond the grass
        Host.StepSeconds(ViewEases);
        var fork = Throw();
        var pool = PoolManager.Instance.Required().pools[ThrowTaskManager.WeaponPool];
        // Being taken back shows as the object switched off and listed in its pool, not as
        // destroyed, so the same fork can be handed out later.
        Assert.True(duel.StepUntil(() => !fork.SceneObject.ActiveSelf, 6f), $"the fork left the arena and was taken back: {fork.Transform.Position}");
        Assert.Contains(fork.SceneObject, pool.pool);

        Look.currentX = 0f;
        Look.currentY = 0f;
        Host.StepSeconds(ViewEases);
        // The pool may hand out other weapons first, so up to five more are thrown until the same
        // fork is back in the paw.
        for (int i = 0; i < 5 && duel.Arena.currentWeapon != fork; i++)
        {
            Throw();
            duel.StepUntil(() => duel.Arena.isReady, 4f);
            Host.Step(2);
        }
        Assert.Same(fork, duel.Arena.currentWeapon);
        Assert.Same(duel.HeldWeapon(), fork);
        // A reused weapon must lose the state of its last flight: a body still Dynamic, or speed
        // left over, would move it out of the paw during the half second below.
        Assert.Equal(BodyType.Kinematic, fork.rb!.BodyType);
        Assert.False(fork.InFlight);
        var held = fork.Transform.Position;
        Host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(held, fork.Transform.Position) < 0.01f, "it waits still in the paw");
        Throw();
        Host.StepSeconds(0.3f);
        Assert.True(fork.InFlight);
        Assert.True(fork.Transform.Position.Z > held.Z + 1.5f, $"and flies again: {fork.Transform.Position}");
    }
}
