using System.Numerics;

namespace Hearth.Animation;

/// <summary>
/// Ready-made clips for characters built from primitives, parameterised by part names. Limbs swing about
/// their own X axis, so put each limb's mesh under a pivot object at its joint and name the pivot.
/// Angles in degrees, distances in scene units, times in seconds.
/// </summary>
public static class ProceduralClips
{
    /// <summary>A four-legged trot: diagonal pairs swing together.</summary>
    public static Limb[] Quadruped(string frontLeft = "LegFL", string frontRight = "LegFR", string backLeft = "LegBL", string backRight = "LegBR") =>
        new Limb[] { new(frontLeft, 0f), new(frontRight, 0.5f), new(backLeft, 0.5f), new(backRight, 0f) };

    /// <summary>Two legs in opposite phase, plus optional arms swinging against them.</summary>
    public static Limb[] Biped(string leftLeg = "LegL", string rightLeg = "LegR", string? leftArm = null, string? rightArm = null)
    {
        var limbs = new List<Limb> { new(leftLeg, 0f), new(rightLeg, 0.5f) };
        if (leftArm != null) limbs.Add(new Limb(leftArm, 0.5f));
        if (rightArm != null) limbs.Add(new Limb(rightArm, 0f));
        return limbs.ToArray();
    }

    /// <summary>Looping idle: the body bobs by <paramref name="bob"/> and breathes, the head nods gently.</summary>
    public static AnimationClip Idle(string name = "Idle", string body = "Body", string? head = "Head", float bob = 0.02f, float period = 2.4f) =>
        new(name, period, loop: true, (t, pose) =>
        {
            float s = Wave(t, period, 0f);
            pose.Move(body, new Vector3(0f, bob * s, 0f));
            pose.Scale(body, new Vector3(1f, 1f + 0.02f * s, 1f));
            if (head != null) pose.Rotate(head, new Vector3(3f * Wave(t, period, 0.25f), 0f, 0f));
        });

    /// <summary>Looping walk: each limb swings ±<paramref name="swing"/> in its phase, the body bobs twice per stride.</summary>
    public static AnimationClip Walk(Limb[] limbs, string name = "Walk", string body = "Body", float period = 0.6f, float swing = 25f, float bob = 0.03f) =>
        Gait(name, limbs, body, period, swing, bob, lean: 0f);

    /// <summary>Looping run: a faster, wider stride with the body leaning forward by <paramref name="lean"/>.</summary>
    public static AnimationClip Run(Limb[] limbs, string name = "Run", string body = "Body", float period = 0.36f, float swing = 45f, float bob = 0.06f, float lean = 8f) =>
        Gait(name, limbs, body, period, swing, bob, lean);

    private static AnimationClip Gait(string name, Limb[] limbs, string body, float period, float swing, float bob, float lean)
    {
        ArgumentNullException.ThrowIfNull(limbs);
        return new AnimationClip(name, period, loop: true, (t, pose) =>
        {
            foreach (var limb in limbs) pose.Rotate(limb.Part, new Vector3(swing * Wave(t, period, limb.Phase), 0f, 0f));
            pose.Move(body, new Vector3(0f, bob * MathF.Abs(Wave(t, period, 0f)), 0f));
            pose.Rotate(body, new Vector3(lean, 0f, 2f * Wave(t, period, 0.25f)));
        });
    }

    /// <summary>One jump (not looping): crouch, a hop of <paramref name="height"/> with the limbs tucked by
    /// <paramref name="tuck"/>, and a squash on landing. Only the body moves; the root stays where gameplay puts it.</summary>
    public static AnimationClip Jump(Limb[] limbs, string name = "Jump", string body = "Body", float length = 0.7f, float height = 0.5f, float tuck = 35f) =>
        new(name, length, loop: false, (t, pose) =>
        {
            float u = t / length;
            float crouch = u < 0.15f ? Bump(u / 0.15f) : u > 0.85f ? Bump((u - 0.85f) / 0.15f) : 0f;
            float air = u is > 0.15f and < 0.85f ? (u - 0.15f) / 0.7f : 0f;
            float lift = 4f * air * (1f - air);
            pose.Move(body, new Vector3(0f, height * lift - 0.08f * crouch, 0f));
            pose.Scale(body, new Vector3(1f + 0.1f * crouch, 1f - 0.15f * crouch + 0.08f * lift, 1f + 0.1f * crouch));
            foreach (var limb in limbs) pose.Rotate(limb.Part, new Vector3(tuck * MathF.Min(1f, lift * 2f) * (limb.Phase < 0.25f ? 1f : -1f), 0f, 0f));
        });

    /// <summary>Looping sit: the body tilts back by <paramref name="tilt"/> and sinks by <paramref name="lower"/>, the
    /// given limbs fold by <paramref name="fold"/>, and the body breathes slowly.</summary>
    public static AnimationClip Sit(string[] foldedLimbs, string name = "Sit", string body = "Body", float tilt = -25f, float lower = 0.1f, float fold = 80f) =>
        Rest(name, foldedLimbs, body, head: null, tilt, lower, fold, headDrop: 0f, period: 3f);

    /// <summary>Looping sleep: lying low with the limbs folded, the head dropped by <paramref name="headDrop"/>, slow deep breaths.</summary>
    public static AnimationClip Sleep(string[] foldedLimbs, string name = "Sleep", string body = "Body", string? head = "Head", float lower = 0.18f, float fold = 85f, float headDrop = 25f) =>
        Rest(name, foldedLimbs, body, head, tilt: 0f, lower, fold, headDrop, period: 4f);

    private static AnimationClip Rest(string name, string[] limbs, string body, string? head, float tilt, float lower, float fold, float headDrop, float period)
    {
        ArgumentNullException.ThrowIfNull(limbs);
        return new AnimationClip(name, period, loop: true, (t, pose) =>
        {
            float breath = Wave(t, period, 0f);
            pose.Move(body, new Vector3(0f, -lower, 0f));
            pose.Rotate(body, new Vector3(tilt, 0f, 0f));
            pose.Scale(body, new Vector3(1f + 0.02f * breath, 1f + 0.04f * breath, 1f));
            foreach (var limb in limbs) pose.Rotate(limb, new Vector3(fold, 0f, 0f));
            if (head != null) pose.Rotate(head, new Vector3(headDrop + 2f * breath, 0f, 0f));
        });
    }

    /// <summary>One swipe (not looping): <paramref name="limb"/> winds up, strikes through <paramref name="angle"/> and
    /// recovers, while the body lunges forward by <paramref name="lunge"/>.</summary>
    public static AnimationClip Swipe(string limb = "LegFR", string name = "Swipe", string body = "Body", float length = 0.45f, float angle = 70f, float lunge = 0.08f) =>
        new(name, length, loop: false, (t, pose) =>
        {
            float u = t / length;
            // Slow wind-up, fast strike, easy recovery: reads as a deliberate hit.
            float a = u < 0.35f ? -0.4f * Smooth(u / 0.35f)
                : u < 0.5f ? Core.MathUtil.Lerp(-0.4f, 1f, Smooth((u - 0.35f) / 0.15f))
                : 1f - Smooth((u - 0.5f) / 0.5f);
            pose.Rotate(limb, new Vector3(-angle * a, 0f, 0f));
            pose.Move(body, new Vector3(0f, 0f, lunge * MathF.Max(0f, a)));
        });

    private static float Wave(float t, float period, float phase) => MathF.Sin(2f * MathF.PI * (t / period + phase));

    private static float Smooth(float u) { u = Math.Clamp(u, 0f, 1f); return u * u * (3f - 2f * u); }

    private static float Bump(float u) => MathF.Sin(MathF.PI * Math.Clamp(u, 0f, 1f));
}
