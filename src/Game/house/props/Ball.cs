using System.Numerics;
using Hearth.Core;

namespace Game.House.Props;

/// <summary>The ball the cat carries and throws at the hoops.</summary>
public class Ball : Component
{
    /// <summary>Picked up; <paramref name="target"/> is the crosshair's aim point.</summary>
    public void HoldBall(Vector3 target) { }

    /// <summary>Thrown towards <paramref name="target"/>, the crosshair's aim point.</summary>
    public void ThrowBall(Vector3 target) { }
}
