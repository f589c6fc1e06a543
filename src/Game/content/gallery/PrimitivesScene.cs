/*
 * Builds a small lit scene in code: a camera, a sun, a floor, a row of coloured primitives and,
 * nearer the camera, two shapes with a checked material. Every mesh goes through Place, which
 * returns its object so that Build can add an outline or swap the material. Checks paints the
 * texture pixel by pixel and depends on nothing else here, so it can also be called on its own.
 */
using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;

namespace Game.Content.Gallery;

/// <summary>A scene of one of each primitive, lit, with an outline on the capsule, and in front a box and a ball
/// wearing a checked texture made in code.</summary>
public static class PrimitivesScene
{
    public const string Name = "Primitives";

    /// <summary>Floor, light, camera and one of each primitive: the renderer at a glance.</summary>
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        // The position is set before LookAt, because the direction to the target is worked out
        // from where the camera stands.
        camera.Transform.Position = new Vector3(0f, 3f, -7f);
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 0f));

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);

        Place("Floor", PrimitiveShape.Plane, new Vector3(0f, 0f, 0f), new Color(0.85f, 0.78f, 0.62f));
        Place("Box", PrimitiveShape.Box, new Vector3(-3f, 0.5f, 0f), new Color(0.9f, 0.3f, 0.25f));
        Place("Sphere", PrimitiveShape.Sphere, new Vector3(-1f, 0.5f, 0f), new Color(0.3f, 0.6f, 0.95f));
        Place("Cylinder", PrimitiveShape.Cylinder, new Vector3(1f, 1f, 0f), new Color(0.35f, 0.8f, 0.4f));
        var capsule = Place("Capsule", PrimitiveShape.Capsule, new Vector3(3f, 1f, 0f), new Color(0.95f, 0.75f, 0.2f));
        // The null-forgiving mark holds because Place puts a MeshRenderer on every object it
        // returns.
        capsule.GetComponent<MeshRenderer>()!.OutlineWidth = 3f;

        // One material, and so one texture, serves both the box and the ball. It is assigned after
        // Place has set the white colour.
        var checks = new Material("Checks") { MainTexture = Checks(CheckCells, CheckLight, CheckDark) };
        Place("CheckedBox", PrimitiveShape.Box, new Vector3(-1.2f, 0.5f, -2.5f), Color.White).GetComponent<MeshRenderer>()!.SharedMaterial = checks;
        Place("CheckedBall", PrimitiveShape.Sphere, new Vector3(1.2f, 0.5f, -2.5f), Color.White).GetComponent<MeshRenderer>()!.SharedMaterial = checks;
    }

    /// <summary>
    /// With 4 cells of 8 pixels the scene's texture comes out 32 x 32.
    /// </summary>
    public const int CheckCells = 4;
    public static readonly Color CheckLight = new(0.98f, 0.95f, 0.85f);
    public static readonly Color CheckDark = new(0.75f, 0.15f, 0.45f);

    /// <summary>A crisp board of <paramref name="cells"/> x <paramref name="cells"/> squares, 8 pixels each.</summary>
    public static Texture2D Checks(int cells, Color light, Color dark)
    {
        const int cellPixels = 8;
        // Point filtering keeps the edges between squares hard instead of blending the two
        // colours.
        var texture = new Texture2D(cells * cellPixels, cells * cellPixels) { Filter = FilterMode.Point };
        // Integer division turns a pixel into its cell, and an even sum of column and row is
        // light. Pixel (8, 0) is in cell (1, 0), sum 1, so dark; pixel (8, 8) is in cell (1, 1),
        // sum 2, so light.
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, (x / cellPixels + y / cellPixels) % 2 == 0 ? light : dark);
        // Called once, after the last pixel is written, so the whole board is applied together.
        texture.Apply();
        return texture;
    }

    private static SceneObject Place(string name, PrimitiveShape shape, Vector3 position, Color color)
    {
        var so = new SceneObject(name);
        so.Transform.Position = position;
        var mesh = so.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        return so;
    }
}
