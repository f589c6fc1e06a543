/*
 * Breaks the honeycomb the first time the component is enabled, which Booster does when a thrown
 * one meets a person or the ground.
 */
using Game.Services;
using System.Numerics;
using Vorrel;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Boosters;

/// <summary>The honeycomb breaking open; disabled until it breaks.</summary>
public class Hive : Component
{
    public const int VibrateMs = 50;

    public List<Rigidbody> listRigFragment = new();

    private bool broken;

    protected override void OnEnable()
    {
        // Only this path checks the flag; a direct call to Break runs again.
        if (broken) return;
        broken = true;
        Break();
    }

    public void Break()
    {
        Haptics.Vibrate(VibrateMs);
        ComponentUtils.DestroyComponentObject(SceneObject);
        foreach (var rig in listRigFragment)
        {
            if (!rig.IsAlive()) continue;
            rig.SceneObject.SetActive(true);
            rig.AddForce(new Vector3(1, 1, 1), ForceMode.Force);
        }
    }
}
