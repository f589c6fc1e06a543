using System.Numerics;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;
using static Game.Content.HouseKit;

namespace Game.Content.House;

/// <summary>
/// The player's cat: a character controller sized for a cat, the third-person body (hidden while the view is
/// first person), a view pivot at eye height holding the camera, the paws at the bottom of the view and the
/// three hand slots in front of it.
/// </summary>
internal static class CatRig
{
    public const float Radius = 0.2f;
    public const float Height = 0.5f;
    public const float StepOffset = 0.3f;
    public const float EyeHeight = 0.45f;
    /// <summary>The eye sits a little ahead of the capsule's axis, where the head is.</summary>
    public const float EyeForward = 0.05f;
    public const float FieldOfView = 65f;
    public const float NearClip = 0.02f;
    public const float FarClip = 80f;

    /// <summary>
    /// Small, medium and large objects, in the camera's space: low and to the right, clear of the crosshair and
    /// within the reach the view keeps clear of walls.
    /// </summary>
    private static readonly Vector3[] HandSlotPositions = { new(0.18f, -0.15f, 0.46f), new(0.21f, -0.18f, 0.52f), new(0.25f, -0.23f, 0.58f) };

    public sealed record Rig(SceneObject Cat, CharacterController Controller, SceneObject Body, SceneObject Paws, SceneObject RemoteInPaws,
        Transform Pivot, Camera Camera, Transform[] HandSlots);

    public static Rig Build(int playerLayer, Vector3 position, float yaw)
    {
        var cat = new SceneObject("Cat") { Tag = Keys.Tag_Player, Layer = playerLayer };
        cat.Transform.Position = position + new Vector3(0, 0.03f, 0);
        cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var controller = cat.AddComponent<CharacterController>(c =>
        {
            c.Radius = Radius; c.Height = Height; c.StepOffset = StepOffset; c.Center = new Vector3(0, Height / 2f, 0);
        });

        var body = CatModel.Build(cat.Transform, "CatBody");
        body.SetActive(false);

        var pivot = Group("ViewPivot", cat.Transform, new Vector3(0, EyeHeight, EyeForward));
        var camera = new SceneObject("Main Camera", pivot.Transform) { Tag = "MainCamera" }.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView; c.NearClip = NearClip; c.FarClip = FarClip; c.Background = Palette.Sky;
        });

        var paws = Group("Paws", camera.Transform);
        Paw(paws.Transform, "PawL", -0.12f);
        Paw(paws.Transform, "PawR", 0.12f);
        // Low in the right paw, its near key clear of the HUD's corner buttons.
        var remote = Group("RemoteInPaws", paws.Transform, new Vector3(0.07f, -0.1f, 0.3f));
        HouseKit.Box(remote.Transform, "RemoteModel", Vector3.Zero, new Vector3(0.05f, 0.02f, 0.15f), Palette.Ink, new Vector3(-15, -10, 0));
        remote.SetActive(false);

        var slots = new Transform[HandSlotPositions.Length];
        for (int i = 0; i < slots.Length; i++) slots[i] = Group("HandSlot" + i, camera.Transform, HandSlotPositions[i]).Transform;

        SetLayer(cat.Transform, playerLayer);
        return new Rig(cat, controller, body, paws, remote, pivot.Transform, camera, slots);
    }

    // A ginger foreleg reaching forward from below the view, with a cream toe.
    private static void Paw(Transform paws, string name, float x)
    {
        var paw = Group(name, paws, new Vector3(x, -0.2f, 0.3f));
        paw.Transform.LocalEulerAngles = new Vector3(62, 0, 0);
        Capsule(paw.Transform, "Leg", Vector3.Zero, 0.05f, 0.2f, Palette.Ginger);
        Sphere(paw.Transform, "Toe", new Vector3(0, 0.09f, 0.005f), new Vector3(0.058f, 0.05f, 0.062f), Palette.Cream);
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
