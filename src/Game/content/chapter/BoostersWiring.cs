/*
 * Builds the boosters of the chapter: for each entry in Pickups, one pickup on a room's floor and
 * one hidden copy under the cat's paws, both shaped by the same Model method. Wire puts the two
 * sets in separate lists, matched by the kind's name, and hands them to one BoosterController
 * together with the paws' transform. It then makes the HUD's Use button, stores its object in the
 * chapter's UiManager and returns the button, which the controls step later places in the context
 * button stack. Pickup and Held differ in what surrounds the model: a tag and box collider for the
 * floor, a rigidbody, effect and Booster component for the paws.
 */
using System.Numerics;
using Game.Content.House;
using Game.House.Boosters;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Resources;
using static Game.Content.HouseKit;

namespace Game.Content.Chapter;

/// <summary>The six booster pickups lying about the house, their held copies in the cat's paws, and the HUD's use button.</summary>
public static class BoostersWiring
{
    public const string UseButtonName = "ButtonUseBooster";
    /// <summary>
    /// Sets the colliders, the pickup's lift off the floor and the effect's distance, but not the
    /// look: Model and Gun use literal measures, so a change here leaves the shapes as they are and
    /// they must be adjusted by hand.
    /// </summary>
    public const float Size = 0.22f;
    private const float UseFontSize = 30f;
    /// <summary>A held booster sits low and to the right of the view, clear of the crosshair.</summary>
    private static readonly Vector3 HeldAt = new(0.18f, -0.15f, 0.46f);

    /// <summary>Where each pickup lies, on the floor of a room.</summary>
    public static readonly (TypeBooster Kind, Vector3 At)[] Pickups =
    {
        (TypeBooster.GunIce, HouseLayout.Kitchen + new Vector3(-0.8f, 0f, 0.9f)),
        (TypeBooster.GunElectric, HouseLayout.WorkRoom + new Vector3(0.6f, 0f, -0.5f)),
        (TypeBooster.FlameSprayer, HouseLayout.Hall + new Vector3(-0.9f, 0f, 0.4f)),
        (TypeBooster.BananaPeel, HouseLayout.LivingRoom + new Vector3(1.2f, 0f, 0.8f)),
        (TypeBooster.HoneyComb, HouseLayout.Bedroom + new Vector3(0.8f, 0f, 0.9f)),
        (TypeBooster.MagicBall, HouseLayout.Playroom + new Vector3(-0.7f, 0f, 0.6f)),
    };

    /// <summary>The pickups, the boosters in the paw and their controller; returns the Use button.</summary>
    public static Hearth.UI.Button Wire(ChapterRefs chapter)
    {
        var house = chapter.House;
        var root = Group("Boosters", house.House.Transform);
        var paws = house.CatPaws.Transform;
        var held = new List<BoosterController._ItemBooster>();
        var review = new List<BoosterController._ItemBooster>();
        foreach (var (kind, at) in Pickups)
        {
            // The enum's name is the key that ties the pickup, the held booster and the prefab
            // path together, so renaming a TypeBooster member changes all three.
            var name = kind.ToString();
            review.Add(new BoosterController._ItemBooster { boosterName = name, boosterObj = Pickup(root.Transform, kind, at) });
            // The lambda builds a held booster with no parent when it is invoked, not here. The
            // loop variable is fresh on each pass, so each prefab keeps its own kind.
            var copy = new Prefab("Boosters/" + name, () => Held(null, kind));
            held.Add(new BoosterController._ItemBooster { boosterName = name, boosterObj = Held(paws, kind), copy = copy });
        }
        // Runs after the loop, so the controller receives both lists complete and in the order of
        // Pickups.
        root.AddComponent<BoosterController>(c => { c.listItemBooster = held; c.listItemBooserReview = review; c.parentBoosters = paws; });
        root.AddComponent<PopupBooster>();
        return UseButton(chapter);
    }

    private static Hearth.UI.Button UseButton(ChapterRefs chapter)
    {
        // Anchored to the bottom right corner with a centred pivot: the button's middle is 420
        // left of the corner and 200 above it, so its 260 width spans from 550 to 290 left of the
        // edge. This place holds until the context button stack moves it.
        var button = UiFactory.Button<Hearth.UI.Button>(chapter.HudRoot, UseButtonName, Localization.GetText(BoosterUseLabel.UseTerm, "Use"), anchor: new Vector2(1, 0), size: new Vector2(260, 86),
            offset: new Vector2(-420, 200), Palette.Teal, chapter.Hub.ButtonUseBooster, pivot: new Vector2(0.5f));
        var label = button.GetComponentInChildren<Hearth.UI.Text>();
        if (label != null) label.FontSize = UseFontSize; // room for the booster's name
        button.SceneObject.AddComponent<BoosterUseLabel>(b => b.label = label);
        // Starts hidden; the reference stored in the UiManager is how other code can reach the
        // object to show it.
        button.SceneObject.SetActive(false);
        chapter.Ui.buttonUseBooster = button.SceneObject;
        return button;
    }

    /// <summary>A pickup of <paramref name="kind"/> lying on the floor at <paramref name="at"/>.</summary>
    public static SceneObject Pickup(Transform parent, TypeBooster kind, Vector3 at)
    {
        // The entries in Pickups have a height offset of 0, so the root is raised by half of Size,
        // 0.11, to rest the 0.22 high collider on the floor instead of sinking it halfway.
        var so = Group("Pickup" + kind, parent, at + new Vector3(0, Size / 2f, 0));
        so.Tag = Keys.Tag_Booster;
        Model(so.Transform, kind);
        so.AddComponent<ItemBooster>(i => i.type = kind);
        // Wider than it is tall: 0.22 * 1.6 gives 0.352 on each side.
        so.AddComponent<BoxCollider>(b => b.Size = new Vector3(Size * 1.6f, Size, Size * 1.6f));
        return so;
    }

    // Hidden, kinematic until thrown. The throw is the cat's own (the same impulse as a prop's), so it weighs what a
    // prop weighs and flies as one does, about 10 m/s, swept so it cannot pass through her or a wall.
    /// <summary>The held booster of <paramref name="kind"/> under <paramref name="paws"/>, hidden.</summary>
    public static SceneObject Held(Transform? paws, TypeBooster kind)
    {
        var so = Group("Booster" + kind, paws, HeldAt);
        so.SetActive(false);
        // A negative result from the name lookup means no usable layer, so the booster falls back
        // to layer 0.
        so.Layer = PhysicsLayers.NameToLayer("Player") is var l && l >= 0 ? l : 0;
        Model(so.Transform, kind);
        var effect = Effect(so.Transform, kind);
        so.AddComponent<Rigidbody>(r => { r.Mass = PropsBuilder.ThrowMass; r.IsKinematic = true; r.ContinuousCollision = true; });
        so.AddComponent<SphereCollider>(s => s.Radius = Size / 2f);
        // Only the honeycomb carries a Hive. It starts disabled, with its fragments already built
        // as inactive children of this same booster.
        if (kind == TypeBooster.HoneyComb) so.AddComponent<Hive>(h => { h.listRigFragment = Fragments(so.Transform); h.Enabled = false; });
        if (kind == TypeBooster.MagicBall) so.AddComponent<AbsorbIntoSphere>();
        so.AddComponent<Booster>(b => { b.type = kind; b.effectBooster = effect; });
        return so;
    }

    private static ParticleSystem Effect(Transform parent, TypeBooster kind)
    {
        var so = new SceneObject("Effect", parent);
        // Sits 0.22 ahead of the root along local Z, beyond the guns' muzzle at 0.13 and the
        // sprayer's pilot flame at 0.15, so the burst starts in front of the model.
        so.Transform.LocalPosition = new Vector3(0, 0, Size);
        return so.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 24; p.Lifetime = 0.8f; p.Speed = 1.5f; p.Gravity = 0.5f; p.ConeAngle = 30f; p.StartSize = 0.04f;
            // The banana peel is the one kind in Pickups without its own arm and takes the default
            // yellow; a new kind would get that colour too until it is given an arm.
            p.StartColor = kind switch
            {
                TypeBooster.GunIce => Palette.Sky, TypeBooster.GunElectric => Palette.Bulb, TypeBooster.FlameSprayer => Palette.RimOrange,
                TypeBooster.HoneyComb => Palette.Mustard, TypeBooster.MagicBall => Palette.Pink, _ => Palette.BallYellow,
            };
        });
    }

    /// <summary>
    /// Makes the four inactive pieces of the hive and returns their rigidbodies for the Hive to
    /// keep.
    /// </summary>
    private static List<Rigidbody> Fragments(Transform parent)
    {
        var list = new List<Rigidbody>();
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns round a circle of radius 0.04: i = 1 gives a = pi/2, which puts that
            // piece at about (0, 0, 0.04). The float divisor matters, as integer division would
            // put all four at angle 0.
            float a = i / 4f * MathF.Tau;
            var piece = Box(parent, "HiveFragment" + i, new Vector3(MathF.Cos(a) * 0.04f, 0, MathF.Sin(a) * 0.04f), new Vector3(0.07f), Palette.Gold);
            piece.AddComponent<Rigidbody>(r => r.Mass = 0.05f);
            piece.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.07f));
            piece.SetActive(false);
            list.Add(piece.GetComponent<Rigidbody>()!);
        }
        return list;
    }

    /// <summary>The booster's look, built of primitives around its root; each is told apart by shape and colour.</summary>
    public static void Model(Transform t, TypeBooster kind)
    {
        // A kind without a case gets no shapes and raises no error, so a new booster needs its
        // case here to be visible.
        switch (kind)
        {
            case TypeBooster.GunIce: Gun(t, Palette.Sky, Palette.White); break;
            case TypeBooster.GunElectric: Gun(t, Palette.Bulb, Palette.Ink); break;
            case TypeBooster.FlameSprayer:
                Cylinder(t, "Tank", new Vector3(0, 0, -0.03f), 0.09f, 0.16f, Palette.BalloonRed);
                Cylinder(t, "Nozzle", new Vector3(0, 0.03f, 0.07f), 0.03f, 0.14f, Palette.Steel, new Vector3(90, 0, 0));
                Sphere(t, "Pilot", new Vector3(0, 0.03f, 0.15f), new Vector3(0.035f), Palette.RimOrange, unlit: true);
                break;
            case TypeBooster.BananaPeel:
                Sphere(t, "Peel", new Vector3(0, -0.07f, 0), new Vector3(0.08f, 0.04f, 0.08f), Palette.BallYellow);
                for (int i = 0; i < 3; i++)
                {
                    // Flaps lie 120 degrees apart, and the same yaw turns each box so its long
                    // side points outward. For i = 1, d is about (0.87, 0, -0.5), which puts the
                    // flap 0.07 from the middle in that direction.
                    float yaw = i * 120f;
                    var d = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
                    Box(t, "Flap" + i, new Vector3(0, -0.09f, 0) + d * 0.07f, new Vector3(0.04f, 0.012f, 0.11f), Palette.Mustard, new Vector3(0, yaw, 0));
                }
                break;
            case TypeBooster.HoneyComb:
                Cylinder(t, "Comb", Vector3.Zero, 0.18f, 0.16f, Palette.Gold);
                // Bands sit at heights -0.05, 0 and 0.05, and at 0.19 across they stand out
                // slightly from the 0.18 comb.
                for (int i = 0; i < 3; i++) Cylinder(t, "Band" + i, new Vector3(0, -0.05f + i * 0.05f, 0), 0.19f, 0.012f, Palette.Mustard);
                Sphere(t, "Hole", new Vector3(0, -0.02f, 0.085f), new Vector3(0.04f), Palette.Ink);
                break;
            case TypeBooster.MagicBall:
                Sphere(t, "Ball", Vector3.Zero, new Vector3(0.17f), Palette.Pink);
                Sphere(t, "Glow", Vector3.Zero, new Vector3(0.1f), Palette.White, unlit: true);
                break;
        }
    }

    /// <summary>
    /// The gun points along +Z. The barrel, 0.2 long and centred at 0.02, ends at 0.12, and the
    /// muzzle is turned 90 degrees about X so that its axis follows the barrel, overlapping its end
    /// slightly to leave no gap.
    /// </summary>
    private static void Gun(Transform t, Color body, Color tip)
    {
        Box(t, "Barrel", new Vector3(0, 0.03f, 0.02f), new Vector3(0.06f, 0.06f, 0.2f), body);
        Box(t, "Grip", new Vector3(0, -0.04f, -0.05f), new Vector3(0.045f, 0.1f, 0.05f), Palette.Ink, new Vector3(-15, 0, 0));
        Cylinder(t, "Muzzle", new Vector3(0, 0.03f, 0.13f), 0.05f, 0.03f, tip, new Vector3(90, 0, 0));
    }
}
