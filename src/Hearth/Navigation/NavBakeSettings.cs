namespace Hearth.Navigation;

/// <summary>How the navigation grid is baked. Lengths in scene units, angles in degrees.</summary>
public sealed record NavBakeSettings
{
    /// <summary>Side of one grid cell (default 0.2).</summary>
    public float CellSize { get; init; } = 0.2f;

    /// <summary>Radius kept clear of obstacles (default 0.25).</summary>
    public float AgentRadius { get; init; } = 0.25f;

    /// <summary>Head room needed above a walkable surface (default 1.0).</summary>
    public float AgentHeight { get; init; } = 1.0f;

    /// <summary>Largest height step between neighbouring cells that an agent walks (default 0.3).</summary>
    public float MaxStep { get; init; } = 0.3f;

    /// <summary>Steepest walkable surface (default 45).</summary>
    public float MaxSlope { get; init; } = 45f;
}
