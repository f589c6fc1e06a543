using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Props;

/// <summary>The living-room chandelier: placed disabled; the HUD's drop button enables it, and it falls and breaks.</summary>
public class Chandelier : BreakableObjectBase
{

    /// <summary>The intact model, hidden when it breaks.</summary>
    public SceneObject? objFull;
    public Rigidbody? rig;
    public BoxCollider? boxCollider;

    protected override void Start()
    {
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteMainTask(MainTasks.BringDownChandelier);
        rig = GetComponent<Rigidbody>();
        boxCollider = GetComponent<BoxCollider>();
        if (rig.IsAlive()) rig.IsKinematic = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag == Keys.Tag_Ground) Break();
    }

    public override void Break()
    {
        base.Break();
        if (boxCollider.IsAlive()) boxCollider.Enabled = false;
        if (objFull.IsAlive()) objFull.SetActive(false);
    }
}
