/*
 * Builds the grandmother's animation clips, each a function that poses named body parts for a time
 * t in seconds. Build collects them in one list: the common movements come from ProceduralClips,
 * and the rest from the private methods below. Part names must match the pivots GrandmaModel
 * creates. A negative X angle swings a hanging limb forward and tips the upright body back. Smooth
 * eases the chair, fall and get-up clips.
 */
using System.Numerics;
using Game.Services;
using Hearth.Animation;

namespace Game.Content.Characters;

/// <summary>The grandmother's clips under the animation names her controller plays; parts as <see cref="GrandmaModel"/> names them.</summary>
public static class GrandmaClips
{
    private static readonly string[] Legs = { "LegL", "LegR" };

    public static List<AnimationClip> Build()
    {
        var limbs = ProceduralClips.Biped("LegL", "LegR", "ArmL", "ArmR");
        var flail = ProceduralClips.Biped("LegL", "LegR", "ArmL", "ArmR");
        // The Sit values of -8, 0.12 and -80 are repeated in Lower, so that sitting down, staying
        // seated and standing up join without a jump. Change them in both places.
        return new()
        {
            ProceduralClips.Idle(Keys.Anim_Idle),
            ProceduralClips.Walk(limbs, Keys.Anim_Walk, period: 0.9f, swing: 18f, bob: 0.015f),
            ProceduralClips.Run(limbs, Keys.Anim_Run, period: 0.5f, swing: 35f, bob: 0.03f, lean: 10f),
            ProceduralClips.Run(flail, Keys.Anim_BeeSting, period: 0.3f, swing: 60f, bob: 0.04f, lean: -5f),
            ProceduralClips.Swipe("ArmR", Keys.Anim_Attack, length: 0.75f, angle: 120f, lunge: 0.12f),
            ProceduralClips.Sit(Legs, Keys.Anim_SitDownIdle, tilt: -8f, lower: 0.12f, fold: -80f),
            Lower(Keys.Anim_SitDown, 0.8f, from: 0f, to: 1f),
            Lower(Keys.Anim_StandUp, 0.8f, from: 1f, to: 0f),
            Angry(),
            Ambushed(),
            FindPlayer(),
            Electrocuted(),
            SlipBanana(),
            StandUp2(),
        };
    }

    // Easing into and out of the chair: the same pose as the sitting loop at k = 1.
    private static AnimationClip Lower(string name, float length, float from, float to) =>
        new(name, length, loop: false, (t, p) =>
        {
            // k is how far she is seated. Sitting down runs it from 0 to 1 and standing up from 1
            // to 0; halfway, at 0.4 s, both give 0.5: hips 0.06 lower, legs folded by 40 degrees.
            float k = from + (to - from) * Smooth(t / length);
            p.Move("Body", new Vector3(0, -0.12f * k, 0));
            p.Rotate("Body", new Vector3(-8f * k, 0, 0));
            foreach (var leg in Legs) p.Rotate(leg, new Vector3(-80f * k, 0, 0));
        });

    // Fists up and shaking: played once before a run or a chase.
    private static AnimationClip Angry() =>
        new(Keys.Anim_Angry, 1.2f, loop: false, (t, p) =>
        {
            // Swings 12 degrees either way about six times a second. Adding it to one arm and
            // subtracting it from the other makes the fists shake in opposition, between -138 and
            // -162 degrees.
            float shake = 12f * MathF.Sin(t * 40f);
            p.Rotate("ArmL", new Vector3(-150f + shake, 0, -10f));
            p.Rotate("ArmR", new Vector3(-150f - shake, 0, 10f));
            p.Rotate("Head", new Vector3(-8f, 0, 4f * MathF.Sin(t * 20f)));
            p.Move("Body", new Vector3(0, 0.02f * MathF.Abs(MathF.Sin(t * 12f)), 0));
        });

    private static AnimationClip Ambushed() =>
        new(Keys.Anim_Ambushed, 0.6f, loop: false, (t, p) =>
        {
            // Half a sine wave: 0 at the start, 1 at 0.3 s and back to 0 at 0.6 s, so the recoil
            // ends in the pose it began from. The clamp stops a late t from turning k negative.
            float k = MathF.Sin(MathF.PI * Math.Clamp(t / 0.6f, 0f, 1f));
            p.Rotate("Body", new Vector3(-18f * k, 0, 0));
            p.Rotate("ArmL", new Vector3(-70f * k, 0, -30f * k));
            p.Rotate("ArmR", new Vector3(-70f * k, 0, 30f * k));
        });

    // Looking about for the culprit, hand shading the eyes.
    private static AnimationClip FindPlayer() =>
        new(Keys.Anim_FindPlayer, 2.4f, loop: true, (t, p) =>
        {
            // One full sine wave per 2.4 s keeps the loop seamless. The head hangs on the body and
            // turns in step with it, so at 0.6 s she looks 50 + 20 = 70 degrees to one side.
            p.Rotate("Head", new Vector3(5f, 50f * MathF.Sin(t / 2.4f * MathF.Tau), 0));
            p.Rotate("Body", new Vector3(6f, 20f * MathF.Sin(t / 2.4f * MathF.Tau), 0));
            p.Rotate("ArmR", new Vector3(-140f, 0, 20f));
        });

    private static AnimationClip Electrocuted() =>
        new(Keys.Anim_Electrocuted, 0.2f, loop: true, (t, p) =>
        {
            // One tremor per loop, five a second. The sideways jolt follows the sign of j, while
            // Abs lifts the body on both halves, never below its rest height.
            float j = MathF.Sin(t / 0.2f * MathF.Tau);
            p.Rotate("ArmL", new Vector3(-90f + 20f * j, 0, -60f));
            p.Rotate("ArmR", new Vector3(-90f - 20f * j, 0, 60f));
            p.Move("Body", new Vector3(0.015f * j, 0.02f * MathF.Abs(j), 0));
            p.Scale("Body", new Vector3(1f + 0.03f * j, 1f, 1f + 0.03f * j));
        });

    // Feet out from under her, flat on her back.
    private static AnimationClip SlipBanana() =>
        new(Keys.Anim_SlipBanana, 1.2f, loop: false, (t, p) =>
        {
            // The fall is over after 0.5 s; Smooth then stays at 1, so she lies still for the
            // remaining 0.7 s.
            float k = Smooth(t / 0.5f);
            p.Move("Body", new Vector3(0, -0.3f * k, -0.1f * k));
            p.Rotate("Body", new Vector3(-75f * k, 0, 0));
            foreach (var leg in Legs) p.Rotate(leg, new Vector3(-70f * k, 0, 0));
            p.Rotate("ArmL", new Vector3(-120f * k, 0, -30f * k));
            p.Rotate("ArmR", new Vector3(-120f * k, 0, 30f * k));
        });

    private static AnimationClip StandUp2() =>
        new(Keys.Anim_StandUp2, 2f, loop: false, (t, p) =>
        {
            // Plays the fall backwards over 2 s. The body and leg values equal those in
            // SlipBanana, so she rises from exactly where that clip left them.
            float k = 1f - Smooth(t / 2f);
            p.Move("Body", new Vector3(0, -0.3f * k, -0.1f * k));
            p.Rotate("Body", new Vector3(-75f * k, 0, 0));
            foreach (var leg in Legs) p.Rotate(leg, new Vector3(-70f * k, 0, 0));
        });

    /// <summary>
    /// Eases from 0 to 1 with no speed at either end: 0.25 gives about 0.16 and 0.5 gives 0.5.
    /// Clamping first holds the end pose when u runs past the range.
    /// </summary>
    private static float Smooth(float u) { u = Math.Clamp(u, 0f, 1f); return u * u * (3f - 2f * u); }
}
