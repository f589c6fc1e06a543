using System.Numerics;
using Game.Content.Characters;
using Game.Content.House;
using Game.House.Characters;
using Game.Services;
using Hearth.Animation;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;

namespace Game.Content.Chapter;

/// <summary>The thief: his body, clips, patrol, escape speed, the piggy bank on its stand and in his hands, and his camera.</summary>
public static class ThiefWiring
{
    // He sneaks a little faster than she walks and flees faster than she chases, but not faster than the cat (2.8).
    public const float SpeedNormal = 1.3f;
    public const float SpeedRun = 2.6f;

    /// <summary>The search stop on the living room's open floor; he faces west (270°) onto the bank's stand.</summary>
    public static readonly Vector3 SearchStop = HouseLayout.LivingRoom;
    public static readonly Vector3 BankStandAt = SearchStop + new Vector3(-0.65f, 0f, 0f);

    /// <summary>His patrol in walking order: he comes in from the hall, searches, and leaves by the hall.</summary>
    public static readonly (string Name, Vector3 Position, float Relax)[] Patrol =
    {
        ("LivingRoomSearch", SearchStop, 4f),
        (Keys.Destination_InitialPosition, HouseLayout.Hall, 0f),
    };

    /// <summary>What the scene keeps of him.</summary>
    public sealed record Refs(ThiefController Thief, SceneObject Root, VirtualCamera Camera, SceneObject BankOnStand, SceneObject BankInHands);

    public static List<BaseCharacterController.Destination> PlaceStops(Transform? parent, (string Name, Vector3 Position, float Relax)[]? patrol = null)
    {
        var group = new SceneObject("ThiefPatrol", parent);
        return (patrol ?? Patrol).Select(p =>
        {
            var stop = new SceneObject(p.Name, group.Transform);
            stop.Transform.Position = p.Position;
            return new BaseCharacterController.Destination { name = p.Name, transCome = stop.Transform, relaxingTime = p.Relax };
        }).ToList();
    }

    // Built after the mesh is baked, like her armchair, so he can walk right up to it.
    /// <summary>A small round side table with the piggy bank on it; returns the bank.</summary>
    public static SceneObject BankStand(Transform? parent, Vector3 at)
    {
        var stand = HouseKit.Group("PiggyBankStand", parent);
        HouseKit.Solid(stand.Transform, "StandTop", at + new Vector3(0, 0.58f, 0), new Vector3(0.42f, 0.04f, 0.42f), Wood, nav: null);
        HouseKit.Solid(stand.Transform, "StandLeg", at + new Vector3(0, 0.28f, 0), new Vector3(0.06f, 0.56f, 0.06f), Wood, nav: null);
        HouseKit.Solid(stand.Transform, "StandFoot", at + new Vector3(0, 0.02f, 0), new Vector3(0.3f, 0.04f, 0.3f), Wood, nav: null);
        var bank = ThiefModel.PiggyBank(stand.Transform, "PiggyBank_1");
        bank.Transform.Position = at + new Vector3(0, 0.6f, 0);
        bank.Transform.EulerAngles = new Vector3(0, 90f, 0);
        return bank;
    }

    private static readonly Color Wood = Color.FromHex("#8A5A3B");

    /// <summary>The thief at <paramref name="position"/> walking <paramref name="stops"/>; hidden until shown when <paramref name="shown"/> is false.</summary>
    public static Refs BuildThief(List<BaseCharacterController.Destination> stops, Vector3 position, SceneObject bankOnStand, bool shown)
    {
        var root = new SceneObject("Thief") { Tag = Keys.Tag_Thief };
        // Hidden before his components go on: his creation and first showing wait for the grandmother.
        if (!shown) root.SetActive(false);
        root.Transform.Position = position;
        var model = ThiefModel.Build(root.Transform);
        var player = model.Root.AddComponent<AnimationPlayer>();
        root.AddComponent<NavMeshAgent>(a => { a.Speed = SpeedNormal; a.AngularSpeed = 600f; });
        root.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.22f; c.Height = 1.2f; c.Center = new Vector3(0, 0.6f, 0); });
        var skinned = root.AddComponent<SkinnedMesh>(s => s.slots = new()
        {
            new SkinnedMesh.Slot { name = "Jumper", parts = model.JumperParts, color = ThiefModel.Jumper },
            new SkinnedMesh.Slot { name = "Stripes", parts = model.StripeParts, color = ThiefModel.Stripe },
            new SkinnedMesh.Slot { name = "Trousers", parts = model.TrouserParts, color = ThiefModel.Trousers },
            new SkinnedMesh.Slot { name = "Skin", parts = model.SkinParts, color = ThiefModel.Skin },
            new SkinnedMesh.Slot { name = "Cap", parts = model.CapParts, color = ThiefModel.Cap },
        });
        var inHands = ThiefModel.PiggyBank(model.Hold, "PiggyBank_2");
        inHands.Transform.LocalPosition = new Vector3(0, -0.09f, 0);
        inHands.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        inHands.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.17f, 0.17f, 0.22f); b.Center = new Vector3(0, 0.09f, 0); });
        inHands.SetActive(false);
        var bones = new SceneObject("Bones", root.Transform);
        var cam = SawThiefView(root.Transform);
        var thief = root.AddComponent<ThiefController>(t =>
        {
            t.clipPlayer = player;
            t.listAnimation = ThiefClips.Build().Select(c => new AnimationManager.AnimationClipData { name = c.Name, anim = c }).ToList();
            t.listDestination = stops;
            t.speedNormal = SpeedNormal; t.speedRun = SpeedRun;
            t.skinnedMesh = skinned; t.objBones = bones;
            t.m_BeeSting = PeopleWiring.BeeSting; t.m_Burned = PeopleWiring.Burned; t.m_Frozen = PeopleWiring.Frozen;
            t.e_beeColony = PeopleWiring.Effect(root.Transform, "BeeColony", Color.FromHex("#F2C230"), 1.3f, gravity: 0f);
            t.e_burned = PeopleWiring.Effect(root.Transform, "Smoke", Color.FromHex("#5A5350"), 1.1f, gravity: -1f);
            t.e_electrocuted = PeopleWiring.Effect(root.Transform, "Sparks", Color.FromHex("#BFE8FF"), 0.8f, gravity: 0f);
            t.e_fallBanana = PeopleWiring.Effect(root.Transform, "Stars", Color.FromHex("#FFE066"), 1.2f, gravity: 0f);
            t.piggyBank_1 = bankOnStand; t.piggyBank_2 = inHands; t.originalParent = model.Hold;
        });
        return new Refs(thief, root, cam, bankOnStand, inHands);
    }

    // In front of him, a little to his side, looking back at his masked face as he sneaks in.
    private static VirtualCamera SawThiefView(Transform parent)
    {
        var cam = new SceneObject("CameraSawThief", parent).AddComponent<VirtualCamera>(v => { v.Priority = 30; v.FieldOfView = 50f; });
        cam.Transform.LocalPosition = new Vector3(0.5f, 1.35f, 1.9f);
        cam.Transform.LocalEulerAngles = new Vector3(12f, 195f, 0f);
        cam.SceneObject.SetActive(false);
        return cam;
    }
}
