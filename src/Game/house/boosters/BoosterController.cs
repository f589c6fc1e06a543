using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Boosters;

/// <summary>The chapter's boosters: the pickups in the house and the one in the cat's paws.</summary>
public class BoosterController : Component
{
    public static BoosterController? Instance { get; private set; }

    /// <summary>The pickup under the crosshair.</summary>
    public ItemBooster? currentBooster;

    protected override void Awake()
    {
        if (!(EngineObject?)Instance) Instance = this;
    }

    /// <summary>
    /// The crosshair's booster test on a hit: a pickup tagged <paramref name="tag"/> becomes the current booster and
    /// names the selected booster; <paramref name="button"/> shows whether one is aimed at. Busy paws leave it as it is.
    /// </summary>
    public void CheckBooster(RaycastHit hit, string tag, SceneObject? button)
    {
        if (CheckBool.isHolding || CheckBool.usingBooster) return;
        var obj = hit.Collider.SceneObject;
        bool isBooster = obj.CompareTag(tag);
        if (isBooster)
        {
            if (!(EngineObject?)currentBooster || currentBooster!.SceneObject != obj) currentBooster = obj.GetComponent<ItemBooster>();
            if ((EngineObject?)currentBooster) currentBooster!.GetBooster();
        }
        if ((EngineObject?)button) button!.SetActive(isBooster);
    }

    /// <summary>Throws the booster in the paws, if any, towards the aim point.</summary>
    public void ThrowBooster() { }
}
