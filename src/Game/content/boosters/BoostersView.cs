/*
 * Stages a demonstration scene with one actor for each TypeRecorder value. Build sets up camera,
 * light, floor and recorder, then calls Actor along a centred row. Actor assembles a grandmother
 * model, its clip player, recolourable parts, a label, props and effects, and hands them all to
 * one BoostereNPC, which is returned. Prop and Label turn an enum value into a place or a text.
 * Actor takes any kind and position, so it can also be used outside this row.
 */
using System.Numerics;
using Game.Content.Characters;
using Game.Content.Chapter;
using Game.House.Boosters;
using Game.House.Characters;
using Game.Services;
using Hearth.Animation;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.UI;

namespace Game.Content.Boosters;

/// <summary>The six boosters staged on six demonstration actors in a row, each with its name above her.</summary>
public static class BoostersView
{
    public const string Name = "BoostersView";
    private const float Spacing = 1.25f;

    /// <summary>
    /// Only hands over the builder under its name; no scene object is made at this point.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c => { c.FieldOfView = 45f; c.Background = Palette.Sky; });
        camera.Transform.Position = new Vector3(0, 2.0f, -6.4f);
        camera.Transform.LookAt(new Vector3(0, 0.6f, 0));
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>(l => { l.Intensity = 0.5f; l.Ambient = new Color(0.7f, 0.65f, 0.6f); });
        sun.Transform.EulerAngles = new Vector3(45f, -30f, 0f);
        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>(m => { m.Shape = PrimitiveShape.Plane; m.Color = Palette.Floor; });
        floor.Transform.LocalScale = new Vector3(1.2f, 1f, 0.6f);
        new SceneObject("Recorder").AddComponent<RecorderBooster>();

        var kinds = Enum.GetValues<TypeRecorder>();
        // Subtracting half of the last index centres the row on x = 0: six kinds run from -2.5 *
        // 1.25 = -3.125 to 3.125. The float divisor matters, since whole-number division would
        // shift an even row by half a space.
        for (int i = 0; i < kinds.Length; i++)
            Actor(kinds[i], new Vector3((i - (kinds.Length - 1) / 2f) * Spacing, 0, 0));
    }

    /// <summary>One actor staging <paramref name="kind"/> at <paramref name="at"/>.</summary>
    public static BoostereNPC Actor(TypeRecorder kind, Vector3 at)
    {
        var root = new SceneObject("Booster_" + kind);
        root.Transform.Position = at;
        // Turns her to face -z, where the camera stands. Children are placed in this turned frame,
        // so a local +z offset lies towards the camera.
        root.Transform.EulerAngles = new Vector3(0, 180f, 0);
        var model = GrandmaModel.Build(root.Transform);
        // The player goes on the model's root, not on the outer object, because clips look for
        // named parts below it.
        var player = model.Root.AddComponent<AnimationPlayer>();
        // Each slot ties a named group of body parts to its ordinary colour. It is built before
        // the NPC, which needs the reference.
        var skinned = root.AddComponent<SkinnedMesh>(s => s.slots = new()
        {
            new SkinnedMesh.Slot { name = "Cardigan", parts = model.CardiganParts, color = GrandmaModel.Cardigan },
            new SkinnedMesh.Slot { name = "Skirt", parts = model.SkirtParts, color = GrandmaModel.Skirt },
            new SkinnedMesh.Slot { name = "Skin", parts = model.SkinParts, color = GrandmaModel.Skin },
            new SkinnedMesh.Slot { name = "Hair", parts = model.HairParts, color = GrandmaModel.Hair },
        });
        new SceneObject("Label", root.Transform).AddComponent<WorldLabel>(l => { l.Content = Label(kind); l.Color = Palette.Ink; l.WorldSize = 0.16f; })
            .Transform.LocalPosition = new Vector3(0, 1.55f, 0);
        return root.AddComponent<BoostereNPC>(n =>
        {
            n.typeRecorder = kind;
            n.clipPlayer = player;
            // Clips are listed under their own names, so a clip renamed in GrandmaClips is renamed
            // here too.
            n.listAnimation = GrandmaClips.Build().Select(c => new AnimationManager.AnimationClipData { name = c.Name, anim = c }).ToList();
            n.skinnedMesh = skinned;
            n.m_Frozen = PeopleWiring.Frozen; n.m_Burned = PeopleWiring.Burned; n.m_BeeSting = PeopleWiring.BeeSting;
            // Each actor gets a prop for every TypeBooster, not just the one she stages, in enum
            // order. ToList matters because Prop creates scene objects: a lazy query would create
            // them again each time it was read.
            n.props = Enum.GetValues<TypeBooster>().Select(b => Prop(root.Transform, b)).ToList();
            // The effects hang from the actor's root, beside the model. Smoke alone gets a
            // negative gravity; the others get none.
            n.e_beeColony = PeopleWiring.Effect(root.Transform, "BeeColony", Color.FromHex("#F2C230"), 1.2f, gravity: 0f);
            n.e_burned = PeopleWiring.Effect(root.Transform, "Smoke", Color.FromHex("#5A5350"), 1.0f, gravity: -1f);
            n.e_electrocuted = PeopleWiring.Effect(root.Transform, "Sparks", Color.FromHex("#BFE8FF"), 0.7f, gravity: 0f);
            n.e_fallBanana = PeopleWiring.Effect(root.Transform, "Stars", Color.FromHex("#FFE066"), 1.1f, gravity: 0f);
        });
    }

    // Where each booster sits on the stage: the guns and the sprayer aimed at her from the front, the peel
    // under her feet, the comb at her shoulder, the ball swallowing her.
    private static SceneObject Prop(Transform actor, TypeBooster kind)
    {
        var prop = new SceneObject("Prop_" + kind, actor);
        // Offsets are in the actor's turned frame: for an actor at the origin, the default (0.05,
        // 0.75, 0.55) lands at about (-0.05, 0.75, -0.55) on the stage, between her and the
        // camera. Both guns and the sprayer share that default.
        prop.Transform.LocalPosition = kind switch
        {
            TypeBooster.BananaPeel => new Vector3(0.15f, 0.1f, 0.2f),
            TypeBooster.HoneyComb => new Vector3(0.3f, 1.25f, 0.1f),
            TypeBooster.MagicBall => new Vector3(0, 0.55f, 0),
            _ => new Vector3(0.05f, 0.75f, 0.55f),
        };
        // Turned to face her: the actor looks along -z of the stage, the props aim back along it.
        prop.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        // Only the ball is enlarged, since it has to enclose the whole actor.
        if (kind == TypeBooster.MagicBall) prop.Transform.LocalScale = new Vector3(4.5f);
        BoostersWiring.Model(prop.Transform, kind);
        return prop;
    }

    /// <summary>
    /// The last arm catches everything not listed, so a new kind needs its own arm or it will be
    /// labelled as the magic ball.
    /// </summary>
    private static string Label(TypeRecorder kind) => kind switch
    {
        TypeRecorder.GunIce => "Ice gun",
        TypeRecorder.GunElectric => "Electric gun",
        TypeRecorder.FlameSprayer => "Flame sprayer",
        TypeRecorder.BananaPeel => "Banana peel",
        TypeRecorder.HoneyComb => "Honeycomb",
        _ => "Magic ball",
    };
}
