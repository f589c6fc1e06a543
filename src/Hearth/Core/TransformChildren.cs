using System.Collections;

namespace Hearth.Core;

/// <summary>
/// A read-only view of a transform's children in sibling order. Its enumerator is the list's own struct, so walking
/// a hierarchy every frame makes no garbage (an <see cref="IReadOnlyList{T}"/> would box one per <c>foreach</c>).
/// </summary>
public readonly struct TransformChildren : IReadOnlyList<Transform>
{
    private readonly List<Transform> list;

    internal TransformChildren(List<Transform> list) => this.list = list;

    /// <summary>Number of children.</summary>
    public int Count => list.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform this[int index] => list[index];

    /// <summary>Walks the children without allocating; the list must not change meanwhile.</summary>
    public List<Transform>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
