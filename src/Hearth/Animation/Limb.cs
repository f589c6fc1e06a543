namespace Hearth.Animation;

/// <summary>A limb part for the gait clips of <see cref="ProceduralClips"/> and where in the stride it swings (phase 0..1).</summary>
public readonly record struct Limb(string Part, float Phase);
