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

    private static MeshRenderer Slab(string name, Vector3 at, Vector3 size)
    {
        var part = Box(name, at);
        part.Transform.LocalScale = size;
        return part;
    }

    private bool Drawn(MeshRenderer part) => Single(part) || Batched(part) > 0;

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

    // The eye is at the origin looking down +Z; the wall's front face is at z 4.9 and it spans x -3..3, y -1.5..1.5.
    // Behind it at z 8.5..9.5, a box is seen past its edge once its side passes x = 3 * 8.5 / 4.9 = 5.2.
    [Theory]
    [InlineData(0f, 0f, 9f, false)]      // straight behind the wall
    [InlineData(4.3f, 0f, 9f, false)]    // behind it, 0.35 m short of its edge
    [InlineData(5.0f, 0f, 9f, true)]     // 0.3 m past its edge
    [InlineData(4.75f, 0f, 9f, true)]    // 5 cm past it: a few screen pixels, less than a coarse one
    [InlineData(0f, 3.5f, 9f, true)]     // over its top
    [InlineData(0f, -4f, 12f, false)]    // under the floor, which reaches behind the eye
    [InlineData(0.8f, 0f, 2.5f, true)]   // in front of the wall
    public void A_part_wholly_behind_a_settled_wall_or_floor_is_left_out(float x, float y, float z, bool drawn)
    {
        Slab("Wall", new Vector3(0, 0, 5), new Vector3(6, 3, 0.2f));
        Slab("Floor", new Vector3(0, -1.6f, 0), new Vector3(40, 0.2f, 40));
        var part = Box("Part", new Vector3(x, y, z));
        Frames(DrawList.SettleFrames + 2);
        Assert.Equal(drawn, Drawn(part));
        Assert.Equal(drawn ? 0 : 1, list.Occluded);
    }

    // A panel over the middle of the screen (the UI draws it after the scene): the view's middle half, left to right.
    [Theory]
    [InlineData(0f, 0f, true, false)]     // straight behind the panel, moving or settled
    [InlineData(0f, 0f, false, false)]
    [InlineData(4.1f, 0f, true, true)]    // half out past its right edge
    [InlineData(0f, 3.2f, false, true)]   // above it
    public void A_part_wholly_behind_an_opaque_panel_of_the_ui_is_left_out(float x, float y, bool moving, bool drawn)
    {
        var part = Box("Part", new Vector3(x, y, 8f));
        var covered = new RectF(0.25f, 0.25f, 0.5f, 0.5f);
        for (int i = 0; i < DrawList.SettleFrames + 2; i++)
        {
            if (moving) part.Transform.Position += new Vector3(0, 0, 0.001f);
            host.Step();
            SceneCollector.Collect(frame);
            list.Build(frame.Meshes, frame.Camera!.Value, 16f / 9f, covered);
        }
        Assert.Equal(drawn, Drawn(part));
        list.Build(frame.Meshes, frame.Camera!.Value, 16f / 9f); // the panel closed
        Assert.True(Drawn(part));
    }

    [Fact]
    public void A_part_is_seen_through_a_doorway_and_not_through_the_wall_beside_it()
    {
        // Two wall pieces with a 1.2 m gap between x -0.6 and 0.6.
        Slab("WallLeft", new Vector3(-3.6f, 0, 5), new Vector3(6, 3, 0.2f));
        Slab("WallRight", new Vector3(3.6f, 0, 5), new Vector3(6, 3, 0.2f));
        var throughDoor = Box("ThroughDoor", new Vector3(0.5f, 0, 9));
        var besideDoor = Box("BesideDoor", new Vector3(4.5f, 0, 9)); // a cell of its own, so not batched with the other
        Frames(DrawList.SettleFrames + 2);
        Assert.True(Drawn(throughDoor));
        Assert.False(Drawn(besideDoor));
    }

    [Fact]
    public void A_moving_part_is_drawn_the_frame_it_comes_out_from_behind_a_wall()
    {
        Slab("Wall", new Vector3(0, 0, 5), new Vector3(6, 3, 0.2f));
        var walker = Box("Walker", new Vector3(0, 0, 9));
        Frames(DrawList.SettleFrames + 2);
        for (float x = 0f; x < 8f; x += 0.25f)
        {
            walker.Transform.Position = new Vector3(x, 0, 9);
            Frames(1);
            bool past = x + 0.5f > 3f * 8.5f / 4.9f; // its near side shows past the wall's edge
            if (past) Assert.True(Drawn(walker), $"at x {x}");
            else if (x < 4f) Assert.False(Drawn(walker), $"at x {x}");
        }
    }

    [Fact]
    public void A_wall_moved_away_no_longer_hides_the_same_frame()
    {
        var wall = Slab("Wall", new Vector3(0, 0, 5), new Vector3(6, 3, 0.2f));
        var part = Box("Part", new Vector3(0, 0, 9));
        Frames(DrawList.SettleFrames + 2);
        Assert.False(Drawn(part));
        wall.Transform.Position = new Vector3(20, 0, 5);
        Frames(1);
        Assert.True(Drawn(part));
    }
}
