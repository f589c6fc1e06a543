using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Testing;

namespace Hearth.Tests.Rendering;

/// <summary>What the window is told to draw: settled parts batched, changed ones single again, the view culled.</summary>
public class DrawListTests : IDisposable
{
    private readonly HeadlessHost host = new(width: 1280, height: 720);
    private readonly RenderFrame frame = new();
    private readonly DrawList list = new();

    public DrawListTests()
    {
        var eye = new SceneObject("Eye") { Tag = "MainCamera" };
        eye.AddComponent<Camera>(); // at the origin, looking down +Z
    }

    public void Dispose() => host.Dispose();

    private static MeshRenderer Box(string name, Vector3 at)
    {
        var so = new SceneObject(name);
        so.Transform.Position = at;
        return so.AddComponent<MeshRenderer>();
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            host.Step();
            SceneCollector.Collect(frame);
            list.Build(frame.Meshes, frame.Camera!.Value, 16f / 9f);
        }
    }

    private int Batched(MeshRenderer part) => list.VisibleBatches.Count(b => b.Parts.Exists(p => ReferenceEquals(p.Source, part)));
    private bool Single(MeshRenderer part) => list.Visible.Exists(p => ReferenceEquals(p.Source, part));

    [Fact]
    public void A_settled_part_is_batched_and_leaves_its_batch_the_frame_it_moves()
    {
        var table = Box("Table", new Vector3(0, 0, 5));
        Frames(1);
        Assert.True(Single(table));
        Frames(DrawList.SettleFrames + 1);
        Assert.Equal(1, Batched(table));
        Assert.False(Single(table));

        table.Transform.Position += Vector3.UnitX * 0.5f;
        Frames(1);
        Assert.True(Single(table));
        Assert.Equal(0, Batched(table));
        // It waits longer than the first time before it joins again.
        Frames(DrawList.SettleFrames + 1);
        Assert.True(Single(table));
    }

    [Fact]
    public void A_hidden_or_destroyed_part_leaves_its_batch_and_an_emptied_batch_is_retired()
    {
        var vase = Box("Vase", new Vector3(0, 0, 5));
        var lamp = Box("Lamp", new Vector3(0.5f, 0, 5));
        Frames(DrawList.SettleFrames + 2);
        var batch = Assert.Single(list.VisibleBatches);
        Assert.Equal(2, batch.Parts.Count);

        vase.SceneObject.SetActive(false);
        Frames(1);
        Assert.Single(batch.Parts);
        EngineObject.Destroy(lamp.SceneObject);
        Frames(2);
        Assert.True(batch.Retired);
        Assert.Empty(list.Batches);
    }

    [Fact]
    public void Parts_behind_or_beside_the_view_are_left_out_and_one_at_the_edge_is_kept()
    {
        var ahead = Box("Ahead", new Vector3(0, 0, 5));
        var behind = Box("Behind", new Vector3(0, 0, -5));
        var farLeft = Box("FarLeft", new Vector3(-40, 0, 5));
        // Its centre is off the screen's right edge, its near side on it: it must not pop out.
        float edge = 5f * MathF.Tan(60f * MathF.PI / 360f) * 16f / 9f;
        var atEdge = Box("AtEdge", new Vector3(edge + 0.45f, 0, 5));
        Frames(1);
        Assert.True(Single(ahead));
        Assert.False(Single(behind));
        Assert.False(Single(farLeft));
        Assert.True(Single(atEdge));
    }

    [Fact]
    public void An_outlined_batched_part_still_gets_its_outline()
    {
        var cup = Box("Cup", new Vector3(0, 0, 5));
        Frames(DrawList.SettleFrames + 1);
        cup.OutlineWidth = 3f;
        Frames(1);
        Assert.Equal(1, Batched(cup));
        Assert.Contains(list.Outlines, p => ReferenceEquals(p.Source, cup));
    }
}
