using Game.Services;
using Hearth.Core;

namespace Game.MiniGames;

/// <summary>
/// The station games, one row each: everything the frame (the crosshair's offer, the intro, the keeper) needs to
/// know of a game. A new game is its folder and one row here.
/// </summary>
public static class StationGames
{
    /// <param name="Type">the station's value, and the keeper's slot for the game's template and live copy</param>
    /// <param name="Name">the game name the crosshair records and the play button opens</param>
    /// <param name="PrefabPath">where the station's template is registered</param>
    /// <param name="Register">registers the station's template and its intro popup, once at start-up</param>
    /// <param name="ShowIntro">opens the intro with no close action; false when it could not be shown</param>
    public sealed record Row(TypeMiniGame Type, string Name, string PrefabPath, Action Register, Func<bool> ShowIntro);

    /// <summary>Every station game, in the order the keeper makes their first copies.</summary>
    public static IReadOnlyList<Row> All => rows;

    private static readonly Row[] rows =
    [
        new(TypeMiniGame.WhackAMouseGame, Keys.Game_WhackAMouse, WhackAMouseStation.PrefabPath, WhackAMouseStation.Register,
            () => P_WhackAMouseGame.Show(null).IsAlive()),
        new(TypeMiniGame.Mousegame, Keys.Game_Mouse, MouseStation.PrefabPath, MouseStation.Register,
            () => P_MouseGame.Show(null).IsAlive()),
        new(TypeMiniGame.FindFishGame, Keys.Game_FindFish, FindFishStation.PrefabPath, FindFishStation.Register,
            () => P_FindFishGame.Show(null).IsAlive()),
        new(TypeMiniGame.CrocodileGame, Keys.Game_Crocodile, CrocodileStation.PrefabPath, CrocodileStation.Register,
            () => P_CrocodileGame.Show(null).IsAlive()),
    ];

    /// <summary>The row of <paramref name="type"/>, or null for a value outside the enumeration.</summary>
    public static Row? Of(TypeMiniGame type)
    {
        // Looped, not queried: the crosshair asks every frame, and a query allocates.
        foreach (var row in rows) if (row.Type == type) return row;
        return null;
    }

    /// <summary>The row of the game named <paramref name="name"/>, or null for a name no station offers.</summary>
    public static Row? Named(string? name)
    {
        foreach (var row in rows) if (row.Name == name) return row;
        return null;
    }
}
