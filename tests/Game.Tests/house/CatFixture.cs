using System.Numerics;
using Game.Services;
using Hearth.Animation;
using Hearth.Core;
using Hearth.Physics;
using Hearth.UI;
using Vorrel;

namespace Game.Tests.House;

/// <summary>A static floor with its top at y = 0 and the cat standing or hanging over it: controller, movement, joystick, paws and body.</summary>
internal sealed class CatFixture
{
    public static readonly string[] ClipNames = { "Walk", "Idle", "Jump", "Attack" };

    public readonly CharacterMovement Movement;
    public readonly CharacterController Controller;
    public readonly AnimationManager Hand, Body;
    private readonly List<string> handPlays = new(), bodyPlays = new();
    private AnimationState? lastHand, lastBody;

    public CatFixture(Vector3 feet, float yaw = 0f, Action<CharacterMovement>? settings = null)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40, 1, 40));

        var joystick = new SceneObject("Joystick").AddComponent<Joystick>();
        Hand = Model("Paws");
        Body = Model("Body");
        var cat = new SceneObject("Cat");
        cat.Transform.Position = feet;
        cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Controller = cat.AddComponent<CharacterController>(c => { c.Radius = 0.2f; c.Height = 0.6f; c.Center = new Vector3(0, 0.3f, 0); });
        Movement = cat.AddComponent<CharacterMovement>(m =>
        {
            m.joystick = joystick; m.animHand = Hand; m.animBody = Body;
            settings?.Invoke(m);
        });
    }

    public Transform Transform => Movement.Transform;

    /// <summary>Every new play of each model, in order, as seen after each stepped frame.</summary>
    public IReadOnlyList<string> HandPlays => handPlays;
    public IReadOnlyList<string> BodyPlays => bodyPlays;

    /// <summary>Steps frames one at a time, noting each new clip play of both models.</summary>
    public void Step(Hearth.Testing.HeadlessHost host, float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        for (int i = 0; i < frames; i++)
        {
            host.Step(1, dt);
            Note(Hand, ref lastHand, handPlays);
            Note(Body, ref lastBody, bodyPlays);
        }
    }

    /// <summary>Steps until the cat stands on the floor (at most two seconds); true when it does.</summary>
    public bool StepUntilGrounded(Hearth.Testing.HeadlessHost host, float dt = 1f / 60f)
    {
        for (int i = 0; i < 120; i++)
        {
            Step(host, dt, dt);
            if (Controller.IsGrounded) return true;
        }
        return false;
    }

    private static void Note(AnimationManager model, ref AnimationState? last, List<string> plays)
    {
        var current = model.clipPlayer!.GetCurrent();
        if (current == null || ReferenceEquals(current, last)) return;
        last = current;
        plays.Add(current.Name);
    }

    private static AnimationManager Model(string name)
    {
        var so = new SceneObject(name);
        so.AddComponent<AnimationPlayer>();
        return so.AddComponent<AnimationManager>(a => a.listAnimation = ClipNames
            .Select(n => new AnimationManager.AnimationClipData { name = n, anim = new AnimationClip(n, 2f, true, (_, _) => { }) })
            .ToList());
    }
}
