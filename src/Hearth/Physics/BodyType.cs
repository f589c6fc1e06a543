namespace Hearth.Physics;

/// <summary>How a <see cref="Rigidbody"/> moves.</summary>
public enum BodyType
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by game code (its transform, <see cref="Rigidbody.MovePosition"/>, its velocity); pushes dynamic bodies.</summary>
    Kinematic,
    /// <summary>Does not move on its own; moving its transform teleports it.</summary>
    Static,
}
