using System.Numerics;

namespace Game.Content;

/// <summary>
/// Where things are in the house, in metres. The house spans x -8..8 and z -6..6 (wall centre lines); the ground
/// floor's top is y 0 and the upper floor's y 3. Ground floor: living room (x &lt; 0, z &lt; 1), kitchen (x &gt; 0,
/// z &lt; 1), work room (x &lt; -2, z &gt; 1) and the hall with the stairs along the north wall. Upper floor: bedroom
/// above the living room, playroom above the kitchen, landing above the hall.
/// </summary>
public static class HouseLayout
{
    public const float HalfWidth = 8f;
    public const float HalfDepth = 6f;
    public const float Wall = 0.2f;
    public const float StoreyHeight = 2.8f;
    public const float Slab = 0.2f;
    public const float UpperY = StoreyHeight + Slab;
    public const float DoorHeight = 2.1f;
    public const float DoorWidth = 1.2f;

    /// <summary>The line between the south rooms and the north rooms on both floors.</summary>
    public const float SplitZ = 1f;

    /// <summary>The stair flight along the north wall: it rises from the bottom x to the top x.</summary>
    public const float StairBottomX = 0.8f, StairTopX = 6.0f, StairSouthZ = 4.3f, StairNorthZ = HalfDepth - Wall / 2f;

    /// <summary>Open floor in each room (clear of furniture), for tests and patrols.</summary>
    public static readonly Vector3 LivingRoom = new(-2.2f, 0f, -3.6f);
    public static readonly Vector3 Kitchen = new(5.6f, 0f, -2.2f);
    public static readonly Vector3 WorkRoom = new(-5f, 0f, 3.5f);
    public static readonly Vector3 Hall = new(0f, 0f, 3f);
    public static readonly Vector3 Bedroom = new(-4f, UpperY, -2f);
    public static readonly Vector3 Playroom = new(4f, UpperY, -2.5f);
    public static readonly Vector3 Landing = new(0f, UpperY, 3f);

    /// <summary>Where the cat starts, facing west across the living room to the coffee table, its eye level with
    /// the vase on its low stand 1.8 m ahead: the tutorial's step (1.2 m on) and tilt (17 degrees down) leave the
    /// crosshair on the vase.</summary>
    public static readonly Vector3 CatStart = new(-1.17f, 0f, -2.4f);
    public const float CatStartYaw = -90f;
}
