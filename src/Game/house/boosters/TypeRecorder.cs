namespace Game.House.Boosters;

/// <summary>Which booster a demonstration actor stages: the six boosters' names, in the same order.</summary>
public enum TypeRecorder
{
    GunIce = 0,
    GunElectric = 1,
    FlameSprayer = 2,
    BananaPeel = 3,
    HoneyComb = 4,
    MagicBall = 5,
}
