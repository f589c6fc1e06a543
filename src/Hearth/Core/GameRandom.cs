namespace Hearth.Core;

/// <summary>
/// The world's one random source: every draw of the engine and of the game goes through it, so seeding it makes a
/// run repeat. A reset of the engine starts an unseeded one; the headless host seeds it with
/// <see cref="Testing.HeadlessHost.RandomSeed"/>.
/// </summary>
public static class GameRandom
{
    /// <summary>The generator of the current world.</summary>
    public static Random Source => Engine.World.Random;

    /// <summary>Restarts the current world's draws from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => Engine.World.Random = new Random(seed);

    /// <summary>Draws from <paramref name="source"/> until the next reset or seed (a test that needs chosen draws).</summary>
    public static void Use(Random source) => Engine.World.Random = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>A float in [0, 1).</summary>
    public static float Value() => (float)Source.NextDouble();

    /// <summary>An integer in [0, <paramref name="maxExclusive"/>).</summary>
    public static int Next(int maxExclusive) => Source.Next(maxExclusive);

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>).</summary>
    public static int Next(int min, int maxExclusive) => Source.Next(min, maxExclusive);
}
