/*
 * Pins the edge cases of small vector helpers and of the bot name list: squared against plain
 * distance, the circle's boundary, and how ties round.
 */
using Hearth.Core;
using System.Numerics;
using Tavrix.Framework;

namespace Game.Tests.Framework;

public class SmallUtilityTests : GameTest
{
    [Theory]
    [InlineData(0.5f, 0.3, true)]   // squared distance 0.25 against 0.3, though the distance is 0.5
    [InlineData(0.5f, 0.2, false)]
    [InlineData(0f, 0.0, true)]
    public void Compare_checks_the_squared_distance(float dx, double epsilon, bool expected)
    {
        Assert.Equal(expected, new Vector3(1, 2, 3).Compare(new Vector3(1 + dx, 2, 3), epsilon));
    }

    /// <summary>
    /// 3, 4 and 0 give a distance of exactly 5, so the boundary counts as inside. A z of 0.1 makes
    /// the square 25.01 against 25 and falls outside.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, true)]
    [InlineData(3f, 4f, 0.1f, false)]
    public void Inside_circle_counts_all_three_axes(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, new Vector3(x, y, z).InsideCircle(Vector3.Zero, 5f));
    }

    [Fact]
    public void Rounding_breaks_ties_to_even_unless_told_otherwise()
    {
        // 0.125, 0.375 and 2.5 are exact in binary, so these are real ties: 0.125 goes to the even
        // 0.12 and 0.375 to the even 0.38.
        Assert.Equal(new Vector3(0.12f, 2.5f, -0.12f), new Vector3(0.125f, 2.5f, -0.125f).Round(2));
        Assert.Equal(new Vector3(2f, 4f, 1f), new Vector3(2.5f, 3.5f, 1.2f).Round(0));
        Assert.Equal(new Vector3(3f, 4f, 1f), new Vector3(2.5f, 3.5f, 1.2f).Round(0, MidpointRounding.AwayFromZero));
        Assert.Equal(new Vector2(0.12f, 0.38f), new Vector2(0.125f, 0.375f).Round(2));
        Assert.Equal(new Vector2(0.13f, 0.38f), new Vector2(0.125f, 0.375f).Round(2, MidpointRounding.AwayFromZero));
    }

    [Fact]
    public void Bot_names_are_160_distinct_and_all_can_come_up()
    {
        Assert.Equal(160, BotName.Count);
        GameRandom.Seed(6);
        var seen = new HashSet<string>();
        // The chance that a given name is missed in 5000 even draws from 160 is about e^-31, and
        // the seed makes the run repeatable.
        for (int i = 0; i < 5000; i++) seen.Add(BotName.GetRandomBotName());
        Assert.Equal(160, seen.Count);
        Assert.All(seen, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }
}
