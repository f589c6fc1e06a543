using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.House.Props;

/// <summary>A prop that turns endlessly about one axis and bobs; the hamster wheel stops and starts it.</summary>
public class RotateObject : Component
{
    public TypeRotate type;
    /// <summary>Seconds per full turn; default 4.</summary>
    public int timeRotation = 4;
    public Tween? rotationTween;

    protected override void Start()
    {
        StartRotation();
        SetValue.CreateBounce(Transform, 0.025f, 0.5f);
    }

    /// <summary>Turns through the full angle, linearly, restarting each turn.</summary>
    public void StartRotation()
    {
        var euler = type switch
        {
            TypeRotate.Rotate_X => new Vector3(360, 0, 0),
            TypeRotate.Rotate_Y => new Vector3(0, 360, 0),
            _ => new Vector3(0, 0, -360),
        };
        rotationTween = Transform.RotateTo(euler, timeRotation, RotateMode.FullAngle)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Stops the turn and the bob where they are and sets the rotation upright.</summary>
    public void StopRotation()
    {
        rotationTween?.Kill();
        rotationTween = null;
        Tween.KillAll(Transform);
        Transform.Rotation = Quaternion.Identity;
    }
}
