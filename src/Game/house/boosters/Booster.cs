/*
 * Runs a held booster from use to removal, along one of two paths. BoosterController's polling
 * routine calls UseDirectly for a gun, which applies its effect to the aimed person and later
 * hides the object for reuse. ThrowBooster calls Throw instead, and collisions then decide whom
 * the booster affects until a timer shrinks and destroys it. The flags isUsing, isThrow and
 * isGround keep repeated calls and contacts from acting twice, while the shared CheckBool flags
 * tell the controller and the magic ball what is still in progress.
 */
using System.Numerics;
using Game.House.Characters;
using Game.House.Hud;
using Game.House.Player;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Tweening;

namespace Game.House.Boosters;

/// <summary>A booster in the cat's paws: a gun that acts on who the crosshair meets, or a thing thrown at them.</summary>
public class Booster : Component
{
    public const float GunRemoveDelay = 4f;
    public const float GunShrinkSeconds = 0.3f;
    public const float ThrowLiveSeconds = 5f;
    public const float ThrowShrinkSeconds = 0.5f;
    public const float BallEffectDelay = 5f;
    public const float AimDistance = 100f;

    public TypeBooster type;
    public ParticleSystem? effectBooster;
    public float finalForce;
    public Rigidbody? rb;
    public Camera? cameraPlay;
    public ControllerManager? controller;
    public GrandMotherController? grandMother;
    public bool isUsing, isThrow, isGround;
    public Vector3 localScale = Vector3.One;

    /// <summary>
    /// A gun object is hidden and shown again rather than rebuilt, so each showing must clear the
    /// flags or its next use would be refused.
    /// </summary>
    protected override void OnEnable() => isUsing = isThrow = isGround = false;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        cameraPlay = Camera.Main;
        controller = SceneObject.FindFirst<ControllerManager>();
        grandMother = GrandMotherController.Instance;
        var player = SceneObject.FindFirst<PlayerController>();
        // The player's throw force replaces the value set here; without a player that value stays.
        finalForce = player != null ? player.throwForce : finalForce;
        localScale = Transform.LocalScale;
    }

    public void ActivateEffect() => effectBooster.Alive()?.Play();

    private static bool IsGun(TypeBooster t) => t is TypeBooster.GunIce or TypeBooster.GunElectric or TypeBooster.FlameSprayer;

    /// <summary>An aimed booster acts on "GrandMother" or "Thief"; once only.</summary>
    public void UseDirectly(string objName)
    {
        // The controller calls this on every pass while the crosshair flag is set, so later calls
        // must not restart the removal timer.
        if (isUsing) return;
        effectBooster.Alive()?.Play();
        if (objName == Keys.Tag_GrandMother) SetTypeBooster(GrandMotherController.Instance);
        else if (objName == Keys.Tag_Thief) SetTypeBooster(ThiefController.Instance);
        DeactivateBooster();
        isUsing = true;
    }

    private void SetTypeBooster(ITarget? target)
    {
        // The interface reference can be non-null after its engine object has died, hence the
        // second test through EngineObject.
        if (target == null || !(target as EngineObject).IsAlive()) return;
        switch (type)
        {
            case TypeBooster.GunIce: target.Frozen(); break;
            case TypeBooster.GunElectric: target.Electrocuted(); break;
            case TypeBooster.FlameSprayer: target.Burned(); break;
        }
    }

    private void DeactivateBooster()
    {
        Tween.Delay(GunRemoveDelay, () =>
        {
            if (!this.IsAlive()) return;
            Transform.ScaleTo(0f, GunShrinkSeconds).OnComplete(() =>
            {
                if (!this.IsAlive()) return;
                // Full size is put back before hiding, so the next showing does not start at scale
                // zero.
                Transform.LocalScale = localScale;
                SceneObject.SetActive(false);
                // Clearing this ends the controller's polling routine, which then starts the
                // pickup's return delay.
                CheckBool.usingBooster = false;
                CheckBool.isHolding = false;
            });
        }).SetUpdate(true);
    }

    /// <summary>Launches the booster towards the crosshair's aim point.</summary>
    public void Throw()
    {
        isThrow = true;
        if (!rb.IsAlive()) rb = GetComponent<Rigidbody>();
        // A kinematic body ignores forces, so this must come before AddForce.
        if (rb != null) rb.IsKinematic = false;
        Transform.SetParent(null);
        var cam = cameraPlay.Alive() ?? Camera.Main;
        var aim = cam != null ? SetValue.PosCome(cam, PlayerMask()) : Vector3.Zero;
        var d = aim - Transform.Position;
        var dir = d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        // A quarter unit of lift is added after normalising: a level direction (0, 0, 1) with
        // force 8 gives the impulse (0, 2, 8).
        rb.Alive()?.AddForce((dir + Vector3.UnitY * 0.25f) * finalForce, ForceMode.Impulse);
        CheckBool.boosterBall = true;
        ScheduleDestroy();
    }

    private static int PlayerMask()
    {
        int player = PhysicsLayers.NameToLayer("Player");
        // A missing layer gives a negative index, which cannot form a mask, so 0 is used.
        return player >= 0 ? LayerMask.Of(player) : 0;
    }

    private void ScheduleDestroy()
    {
        int play = PlayScope.Current; // the flags are this play's; a later house has its own
        Tween.Delay(ThrowLiveSeconds, () =>
        {
            // The flags are cleared before the liveness test, so they are released even if the
            // booster has already gone.
            if (play == PlayScope.Current)
            {
                CheckBool.boosterBall = false;
                CheckBool.usingBooster = false;
            }
            if (!this.IsAlive()) return;
            // A ball that holds someone is not destroyed here, because the character is parented
            // to it until restored.
            if (type == TypeBooster.MagicBall && isUsing) return;
            Transform.ScaleTo(0f, ThrowShrinkSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (this.IsAlive()) Destroy(SceneObject);
            });
        }).SetUpdate(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        HitGrandMother(collision.SceneObject);
        HitThief(collision.SceneObject);
        HitGround(collision.SceneObject);
    }

    private void HitGrandMother(SceneObject other)
    {
        if (!other.CompareTag(Keys.Tag_GrandMother) || isUsing || !isThrow) return;
        isUsing = true;
        UseBoosterThrow(GrandMotherController.Instance);
    }

    private void HitThief(SceneObject other)
    {
        if (!other.CompareTag(Keys.Tag_Thief) || isUsing || !isThrow) return;
        isUsing = true;
        UseBoosterThrow(ThiefController.Instance);
    }

    private void HitGround(SceneObject other)
    {
        // Ground contact has its own flag, so a honeycomb that has already hit a person still
        // reacts to its first landing.
        if (!other.CompareTag(Keys.Tag_Ground) || !isThrow || isGround) return;
        isGround = true;
        if (type != TypeBooster.HoneyComb) return;
        effectBooster.Alive()?.Play();
        EnableHive();
    }

    private void EnableHive()
    {
        var hive = GetComponent<Hive>();
        if (hive != null) hive.Enabled = true;
    }

    private void UseBoosterThrow(ITarget? target)
    {
        if (target == null || !(target as EngineObject).IsAlive()) return;
        switch (type)
        {
            case TypeBooster.BananaPeel: target.SlipBanana(); break;
            case TypeBooster.HoneyComb: target.BeeSting(); EnableHive(); break;
            case TypeBooster.MagicBall: CatchInBall(target); break;
        }
    }

    // A ball that nobody went into (she was busy catching the cat, or its live time is over) ends as an
    // ordinary ball: it rolls on and shrinks away with its throw, rather than hanging frozen in the air.
    private void CatchInBall(ITarget target)
    {
        var ball = GetComponent<AbsorbIntoSphere>();
        var frozenFrom = rb.IsAlive() ? rb.Constraints : RigidbodyConstraints.None;
        // The ball is held still before the catch is tried, since the character is moved to the
        // position read as the shrink starts.
        if (rb.IsAlive()) rb.Constraints = RigidbodyConstraints.FreezeAll;
        if (ball.IsAlive() && ball.ShrunkCharacter(target))
        {
            Tween.Delay(BallEffectDelay, () => { if (this.IsAlive() && effectBooster.IsAlive()) effectBooster.Play(); }).SetUpdate(true);
            return;
        }
        if (rb.IsAlive()) rb.Constraints = frozenFrom;
        // Releasing the flag lets a later contact try again and lets the throw timer remove the
        // ball.
        isUsing = false;
    }
}
