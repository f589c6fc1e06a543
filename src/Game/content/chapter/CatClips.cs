using System.Numerics;
using Hearth.Animation;

namespace Game.Content.Chapter;

/// <summary>The cat's clip tables: the body seen from outside, and the paws in the first-person view.</summary>
public static class CatClips
{
    public static readonly string[] Names = { "Idle", "Walk", "Jump", "Attack" };

    /// <summary>The third-person body: its legs hang from pivots named "LegFL".. "LegBR".</summary>
    public static List<AnimationClip> Body()
    {
        var legs = ProceduralClips.Quadruped();
        return new()
        {
            ProceduralClips.Idle("Idle"),
            ProceduralClips.Walk(legs, "Walk"),
            ProceduralClips.Jump(legs, "Jump", height: 0.25f),
            ProceduralClips.Swipe("LegFR", "Attack"),
        };
    }

    /// <summary>The paws "PawL" and "PawR" at the bottom of the view.</summary>
    public static List<AnimationClip> Paws() => new()
    {
        new AnimationClip("Idle", 2.4f, true, (t, p) =>
        {
            float s = MathF.Sin(t / 2.4f * MathF.Tau) * 0.006f;
            p.Move("PawL", new Vector3(0, s, 0));
            p.Move("PawR", new Vector3(0, -s, 0));
        }),
        new AnimationClip("Walk", 0.5f, true, (t, p) =>
        {
            float s = MathF.Sin(t / 0.5f * MathF.Tau);
            p.Move("PawL", new Vector3(0, 0.025f * s, 0.02f * s));
            p.Move("PawR", new Vector3(0, -0.025f * s, -0.02f * s));
        }),
        new AnimationClip("Jump", 0.7f, false, (t, p) =>
        {
            float k = MathF.Sin(MathF.Min(t / 0.7f, 1f) * MathF.PI);
            p.Move("PawL", new Vector3(0, 0.05f * k, 0.03f * k));
            p.Move("PawR", new Vector3(0, 0.05f * k, 0.03f * k));
        }),
        new AnimationClip("Attack", 0.45f, false, (t, p) =>
        {
            float k = MathF.Sin(MathF.Min(t / 0.45f, 1f) * MathF.PI);
            p.Move("PawR", new Vector3(-0.06f * k, 0.08f * k, 0.12f * k));
            p.Rotate("PawR", new Vector3(-30f * k, 0, 25f * k));
        }),
    };
}
