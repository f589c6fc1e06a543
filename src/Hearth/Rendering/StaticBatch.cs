using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// Parts that have stopped changing, of one look (texture, lit or not) in one cell of the world, which the backend
/// merges into one mesh and draws with one call. <see cref="Version"/> rises whenever a part joins or leaves, so
/// the backend knows to merge again.
/// </summary>
public sealed class StaticBatch
{
    internal StaticBatch(Texture2D? texture, bool unlit)
    {
        Texture = texture;
        Unlit = unlit;
    }

    /// <summary>The texture every part of the batch wears, or null for plain colours.</summary>
    public Texture2D? Texture { get; }
    /// <summary>True when the parts are drawn without the scene light.</summary>
    public bool Unlit { get; }

    /// <summary>The merged parts, as they were when they joined.</summary>
    public List<MeshDraw> Parts { get; } = new();

    /// <summary>The parts big and solid enough to hide what lies behind them (walls, floors).</summary>
    public List<MeshDraw> Occluders { get; } = new();

    /// <summary>The world box around every part; empty batches have none worth testing.</summary>
    public WorldBox Bounds { get; private set; }

    /// <summary>Rises whenever a part joins or leaves.</summary>
    public int Version { get; private set; }

    /// <summary>Set when the batch has emptied and is dropped: the backend frees its mesh.</summary>
    public bool Retired { get; internal set; }

    internal void Add(in MeshDraw part)
    {
        var box = WorldBox.Of(part.Shape, part.World);
        Bounds = Parts.Count == 0 ? box : Bounds.Union(box);
        Parts.Add(part);
        if (OcclusionBuffer.Occludes(part)) Occluders.Add(part);
        Version++;
    }

    internal void Remove(MeshRenderer source)
    {
        int i = Parts.FindIndex(p => ReferenceEquals(p.Source, source));
        if (i < 0) return;
        Parts.RemoveAt(i);
        int o = Occluders.FindIndex(p => ReferenceEquals(p.Source, source));
        if (o >= 0) Occluders.RemoveAt(o);
        Version++;
        if (Parts.Count == 0) return;
        var bounds = WorldBox.Of(Parts[0].Shape, Parts[0].World);
        for (int k = 1; k < Parts.Count; k++) bounds = bounds.Union(WorldBox.Of(Parts[k].Shape, Parts[k].World));
        Bounds = bounds;
    }

    /// <summary>The cell a part's centre falls in: batches stay small enough to be left out when out of view.</summary>
    internal static (int X, int Y, int Z) CellOf(in Matrix4x4 world, float cellSize, float cellHeight) =>
        ((int)MathF.Floor(world.M41 / cellSize), (int)MathF.Floor(world.M42 / cellHeight), (int)MathF.Floor(world.M43 / cellSize));
}
