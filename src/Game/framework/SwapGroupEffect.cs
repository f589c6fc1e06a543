using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;

namespace Tavrix.Framework;

/// <summary>A swap look for two objects: one slides onto the other's place, then both snap back to where they began.</summary>
public class SwapGroupEffect : Component
{
    public Transform? obj_1;
    public Transform? obj_2;
    public float duration = 0.25f;
    public Vector3 positionObj_1;
    public Vector3 positionObj_2;

    protected override void Awake()
    {
        if (obj_1 != null) positionObj_1 = obj_1.Position;
        if (obj_2 != null) positionObj_2 = obj_2.Position;
    }

    /// <summary>
    /// On: <see cref="obj_2"/> slides to the first place over <see cref="duration"/> seconds (game time); off: <see cref="obj_1"/>
    /// slides to the second. The mover then jumps back to its own place and <paramref name="onComplete"/> runs.
    /// </summary>
    public void Swap(bool isOn, Action? onComplete = null)
    {
        var mover = isOn ? obj_2 : obj_1;
        if (mover == null) return;
        var to = isOn ? positionObj_1 : positionObj_2;
        var home = isOn ? positionObj_2 : positionObj_1;
        mover.MoveTo(to, duration).OnComplete(() =>
        {
            mover.Position = home;
            onComplete?.Invoke();
        });
    }
}
