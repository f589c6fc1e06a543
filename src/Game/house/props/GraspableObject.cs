using Game.Services;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Props;

/// <summary>Marks a thing the paws can grab and chooses its hand slot; the first bump after a grab thuds.</summary>
public class GraspableObject : Component
{
    public TypeGraspableObject type;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!CheckBool.isGraspableObj) return;
        CheckBool.isGraspableObj = false;
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.wall_ball);
    }
}
