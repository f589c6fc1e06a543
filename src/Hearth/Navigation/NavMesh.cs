using System.Numerics;

namespace Hearth.Navigation;

/// <summary>The navigation mesh of the loaded scene: baked once its floors and obstacles are placed, then queried.</summary>
public static class NavMesh
{
    /// <summary>Mask that accepts every area.</summary>
    public const int AllAreas = -1;

    private static NavigationState State => Core.Engine.World.Navigation;

    /// <summary>The baked grid, or null before a bake.</summary>
    public static NavGrid? Current => State.Grid;

    /// <summary>Bakes from the live sources of the loaded scene and makes it current.</summary>
    public static NavGrid Bake(NavBakeSettings? settings = null) => State.Grid = NavBaker.BakeScene(settings);

    /// <summary>The nearest point of the mesh within <paramref name="maxDistance"/> of <paramref name="sourcePosition"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = Current?.Sample(sourcePosition, maxDistance) ?? default;
        return hit.Hit;
    }

    /// <summary>A uniformly random point of the mesh (drawn from <see cref="Core.GameRandom"/>), or null when there is none.</summary>
    public static Vector3? RandomPoint() => Current?.RandomPoint(Core.GameRandom.Source);
}
