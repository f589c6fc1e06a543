/*
 * Drives a LayoutCache as a drawer would, asking for keys and ending frames, and checks through
 * the fresh flag and Count what it keeps, lays out again and frees. Each test gets a new cache, as
 * xUnit builds the class anew for it.
 */
using Hearth.Desktop.Text;

namespace Desktop.Tests;

/// <summary>The text layouts' cache: what it keeps, what it lays out again, what it frees.</summary>
[Collection(InProcessWindow.Name)]
public sealed class LayoutCacheTests
{
    private sealed class Box { public string? Holds; }

    /// <summary>
    /// Given to the cache as its limit for undrawn texts; the loops below run for multiples of it
    /// to go well past it.
    /// </summary>
    private const int Forget = 4;
    private readonly LayoutCache<string, Box> cache = new(() => new Box(), Forget);

    // Asks for each key as a drawer would: fills the value when it comes fresh; returns whether it had to.
    private bool Draw(string key)
    {
        var box = cache.Get(key, out bool fresh);
        if (fresh) box.Holds = key;
        Assert.Equal(key, box.Holds);
        return fresh;
    }

    [Fact]
    public void A_text_drawn_on_two_frames_running_is_kept_and_then_drawn_without_laying_out()
    {
        Assert.True(Draw("Shop"));
        cache.EndFrame();
        // Still fresh on the second frame: a key is kept only once two frames running have asked
        // for it.
        Assert.True(Draw("Shop"));
        cache.EndFrame();
        Assert.Equal(1, cache.Count);
        for (int i = 0; i < 3 * Forget; i++)
        {
            Assert.False(Draw("Shop"));
            cache.EndFrame();
        }
    }

    [Fact]
    public void A_text_somewhere_new_each_frame_is_laid_out_each_time_and_nothing_is_kept()
    {
        for (int i = 0; i < 10; i++)
        {
            Assert.True(Draw($"card at {i}"));
            cache.EndFrame();
        }
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void A_changed_text_is_laid_out_again_while_the_one_beside_it_stays()
    {
        // Two equal frames get both texts kept before one of them changes.
        foreach (var count in new[] { "3", "3" }) { Draw(count); Draw("Keys"); cache.EndFrame(); }
        Assert.True(Draw("4"));
        Assert.False(Draw("Keys"));
    }

    [Fact]
    public void A_text_no_longer_drawn_is_freed_and_its_value_serves_the_next_new_text()
    {
        Draw("Go");
        cache.EndFrame();
        var first = cache.Get("Go", out _);
        // Shares its first frame with the Get above, then runs 9 frames in all without "Go".
        for (int i = 0; i <= 2 * Forget; i++) { Draw("Stay"); cache.EndFrame(); }
        Assert.Equal(1, cache.Count);

        Draw("New");
        cache.EndFrame();
        var reused = cache.Get("New", out bool fresh);
        Assert.True(fresh);
        Assert.Same(first, reused);
    }
}
