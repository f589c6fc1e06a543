/*
 * Guards the generated sound list against the key class: reflection reads the key constants, and
 * each must have an audible clip that differs from the others.
 */
using System.Reflection;
using Game.Content.Audio;
using Game.Services;

namespace Game.Tests.Services;

[Trait(TestKind.Name, TestKind.Behaviour)]
public class GameSoundsTests
{
    [Fact]
    public void Every_clip_key_has_its_own_sound_and_the_music_is_a_long_loop()
    {
        var keys = typeof(KeysAudioClip).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToList();
        var list = GameSounds.ClipList;
        // This compares order as well as content, so a new key needs its clip at the same position
        // in the list.
        Assert.Equal(keys, list.Select(c => c.clipName));
        Assert.All(list, c => Assert.True(Peak(c.clip!.Samples) > 0.05f, c.clipName + " is silent"));
        var distinct = list.Select(c => Fingerprint(c.clip!.Samples)).Distinct().Count();
        Assert.Equal(list.Count, distinct);
        var music = list.Single(c => c.clipName == KeysAudioClip.bg_music).clip!;
        Assert.True(music.Length > 10f, $"music is {music.Length} s");
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// Joins the length with each 97th of the first 4000 samples, rounded to two decimals. Clips of
    /// equal length that differ only later count as the same.
    /// </summary>
    private static string Fingerprint(ReadOnlySpan<float> samples)
    {
        var parts = new List<string> { samples.Length.ToString() };
        for (int i = 0; i < Math.Min(samples.Length, 4000); i += 97) parts.Add(MathF.Round(samples[i], 2).ToString());
        return string.Join(",", parts);
    }
}
