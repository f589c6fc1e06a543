using System.Numerics;
using Game.Content.House;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;

namespace Game.Content.Chapter;

/// <summary>
/// The pieces a breakable shatters into, made from boxes: inactive children of the intact model, laid in a
/// ring inside its outline so they do not start overlapping, each a light body of its own.
/// </summary>
internal static class PropsFragments
{
    /// <summary>Heavy enough that the break's unit impulse makes a hop, not a shot: 1 kg leaves at 1.7 m/s.</summary>
    public const float ShardMass = 1f;

    public static List<Rigidbody> Build(SceneObject prop, Shards layout, params Color[] colors)
    {
        var (radius, height, size, count) = layout;
        var list = new List<Rigidbody>(count);
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var at = new Vector3(radius * MathF.Cos(a), height * ((i % 3) - 1) / 3f, radius * MathF.Sin(a));
            // Uneven slabs, each turned its own way, so the pile reads as broken pieces.
            var shape = new Vector3(size * (1f + 0.4f * (i % 2)), size * 0.45f, size * (1.2f - 0.3f * (i % 3)));
            list.Add(Shard(prop.Transform, i, at, shape, new Vector3(25f * i, 67f * i, 40f * (i % 2)), colors[i % colors.Length]));
        }
        return list;
    }

    private static Rigidbody Shard(Transform parent, int index, Vector3 at, Vector3 shape, Vector3 euler, Color color)
    {
        var shard = new SceneObject("Shard" + index, parent);
        // Off before any body or collider exists: the intact model carries no pieces until it breaks.
        shard.SetActive(false);
        shard.Transform.LocalPosition = at;
        shard.Transform.LocalEulerAngles = euler;
        var body = shard.AddComponent<Rigidbody>(r => { r.Mass = ShardMass; r.AngularDrag = 0.5f; r.Drag = 0.2f; });
        shard.AddComponent<BoxCollider>(b => b.Size = shape);
        HouseKit.Box(shard.Transform, "ShardMesh", Vector3.Zero, shape, color);
        return body;
    }
}
