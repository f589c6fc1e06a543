namespace Game.MiniGames;

/// <summary>The games a station can offer. The lower-case g of <see cref="Mousegame"/> is kept: scene values use it.</summary>
public enum TypeMiniGame
{
    WhackAMouseGame = 0,
    FindFishGame = 1,
    Mousegame = 2,
    CrocodileGame = 3,
}
