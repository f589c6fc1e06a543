using System.Numerics;
using Game.Content;
using Game.Content.House;

namespace Game.Tests.House;

/// <summary>
/// The ground floor's rooms and the doors between them, as a player knows the way: living room, kitchen, hall
/// (with the stairs) and work room; each door as the points just before and after it. Shared by the scripted players.
/// </summary>
internal static class HouseRoutes
{
    private static char Room(Vector3 p) => p.Y > 1.5f ? 'U' : p.Z < HouseLayout.SplitZ ? (p.X < 0 ? 'L' : 'K') : (p.X < -2f ? 'W' : 'H');

    private static readonly (char A, char B, Vector3 OnA, Vector3 OnB)[] Doors =
    {
        ('L', 'K', new(-0.7f, 0, -2f), new(0.7f, 0, -2f)),
        ('L', 'H', new(-1f, 0, 0.3f), new(-1f, 0, 1.7f)),
        ('K', 'H', new(2.8f, 0, 0.3f), new(2.8f, 0, 1.7f)),
        ('W', 'H', new(-2.7f, 0, 3.4f), new(-1.3f, 0, 3.4f)),
    };

    /// <summary>The door points to walk through, in order, from <paramref name="from"/> to the room of <paramref name="to"/>.</summary>
    public static List<Vector3> Doorways(Vector3 from, Vector3 to)
    {
        char start = Room(from), goal = Room(to);
        var seen = new Dictionary<char, List<Vector3>> { [start] = new() };
        var queue = new Queue<char>(new[] { start });
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == goal) return seen[at];
            foreach (var (a, b, onA, onB) in Doors)
            {
                var (next, near, far) = a == at ? (b, onA, onB) : b == at ? (a, onB, onA) : ('-', default(Vector3), default(Vector3));
                if (next == '-' || seen.ContainsKey(next)) continue;
                seen[next] = new List<Vector3>(seen[at]) { near, far };
                queue.Enqueue(next);
            }
        }
        return new();
    }
}
