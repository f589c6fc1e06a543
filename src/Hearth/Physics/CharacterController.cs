using System.Numerics;
using Hearth.Time;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Hearth.Physics;

/// <summary>
/// A character moved by game code rather than by forces: a Y-axis capsule on a kinematic body of its own.
/// <see cref="Move"/> sweeps the capsule through static and kinematic colliders with collide-and-slide: it
/// climbs steps up to <see cref="StepOffset"/>, walks ramps up to <see cref="SlopeLimit"/>, slides along walls,
/// and stays on the ground going down small steps. Dynamic bodies are not swept against: the kinematic body
/// pushes them on the next fixed step. Contacts with them are reported to this object's components.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 4;
    private const float MinMove = 1e-5f;

    private float radius = 0.5f, height = 2f;
    private CapsuleShape? probe; // for depenetration, remade when the size changes

    /// <summary>Capsule radius before scaling, in metres. Default 0.5.</summary>
    public float Radius { get => radius; set { if (radius == value) return; radius = value; Rebuild(); } }

    /// <summary>Capsule total height (caps included) before scaling, in metres. Default 2.</summary>
    public float Height { get => height; set { if (height == value) return; height = value; Rebuild(); } }

    /// <summary>Tallest step climbed without jumping, in metres. Default 0.3.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope, in degrees from horizontal. Default 45.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, in metres. Default 0.02.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>True when the last <see cref="Move"/> ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last <see cref="Move"/> touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The distance the last <see cref="Move"/> covered divided by the frame time, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    internal override RigidBodyShape CreateShape(Vector3 scale, out float volume)
    {
        var (r, h) = ScaledSize(scale);
        return CapsuleCollider.Make(r, h, out volume);
    }

    internal override PhysicsBody ResolveBody() =>
        PhysicsWorld.CreateBody(Transform, SceneObject, null, this, MotionType.Kinematic);

    private (float radius, float height) ScaledSize(Vector3 scale)
    {
        float r = CheckSize(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), "Radius");
        return (r, MathF.Max(height * MathF.Abs(scale.Y), 2 * r));
    }

    /// <summary>
    /// Moves by <paramref name="motion"/> (world metres, gravity included by the caller) with collide-and-slide,
    /// updates <see cref="IsGrounded"/>, <see cref="Velocity"/> and <see cref="CollisionFlags"/>, and returns the flags.
    /// Not in the world (disabled or inactive), it moves the transform without collision.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (Body == null || !float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            if (float.IsFinite(motion.X + motion.Y + motion.Z)) Transform.Position += motion;
            return CollisionFlags.None;
        }
        var sweep = new Sweeper(this);
        var start = Transform.TransformPoint(Center);
        var pos = start;
        if (Physics.Depenetrate(ref pos, Probe(sweep), sweep.Skin, Body, SceneObject.Layer)) pos = Shoved(sweep, start, pos);
        CollisionFlags flags;
        var horizontal = new Vector3(motion.X, 0, motion.Z);
        bool moving = horizontal.LengthSquared() > MinMove * MinMove;

        var from = pos;
        if (moving && IsGrounded && motion.Y <= 0 && StepOffset > 0)
        {
            // Try stepping up first; keep it if it climbed, or if it kept the feet on the ground going down where a
            // plain walk would leave it.
            var stepped = Passes(sweep, from, motion, horizontal, StepOffset, out var steppedFlags);
            if (stepped.Y > from.Y + 1e-3f) { pos = stepped; flags = steppedFlags; }
            else
            {
                pos = Passes(sweep, from, motion, horizontal, 0, out flags);
                if (stepped.Y < pos.Y - 1e-3f && !sweep.Grounded(pos) && sweep.Grounded(stepped)) { pos = stepped; flags = steppedFlags; }
            }
        }
        else pos = Passes(sweep, from, motion, horizontal, 0, out flags);

        IsGrounded = motion.Y <= 0 && sweep.Grounded(pos);
        if (IsGrounded) flags |= CollisionFlags.Below;
        Transform.Position += pos - start;
        float dt = GameTime.DeltaTime;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>
    /// Out of what overlaps the capsule, but never through a wall: a kinematic walker that shoves it against one
    /// pushes it only as far as a sweep from where it stood reaches. What it already overlapped (the walker itself,
    /// or a wall it was put inside) does not stop the sweep, so it still comes out of those.
    /// </summary>
    private static Vector3 Shoved(in Sweeper sweep, Vector3 from, Vector3 to)
    {
        var push = to - from;
        float length = push.Length();
        if (length < MinMove) return to;
        var pos = from;
        sweep.Straight(ref pos, push / length, length, out _);
        return pos;
    }

    /// <summary>Lift (up to <paramref name="stepUp"/>), slide across, move up or down; returns the capsule centre reached.</summary>
    private Vector3 Passes(in Sweeper sweep, Vector3 pos, Vector3 motion, Vector3 horizontal, float stepUp, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
        // Edges stood on after the step-up may be no higher than the step offset above where the feet were.
        float edgeLimit = pos.Y - sweep.Height * 0.5f + StepOffset + sweep.Skin;
        float lifted = stepUp > 0 ? sweep.Straight(ref pos, Vector3.UnitY, stepUp, out _) : 0;
        SlideHorizontal(sweep, ref pos, horizontal, ref flags);
        if (motion.Y > 0 && sweep.Straight(ref pos, Vector3.UnitY, motion.Y, out _) < motion.Y - MinMove) flags |= CollisionFlags.Above;
        float down = lifted + MathF.Max(0, -motion.Y);
        if (down > 0) MoveDown(sweep, ref pos, down, edgeLimit, ref flags);
        return pos;
    }

    private CapsuleShape Probe(in Sweeper sweep)
    {
        float length = MathF.Max(sweep.Height - 2 * sweep.Radius, 1e-4f);
        probe ??= new CapsuleShape(sweep.Radius, length);
        if (probe.Radius != sweep.Radius) probe.Radius = sweep.Radius;
        if (probe.Length != length) probe.Length = length;
        return probe;
    }

    private static void SlideHorizontal(in Sweeper sweep, ref Vector3 pos, Vector3 motion, ref CollisionFlags flags)
    {
        var remaining = motion;
        for (int i = 0; i < MaxSlides; i++)
        {
            float dist = remaining.Length();
            if (dist < MinMove) return;
            var dir = remaining / dist;
            float moved = sweep.Straight(ref pos, dir, dist, out var normal, out var point);
            if (moved >= dist - MinMove) return;
            if (!sweep.Walkable(normal) || !sweep.Slope(pos, normal, point))
            {
                // Steep faces and edges are walls: the slide never climbs them (the step-up pass does).
                flags |= CollisionFlags.Sides;
                normal = new Vector3(normal.X, 0, normal.Z);
                if (normal.LengthSquared() < 1e-8f) return;
                normal = Vector3.Normalize(normal);
            }
            remaining = dir * (dist - moved);
            remaining -= normal * Vector3.Dot(remaining, normal);
        }
    }

    private static void MoveDown(in Sweeper sweep, ref Vector3 pos, float distance, float edgeLimit, ref CollisionFlags flags)
    {
        var remaining = -Vector3.UnitY * distance;
        for (int i = 0; i < 2; i++)
        {
            float dist = remaining.Length();
            if (dist < MinMove) return;
            var dir = remaining / dist;
            float moved = sweep.Straight(ref pos, dir, dist, out var normal, out var point);
            if (moved >= dist - MinMove || sweep.Ground(pos, normal, point, edgeLimit)) return;
            flags |= CollisionFlags.Sides; // a steep slope: slide down it
            remaining = dir * (dist - moved);
            remaining -= normal * Vector3.Dot(remaining, normal);
        }
    }

    /// <summary>The capsule's sweeps for one move.</summary>
    private readonly struct Sweeper
    {
        private readonly PhysicsBody body;
        private readonly float radius, height, skin, minNormalY;
        private readonly int layer;

        public float Radius => radius;
        public float Height => height;
        public float Skin => skin;

        public Sweeper(CharacterController cc)
        {
            body = cc.Body!;
            (radius, height) = cc.ScaledSize(cc.Transform.LossyScale);
            skin = MathF.Max(1e-3f, cc.SkinWidth);
            minNormalY = MathF.Cos(Math.Clamp(cc.SlopeLimit, 0, 90) * MathF.PI / 180f) - 1e-4f;
            layer = cc.SceneObject.Layer;
        }

        public bool Walkable(Vector3 normal) => normal.Y >= minNormalY;

        /// <summary>Moves up to <paramref name="distance"/> along the unit direction, stopping the skin short of a hit; returns the distance moved.</summary>
        public float Straight(ref Vector3 pos, Vector3 dir, float distance, out Vector3 normal) => Straight(ref pos, dir, distance, out normal, out _);

        public float Straight(ref Vector3 pos, Vector3 dir, float distance, out Vector3 normal, out Vector3 point)
        {
            if (!Physics.SweepCapsule(pos, radius, height, dir, distance + skin, body, layer, out normal, out float hit, out point))
            {
                pos += dir * distance;
                normal = Vector3.Zero;
                return distance;
            }
            float moved = Math.Clamp(hit - skin, 0, distance);
            pos += dir * moved;
            return moved;
        }

        /// <summary>True when walkable ground lies just under the capsule.</summary>
        public bool Grounded(Vector3 pos) =>
            Physics.SweepCapsule(pos, radius, height, -Vector3.UnitY, skin * 2 + 0.01f, body, layer, out var normal, out _, out var point)
            && Ground(pos, normal, point, float.MaxValue);

        /// <summary>
        /// Whether a walkable-looking hit is a real slope rather than an edge met by the rounded cap: a short ray just
        /// past the contact must find a surface facing the same way.
        /// </summary>
        public bool Slope(Vector3 center, Vector3 normal, Vector3 point)
        {
            if (normal.Y > 0.999f) return true;
            return SurfacePast(center, point, out var n) && Vector3.Dot(n, normal) > 0.98f;
        }

        private bool SurfacePast(Vector3 center, Vector3 point, out Vector3 normal)
        {
            normal = Vector3.Zero;
            var outward = new Vector3(point.X - center.X, 0, point.Z - center.Z);
            if (outward.LengthSquared() < 1e-10f) return false;
            var origin = point + Vector3.Normalize(outward) * 0.01f + Vector3.UnitY * skin;
            return Physics.GroundRay(origin, skin * 3, body, layer, out normal);
        }

        /// <summary>
        /// Whether a hit under the capsule is ground. The rounded bottom meets a step's edge with a tilted normal, so a
        /// hit on the lower cap is checked again with a short ray just past the contact: a flat top there is ground.
        /// </summary>
        public bool Ground(Vector3 center, Vector3 normal, Vector3 point, float edgeLimit)
        {
            if (Walkable(normal)) return true;
            float capCenter = center.Y - (height * 0.5f - radius);
            if (point.Y > capCenter || point.Y > edgeLimit) return false;
            return SurfacePast(center, point, out var n) && Walkable(n);
        }
    }
}
