using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hearth.Rendering;

/// <summary>
/// Turns a frame's meshes into what the backend draws: parts that have not changed for a while go into static
/// batches (merged meshes, by look and cell); the rest are culled against the view one by one and sorted so parts
/// of the same look and shape follow each other. A batched part that moves, changes colour, is hidden or destroyed
/// leaves its batch at once (drawn alone from that frame), and waits longer each time before it may join again, so
/// something that keeps moving does not keep the batches merging. Outlines are drawn over whatever draws the part.
/// </summary>
public sealed class DrawList
{
    /// <summary>Frames a part must stay the same before it is batched; doubled after each time it left a batch.</summary>
    public const int SettleFrames = 20;
    private const int MaxSettleFrames = SettleFrames << 6;
    private const float CellSize = 4f;
    private const float CellHeight = 3f;
    private const int ForgetAfterFrames = 600; // an unseen part's history is kept this long, so a blinking part stays unbatched

    private sealed class PartState
    {
        public MeshDraw Last;
        public int StableFrames;
        public int SettleAfter = SettleFrames;
        public int SeenFrame;
        public StaticBatch? Batch;
    }

    private readonly Dictionary<MeshRenderer, PartState> parts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Texture2D?, bool, (int, int, int)), StaticBatch> batchByKey = new();
    private readonly List<MeshRenderer> gone = new();
    private readonly List<MeshDraw> seeThrough = new();
    private static readonly Comparer<MeshDraw> ByLook = Comparer<MeshDraw>.Create(CompareLook);
    private readonly Comparison<StaticBatch> byDistance;
    private readonly OcclusionBuffer occlusion = new();
    private Vector3 eye;
    private int frameNumber;

    /// <summary>An empty list; parts join it as the frames are gathered.</summary>
    public DrawList() => byDistance = CompareDistance;

    /// <summary>Every batch there is; the backend frees the meshes of batches no longer listed.</summary>
    public List<StaticBatch> Batches { get; } = new();

    /// <summary>This frame's batches in view.</summary>
    public List<StaticBatch> VisibleBatches { get; } = new();

    /// <summary>This frame's unbatched parts in view, opaque ones sorted by look, see-through ones last in scene order.</summary>
    public List<MeshDraw> Visible { get; } = new();

    /// <summary>This frame's outlined parts in view, batched or not.</summary>
    public List<MeshDraw> Outlines { get; } = new();

    /// <summary>Whether what lies wholly behind walls and floors is left out (on unless a measure turns it off).</summary>
    public bool CullHidden { get; set; } = true;

    /// <summary>Batches and parts in the view this frame but left out as hidden behind walls and floors.</summary>
    public int Occluded { get; private set; }

    /// <summary>Builds this frame's lists from <paramref name="meshes"/> seen by <paramref name="view"/> at <paramref name="aspect"/> (width over height).
    /// <paramref name="covered"/>, when not empty, is a part of the view (fractions of its width and height, from the top left) that the
    /// UI covers opaquely this frame: what lies wholly behind it is left out as hidden too.</summary>
    public void Build(List<MeshDraw> meshes, in CameraView view, float aspect, RectF covered = default)
    {
        frameNumber++;
        var frustum = new ViewFrustum(view, aspect);
        Visible.Clear();
        Outlines.Clear();
        VisibleBatches.Clear();
        seeThrough.Clear();
        for (int i = 0; i < meshes.Count; i++)
        {
            var draw = meshes[i];
            bool batched = Track(draw);
            if (batched && draw.OutlineWidth <= 0f) continue;
            if (!frustum.Sees(WorldBox.Of(draw.Shape, draw.World))) continue;
            if (draw.OutlineWidth > 0f) Outlines.Add(draw);
            if (batched) continue;
            if (draw.Color.A < 1f) seeThrough.Add(draw);
            else Visible.Add(draw);
        }
        Visible.Sort(ByLook);
        Visible.AddRange(seeThrough);
        ForgetUnseen();
        foreach (var batch in Batches)
            if (frustum.Sees(batch.Bounds)) VisibleBatches.Add(batch);
        LeaveOutHidden(frustum, view, aspect, covered);
        // Nearest first: the depth test then spares the rasteriser most of the hidden pixels, which is what a
        // software renderer spends its frame on.
        eye = view.Position;
        VisibleBatches.Sort(byDistance);
    }

    // What lies wholly behind the settled walls and floors in view is left out, tested in the same frame as it is
    // drawn, so nothing shows late when it comes out from behind one.
    private void LeaveOutHidden(in ViewFrustum frustum, in CameraView view, float aspect, RectF covered)
    {
        Occluded = 0;
        if (!CullHidden) return;
        occlusion.Begin(view, aspect);
        int occluders = 0;
        if (covered.Width > 0f && covered.Height > 0f)
        {
            occlusion.AddScreenArea(covered);
            occluders++;
        }
        foreach (var batch in VisibleBatches)
            foreach (var part in batch.Occluders)
                if (frustum.Sees(WorldBox.Of(part.Shape, part.World)))
                {
                    occlusion.Add(part);
                    occluders++;
                }
        if (occluders == 0) return;
        int kept = 0;
        for (int i = 0; i < VisibleBatches.Count; i++)
        {
            var batch = VisibleBatches[i];
            if (occlusion.Hides(batch.Bounds)) Occluded++;
            else VisibleBatches[kept++] = batch;
        }
        VisibleBatches.RemoveRange(kept, VisibleBatches.Count - kept);
        Occluded += LeaveOutHidden(Visible) + LeaveOutHidden(Outlines);
    }

    private int LeaveOutHidden(List<MeshDraw> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var draw = list[i];
            if (!occlusion.Hides(WorldBox.Of(draw.Shape, draw.World))) list[kept++] = draw;
        }
        int hidden = list.Count - kept;
        list.RemoveRange(kept, hidden);
        return hidden;
    }

    private int CompareDistance(StaticBatch a, StaticBatch b) => DistanceSquared(a.Bounds, eye).CompareTo(DistanceSquared(b.Bounds, eye));

    private static float DistanceSquared(in WorldBox box, Vector3 point)
    {
        var d = Vector3.Max(Vector3.Abs(point - box.Centre) - box.Extents, Vector3.Zero);
        return d.LengthSquared();
    }

    /// <summary>Forgets every part and batch (a new scene's parts are new renderers anyway).</summary>
    public void Clear()
    {
        parts.Clear();
        batchByKey.Clear();
        Batches.Clear();
        Visible.Clear();
        Outlines.Clear();
        VisibleBatches.Clear();
    }

    // True when the part is drawn by a batch this frame.
    private bool Track(in MeshDraw draw)
    {
        var source = draw.Source;
        if (source == null) return false;
        if (!parts.TryGetValue(source, out var state))
        {
            state = new PartState { Last = draw };
            parts.Add(source, state);
        }
        state.SeenFrame = frameNumber;
        bool same = state.Last.SameSurface(draw);
        state.Last = draw;
        if (state.Batch != null)
        {
            if (same) return true;
            Leave(source, state);
            return false;
        }
        state.StableFrames = same ? state.StableFrames + 1 : 0;
        if (state.StableFrames < state.SettleAfter || draw.Color.A < 1f) return false;
        Join(state, draw);
        return true;
    }

    private void Join(PartState state, in MeshDraw draw)
    {
        var key = (draw.Texture, draw.Unlit, StaticBatch.CellOf(draw.World, CellSize, CellHeight));
        if (!batchByKey.TryGetValue(key, out var batch))
        {
            batch = new StaticBatch(draw.Texture, draw.Unlit);
            batchByKey.Add(key, batch);
            Batches.Add(batch);
        }
        batch.Add(draw);
        state.Batch = batch;
    }

    private static void Leave(MeshRenderer source, PartState state)
    {
        state.Batch!.Remove(source);
        state.Batch = null;
        state.StableFrames = 0;
        state.SettleAfter = Math.Min(state.SettleAfter * 2, MaxSettleFrames);
    }

    // Parts not drawn this frame (hidden, disabled, destroyed, off the camera's layers) leave their batch; batches
    // left empty are retired, and parts unseen for long are forgotten.
    private void ForgetUnseen()
    {
        gone.Clear();
        foreach (var (source, state) in parts)
        {
            if (state.SeenFrame == frameNumber) continue;
            if (state.Batch != null) Leave(source, state);
            if (frameNumber - state.SeenFrame > ForgetAfterFrames) gone.Add(source);
        }
        foreach (var source in gone) parts.Remove(source);
        if (Batches.Exists(b => b.Parts.Count == 0)) RetireEmpty();
    }

    private void RetireEmpty()
    {
        foreach (var (key, batch) in batchByKey)
        {
            if (batch.Parts.Count > 0) continue;
            batch.Retired = true;
            batchByKey.Remove(key);
        }
        Batches.RemoveAll(b => b.Retired);
    }

    private static int CompareLook(MeshDraw a, MeshDraw b)
    {
        int c = RuntimeHelpers.GetHashCode(a.Texture).CompareTo(RuntimeHelpers.GetHashCode(b.Texture));
        if (c != 0) return c;
        c = a.Unlit.CompareTo(b.Unlit);
        return c != 0 ? c : a.Shape.CompareTo(b.Shape);
    }
}
