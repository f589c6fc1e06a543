namespace Game.MiniGames;

/// <summary>Opens the intro popup of a station game, with no close action.</summary>
public static class MiniGameIntros
{
    public static void Show(TypeMiniGame type)
    {
        switch (type)
        {
            case TypeMiniGame.WhackAMouseGame: P_WhackAMouseGame.Show(null); break;
            case TypeMiniGame.FindFishGame: P_FindFishGame.Show(null); break;
            case TypeMiniGame.CrocodileGame: P_CrocodileGame.Show(null); break;
            case TypeMiniGame.Mousegame: P_MouseGame.Show(null); break;
        }
    }
}
