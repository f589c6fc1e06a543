namespace Game.House.Boosters;

/// <summary>The six boosters; a booster's name is its kind's name.</summary>
public enum TypeBooster
{
    GunIce = 0,
    GunElectric = 1,
    FlameSprayer = 2,
    BananaPeel = 3,
    HoneyComb = 4,
    MagicBall = 5,
}
