using System.Numerics;
using Game.House.Animals;
using Game.House.Characters;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Tweening;
using Vorrel;

namespace Game.House.Props;

/// <summary>
/// A thing that shatters into its prepared fragments. The break shakes the phone, crashes, calls the
/// grandmother over, scares off a thief and startles a black cat close by. Nothing remembers a break: a
/// broken thing that is hit again breaks again.
/// </summary>
public abstract class BreakableObjectBase : Component
{
    public const long VibrateMs = 50;
    /// <summary>A black cat nearer than this (units) is startled.</summary>
    public const float BlackCatReach = 3f;
    public const float BlackCatStartleSeconds = 15f;
    /// <summary>Fragments lie this long (game seconds) before they shrink away.</summary>
    public const float FragmentStay = 30f;
    public const float FragmentShrink = 0.5f;
    public static readonly Vector3 FragmentImpulse = new(1, 1, 1);

    /// <summary>The fragments' rigid bodies, inactive until the break.</summary>
    public List<Rigidbody> listRigFragment = new();

    /// <summary>The shared break sequence.</summary>
    public virtual void Break()
    {
        Haptics.Vibrate(VibrateMs);
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.broken_object);
        if (!CheckBool.isChasing && GrandMotherController.Instance.IsAlive()) GrandMotherController.Instance.MoveToBrokenObject(Transform);
        var hub = ControllerManager.Instance;
        if (hub.IsAlive() && hub.thief.IsAlive() && hub.thief.ActiveInHierarchy && ThiefController.Instance.IsAlive())
            ThiefController.Instance.ForceRunOut("BeeSting");
        if (BlackCatController.Instance.IsAlive() && SetValue.DistanceBlackCat(Transform) < BlackCatReach)
            BlackCatController.Instance.Scratched(BlackCatStartleSeconds);
        ComponentUtils.DestroyComponentObject(SceneObject);
        foreach (var rig in listRigFragment) Scatter(rig);
    }

    private static void Scatter(Rigidbody rig)
    {
        if (!rig.IsAlive()) return;
        var fragment = rig.SceneObject;
        fragment.SetActive(true);
        rig.AddForce(FragmentImpulse, ForceMode.Impulse);
        fragment.Transform.ScaleTo(Vector3.Zero, FragmentShrink).SetDelay(FragmentStay)
            .OnComplete(() => { if (fragment.IsAlive()) fragment.SetActive(false); });
    }
}
