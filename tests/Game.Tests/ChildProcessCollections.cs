namespace Game.Tests;

/// <summary>
/// The collections that run beside the one of all other game tests: tests whose work is done by child processes,
/// each with a data folder of its own, and which touch none of this process's play-wide state.
/// </summary>
public static class ChildProcessCollections
{
    public const string LoadKills = "Kills during a damaged load";
    public const string PlayKills = "Kills in play";

    /// <summary>The classes that run in them; <see cref="TestPlacementTests"/> holds every other class to the shared one.</summary>
    public static readonly Type[] Classes = [typeof(Data.DamagedLoadKillTests), typeof(Data.PlayKillTests)];
}
