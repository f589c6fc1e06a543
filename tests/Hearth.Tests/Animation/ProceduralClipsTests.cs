/*
 * Samples the generated clips directly into PoseWriters, with no scene or player, and checks the
 * poses. Looping clips must join up at their ends, one-shots must begin and finish at rest, and a
 * walk must swing its limbs in opposition. Make builds each clip by name with non-default part
 * names, so a builder that ignored its arguments would show up in the pose keys.
 */
using System.Numerics;
using Hearth.Animation;

namespace Hearth.Tests.Animation;

public class ProceduralClipsTests
{
    private static readonly Limb[] Legs = ProceduralClips.Biped("ShinL", "ShinR", leftArm: "ArmL");

    public static TheoryData<string> Looping => new() { "Idle", "Walk", "Run", "Sit", "Sleep" };
    public static TheoryData<string> OneShots => new() { "Jump", "Swipe" };

    /// <summary>
    /// Names without their own arm fall through to Swipe, so a new name added to the lists above
    /// needs an arm here or it silently tests Swipe.
    /// </summary>
    private static AnimationClip Make(string name) => name switch
    {
        "Idle" => ProceduralClips.Idle(body: "Torso"),
        "Walk" => ProceduralClips.Walk(Legs, body: "Torso"),
        "Run" => ProceduralClips.Run(Legs, body: "Torso"),
        "Sit" => ProceduralClips.Sit(new[] { "ShinL", "ShinR" }, body: "Torso"),
        "Sleep" => ProceduralClips.Sleep(new[] { "ShinL", "ShinR" }, body: "Torso"),
        "Jump" => ProceduralClips.Jump(Legs, body: "Torso"),
        _ => ProceduralClips.Swipe("ArmL", body: "Torso"),
    };

    private static PoseWriter At(AnimationClip clip, float t) { var p = new PoseWriter(); clip.Sample(t, p); return p; }

    private static void SamePose(PoseWriter a, PoseWriter b)
    {
        // Comparing the sorted part names first makes the lookup below safe and catches a part
        // that is written at one time but not the other.
        Assert.Equal(a.Parts.Keys.Order(), b.Parts.Keys.Order());
        foreach (var (part, pa) in a.Parts)
        {
            var pb = b.Parts[part];
            Assert.True(Vector3.Distance(pa.Position, pb.Position) < 1e-3f, $"{part} moves");
            Assert.True(MathF.Abs(Quaternion.Dot(pa.Rotation, pb.Rotation)) > 0.9999f, $"{part} turns");
            Assert.True(Vector3.Distance(pa.Scale, pb.Scale) < 1e-3f, $"{part} scales");
        }
    }

    [Theory]
    [MemberData(nameof(Looping))]
    public void Looping_clips_loop_without_a_jump_and_use_the_given_part_names(string name)
    {
        var clip = Make(name);
        Assert.True(clip.Loop);
        var start = At(clip, 0f);
        // Sampling just before Length compares the real last pose with the first, whether or not
        // Sample wraps at Length itself.
        SamePose(start, At(clip, clip.Length - 1e-4f));
        Assert.Contains("Torso", start.Parts.Keys);
        Assert.DoesNotContain("Body", start.Parts.Keys);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_clips_start_and_end_at_rest(string name)
    {
        var clip = Make(name);
        Assert.False(clip.Loop);
        foreach (var t in new[] { 0f, clip.Length })
            foreach (var (part, p) in At(clip, t).Parts)
            {
                Assert.True(p.Position.Length() < 1e-3f, $"{part} is moved at {t} s");
                // W near 1 or -1 means no turn, whatever the axis.
                Assert.True(MathF.Abs(p.Rotation.W) > 0.9999f, $"{part} is turned at {t} s");
                Assert.True(Vector3.Distance(p.Scale, Vector3.One) < 1e-3f, $"{part} is scaled at {t} s");
            }
        // Guards against a clip that passes by never moving: some part must shift by over 0.02 or
        // turn by more than about 16 degrees (W below 0.99).
        var mid = At(clip, clip.Length * 0.45f);
        Assert.Contains(mid.Parts.Values, p => p.Position.Length() > 0.02f || p.Rotation.W < 0.99f);
    }

    [Fact]
    public void A_walk_swings_opposite_legs_against_each_other()
    {
        var pose = At(Make("Walk"), 0.15f);
        var left = pose.Parts["ShinL"].Rotation;
        var right = pose.Parts["ShinR"].Rotation;
        // X above 0.1 is a swing of over 11 degrees, so the opposition check cannot pass on two
        // still legs.
        Assert.True(left.X > 0.1f);
        Assert.Equal(-left.X, right.X, 4);
        Assert.Equal(right.X, pose.Parts["ArmL"].Rotation.X, 4); // arms swing against their own side's leg
    }
}
