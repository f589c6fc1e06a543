namespace Game.House.Props;

/// <summary>What a breakable, a screen or a fall object is, which picks the task it reports.</summary>
public enum ObjectName
{
    nomal = 0,
    vase = 1,
    plate = 2,
    piggyBank = 3,
    waterBottle = 4,
    lamppost = 5,
    pillow = 6,
    book = 7,
    pig = 8,
    screenTV = 9,
    screenPC = 10,
}
