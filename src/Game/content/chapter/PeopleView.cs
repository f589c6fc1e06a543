/*
 * Builds a small standalone scene for looking at the character models. Register ties Build to the
 * scene name, and Build sets up camera, light and floor, then places five grandmothers through
 * Pose, the thief and the cat. The models come from the same builders the house uses, so a change
 * there shows here too.
 */
using System.Numerics;
using Game.House.Characters;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Tweening;

namespace Game.Content.Chapter;

/// <summary>A look at the grandmother without play: sitting in her armchair, standing, walking, angry and frozen, beside the cat for scale.</summary>
public static class PeopleView
{
    public const string Name = "PeopleView";

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c => { c.FieldOfView = 40f; c.Background = Palette.Sky; });
        // X 0.25 is the middle of the row of grandmothers, which runs from -2.2 to 2.7.
        camera.Transform.Position = new Vector3(0.25f, 1.7f, -5.2f);
        camera.Transform.LookAt(new Vector3(0.25f, 0.55f, 0f));
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>(l => { l.Intensity = 0.5f; l.Ambient = new Color(0.7f, 0.65f, 0.6f); });
        sun.Transform.EulerAngles = new Vector3(45f, -30f, 0f);
        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>(m => { m.Shape = PrimitiveShape.Plane; m.Color = Palette.Floor; });
        floor.Transform.LocalScale = new Vector3(1.2f, 1f, 1.2f);

        PeopleWiring.Armchair(null, new Vector3(-2.2f, 0, 0.3f));
        // Same spot as the armchair above, and yaw 90 turns her to +X, the way the chair faces;
        // move both together.
        Pose(new Vector3(-2.2f, 0, 0.3f), 90f, Keys.Anim_SitDownIdle, null);
        Pose(new Vector3(-0.9f, 0, 0), 180f, Keys.Anim_Idle, null);
        Pose(new Vector3(0.3f, 0, 0), 120f, Keys.Anim_Walk, null);
        Pose(new Vector3(1.5f, 0, 0), 200f, Keys.Anim_Angry, null);
        Pose(new Vector3(2.7f, 0, 0), 160f, Keys.Anim_Idle, PeopleWiring.Frozen);
        var thief = ThiefWiring.BuildThief(new(), new Vector3(2.1f, 0, -1.5f), ThiefWiring.BankStand(null, new Vector3(2.75f, 0, -1.1f)), shown: true);
        thief.Root.Transform.EulerAngles = new Vector3(0, 215f, 0);
        var cat = CatModel.Build(null);
        cat.Transform.Position = new Vector3(0.9f, 0, -1.3f);
        cat.Transform.EulerAngles = new Vector3(0, 200f, 0);
    }

    /// <summary>
    /// She gets an empty stop list, so she has no patrol to walk. A null look leaves her own
    /// colours on.
    /// </summary>
    private static void Pose(Vector3 at, float yaw, string clip, Color? look)
    {
        var gran = PeopleWiring.BuildGrandmother(new(), at);
        gran.Transform.EulerAngles = new Vector3(0, yaw, 0);
        gran.PlayAnimation(clip, 1f);
        // Her first frame puts her own look back; the booster look goes on after it.
        if (look is { } c) Tween.Delay(0.1f, () => gran.ChangeMaterial(c));
    }
}
