using System.Numerics;
using Game.Content;
using Game.House;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;

namespace Game.MiniGames;

/// <summary>
/// What every station set shares: a root at its spot, the collider the crosshair finds (tagged "MiniGame", with
/// the station's <see cref="MiniGame"/>), a bobbing arrow over it, a low play table and the game's own camera.
/// Local +Z of a station points into the room, where the cat comes from.
/// </summary>
public static class StationKit
{
    public const int CameraPriority = 25;

    public static SceneObject Root(string name, MiniGameLayout.Spot spot)
    {
        // Placed before anything is built under it: pieces record their world heights when they wake.
        var root = new SceneObject(name);
        root.Transform.Position = spot.Position;
        root.Transform.EulerAngles = new Vector3(0, spot.Yaw, 0);
        return root;
    }

    /// <summary>The station's collider, a box of <paramref name="size"/> standing on the floor.</summary>
    public static BoxCollider Collider(SceneObject root, TypeMiniGame type, Vector3 size)
    {
        var so = new SceneObject("Station" + type, root.Transform) { Tag = Keys.Tag_MiniGame };
        so.Transform.LocalPosition = new Vector3(0, size.Y / 2f, 0);
        so.AddComponent<MiniGame>(m => m.type = type);
        return so.AddComponent<BoxCollider>(b => b.Size = size);
    }

    /// <summary>An orange arrow at <paramref name="height"/> over the station, pointing down at it.</summary>
    public static SceneObject Arrow(SceneObject root, float height)
    {
        var arrow = new SceneObject("EffectArrow", root.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, height, 0);
        Piece(arrow.Transform, "Shaft", PrimitiveShape.Box, new Vector3(0, 0.14f, 0), new Vector3(0.03f, 0.2f, 0.07f), Palette.Ginger, unlit: true);
        Piece(arrow.Transform, "Head", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.03f, 0.13f, 0.13f), Palette.Ginger, new Vector3(45, 0, 0), unlit: true);
        arrow.AddComponent<EffectArrow>();
        return arrow;
    }

    /// <summary>A low round table with its top at <paramref name="top"/>.</summary>
    public static void Table(SceneObject root, float top, float diameter, Color color)
    {
        var t = root.Transform;
        Piece(t, "TableTop", PrimitiveShape.Cylinder, new Vector3(0, top - 0.02f, 0), new Vector3(diameter, 0.02f, diameter), color);
        Piece(t, "TableFoot", PrimitiveShape.Cylinder, new Vector3(0, (top - 0.04f) / 2f, 0), new Vector3(0.08f, (top - 0.04f) / 2f, 0.08f), Palette.WoodDark);
        Piece(t, "TableBase", PrimitiveShape.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(diameter * 0.5f, 0.01f, diameter * 0.5f), Palette.WoodDark);
    }

    /// <summary>The game's camera at <paramref name="at"/> looking at <paramref name="lookAt"/> (both local), off until play.</summary>
    public static VirtualCamera Camera(SceneObject root, Vector3 at, Vector3 lookAt, float fieldOfView = 50f)
    {
        var so = new SceneObject("CameraGame", root.Transform);
        so.Transform.LocalPosition = at;
        var worldTarget = root.Transform.TransformPoint(lookAt);
        so.Transform.Forward = Vector3.Normalize(worldTarget - so.Transform.Position);
        var cam = so.AddComponent<VirtualCamera>(v => { v.Priority = CameraPriority; v.FieldOfView = fieldOfView; });
        so.SetActive(false);
        return cam;
    }

    /// <summary>A cat's paw: a pad and three toes, the toes towards local -Z.</summary>
    public static SceneObject Paw(Transform parent, string name, Vector3 at, Color fur, Color pads, bool active)
    {
        var paw = new SceneObject(name, parent);
        paw.Transform.LocalPosition = at;
        var t = paw.Transform;
        Piece(t, "Pad", PrimitiveShape.Sphere, new Vector3(0, 0.024f, 0.03f), new Vector3(0.07f, 0.045f, 0.1f), fur);
        for (int i = -1; i <= 1; i++)
            Piece(t, "Toe", PrimitiveShape.Sphere, new Vector3(i * 0.022f, 0.022f, -0.025f), new Vector3(0.027f, 0.026f, 0.029f), i == 0 ? pads : fur);
        paw.SetActive(active);
        return paw;
    }

    /// <summary>A drawn primitive without physics, as the house kit makes them.</summary>
    public static SceneObject Piece(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default, bool unlit = false) => HouseKit.Mesh(parent, name, shape, position, scale, color, euler, unlit);
}
