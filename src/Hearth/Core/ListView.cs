using System.Collections;

namespace Hearth.Core;

/// <summary>
/// A read-only view of an engine list (a transform's children, an object's components). Its enumerator is the list's
/// own struct, so walking a hierarchy every frame makes no garbage (an <see cref="IReadOnlyList{T}"/> would box one per
/// <c>foreach</c>).
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> list;

    internal ListView(List<T> list) => this.list = list;

    /// <summary>Number of items.</summary>
    public int Count => list.Count;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => list[index];

    /// <summary>Walks the items without allocating; the list must not change meanwhile.</summary>
    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();

    /// <summary>Copies the items into <paramref name="into"/> (emptied first), to walk them while the list may change.</summary>
    internal void CopyTo(List<T> into)
    {
        into.Clear();
        into.AddRange(list);
    }
}
