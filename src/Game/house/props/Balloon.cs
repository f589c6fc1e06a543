using Hearth.Core;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.UI;

namespace Game.House.Props;

/// <summary>A balloon that bobs until the HUD's pop button bursts it.</summary>
public class Balloon : Component
{
    public const float BobHeight = 0.025f;
    public const float BobSeconds = 0.5f;

    public SphereCollider? colliderObj;
    public OffScreenIndicator? target;
    /// <summary>The balloon's skin, hidden by the pop.</summary>
    public SceneObject? model;
    /// <summary>The burst.</summary>
    public ParticleSystem? effect;

    protected override void Awake()
    {
        colliderObj = GetComponent<SphereCollider>();
        target = GetComponent<OffScreenIndicator>();
    }

    protected override void Start() => SetValue.CreateBounce(Transform, BobHeight, BobSeconds);

    /// <summary>Bursts it: no more crosshair hits, no marker, no skin, a puff.</summary>
    public void Explode()
    {
        if (colliderObj.IsAlive()) colliderObj.Enabled = false;
        if (target.IsAlive()) target.Enabled = false;
        if (model.IsAlive()) model.SetActive(false);
        if (effect.IsAlive()) effect.Play();
    }
}
