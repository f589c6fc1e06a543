/*
 * Pins the exact results of a set of static helpers: cached waits, timer texts, random draws,
 * number and date arithmetic, transform walks, typed text and texture copies. Most tests call a
 * helper and compare its result with a value worked out by hand. Tests that draw random numbers
 * seed GameRandom first so their counts repeat, and the typing test moves simulated time through
 * Host.StepSeconds.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Time;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.Framework;

public class HelperTests : GameTest
{
    [Fact]
    public void Waits_are_cached_per_exact_duration_and_kind()
    {
        Assert.Same(Helper.Wait(0.7f), Helper.Wait(0.7f));
        // The cache key is the float itself, without rounding, so two nearly equal durations get
        // separate entries.
        Assert.NotSame(Helper.Wait(0.7f), Helper.Wait(0.70001f));
        Assert.Same(Helper.WaitRealTime(0.7f), Helper.WaitRealTime(0.7f));
        Assert.IsType<WaitForSeconds>(Helper.Wait(0.7f));
        Assert.Equal(0.7f, Helper.WaitRealTime(0.7f).Seconds);
    }

    /// <summary>
    /// FormatTimer shows hours only when there are some, and puts one minus sign before the whole
    /// text. The other formats cut off what they do not show: 3599 s is 59m, and 90000 s is one day
    /// plus 3600 s, so 01d:01h. Hours do not wrap at a day unless days are shown: 90061 s is
    /// 25h01m.
    /// </summary>
    [Theory]
    [InlineData("FormatTimer", 3725, "01:02:05")]
    [InlineData("FormatTimer", 125, "02:05")]
    [InlineData("FormatTimer", 3600, "01:00:00")]
    [InlineData("FormatTimer", 3599, "59:59")]
    [InlineData("FormatTimer", -3600, "-01:00:00")]
    [InlineData("FormatTimer", 0, "00:00")]
    [InlineData("FormatTimerChar", 59, "00m59s")]
    [InlineData("FormatTimerChar", 3661, "01h01m01s")]
    [InlineData("FormatTimerChar_ToMinutes", 3599, "59m")]
    [InlineData("FormatTimerChar_ToMinutes", 7260, "02h01m")]
    [InlineData("FormatTimerChar_HourAndMinutes", 59, "00h00m")]
    [InlineData("FormatTimerChar_HourAndMinutes", 90061, "25h01m")]
    [InlineData("FormatTimer_ToDay", 90000, "01d:01h")]
    [InlineData("FormatTimer_ToDay", 3599, "00d:00h")]
    public void Timer_texts(string format, int secs, string expected)
    {
        // The last arm takes any other name, so a misspelled format in the data above would
        // silently test FormatTimer_ToDay.
        string text = format switch
        {
            "FormatTimer" => Helper.FormatTimer(secs),
            "FormatTimerChar" => Helper.FormatTimerChar(secs),
            "FormatTimerChar_ToMinutes" => Helper.FormatTimerChar_ToMinutes(secs),
            "FormatTimerChar_HourAndMinutes" => Helper.FormatTimerChar_HourAndMinutes(secs),
            _ => Helper.FormatTimer_ToDay(secs),
        };
        Assert.Equal(expected, text);
    }

    // Running totals of (5, 0), (7, 1) are 0 and 1: a total of 0 is never above a draw.
    [Theory]
    [InlineData(0f, 7)]
    [InlineData(0.999f, 7)]
    [InlineData(1f, 5)]
    public void A_weighted_pick_takes_the_first_running_total_above_the_draw(float draw, int expected)
    {
        // At a draw of 0 the first total, 0, is not above it, so 7 wins with its total of 1. At a
        // draw of 1 no total is above it, and the pick falls back to 5.
        Assert.Equal(expected, Helper.PickWeighted([(5f, 0f), (7f, 1f)], draw));
    }

    [Fact]
    public void A_weighted_pick_truncates_the_value_and_leaves_the_callers_list_alone()
    {
        GameRandom.Seed(1);
        var pairs = new List<(float value, float weight)> { (5f, 0f), (7.9f, 1f) };
        // 7.9 gives 7, where rounding would give 8, and the entry of weight 0 does not turn up in
        // 200 draws.
        for (int i = 0; i < 200; i++) Assert.Equal(7, Helper.RandomSystem(pairs));
        // Would fail if the running totals were written back into the caller's pairs.
        Assert.Equal([(5f, 0f), (7.9f, 1f)], pairs);
        // The totals are 1, 2 and 3; the first above 1.5 is 2, which belongs to the second pair.
        Assert.Equal(2, Helper.PickWeighted([(1f, 1f), (2f, 1f), (3f, 1f)], 1.5f));
    }

    /// <summary>
    /// The results fit a whole-number draw from 0 to 99 that passes when it is not above the rate:
    /// 99 covers each draw, -1 covers none, and 0 still lets one draw in a hundred through.
    /// </summary>
    [Theory]
    [InlineData(99, 2000)]
    [InlineData(-1, 0)]
    public void Percentage_draws_at_the_ends(int rate, int expectedPasses)
    {
        GameRandom.Seed(2);
        int passes = 0;
        for (int i = 0; i < 2000; i++) if (Helper.RandomResult_100Percent(rate)) passes++;
        Assert.Equal(expectedPasses, passes);
    }

    [Fact]
    public void A_rate_of_zero_still_passes_about_one_time_in_a_hundred()
    {
        GameRandom.Seed(3);
        int passes = 0, thousandths = 0;
        for (int i = 0; i < 10000; i++)
        {
            if (Helper.RandomResult_100Percent(0)) passes++;
            if (Helper.RandomResult_1000(9)) thousandths++;
        }
        // Both rates mean a chance of 1 in 100: one value of 100 for rate 0, and ten values (0 to
        // 9) of 1000 for rate 9. About 100 passes are expected in 10000 tries, and the range
        // leaves room for chance.
        Assert.InRange(passes, 60, 140);
        Assert.InRange(thousandths, 60, 140);
    }

    [Fact]
    public void Shuffle_keeps_the_items_and_reaches_every_order()
    {
        GameRandom.Seed(4);
        var orders = new HashSet<string>();
        for (int i = 0; i < 600; i++)
        {
            // A fresh list each round, so every shuffle starts from the same order and the orders
            // found come from a single pass.
            var list = new List<int> { 1, 2, 3 };
            Helper.Shuffle(list);
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Join(",", list));
        }
        Assert.Equal(6, orders.Count); // an off-by-one in the swap range reaches only the two rotations

        var one = new List<string> { "only" };
        Helper.Shuffle(one);
        Assert.Equal(["only"], one);
    }

    /// <summary>
    /// Equal radii pin the length to one value, and the small tolerance absorbs float rounding.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f)]
    [InlineData(1f, 1f)]
    public void Random_positions_lie_between_the_two_radii(float inner, float outer)
    {
        GameRandom.Seed(5);
        for (int i = 0; i < 500; i++)
        {
            Assert.InRange(Helper.GetRandomPos(inner, outer).Length(), inner - 1e-4f, outer + 1e-4f);
            Assert.InRange(Helper.GetRandomPos3D(inner, outer).Length(), inner - 1e-4f, outer + 1e-4f);
        }
    }

    /// <summary>
    /// Only ASCII letters, digits and the dash itself survive; é is replaced although Unicode
    /// counts it as a letter.
    /// </summary>
    [Theory]
    [InlineData("a b_c!", "a-b-c-")]
    [InlineData("Az09-", "Az09-")]
    [InlineData("café", "caf-")]
    [InlineData("", "")]
    public void Special_characters_become_dashes(string input, string expected)
    {
        Assert.Equal(expected, Helper.RemoveSpecialCharacter(input));
    }

    /// <summary>
    /// Groups come highest first: 12345 is 1, 23, 45. An inner group of zero is kept, so 100 gives
    /// 1, 0, but zero and negative numbers give an empty list and not a single 0.
    /// </summary>
    [Theory]
    [InlineData(12345, new[] { 1, 23, 45 })]
    [InlineData(100, new[] { 1, 0 })]
    [InlineData(99, new[] { 99 })]
    [InlineData(0, new int[0])]
    [InlineData(-5, new int[0])]
    public void Numbers_split_into_base_100_digits(int number, int[] digits)
    {
        Assert.Equal(digits, Helper.SplitNumber2(number));
    }

    [Fact]
    public void Splitting_reuses_one_list()
    {
        var first = Helper.SplitNumber2(12345);
        var second = Helper.SplitNumber2(100);
        // The result is valid only until the next call, which overwrites it: the first result now
        // reads 1, 0. A caller that wants to keep the digits has to copy them.
        Assert.Same(first, second);
        Assert.Equal([1, 0], first);
    }

    [Fact]
    public void A_gem_code_splits_into_its_decimal_places()
    {
        Helper.GemDetail(3456, out int type, out int status, out int right, out int bottom);
        Assert.Equal((3, 4, 5, 6), (type, status, right, bottom));
    }

    [Fact]
    public void Whole_seconds_between_times_drop_the_fraction()
    {
        var pre = new DateTime(2026, 3, 1, 10, 0, 0);
        var cur = pre + new TimeSpan(1, 2, 3, 4, 900);
        // One day, 2 h, 3 min and 4.9 s make 86400 + 7200 + 180 + 4 = 93784. The reversed case
        // shows truncation toward zero, as rounding down would give -93785.
        Assert.Equal(93784, Helper.GetSecondFromTime(pre, cur));
        Assert.Equal(-93784, Helper.GetSecondFromTime(cur, pre));
        Assert.Equal(new TimeSpan(1, 2, 3, 4), Helper.GetTimeSpanFromSecond(93784));
    }

    /// <summary>
    /// Exactly midnight counts as the start of a day, so a full 86400 s remain and not 0.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, 1)]
    [InlineData(0, 0, 0, 86400)]
    [InlineData(12, 30, 0, 41400)]
    public void The_rest_of_the_day_counts_to_midnight(int hour, int minute, int second, int expected)
    {
        Assert.Equal(expected, Helper.GetTheRestOfTheDay(new DateTime(2026, 3, 1, hour, minute, second)));
    }

    /// <summary>
    /// Steps back currentDay - 1 days from today's weekday and wraps within 0..6: day 3 on weekday
    /// 1 gives 1 - 2 = -1, which wraps to 6.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(2, 0, 6)]
    [InlineData(8, 2, 2)]
    [InlineData(3, 1, 6)]
    public void The_weekday_of_day_one(int currentDay, int currentDayInWeek, int expected)
    {
        Assert.Equal(expected, Helper.GetStartDayInWeek(currentDay, currentDayInWeek));
    }

    [Fact]
    public void The_rotation_from_one_point_to_another_looks_along_them()
    {
        var q = Helper.GetQuaternionFromDirection(new Vector3(1, 2, 3), new Vector3(4, 2, 3));
        // Forward is +Z here, and the two points differ only in X, so turning +Z must give +X. The
        // check on Y below rules out any roll around that direction.
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-4f, $"forward was {forward}");
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q)) < 1e-4f);
    }

    [Fact]
    public void All_transforms_come_depth_first_in_child_order()
    {
        var root = new SceneObject("root");
        var b = new SceneObject("b", root.Transform);
        var d = new SceneObject("d", b.Transform);
        var c = new SceneObject("c", root.Transform);
        // Breadth-first order would put c before d. The root itself is left out, and a null root
        // gives an empty list.
        Assert.Equal([b.Transform, d.Transform, c.Transform], Helper.GetAllTransforms(root.Transform));
        Assert.Empty(Helper.GetAllTransforms(null));

        var existing = new List<Transform> { root.Transform };
        // Appends to the list it is given without clearing it, and adds only what lies below b,
        // not b itself.
        Helper.BuildTransformList(existing, b.Transform);
        Assert.Equal([root.Transform, d.Transform], existing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Typed_text_appears_character_by_character_in_the_chosen_time(bool ignoreTimeScale)
    {
        var label = new SceneObject("label").AddComponent<Text>();
        label.Content = "old";
        var tween = Helper.DoText(label, "Hello", 0.1f, ignoreTimeScale);
        Assert.NotNull(tween);
        Assert.Equal("", label.Content);
        // The time is per character: 5 characters at 0.1 s each. The label is emptied at once,
        // before any time passes.
        Assert.Equal(0.5f, tween.Duration, 4);

        Host.StepSeconds(0.2f);
        // The expected start comes first in this assertion, so it checks that the label shows a
        // beginning of the word, whatever its length.
        Assert.StartsWith(label.Content, "Hello");
        Assert.InRange(label.Content.Length, 1, 4);
        Host.StepSeconds(0.35f);
        Assert.Equal("Hello", label.Content);

        // Stopped time holds scaled typing and leaves real-time typing running.
        GameTime.TimeScale = 0f;
        Helper.DoText(label, "Bye", 0.1f, ignoreTimeScale);
        // Three characters need 0.3 s, so real-time typing is done by now, while scaled typing has
        // only emptied the label.
        Host.StepSeconds(0.5f);
        Assert.Equal(ignoreTimeScale ? "Bye" : "", label.Content);
    }

    [Fact]
    public void Typing_needs_a_label_and_a_text()
    {
        var label = new SceneObject("label").AddComponent<Text>();
        label.Content = "kept";
        // A refused call returns null instead of a tween and must not empty the label on the way.
        Assert.Null(Helper.DoText(label, "", 0.1f, false));
        Assert.Null(Helper.DoText(null, "Hello", 0.1f, false));
        Assert.Equal("kept", label.Content);
    }

    [Fact]
    public void A_readable_copy_holds_the_pixels_apart_from_its_source_and_restores_the_active_target()
    {
        // Unequal sides and two differently coloured opposite corners would expose swapped
        // dimensions or a flipped image.
        var source = new Hearth.Rendering.Texture2D(3, 2);
        source.SetPixel(0, 0, new Color(1, 0, 0));
        source.SetPixel(2, 1, new Color(0, 0, 1));
        var before = new Hearth.Rendering.RenderTexture(8, 8);
        // A target is made active beforehand because copying may switch it; leaving it changed
        // would redirect later drawing.
        Hearth.Rendering.RenderTexture.Active = before;

        var copy = Helper.GetTextureReadable(source);
        Assert.Same(before, Hearth.Rendering.RenderTexture.Active);
        Assert.Equal((3, 2), (copy.Width, copy.Height));
        Assert.Equal(source.GetPixels(), copy.GetPixels());
        copy.SetPixel(0, 0, new Color(0, 1, 0));
        Assert.Equal(new Color(1, 0, 0), source.GetPixel(0, 0));

        // Takes over only the size: the pixels stay at their default value and there is no mip
        // chain, unlike the readable copy above.
        var empty = Helper.ToTexture2D(source);
        Assert.Equal((3, 2, false), (empty.Width, empty.Height, empty.MipChain));
        Assert.All(empty.GetPixels(), p => Assert.Equal(default, p));
    }
}
