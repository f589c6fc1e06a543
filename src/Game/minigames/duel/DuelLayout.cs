using System.Numerics;

namespace Game.MiniGames.Duel;

/// <summary>
/// Where the duel's pieces stand, in metres. The player sits at the origin looking along +Z; the enemy walks a
/// lane across the arena in front, and its projectiles land at three points around the player.
/// </summary>
internal static class DuelLayout
{
    public const float EyeHeight = 0.75f;
    public const float LaneDistance = 5f;
    public const float LaneHalfWidth = 1.6f;
    public const float ArenaHalfSize = 7f;
    public const float BackWall = 9f;

    /// <summary>The parrot hovers with its feet this high while it fights; it drops to the grass when beaten.</summary>
    public const float ParrotHover = 0.4f;
    public const float ParrotScale = 3f;
    public const float BlackCatScale = 1.7f;

    /// <summary>Walking speed factor (0.8 m/s) and rest at each stop: every leg takes 2 s, so throws come at every second stop.</summary>
    public const float EnemyMoveSpeed = 8f;
    public const float EnemyRelax = 1f;

    /// <summary>Landing points of the enemy's projectiles: beside the player, at the player (just under the view), beside the player.</summary>
    public static readonly Vector3[] TargetPoints = { new(-1.2f, 0.03f, 1.5f), new(0f, 0.3f, 0.15f), new(1.2f, 0.03f, 1.5f) };

    /// <summary>The weapon in the paw, in the camera's space: low and right, pointing ahead.</summary>
    public static readonly Vector3 HandPosition = new(0.15f, -0.17f, 0.5f);
}
