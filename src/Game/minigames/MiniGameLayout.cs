using System.Numerics;
using Game.Content;

namespace Game.MiniGames;

/// <summary>Where the four stations stand: in the playroom upstairs, each facing into the room, clear of the rug and the door.</summary>
public static class MiniGameLayout
{
    public readonly record struct Spot(Vector3 Position, float Yaw);

    public static readonly Spot Crocodile = new(new Vector3(5.9f, HouseLayout.UpperY, -0.3f), 180f);
    public static readonly Spot FindFish = new(new Vector3(1.2f, HouseLayout.UpperY, -1.4f), 90f);
    public static readonly Spot WhackAMouse = new(new Vector3(7.3f, HouseLayout.UpperY, -3.6f), -90f);
    public static readonly Spot Mouse = new(new Vector3(4.4f, HouseLayout.UpperY, -5.4f), 0f);
}
