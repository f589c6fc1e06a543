using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;

namespace Game.Content;

/// <summary>
/// The house's building blocks. Sizes are full extents in metres; positions are centres in the parent's space.
/// Solid pieces are scaled boxes whose collider and navigation box take the transform's scale, so one object
/// is drawn, collides and is baked.
/// </summary>
internal static class HouseKit
{
    public static SceneObject Group(string name, Transform? parent, Vector3 position = default, float yaw = 0f)
    {
        var so = new SceneObject(name, parent);
        so.Transform.LocalPosition = position;
        if (yaw != 0f) so.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return so;
    }

    /// <summary>A drawn primitive without physics; its scale is the primitive's own (see <see cref="PrimitiveShape"/>).</summary>
    public static SceneObject Mesh(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default, bool unlit = false)
    {
        var so = new SceneObject(name, parent);
        so.Transform.LocalPosition = position;
        if (euler != default) so.Transform.LocalEulerAngles = euler;
        so.Transform.LocalScale = scale;
        so.AddComponent<MeshRenderer>(m => { m.Shape = shape; m.Color = color; m.Unlit = unlit; });
        return so;
    }

    public static SceneObject Box(Transform parent, string name, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
        Mesh(parent, name, PrimitiveShape.Box, centre, size, color, euler);

    /// <summary>An upright cylinder of <paramref name="diameter"/> and <paramref name="height"/>.</summary>
    public static SceneObject Cylinder(Transform parent, string name, Vector3 centre, float diameter, float height, Color color, Vector3 euler = default) =>
        Mesh(parent, name, PrimitiveShape.Cylinder, centre, new Vector3(diameter, height / 2f, diameter), color, euler);

    public static SceneObject Sphere(Transform parent, string name, Vector3 centre, Vector3 diameters, Color color, bool unlit = false) =>
        Mesh(parent, name, PrimitiveShape.Sphere, centre, diameters, color, unlit: unlit);

    /// <summary>A capsule of <paramref name="diameter"/> and total <paramref name="length"/> along its local Y.</summary>
    public static SceneObject Capsule(Transform parent, string name, Vector3 centre, float diameter, float length, Color color, Vector3 euler = default) =>
        Mesh(parent, name, PrimitiveShape.Capsule, centre, new Vector3(diameter, length / 2f, diameter), color, euler);

    /// <summary>A static box that is drawn (unless <paramref name="color"/> is null), collides and is baked as <paramref name="nav"/>.</summary>
    public static SceneObject Solid(Transform parent, string name, Vector3 centre, Vector3 size, Color? color, NavSourceKind? nav = NavSourceKind.Obstacle,
        Vector3 euler = default)
    {
        var so = color is { } c ? Box(parent, name, centre, size, c, euler) : Invisible(parent, name, centre, size, euler);
        so.AddComponent<BoxCollider>();
        if (nav is { } kind) so.AddComponent<NavMeshSource>(n => n.Kind = kind);
        return so;
    }

    /// <summary>A walkable floor: solid, tagged "Ground", baked as walkable.</summary>
    public static SceneObject Floor(Transform parent, string name, Vector3 centre, Vector3 size, Color? color, Vector3 euler = default)
    {
        var so = Solid(parent, name, centre, size, color, NavSourceKind.Walkable, euler);
        so.Tag = Keys.Tag_Ground;
        return so;
    }

    /// <summary>Adds a static box collider (and an obstacle box of the same size) to an unscaled furniture root.</summary>
    public static BoxCollider Block(SceneObject so, Vector3 centre, Vector3 size, bool obstacle = true)
    {
        var box = so.AddComponent<BoxCollider>(b => { b.Center = centre; b.Size = size; });
        if (obstacle) Obstacle(so, centre, size);
        return box;
    }

    /// <summary>Adds an obstacle box for the navigation bake to a furniture root.</summary>
    public static void Obstacle(SceneObject so, Vector3 centre, Vector3 size) =>
        so.AddComponent<NavMeshSource>(n => { n.Kind = NavSourceKind.Obstacle; n.Center = centre; n.Size = size; });

    private static SceneObject Invisible(Transform parent, string name, Vector3 centre, Vector3 size, Vector3 euler)
    {
        var so = new SceneObject(name, parent);
        so.Transform.LocalPosition = centre;
        if (euler != default) so.Transform.LocalEulerAngles = euler;
        so.Transform.LocalScale = size;
        return so;
    }
}
