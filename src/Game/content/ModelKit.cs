using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;

namespace Game.Content;

/// <summary>Building blocks of the characters made of primitives: joints to pose, and drawn parts.</summary>
public static class ModelKit
{
    /// <summary>An empty joint the animation clips turn (a hip, a shoulder, the body's root).</summary>
    public static Transform Pivot(Transform parent, string name, Vector3 position)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = position;
        return t;
    }

    /// <summary>A drawn primitive placed in its parent's space.</summary>
    public static MeshRenderer Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var so = new SceneObject(name, parent);
        so.Transform.LocalPosition = position;
        so.Transform.LocalEulerAngles = euler;
        so.Transform.LocalScale = scale;
        return so.AddComponent<MeshRenderer>(m => { m.Shape = shape; m.Color = color; });
    }
}
