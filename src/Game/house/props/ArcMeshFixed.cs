using System.Numerics;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Props;

/// <summary>A throw's trajectory ribbon; nothing in play draws it. <see cref="DrawArc"/> fills <see cref="vertices"/> with the strip.</summary>
public class ArcMeshFixed : Component
{
    public int segments = 20;
    public float width = 0.2f;
    public readonly List<Vector3> vertices = new();
    public readonly List<Vector2> uvs = new();
    public readonly List<int> triangles = new();
    public string meshName = "";

    protected override void Awake() => meshName = "ArcMesh";

    /// <summary>Rebuilds the strip along the parabola from the local origin for a launch <paramref name="velocity"/>.</summary>
    public void DrawArc(Vector3 velocity)
    {
        vertices.Clear(); uvs.Clear(); triangles.Clear();
        float g = PhysicsWorld.Gravity.Y;
        var side = velocity.LengthSquared() > 0 ? Vector3.Cross(Vector3.Normalize(velocity), Vector3.UnitY) : Vector3.Zero;
        if (side.LengthSquared() > 0) side = Vector3.Normalize(side);
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            var p = velocity * t + new Vector3(0, 0.5f * g * t * t, 0);
            vertices.Add(p - side * width / 2f);
            vertices.Add(p + side * width / 2f);
            uvs.Add(new Vector2(t, 0)); uvs.Add(new Vector2(t, 1));
            if (i == 0) continue;
            int a = (i - 1) * 2;
            triangles.AddRange(new[] { a, a + 2, a + 1, a + 1, a + 2, a + 3 });
        }
    }
}
