using System.Numerics;
using Game.Content.Animals;
using Game.Content.House;
using Game.House.Animals;
using Game.House.Hud;
using Game.House.Interaction;
using Game.House.Props;
using Game.Services;
using Hearth.Animation;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.UI;

namespace Game.Content.Chapter;

/// <summary>
/// The household animals: the black cat roaming the hall, the cockroach in the kitchen, the hamster and its wheel
/// in the work room, and the parrot flying a round of the ground floor from its cage in the living room.
/// </summary>
public static class AnimalsWiring
{
    public static readonly Vector3 BlackCatStart = HouseLayout.Hall + new Vector3(-1.2f, 0, 0);
    public static readonly Vector3 CockroachStart = HouseLayout.Kitchen + new Vector3(-0.6f, 0, 0.4f);
    public static readonly Vector3 HamsterStart = HouseLayout.WorkRoom + new Vector3(0.8f, 0, -0.6f);
    public static readonly Vector3 WheelAt = HouseLayout.WorkRoom + new Vector3(-1.2f, 0, 1.2f);
    public static readonly Vector3 CageAt = HouseLayout.LivingRoom + new Vector3(-3.4f, 0, -1.4f);
    /// <summary>Low enough that a cat on the floor has it in the crosshair's reach from a stride or two away.</summary>
    public const float FlightHeight = 1.5f;
    /// <summary>The round keeps to the rooms and flies through the doorways, so a cat that follows it does not lose it
    /// behind a wall: living room, through the kitchen door, across the kitchen and out into the hall, back into the
    /// living room from the hall.</summary>
    public static readonly Vector3[] ParrotRound =
    {
        new(-1f, FlightHeight, -2.3f),
        new(4.2f, FlightHeight, -1.7f),
        new(2.4f, FlightHeight, 2.6f),
        new(-0.7f, FlightHeight, 2.6f),
        new(-3f, FlightHeight, -3.3f),
    };

    // A cat strolls, the small ones scurry; walks give up after a few seconds so they never stall on a corner.
    public const float BlackCatSpeed = 0.9f, BlackCatRest = 6f;
    public const float CockroachSpeed = 1.4f, CockroachRest = 3f, CockroachWalk = 5f;
    public const float HamsterSpeed = 0.7f, HamsterRest = 5f, HamsterWalk = 8f;
    /// <summary>Seconds per two units: 0.8 units a second, slow enough for a player to keep the crosshair on it.</summary>
    public const float ParrotSpeedFly = 2.5f, ParrotIdle = 4f;
    public const float WheelRunSeconds = 8f;

    /// <summary>The animals, and the cage's trigger the parrot is dropped into.</summary>
    public sealed record Animals(BlackCatController BlackCat, CockroachController Cockroach, HamsterController Hamster, ParrotController Parrot,
        Transform Cage);

    public static Animals Wire(ChapterRefs chapter)
    {
        var house = chapter.House;
        var root = HouseKit.Group("Animals", house.House.Transform);
        var blackCat = BuildBlackCat(root.Transform, BlackCatStart);
        var cockroach = BuildCockroach(root.Transform, CockroachStart);
        var hamster = BuildHamster(root.Transform, HamsterStart);
        BuildWheel(root.Transform, WheelAt, hamster);
        var cage = BuildCage(root.Transform, CageAt);
        var parrot = BuildParrot(root.Transform, cage.Position, ParrotRound.Select(p => Point(root.Transform, p)).ToList());
        return new Animals(blackCat, cockroach, hamster, parrot, cage);
    }

    /// <summary>
    /// The parrot follows Transforms rather than vectors, so each point needs a scene object of its
    /// own. The position is set in world space, after parenting.
    /// </summary>
    public static Transform Point(Transform parent, Vector3 at)
    {
        var p = new SceneObject("ParrotPoint", parent);
        p.Transform.Position = at;
        return p.Transform;
    }

    /// <summary>
    /// The cat is tagged here instead of through Graspable, so it gets no GraspableObject, Outline
    /// or OffScreenIndicator and differs in that from the other animals.
    /// </summary>
    public static BlackCatController BuildBlackCat(Transform? parent, Vector3 at)
    {
        var so = new SceneObject("BlackCat", parent) { Tag = Keys.Tag_BlackCat };
        so.Transform.Position = at;
        var model = BlackCatModel.Build(so.Transform);
        var effect = new SceneObject("ScratchedFur", so.Transform);
        // The offset is local to the cat, so the burst comes from 0.4 above its root wherever it
        // has walked.
        effect.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        var fur = effect.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 16; p.Lifetime = 0.8f; p.Speed = 1.2f; p.Gravity = 1f; p.ConeAngle = 80f; p.StartSize = 0.03f;
            p.StartColor = BlackCatModel.Sheen;
        });
        Body(so, new Vector3(0.2f, 0.45f, 0.7f), new Vector3(0, 0.3f, 0.05f));
        // Walker fills the shared fields first and then runs this callback, which adds the cat's
        // rest time and its fur effect.
        return Walker<BlackCatController>(so, model, BlackCatSpeed, c => { c.relaxingTime = BlackCatRest; c.effectScratched = fur; });
    }

    /// <summary>
    /// The root lies at floor level: the box is 0.06 high with its centre at 0.03, so it spans 0 to
    /// 0.06. Change size and centre together or the body sinks or floats.
    /// </summary>
    public static CockroachController BuildCockroach(Transform? parent, Vector3 at)
    {
        var so = Graspable("Cockroach", Keys.Tag_Cockroach, parent, at);
        var model = CockroachModel.Build(so.Transform);
        Body(so, new Vector3(0.12f, 0.06f, 0.16f), new Vector3(0, 0.03f, 0));
        return Walker<CockroachController>(so, model, CockroachSpeed, c => { c.relaxingTime = CockroachRest; c.movingTime = CockroachWalk; });
    }

    /// <summary>
    /// Must run before BuildWheel, which keeps the returned controller as hamsterOut. The collider
    /// is 0.14 high around 0.07, so it also rests on the root's level.
    /// </summary>
    public static HamsterController BuildHamster(Transform? parent, Vector3 at)
    {
        var so = Graspable("Hamster", Keys.Tag_Hamster, parent, at);
        var model = HamsterModel.Build(so.Transform);
        Body(so, new Vector3(0.14f, 0.14f, 0.2f), new Vector3(0, 0.07f, 0));
        return Walker<HamsterController>(so, model, HamsterSpeed, c => { c.relaxingTime = HamsterRest; c.movingTime = HamsterWalk; });
    }

    /// <summary>The wheel by <paramref name="at"/>, drawing <paramref name="hamster"/> in when it is thrown against it.</summary>
    public static HamsterRunWheel BuildWheel(Transform? parent, Vector3 at, HamsterController hamster)
    {
        var (stand, spinner) = HamsterModel.BuildWheel(parent);
        stand.Transform.Position = at;
        // A second hamster model, separate from the one that walks about. It hangs from the
        // spinner's parent and not from the spinner, so the turning wheel does not carry it round.
        var inWheel = HamsterModel.Build(spinner.Transform.Parent!, "HamsterInWheel");
        // Axle height less wheel radius is the lowest point of the wheel; the extra 0.02 lifts the
        // model's feet just above it.
        inWheel.Root.Transform.LocalPosition = new Vector3(0, HamsterModel.AxleHeight - HamsterModel.WheelRadius + 0.02f, 0);
        var player = inWheel.Root.AddComponent<AnimationPlayer>();
        // Hidden at the start; HamsterRunWheel holds both this model and the walking hamster, so
        // it can swap one for the other.
        inWheel.Root.SetActive(false);
        var come = new SceneObject("PosCome", stand.Transform);
        // The collider below reaches 0.3 either way along z, so this point lies on its negative z
        // face, just above the floor.
        come.Transform.LocalPosition = new Vector3(0, 0.05f, -0.3f);
        // Added disabled so the wheel stands still at first; the reference goes to HamsterRunWheel
        // as rotateWheel.
        var rotate = spinner.AddComponent<RotateObject>(r => { r.type = TypeRotate.Rotate_X; r.timeRotation = 1; r.Enabled = false; });
        // Solid, not a trigger. It is 0.66 high around 0.33, so it stands on the floor.
        stand.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.32f, 0.66f, 0.6f); b.Center = new Vector3(0, 0.33f, 0); });
        return stand.AddComponent<HamsterRunWheel>(w =>
        {
            w.clipPlayer = player;
            w.listAnimation = Clips(inWheel);
            w.rotateWheel = rotate; w.hamsterInWheel = inWheel.Root; w.hamsterOut = hamster;
            w.posCome = come.Transform; w.timeRun = WheelRunSeconds;
        });
    }

    /// <summary>The cage at <paramref name="at"/>; returns the trigger named "Cage" inside it.</summary>
    public static Transform BuildCage(Transform? parent, Vector3 at)
    {
        // Two objects come back: the trigger as the result and the whole cage through the out
        // parameter. The cage is what gets moved, while callers receive the trigger's transform.
        var trigger = ParrotModel.BuildCage(parent, out var cage);
        cage.Transform.Position = at;
        trigger.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.5f, 0.6f, 0.5f); b.IsTrigger = true; });
        trigger.Name = Keys.Name_Cage;
        return trigger.Transform;
    }

    /// <summary>The parrot at <paramref name="at"/> flying <paramref name="points"/> in order.</summary>
    public static ParrotController BuildParrot(Transform? parent, Vector3 at, List<Transform> points)
    {
        var so = Graspable("Parrot", Keys.Tag_Parrot, parent, at);
        so.Layer = Math.Max(0, PhysicsLayers.Register(Keys.Tag_GrandMother));
        var model = ParrotModel.Build(so.Transform);
        var player = model.Root.AddComponent<AnimationPlayer>();
        Body(so, new Vector3(0.38f, 0.3f, 0.34f), new Vector3(0, 0.14f, -0.02f)); // the bird as drawn, wings and tail in: the crosshair finds it where it shows
        return so.AddComponent<ParrotController>(p =>
        {
            p.clipPlayer = player; p.listAnimation = Clips(model);
            p.listPoint = points; p.speedFly = ParrotSpeedFly; p.timeIdle = ParrotIdle;
        });
    }

    /// <summary>
    /// Common base of the cockroach, hamster and parrot. Outline and indicator are added switched
    /// off, so nothing is highlighted until other code enables them.
    /// </summary>
    private static SceneObject Graspable(string name, string tag, Transform? parent, Vector3 at)
    {
        var so = new SceneObject(name, parent) { Tag = tag };
        so.Transform.Position = at;
        so.AddComponent<GraspableObject>(g => g.type = TypeGraspableObject.type_2);
        so.AddComponent<Outline>(o => o.Enabled = false);
        so.AddComponent<OffScreenIndicator>(i => i.Enabled = false);
        return so;
    }

    // Kinematic while it walks or flies; the throw makes it fall and the release stands it up kinematic again.
    private static void Body(SceneObject so, Vector3 size, Vector3 centre)
    {
        so.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.Mass = 1f; }); // thrown like a prop, not across the garden
        so.AddComponent<BoxCollider>(b => { b.Size = size; b.Center = centre; });
    }

    /// <summary>
    /// The AnimationPlayer goes on the model's root and the agent and controller on the outer
    /// object, so clips pose the model while navigation moves the whole animal. configure runs last
    /// and can therefore override the shared values.
    /// </summary>
    private static T Walker<T>(SceneObject so, AnimalModel model, float speed, Action<T> configure) where T : BaseAnimalController, new()
    {
        var player = model.Root.AddComponent<AnimationPlayer>();
        so.AddComponent<NavMeshAgent>(a => a.AngularSpeed = 540f);
        return so.AddComponent<T>(c =>
        {
            c.clipPlayer = player; c.listAnimation = Clips(model); c.speedMove = speed;
            configure(c);
        });
    }

    /// <summary>
    /// Each entry takes the clip's own name as its key, so renaming a clip in the model also
    /// changes the name it is found by here.
    /// </summary>
    private static List<AnimationManager.AnimationClipData> Clips(AnimalModel model) =>
        model.Clips.Select(c => new AnimationManager.AnimationClipData { name = c.Name, anim = c }).ToList();
}
