namespace Hearth.Physics;

/// <summary>Where a <see cref="CharacterController.Move"/> touched something.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Touched nothing.</summary>
    None = 0,
    /// <summary>Blocked sideways (a wall or a slope steeper than the slope limit).</summary>
    Sides = 1,
    /// <summary>Blocked above (a ceiling).</summary>
    Above = 2,
    /// <summary>Standing on walkable ground.</summary>
    Below = 4,
}
