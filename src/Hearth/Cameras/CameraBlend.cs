namespace Hearth.Cameras;

/// <summary>How a camera blend moves from one pose to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>At once.</summary>
    Cut,
    /// <summary>At an even pace.</summary>
    Linear,
    /// <summary>Slow at both ends.</summary>
    EaseInOut,
    /// <summary>Slow at the start.</summary>
    EaseIn,
    /// <summary>Slow at the end.</summary>
    EaseOut,
}

/// <summary>How the brain moves from one virtual camera to the next: a style and a duration in seconds.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Time)
{
    /// <summary>Ease in and out over 2 seconds, the brain's usual default.</summary>
    public static readonly CameraBlend Default = new(CameraBlendStyle.EaseInOut, 2f);
    /// <summary>A switch with no blend.</summary>
    public static readonly CameraBlend Cut = new(CameraBlendStyle.Cut, 0f);

    /// <summary>Blend weight 0..1 for a linear progress 0..1.</summary>
    public float Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - (1f - t) * (1f - t),
            _ => t * t * (3f - 2f * t),
        };
    }
}
