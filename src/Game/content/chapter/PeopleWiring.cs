using System.Numerics;
using Game.Content.Characters;
using Game.Content.House;
using Game.House.Characters;
using Game.House.Hud;
using Game.House.Interaction;
using Game.Services;
using Hearth.Animation;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Rendering;

namespace Game.Content.Chapter;

/// <summary>The people of the house: the grandmother with her body, clips, patrol stops, attack view and booster looks.</summary>
public static class PeopleWiring
{
    // She walks slower than the cat (2.8) and runs a little slower too, so a cat that keeps moving gets away.
    public const float SpeedNormal = 1.1f;
    public const float SpeedChase = 2.3f;
    public const float TimeChase = 10f;

    public static readonly Color BeeSting = Color.FromHex("#E86A6A");
    public static readonly Color Burned = Color.FromHex("#3B302C");
    public static readonly Color Frozen = Color.FromHex("#9FD8F2");

    /// <summary>Where she sits in the living room: her armchair by the west wall, facing the room (+X) as she turns to sit.</summary>
    public static readonly Vector3 ArmchairSeat = new(-6.75f, 0f, -3.2f);

    /// <summary>The grandmother's patrol in walking order: name, where, relax seconds.</summary>
    public static readonly (string Name, Vector3 Position, float Relax)[] Patrol =
    {
        (Keys.Destination_InitialPosition, new Vector3(3.5f, 0f, -1.2f), 4f),
        (Keys.Destination_LivingRoom, ArmchairSeat, 12f),
        ("Hall", HouseLayout.Hall, 3f),
        (Keys.Destination_WorkRoom, HouseLayout.WorkRoom, 6f),
    };

    /// <summary>What the chapter keeps of the people: her, the thief (his camera is the burglar alarm's) and the cat's own view.</summary>
    public sealed record People(GrandMotherController Grandmother, ThiefWiring.Refs Thief, VirtualCamera CatView);

    /// <summary>Places both people.</summary>
    public static People Wire(ChapterRefs chapter)
    {
        var house = chapter.House;
        var stops = PlaceStops(house.GroundStorey.Transform);
        Armchair(house.GroundStorey.Transform, ArmchairSeat);
        var catView = KeepCatView(house);
        var grandmother = BuildGrandmother(stops, Patrol[0].Position + new Vector3(0.6f, 0f, 0f));
        grandmother.camAttack!.SceneObject.AddComponent<StrikeViewFraming>(f =>
        {
            f.grandmother = grandmother.Transform; f.cat = house.Cat.Transform; f.ignoreLayers = LayerMask.Of(house.PlayerLayer);
        });
        var stand = ThiefWiring.BankStand(house.GroundStorey.Transform, ThiefWiring.BankStandAt);
        var thief = ThiefWiring.BuildThief(ThiefWiring.PlaceStops(house.GroundStorey.Transform), ThiefWiring.Patrol[^1].Position, stand, shown: false);
        return new People(grandmother, thief, catView);
    }

    /// <summary>Named empty objects, one per stop, so the patrol reads in the scene's hierarchy.</summary>
    public static List<BaseCharacterController.Destination> PlaceStops(Transform parent)
    {
        var group = new SceneObject("GrandMotherPatrol", parent);
        return Patrol.Select(p =>
        {
            var stop = new SceneObject(p.Name, group.Transform);
            stop.Transform.Position = p.Position;
            return new BaseCharacterController.Destination { name = p.Name, transCome = stop.Transform, relaxingTime = p.Relax };
        }).ToList();
    }

    // Built after the mesh is baked, so it blocks nothing on her way: she sits down right where her stop is.
    /// <summary>Her armchair, facing +X, with the seat where she sits down at <paramref name="s"/>.</summary>
    public static void Armchair(Transform? parent, Vector3 s)
    {
        var chair = HouseKit.Group("GrandMotherArmchair", parent);
        HouseKit.Solid(chair.Transform, "ArmchairSeat", s + new Vector3(-0.05f, 0.15f, 0), new Vector3(0.6f, 0.3f, 0.62f), Armchair0, nav: null);
        HouseKit.Solid(chair.Transform, "ArmchairBack", s + new Vector3(-0.36f, 0.5f, 0), new Vector3(0.14f, 0.75f, 0.62f), Armchair0, nav: null);
        foreach (var z in new[] { -0.34f, 0.34f })
            HouseKit.Solid(chair.Transform, "ArmchairArm", s + new Vector3(-0.05f, 0.42f, z), new Vector3(0.6f, 0.24f, 0.1f), Armchair1, nav: null);
        HouseKit.Solid(chair.Transform, "ArmchairCushion", s + new Vector3(-0.27f, 0.62f, 0), new Vector3(0.08f, 0.3f, 0.4f), Armchair1, nav: null);
    }

    private static readonly Color Armchair0 = Color.FromHex("#6F9A7C");
    private static readonly Color Armchair1 = Color.FromHex("#E9D8B4");

    // The brain follows the highest live virtual camera; with the cat's own view as the lowest one, it blends
    // back to the cat when her attack view goes off.
    private static VirtualCamera KeepCatView(HouseRefs house)
    {
        var view = new SceneObject("CatView", house.CameraPivot).AddComponent<VirtualCamera>(v => { v.Priority = 0; v.FieldOfView = house.Camera.FieldOfView; });
        view.Transform.LocalPosition = house.Camera.Transform.LocalPosition;
        view.Transform.LocalRotation = house.Camera.Transform.LocalRotation;
        return view;
    }

    /// <summary>The grandmother at <paramref name="position"/> walking <paramref name="stops"/>; starts on her first frame.</summary>
    public static GrandMotherController BuildGrandmother(List<BaseCharacterController.Destination> stops, Vector3 position)
    {
        var root = new SceneObject("GrandMother") { Tag = Keys.Tag_GrandMother };
        root.Transform.Position = position;
        var model = GrandmaModel.Build(root.Transform);
        var player = model.Root.AddComponent<AnimationPlayer>();
        root.AddComponent<NavMeshAgent>(a => { a.Speed = SpeedNormal; a.AngularSpeed = 540f; });
        root.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.22f; c.Height = 1.1f; c.Center = new Vector3(0, 0.55f, 0); });
        root.AddComponent<ImpulseSource>(i => { i.Amplitude = 0.12f; i.Duration = 0.5f; });
        var outline = root.AddComponent<Outline>(o => o.Enabled = false);
        var skinned = root.AddComponent<SkinnedMesh>(s => s.slots = new()
        {
            new SkinnedMesh.Slot { name = "Cardigan", parts = model.CardiganParts, color = GrandmaModel.Cardigan },
            new SkinnedMesh.Slot { name = "Skirt", parts = model.SkirtParts, color = GrandmaModel.Skirt },
            new SkinnedMesh.Slot { name = "Skin", parts = model.SkinParts, color = GrandmaModel.Skin },
            new SkinnedMesh.Slot { name = "Hair", parts = model.HairParts, color = GrandmaModel.Hair },
        });
        var bones = new SceneObject("Bones", root.Transform);
        var plan = Alarm(root.Transform);
        var cam = AttackView(root.Transform);
        return root.AddComponent<GrandMotherController>(g =>
        {
            g.clipPlayer = player;
            g.listAnimation = GrandmaClips.Build().Select(c => new AnimationManager.AnimationClipData { name = c.Name, anim = c }).ToList();
            g.listDestination = stops;
            g.speedNormal = SpeedNormal; g.speedChase = SpeedChase; g.timeChase = TimeChase;
            g.skinnedMesh = skinned; g.objBones = bones;
            g.m_BeeSting = BeeSting; g.m_Burned = Burned; g.m_Frozen = Frozen;
            g.e_beeColony = Effect(root.Transform, "BeeColony", Color.FromHex("#F2C230"), 1.2f, gravity: 0f);
            g.e_burned = Effect(root.Transform, "Smoke", Color.FromHex("#5A5350"), 1.0f, gravity: -1f);
            g.e_electrocuted = Effect(root.Transform, "Sparks", Color.FromHex("#BFE8FF"), 0.7f, gravity: 0f);
            g.e_fallBanana = Effect(root.Transform, "Stars", Color.FromHex("#FFE066"), 1.1f, gravity: 0f);
            g.plan = plan; g.camAttack = cam; g.outline = outline;
        });
    }

    // A red "!" above her head while she hunts.
    private static SceneObject Alarm(Transform parent)
    {
        var mark = new SceneObject("Plan", parent);
        mark.Transform.LocalPosition = new Vector3(0, 1.35f, 0);
        Mesh(mark.Transform, PrimitiveShape.Box, new Vector3(0, 0.07f, 0), new Vector3(0.05f, 0.14f, 0.05f));
        Mesh(mark.Transform, PrimitiveShape.Sphere, new Vector3(0, -0.06f, 0), new Vector3(0.055f));
        mark.SetActive(false);
        return mark;
    }

    private static void Mesh(Transform parent, PrimitiveShape shape, Vector3 at, Vector3 scale)
    {
        var so = new SceneObject("PlanMark", parent);
        so.Transform.LocalPosition = at;
        so.Transform.LocalScale = scale;
        so.AddComponent<MeshRenderer>(m => { m.Shape = shape; m.Color = Color.FromHex("#E23B3B"); m.Unlit = true; });
    }

    // Over her shoulder, looking where she faces: the cat she has caught.
    private static VirtualCamera AttackView(Transform parent)
    {
        var cam = new SceneObject("CamAttack", parent).AddComponent<VirtualCamera>(v => { v.Priority = 20; v.FieldOfView = 55f; });
        cam.Transform.LocalPosition = new Vector3(0.45f, 1.45f, -1.1f);
        cam.Transform.LocalEulerAngles = new Vector3(25f, -8f, 0f);
        cam.SceneObject.SetActive(false);
        return cam;
    }

    internal static ParticleSystem Effect(Transform parent, string name, Color color, float height, float gravity)
    {
        var so = new SceneObject(name, parent);
        so.Transform.LocalPosition = new Vector3(0, height, 0);
        return so.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = true; p.EmissionRate = 24f; p.Lifetime = 0.9f; p.Speed = 0.8f; p.ConeAngle = 70f;
            p.StartSize = 0.06f; p.StartColor = color; p.Gravity = gravity;
        });
    }
}
