namespace Game.House.Props;

/// <summary>The two throwing stations of the house.</summary>
public enum MiniGameName
{
    footBall = 0,
    basketBall = 1,
}
