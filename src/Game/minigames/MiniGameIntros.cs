using Hearth.Core;

namespace Game.MiniGames;

/// <summary>Opens the intro popup of a station game, with no close action.</summary>
public static class MiniGameIntros
{
    /// <summary>False when the intro could not be shown (its failure is logged).</summary>
    public static bool Show(TypeMiniGame type) => type switch
    {
        TypeMiniGame.WhackAMouseGame => P_WhackAMouseGame.Show(null).IsAlive(),
        TypeMiniGame.FindFishGame => P_FindFishGame.Show(null).IsAlive(),
        TypeMiniGame.CrocodileGame => P_CrocodileGame.Show(null).IsAlive(),
        TypeMiniGame.Mousegame => P_MouseGame.Show(null).IsAlive(),
        _ => false,
    };
}
