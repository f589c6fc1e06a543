namespace Hearth.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their argument.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in newton metres), applied over the next fixed step.</summary>
    Force,
    /// <summary>An impulse in newton seconds; changes the velocity at once, by impulse / mass.</summary>
    Impulse,
    /// <summary>A change of velocity in metres per second (radians per second for torque), at once, whatever the mass.</summary>
    VelocityChange,
}
