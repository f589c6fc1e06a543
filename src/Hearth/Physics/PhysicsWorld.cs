namespace Hearth.Physics;

/// <summary>The physics world: steps bodies on the fixed step and delivers contact and trigger callbacks.</summary>
public static class PhysicsWorld
{
    internal static void Step(float dt) { }

    internal static void Reset() { }
}
