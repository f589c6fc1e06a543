/*
 * Builds the thief's animation clips, each posing named body parts for a time t in seconds. Build
 * mixes ready-made cycles from ProceduralClips with the private poses below, and ThiefWiring
 * registers every clip under its own Name, so the key given here is the one it is played by.
 * Unlike the grandmother, he has a "Torso" part that can bend without turning "Body". Looped clips
 * use whole sine waves so that their ends meet.
 */
using System.Numerics;
using Game.Services;
using Hearth.Animation;

namespace Game.Content.Characters;

/// <summary>The thief's clips under the animation names his controller plays; parts as <see cref="ThiefModel"/> names them.</summary>
public static class ThiefClips
{
    private static readonly string[] Legs = { "LegL", "LegR" };

    public static List<AnimationClip> Build()
    {
        // The walk and both runs share this set of limbs; they differ in period, swing, bob and
        // lean. The bee sting leans back at -6, the plain run forward at 14.
        var limbs = ProceduralClips.Biped("LegL", "LegR", "ArmL", "ArmR");
        return new()
        {
            ProceduralClips.Idle(Keys.Anim_Idle),
            // A tiptoe: a short, bouncy stride.
            ProceduralClips.Walk(limbs, Keys.Anim_Walk, period: 0.8f, swing: 22f, bob: 0.03f),
            ProceduralClips.Run(limbs, Keys.Anim_RunHurt, period: 0.4f, swing: 50f, bob: 0.05f, lean: 14f),
            ProceduralClips.Run(limbs, Keys.Anim_BeeSting, period: 0.3f, swing: 60f, bob: 0.05f, lean: -6f),
            Carrying(),
            Searching(),
            Ambushed(),
            Electrocuted(),
            SlipBanana(),
            StandUp2(),
        };
    }

    // Walking with the bank held out in both hands.
    private static AnimationClip Carrying() =>
        new(Keys.Anim_Carrying, 0.7f, loop: true, (t, p) =>
        {
            // One stride per loop. The legs swing 20 degrees in opposition and Abs(w) lifts the
            // body twice, once per step. The arms get fixed angles, so the stride does not shake
            // the hands.
            float w = MathF.Sin(t / 0.7f * MathF.Tau);
            p.Rotate("LegL", new Vector3(20f * w, 0, 0));
            p.Rotate("LegR", new Vector3(-20f * w, 0, 0));
            p.Rotate("ArmL", new Vector3(-65f, 0, 12f));
            p.Rotate("ArmR", new Vector3(-65f, 0, -12f));
            p.Move("Body", new Vector3(0, 0.02f * MathF.Abs(w), 0));
        });

    // Bent over, rummaging with both hands and glancing about.
    private static AnimationClip Searching() =>
        new(Keys.Anim_Searching, 1.6f, loop: true, (t, p) =>
        {
            // Head and arms share one wave: at 0.4 s the head is turned 40 degrees while the arms
            // are at -35 and -85. The torso keeps its 30 degree stoop throughout.
            float w = MathF.Sin(t / 1.6f * MathF.Tau);
            p.Rotate("Torso", new Vector3(30f, 0, 0));
            p.Rotate("Head", new Vector3(-15f, 40f * w, 0));
            p.Rotate("ArmL", new Vector3(-60f + 25f * w, 0, 0));
            p.Rotate("ArmR", new Vector3(-60f - 25f * w, 0, 0));
        });

    private static AnimationClip Ambushed() =>
        new(Keys.Anim_Ambushed, 0.8f, loop: false, (t, p) =>
        {
            // Rises to 1 at 0.4 s and returns to 0 at 0.8 s, so the hop of 0.12 lands at the
            // starting height. The clamp keeps a late t from pushing him below it.
            float k = MathF.Sin(MathF.PI * Math.Clamp(t / 0.8f, 0f, 1f));
            p.Rotate("Torso", new Vector3(-20f * k, 0, 0));
            p.Rotate("ArmL", new Vector3(-160f * k, 0, -20f * k));
            p.Rotate("ArmR", new Vector3(-160f * k, 0, 20f * k));
            p.Move("Body", new Vector3(0, 0.12f * k, 0));
        });

    private static AnimationClip Electrocuted() =>
        new(Keys.Anim_Electrocuted, 0.2f, loop: true, (t, p) =>
        {
            // Drives the arms in opposition, from -65 and -115 degrees at one extreme to the
            // reverse at the other, five times a second.
            float j = MathF.Sin(t / 0.2f * MathF.Tau);
            p.Rotate("ArmL", new Vector3(-90f + 25f * j, 0, -70f));
            p.Rotate("ArmR", new Vector3(-90f - 25f * j, 0, 70f));
            p.Move("Body", new Vector3(0.02f * j, 0.03f * MathF.Abs(j), 0));
        });

    private static AnimationClip SlipBanana() =>
        new(Keys.Anim_SlipBanana, 1.2f, loop: false, (t, p) =>
        {
            // He is down after 0.5 s and lies there until the clip ends at 1.2 s, because Smooth
            // does not go beyond 1.
            float k = Smooth(t / 0.5f);
            p.Move("Body", new Vector3(0, -0.38f * k, -0.1f * k));
            p.Rotate("Body", new Vector3(-80f * k, 0, 0));
            foreach (var leg in Legs) p.Rotate(leg, new Vector3(-70f * k, 0, 0));
        });

    private static AnimationClip StandUp2() =>
        new(Keys.Anim_StandUp2, 2f, loop: false, (t, p) =>
        {
            // Starts at 1 and falls to 0. The offsets of -0.38 and -0.1 and the angles of -80 and
            // -70 must stay equal to those in SlipBanana, or he jumps as he begins to rise.
            float k = 1f - Smooth(t / 2f);
            p.Move("Body", new Vector3(0, -0.38f * k, -0.1f * k));
            p.Rotate("Body", new Vector3(-80f * k, 0, 0));
            foreach (var leg in Legs) p.Rotate(leg, new Vector3(-70f * k, 0, 0));
        });

    /// <summary>
    /// Slow at both ends and fastest in the middle; input outside 0 to 1 is clamped, which
    /// SlipBanana needs once t passes 0.5 s.
    /// </summary>
    private static float Smooth(float u) { u = Math.Clamp(u, 0f, 1f); return u * u * (3f - 2f * u); }
}
