using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Characters;

/// <summary>What a booster can do to one of the house people.</summary>
public interface ITarget
{
    /// <summary>The banana peel, thrown, on contact.</summary>
    void SlipBanana();

    /// <summary>The honeycomb, thrown, on contact.</summary>
    void BeeSting();

    /// <summary>The flame sprayer, aimed.</summary>
    void Burned();

    /// <summary>The electric gun, aimed.</summary>
    void Electrocuted();

    /// <summary>The ice gun, aimed.</summary>
    void Frozen();

    /// <summary>
    /// The magic ball, thrown, on contact: drawn into the ball at <paramref name="transParent"/> over
    /// <paramref name="shrinkDuration"/> seconds. False when the character is busy and refuses it; the ball then
    /// stays an ordinary ball.
    /// </summary>
    bool Shrunk(Transform transParent, float shrinkDuration, Rigidbody rigBall);
}
