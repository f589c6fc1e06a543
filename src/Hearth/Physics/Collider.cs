using Hearth.Core;

namespace Hearth.Physics;

/// <summary>Base of the box, sphere and capsule colliders.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and does not collide.</summary>
    public bool IsTrigger { get; set; }
}
