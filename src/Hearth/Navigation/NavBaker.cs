/*
 * Turns oriented floor and obstacle boxes into a grid of walkable heights by dropping one vertical
 * ray through the centre of each cell. Bake converts the sources with ToBox, sizes the grid from
 * the floors alone, then for each cell asks TopSurface for a floor's height and Blocked whether
 * the head room over it is taken. Both tests carry world points into a box's local space, where it
 * is a unit cube, so rotation and scale need no cases of their own. Surviving heights go to the
 * NavGrid.
 */
using System.Numerics;
using Hearth.Core;

namespace Hearth.Navigation;

/// <summary>Bakes a <see cref="NavGrid"/> from walkable and obstacle boxes.</summary>
public static class NavBaker
{
    /// <summary>An oriented box in world space: a local-to-world matrix of the unit box centred on the origin.</summary>
    private readonly record struct Box(Matrix4x4 World, Matrix4x4 Inverse, Vector3 Half, Vector3 Min, Vector3 Max, bool Walkable);

    /// <summary>Bakes from every live <see cref="NavMeshSource"/> in the loaded scenes.</summary>
    public static NavGrid BakeScene(NavBakeSettings? settings = null) => Bake(SceneObject.FindAll<NavMeshSource>(), settings ?? new NavBakeSettings());

    /// <summary>Bakes a grid from the given floors and obstacles.</summary>
    public static NavGrid Bake(IEnumerable<NavMeshSource> sources, NavBakeSettings settings)
    {
        var boxes = sources.Select(ToBox).ToList();
        var walk = boxes.Where(b => b.Walkable).ToList();
        // Min and Max below throw on an empty list, so no floors means a grid with zero cells and
        // zero spans.
        if (walk.Count == 0) return new NavGrid(settings, 0, 0, 0, 0, Array.Empty<List<float>>());
        float minX = walk.Min(b => b.Min.X), minZ = walk.Min(b => b.Min.Z);
        float maxX = walk.Max(b => b.Max.X), maxZ = walk.Max(b => b.Max.Z);
        float cell = settings.CellSize;
        // Rounding up covers a leftover strip: a floor 1.15 wide at cell size 0.2 gives 5.75, so 6
        // columns, the last centred at 1.1. A floor of zero width still gets one.
        int cols = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell));
        int rows = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell));
        // Rays must start above every box, because TopSurface rejects a box entered behind the
        // ray's start.
        float top = boxes.Max(b => b.Max.Y) + 1f;
        // Slopes are compared as cosines: at 45 degrees a surface normal needs a Y of at least
        // about 0.707.
        float minNormalY = MathF.Cos(settings.MaxSlope * MathUtil.Deg2Rad);
        var spans = new List<float>[cols * rows];
        for (int cz = 0; cz < rows; cz++)
            for (int cx = 0; cx < cols; cx++)
            {
                float x = minX + (cx + 0.5f) * cell, z = minZ + (cz + 0.5f) * cell;
                List<float>? list = null;
                for (int i = 0; i < walk.Count; i++)
                {
                    if (x < walk[i].Min.X || x > walk[i].Max.X || z < walk[i].Min.Z || z > walk[i].Max.Z) continue;
                    if (!TopSurface(walk[i], x, z, top, minNormalY, out float h)) continue;
                    if (Blocked(boxes, walk[i], x, h, z, settings)) continue;
                    list ??= new List<float>(2);
                    // Floors that meet or overlap at nearly one height yield a single span: with
                    // 2.00 listed, 2.03 is dropped.
                    if (!list.Exists(o => MathF.Abs(o - h) < 0.05f)) list.Add(h);
                }
                // The row-major index must match the one NavGrid uses; cells left null count as
                // having no spans.
                if (list != null) { list.Sort(); spans[cz * cols + cx] = list; }
            }
        return new NavGrid(settings, minX, minZ, cols, rows, spans);
    }

    private static Box ToBox(NavMeshSource s)
    {
        // Vectors multiply from the left, so the unit cube is sized first, then offset, then
        // placed by the object.
        var world = Matrix4x4.CreateScale(s.Size) * Matrix4x4.CreateTranslation(s.Center) * s.Transform.LocalToWorld;
        Matrix4x4.Invert(world, out var inv);
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The bits of i choose the side on each axis: i = 5 (binary 101) is (+0.5, -0.5,
            // +0.5).
            var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), world);
            min = Vector3.Min(min, corner); max = Vector3.Max(max, corner);
        }
        return new Box(world, inv, new Vector3(0.5f), min, max, s.Kind == NavSourceKind.Walkable);
    }

    // Where a ray straight down enters the box, if the face it enters through is flat enough to walk.
    private static bool TopSurface(in Box b, float x, float z, float top, float minNormalY, out float height)
    {
        height = 0;
        var o = Vector3.Transform(new Vector3(x, top, z), b.Inverse);
        // Left unnormalised, so t still measures world units down from top.
        var d = Vector3.TransformNormal(-Vector3.UnitY, b.Inverse);
        float tEnter = float.MinValue, tExit = float.MaxValue; int axis = -1; float sign = 0;
        for (int a = 0; a < 3; a++)
        {
            float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z, da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            // A ray parallel to this pair of faces stays between them or misses entirely, and
            // dividing by da would blow up.
            if (MathF.Abs(da) < 1e-9f) { if (oa < -0.5f || oa > 0.5f) return false; continue; }
            float t1 = (-0.5f - oa) / da, t2 = (0.5f - oa) / da;
            float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
            // The ray is inside only once it has passed all three pairs, so the latest entry marks
            // the true face. t1 < t2 means it came through the -0.5 side, whose outward normal is
            // negative.
            if (near > tEnter) { tEnter = near; axis = a; sign = t1 < t2 ? -1 : 1; }
            tExit = MathF.Min(tExit, far);
        }
        if (axis < 0 || tEnter > tExit || tEnter < 0) return false;
        var localNormal = new Vector3(axis == 0 ? sign : 0, axis == 1 ? sign : 0, axis == 2 ? sign : 0);
        // The inverse transpose keeps the normal perpendicular to its face under uneven scale.
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(b.Inverse)));
        if (worldNormal.Y < minNormalY) return false;
        height = Vector3.Transform(o + d * tEnter, b.World).Y;
        return true;
    }

    // Something in the head room above the surface: obstacles count with the agent's radius around them,
    // floors above only by their own volume (so a landing next to the stairs does not block them).
    private static bool Blocked(List<Box> boxes, in Box own, float x, float h, float z, NavBakeSettings s)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            if (b.World == own.World) continue;
            float pad = b.Walkable ? 0f : s.AgentRadius;
            // With the defaults and h = 0, another floor is tested from 0.3 to 1.0, so a stair
            // tread topping out at 0.2 does not block, while a slab at 0.6 does.
            float from = h + (b.Walkable ? s.MaxStep : 0.05f), to = h + s.AgentHeight;
            if (x < b.Min.X - pad || x > b.Max.X + pad || z < b.Min.Z - pad || z > b.Max.Z + pad) continue;
            // Heights are compared without padding, since the test below also pads vertically and
            // could otherwise catch an obstacle ending under the surface.
            if (to < b.Min.Y || from > b.Max.Y) continue;
            if (SegmentHitsBox(b, new Vector3(x, from, z), new Vector3(x, to, z), pad)) return true;
        }
        return false;
    }

    /// <summary>
    /// Clips the segment against each pair of padded faces in turn; it hits if some part, even a
    /// single point, remains within all three.
    /// </summary>
    private static bool SegmentHitsBox(in Box b, Vector3 p0, Vector3 p1, float pad)
    {
        var a = Vector3.Transform(p0, b.Inverse);
        var c = Vector3.Transform(p1, b.Inverse);
        // Padding in world units becomes per-axis local padding through the box's scale.
        var scale = new Vector3(new Vector3(b.World.M11, b.World.M12, b.World.M13).Length(), new Vector3(b.World.M21, b.World.M22, b.World.M23).Length(), new Vector3(b.World.M31, b.World.M32, b.World.M33).Length());
        // A pad of 0.25 on a box 2 units wide is 0.125 locally, giving a half extent of 0.625. The
        // lower bound on scale avoids dividing by zero.
        var half = new Vector3(0.5f) + new Vector3(pad) / Vector3.Max(scale, new Vector3(1e-6f));
        var d = c - a;
        float t0 = 0, t1 = 1;
        for (int i = 0; i < 3; i++)
        {
            float ai = i == 0 ? a.X : i == 1 ? a.Y : a.Z, di = i == 0 ? d.X : i == 1 ? d.Y : d.Z, hi = i == 0 ? half.X : i == 1 ? half.Y : half.Z;
            if (MathF.Abs(di) < 1e-9f) { if (ai < -hi || ai > hi) return false; continue; }
            float u0 = (-hi - ai) / di, u1 = (hi - ai) / di;
            if (u0 > u1) (u0, u1) = (u1, u0);
            t0 = MathF.Max(t0, u0); t1 = MathF.Min(t1, u1);
            if (t0 > t1) return false;
        }
        return true;
    }
}
