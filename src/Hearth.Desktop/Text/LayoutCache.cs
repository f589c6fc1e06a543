using System.Runtime.InteropServices;

namespace Hearth.Desktop.Text;

/// <summary>
/// A value per key, kept only for keys asked for on two frames running: a key asked for on one frame only (a text
/// that moves or grows with a tween has a new rectangle each frame) gets the one scratch value, to be filled again.
/// Values not asked for in <see cref="ForgetAfterFrames"/> frames go back to a pool that new keys take from, so
/// steady drawing, moving texts included, allocates nothing.
/// </summary>
internal sealed class LayoutCache<TKey, TValue> where TKey : notnull, IEquatable<TKey> where TValue : class
{
    private struct Entry
    {
        public TValue Value;
        public int LastUsed;
    }

    private readonly Func<TValue> create;
    private readonly Dictionary<TKey, Entry> kept = new();
    private readonly Stack<TValue> pool = new();
    private readonly List<TKey> stale = new();
    private HashSet<TKey> seenNow = new(), seenBefore = new();
    private TValue? scratch;
    private int frame;

    public LayoutCache(Func<TValue> create, int forgetAfterFrames)
    {
        this.create = create;
        ForgetAfterFrames = forgetAfterFrames;
    }

    /// <summary>Frames a kept value lives without being asked for.</summary>
    public int ForgetAfterFrames { get; }

    /// <summary>Values kept now.</summary>
    public int Count => kept.Count;

    /// <summary>The value for <paramref name="key"/>; <paramref name="fresh"/> is true when it holds nothing for this
    /// key yet (a new or reused value, or the scratch one) and must be filled before use.</summary>
    public TValue Get(in TKey key, out bool fresh)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(kept, key);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = frame;
            fresh = false;
            return entry.Value;
        }
        fresh = true;
        if (seenBefore.Contains(key) || !seenNow.Add(key))
        {
            var value = pool.Count > 0 ? pool.Pop() : create();
            kept.Add(key, new Entry { Value = value, LastUsed = frame });
            return value;
        }
        return scratch ??= create();
    }

    /// <summary>Ends a frame: forgets what was asked for once, and, every <see cref="ForgetAfterFrames"/> frames,
    /// pools the values not asked for since.</summary>
    public void EndFrame()
    {
        frame++;
        (seenBefore, seenNow) = (seenNow, seenBefore);
        seenNow.Clear();
        if (frame % ForgetAfterFrames != 0) return;
        stale.Clear();
        foreach (var (key, entry) in kept)
            if (frame - entry.LastUsed > ForgetAfterFrames) stale.Add(key);
        foreach (var key in stale)
        {
            kept.Remove(key, out var entry);
            pool.Push(entry.Value);
        }
    }
}
