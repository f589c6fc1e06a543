using Game.Services;

namespace Game.MiniGames;

/// <summary>The game name of each station game, as the play button and the keeper know it.</summary>
public static class MiniGameNames
{
    /// <summary>The game's name, or null for a value outside the enumeration.</summary>
    public static string? Of(TypeMiniGame type) => type switch
    {
        TypeMiniGame.WhackAMouseGame => Keys.Game_WhackAMouse,
        TypeMiniGame.FindFishGame => Keys.Game_FindFish,
        TypeMiniGame.Mousegame => Keys.Game_Mouse,
        TypeMiniGame.CrocodileGame => Keys.Game_Crocodile,
        _ => null,
    };

    /// <summary>The game of that name; false for a name no station offers.</summary>
    public static bool TryParse(string? name, out TypeMiniGame type)
    {
        foreach (var t in Enum.GetValues<TypeMiniGame>())
            if (Of(t) == name) { type = t; return true; }
        type = default;
        return false;
    }
}
