/*
 * Builds the player's side of the duel as one chain: the player holds a view pivot at eye height,
 * the pivot holds the camera, and the camera holds the paws and the hand, so these stay fixed in
 * view as the player looks around. The returned Seat exposes the parts that other code needs.
 */
using System.Numerics;
using Game.Content;
using Game.House.Hud;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Vorrel;

namespace Game.MiniGames.Duel;

/// <summary>
/// The player's seat in the duel: the cat's first-person view at the throw line with its paws, the hand that
/// holds each new weapon, and the drag to look around for aiming.
/// </summary>
internal static class DuelPlayer
{
    public const float FieldOfView = 60f;
    /// <summary>
    /// Degrees up and down from level. From an eye height of 0.75, 20 degrees up aims about 2.6 m
    /// high at the lane, 5 m away.
    /// </summary>
    public const float LookPitchLimit = 20f;

    public sealed record Seat(SceneObject Player, Transform Pivot, Camera Camera, Transform Hand, SceneObject Sample);

    public static Seat Build(int playerLayer)
    {
        var player = new SceneObject("Player") { Layer = playerLayer };
        var pivot = HouseKit.Group("ViewPivot", player.Transform, new Vector3(0, DuelLayout.EyeHeight, 0));
        var camera = new SceneObject("Main Camera", pivot.Transform) { Tag = "MainCamera" }.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView; c.NearClip = 0.02f; c.FarClip = 60f; c.Background = Palette.Sky;
        });

        var paws = HouseKit.Group("Paws", camera.Transform);
        Paw(paws.Transform, "PawL", new Vector3(-0.15f, -0.24f, 0.3f), 0f);
        Paw(paws.Transform, "PawR", new Vector3(0.14f, -0.22f, 0.33f), -12f);
        var hand = HouseKit.Group("Hand", camera.Transform, DuelLayout.HandPosition);
        // The sample carries the tilt, so the hand itself stays unrotated in camera space.
        var sample = HouseKit.Group("WeaponSample", hand.Transform);
        sample.Transform.LocalEulerAngles = new Vector3(-35f, -12f, 0f);
        // Runs after the paws and hand exist because it only reaches children present at the time;
        // anything put in the hand later needs its own layer.
        SetLayer(player.Transform, playerLayer);

        player.AddComponent<LookSwipeControl>(l =>
        {
            l.player = player.Transform; l.transView = pivot.Transform;
            l.Y_ANGLE_MIN = -LookPitchLimit; l.Y_ANGLE_MAX = LookPitchLimit;
            l.sensitivityX = l.sensitivityY = DesktopControls.LookSensitivity;
        });
        return new Seat(player, pivot.Transform, camera, hand.Transform, sample);
    }

    // A ginger foreleg reaching up from below the view, with a cream toe.
    private static void Paw(Transform paws, string name, Vector3 at, float roll)
    {
        var paw = HouseKit.Group(name, paws, at);
        paw.Transform.LocalEulerAngles = new Vector3(60f, 0f, roll);
        HouseKit.Capsule(paw.Transform, "Leg", Vector3.Zero, 0.06f, 0.22f, Palette.Ginger);
        // The toe sits 0.1 along a leg 0.22 long, close to its upper end at 0.11.
        HouseKit.Sphere(paw.Transform, "Toe", new Vector3(0, 0.1f, 0.005f), new Vector3(0.068f, 0.058f, 0.072f), Palette.Cream);
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
