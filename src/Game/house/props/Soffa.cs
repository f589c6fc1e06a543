using Hearth.Core;
using Hearth.Physics;
using Hearth.Tweening;

namespace Game.House.Props;

/// <summary>The living-room sofa and its scratch decal.</summary>
public class Soffa : Component
{
    public const float ScratchSeconds = 10f;

    /// <summary>The claw marks shown after a scratch.</summary>
    public SceneObject? spr_Scratch;
    public BoxCollider? boxCollider;
    // Our sofa is blocked out of several boxes; all of them must let the crosshair through.
    private List<BoxCollider> boxColliders = new();

    protected override void Awake()
    {
        boxColliders = SceneObject.GetComponents<BoxCollider>();
        boxCollider = boxColliders.FirstOrDefault();
    }

    /// <summary>Shows the marks for 10 s of game time; meanwhile the crosshair cannot find the sofa.</summary>
    public void DislayScrath()
    {
        if (spr_Scratch.IsAlive()) spr_Scratch.SetActive(true);
        SetColliders(false);
        Tween.Delay(ScratchSeconds, () =>
        {
            if (spr_Scratch.IsAlive()) spr_Scratch.SetActive(false);
            SetColliders(true);
        }).SetTarget(this).SetUpdate(false);
    }

    private void SetColliders(bool on)
    {
        foreach (var b in boxColliders) if (b.IsAlive()) b.Enabled = on;
    }
}
