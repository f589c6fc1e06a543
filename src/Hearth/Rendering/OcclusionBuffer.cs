using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// A small depth picture of the view, drawn on the CPU from big solid parts (walls, floors), to leave out what
/// lies wholly behind them before the window spends vertex and pixel work on it. It errs towards drawing: a coarse
/// pixel counts as covered only when the centres of it and its eight neighbours are, at the farthest depth among
/// them, which for a flat face is at least the farthest it reaches over the pixel; a box tested against it is
/// taken at the nearest its faces reach over every pixel they touch. So the coarse pixels never hide what a
/// screen pixel would show, short of slits narrower than a coarse pixel between two occluders. A ring of pixels
/// just outside the view is drawn too, so the pixels along the edges have all their neighbours.
/// </summary>
public sealed class OcclusionBuffer
{
    /// <summary>Coarse pixels across the view; the height follows the aspect.</summary>
    public const int Width = 128;
    private const float Margin = 0.05f; // as the view's own culling: an edge's rounding or outline still counts
    private const float MinOccluderSize = 1f;
    private const int Stride = Width + 2;

    // Inverse depths (1 / distance along the view), 0 where nothing is drawn: nearer is larger. Pixel (x, y) of
    // the view is at (y + 1) * Stride + x + 1.
    private float[] depth = new float[Stride * 74], eroded = new float[Stride * 74];
    private readonly Vector3[] corners = new Vector3[8];
    private readonly Vector3[] polygon = new Vector3[8], clipped = new Vector3[8];
    private readonly Vector2[] screen = new Vector2[8];
    private Vector3 eye, right, up, forward;
    private float near, tanH, tanV;
    private int height = 72;
    private bool drawn, mirrored, touched;

    /// <summary>True for a part worth drawing into the picture: a box or plane at least this big across two of its sides.</summary>
    public static bool Occludes(in MeshDraw part)
    {
        if (part.Color.A < 1f || part.Shape is not (PrimitiveShape.Box or PrimitiveShape.Plane)) return false;
        var w = part.World;
        float size = part.Shape == PrimitiveShape.Plane ? 10f : 1f;
        float x = new Vector3(w.M11, w.M12, w.M13).Length() * size, y = new Vector3(w.M21, w.M22, w.M23).Length();
        float z = new Vector3(w.M31, w.M32, w.M33).Length() * size;
        if (part.Shape == PrimitiveShape.Plane) return x >= MinOccluderSize && z >= MinOccluderSize;
        float small = MathF.Min(x, MathF.Min(y, z));
        return x + y + z - small - MathF.Max(x, MathF.Max(y, z)) >= MinOccluderSize;
    }

    /// <summary>Draws <paramref name="part"/> (a box or plane, see <see cref="Occludes"/>).</summary>
    public void Add(in MeshDraw part)
    {
        if (part.Shape == PrimitiveShape.Plane) AddPlane(part.World);
        else AddBox(part.World);
    }

    /// <summary>Coarse pixels down the view.</summary>
    public int Height => height;

    /// <summary>Empties the picture for a new view at <paramref name="aspect"/> (width over height).</summary>
    public void Begin(in CameraView view, float aspect)
    {
        forward = Vector3.Normalize(view.Forward);
        right = Vector3.Normalize(Vector3.Cross(view.Up, forward)); // left-handed: up x forward = right
        up = Vector3.Cross(forward, right);
        eye = view.Position;
        near = Math.Max(view.Near, 1e-3f);
        tanV = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        tanH = tanV * Math.Max(aspect, 1e-3f);
        height = Math.Clamp((int)MathF.Round(Width / Math.Max(aspect, 1e-3f)), 1, Width * 4);
        int size = Stride * (height + 2);
        if (depth.Length < size)
        {
            depth = new float[size];
            eroded = new float[size];
        }
        Array.Clear(depth, 0, size);
        drawn = false;
    }

    /// <summary>Draws the faces of a unit box placed by <paramref name="world"/> that look towards the eye.</summary>
    public void AddBox(in Matrix4x4 world)
    {
        mirrored = world.GetDeterminant() < 0f;
        for (int i = 0; i < 8; i++)
            corners[i] = ToView(Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), world));
        // Each face by its corners, wound the same way seen from outside.
        Face(0, 2, 3, 1); Face(4, 5, 7, 6); // -z, +z
        Face(0, 1, 5, 4); Face(2, 6, 7, 3); // -y, +y
        Face(0, 4, 6, 2); Face(1, 3, 7, 5); // -x, +x
    }

    /// <summary>Draws a primitive plane (10 x 10 facing +Y) placed by <paramref name="world"/>, when seen from its face.</summary>
    public void AddPlane(in Matrix4x4 world)
    {
        mirrored = world.GetDeterminant() < 0f;
        for (int i = 0; i < 4; i++)
            corners[i] = ToView(Vector3.Transform(new Vector3((i & 1) * 10f - 5f, 0f, ((i >> 1) & 1) * 10f - 5f), world));
        Face(0, 2, 3, 1);
    }

    /// <summary>
    /// Marks <paramref name="area"/> of the view (fractions of its width and height, from the top left) as covered at
    /// the eye: something drawn over the whole scene there, such as an opaque panel of the UI, hides all behind it.
    /// </summary>
    public void AddScreenArea(RectF area)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling(area.X * Width - 0.5f)), x1 = Math.Min(Width - 1, (int)MathF.Floor(area.Right * Width - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(area.Y * height - 0.5f)), y1 = Math.Min(height - 1, (int)MathF.Floor(area.Bottom * height - 0.5f));
        for (int y = y0; y <= y1; y++)
            depth.AsSpan((y + 1) * Stride + 1 + x0, Math.Max(0, x1 - x0 + 1)).Fill(float.MaxValue);
    }

    /// <summary>True when <paramref name="box"/> lies behind what was drawn at every coarse pixel it touches.</summary>
    public bool Hides(in WorldBox box)
    {
        if (!drawn) Erode();
        var min = box.Min - new Vector3(Margin);
        var max = box.Max + new Vector3(Margin);
        if (eye.X > min.X && eye.X < max.X && eye.Y > min.Y && eye.Y < max.Y && eye.Z > min.Z && eye.Z < max.Z) return false;
        for (int i = 0; i < 8; i++)
            corners[i] = ToView(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z));
        touched = false;
        mirrored = false;
        // Only the faces turned to the eye can be nearest along a ray through the box.
        if ((eye.Z < min.Z && Seen(0, 2, 3, 1)) || (eye.Z > max.Z && Seen(4, 5, 7, 6))) return false;
        if ((eye.Y < min.Y && Seen(0, 1, 5, 4)) || (eye.Y > max.Y && Seen(2, 6, 7, 3))) return false;
        if ((eye.X < min.X && Seen(0, 4, 6, 2)) || (eye.X > max.X && Seen(1, 3, 7, 5))) return false;
        return touched; // a box that touches no pixel is off the picture: the view's own culling decides
    }

    private Vector3 ToView(Vector3 world)
    {
        var d = world - eye;
        return new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, forward));
    }

    // Coarse pixel coordinates, y down.
    private Vector2 Project(Vector3 v) => new((v.X / (v.Z * tanH) * 0.5f + 0.5f) * Width, (0.5f - v.Y / (v.Z * tanV) * 0.5f) * height);

    private void Face(int a, int b, int c, int d) => Polygon(a, b, c, d, test: false);

    // True when the face shows at some coarse pixel it touches: nearer there than what was drawn.
    private bool Seen(int a, int b, int c, int d) => Polygon(a, b, c, d, test: true);

    private bool Polygon(int a, int b, int c, int d, bool test)
    {
        Vector3 pa = corners[a], pb = corners[b], pc = corners[c], pd = corners[d];
        var normal = Vector3.Cross(pb - pa, pd - pa);
        if (mirrored) normal = -normal;
        float plane = Vector3.Dot(normal, pa);
        if (plane >= 0f) return false; // turned away from the eye (or edge on)
        polygon[0] = pa; polygon[1] = pb; polygon[2] = pc; polygon[3] = pd;
        int n = ClipNear(4);
        if (n < 3) return false;
        for (int i = 0; i < n; i++) screen[i] = Project(clipped[i]);
        return Scan(n, normal, plane, test);
    }

    // Keeps the part of the polygon in front of the near plane (Sutherland-Hodgman against one plane).
    private int ClipNear(int count)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % count];
            bool pIn = p.Z >= near, qIn = q.Z >= near;
            if (pIn) clipped[n++] = p;
            if (pIn != qIn) clipped[n++] = Vector3.Lerp(p, q, (near - p.Z) / (q.Z - p.Z));
        }
        return n;
    }

    // Drawing, marks the coarse pixels whose centre the polygon covers with the farthest depth its plane reaches
    // near them. Testing, looks at every pixel the polygon touches at all, at the nearest depth its plane reaches
    // in it, and answers true at the first one nearer than the picture.
    private bool Scan(int n, Vector3 normal, float plane, bool test)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            minX = MathF.Min(minX, screen[i].X); maxX = MathF.Max(maxX, screen[i].X);
            minY = MathF.Min(minY, screen[i].Y); maxY = MathF.Max(maxY, screen[i].Y);
        }
        // Pixels touched within the view, or pixels whose centre is inside within the view and its ring.
        float grow = test ? 0.5f : 0f;
        int first = test ? 0 : -1, lastX = test ? Width - 1 : Width, lastY = test ? height - 1 : height;
        int x0 = Math.Max(first, (int)MathF.Ceiling(minX - 0.5f - grow)), x1 = Math.Min(lastX, (int)MathF.Floor(maxX - 0.5f + grow));
        int y0 = Math.Max(first, (int)MathF.Ceiling(minY - 0.5f - grow)), y1 = Math.Min(lastY, (int)MathF.Floor(maxY - 0.5f + grow));
        if (x0 > x1 || y0 > y1) return false;

        // Inverse depth is linear across the screen: 1/z = (n . ray) / plane, ray = (sx tanH, sy tanV, 1).
        float ax = normal.X * tanH * 2f / Width / plane, ay = -normal.Y * tanV * 2f / height / plane;
        float a0 = (normal.Z - normal.X * tanH + normal.Y * tanV) / plane;
        float slack = test ? 0.5f * (MathF.Abs(ax) + MathF.Abs(ay)) : 0f;

        // The edges as a*x + b*y + c >= 0 inside, whichever way the polygon winds on the screen; when testing,
        // moved out by half a pixel's reach so a pixel the polygon only grazes counts.
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            var p = screen[i]; var q = screen[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
        }
        if (MathF.Abs(area) < 1e-6f) return false;
        float sign = area > 0f ? 1f : -1f;
        Span<Vector3> edges = stackalloc Vector3[8];
        for (int i = 0; i < n; i++)
        {
            var p = screen[i]; var q = screen[(i + 1) % n];
            float ea = -(q.Y - p.Y) * sign, eb = (q.X - p.X) * sign;
            float ec = ((q.Y - p.Y) * p.X - (q.X - p.X) * p.Y) * sign;
            edges[i] = new Vector3(ea, eb, test ? ec + 0.5f * (MathF.Abs(ea) + MathF.Abs(eb)) : ec);
        }
        for (int y = y0; y <= y1; y++)
        {
            // The row's run of pixel centres inside every edge.
            float cy = y + 0.5f, lo = float.MinValue, hi = float.MaxValue;
            for (int i = 0; i < n; i++)
            {
                float a = edges[i].X, k = edges[i].Y * cy + edges[i].Z;
                if (a > 1e-9f) lo = MathF.Max(lo, -k / a);
                else if (a < -1e-9f) hi = MathF.Min(hi, -k / a);
                else if (k < 0f) { hi = float.MinValue; break; }
            }
            if (lo > hi) continue;
            int from = Math.Max(x0, (int)MathF.Ceiling(MathF.Max(lo, -2f) - 0.5f)), to = Math.Min(x1, (int)MathF.Floor(MathF.Min(hi, Width + 2f) - 0.5f));
            if (from > to) continue;
            int row = (y + 1) * Stride + 1;
            float inverse = a0 + ax * (from + 0.5f) + ay * cy + slack;
            if (test)
            {
                touched = true;
                for (int x = from; x <= to; x++, inverse += ax)
                    if (inverse > 0f && inverse >= eroded[row + x]) return true;
            }
            else
            {
                for (int x = from; x <= to; x++, inverse += ax)
                    if (inverse > depth[row + x]) depth[row + x] = inverse;
            }
        }
        return false;
    }

    // A pixel stays covered only when its whole neighbourhood is, at the farthest depth in it (least of nine
    // inverse depths; an uncovered pixel's 0 wins). The ring outside the view is left as it is.
    private void Erode()
    {
        drawn = true;
        int lanes = Vector<float>.Count, rows = height + 2;
        for (int y = 0; y < rows; y++)
        {
            var src = depth.AsSpan(y * Stride, Stride);
            var dst = eroded.AsSpan(y * Stride, Stride);
            int x = 1;
            for (; x + lanes < Stride; x += lanes)
                Vector.Min(Vector.Min(new Vector<float>(src[(x - 1)..]), new Vector<float>(src[x..])), new Vector<float>(src[(x + 1)..])).CopyTo(dst[x..]);
            for (; x < Stride - 1; x++) dst[x] = MathF.Min(MathF.Min(src[x - 1], src[x]), src[x + 1]);
        }
        for (int y = 1; y <= height; y++)
        {
            var above = eroded.AsSpan((y - 1) * Stride, Stride);
            var here = eroded.AsSpan(y * Stride, Stride);
            var below = eroded.AsSpan((y + 1) * Stride, Stride);
            var dst = depth.AsSpan(y * Stride, Stride);
            int x = 0;
            for (; x + lanes <= Stride; x += lanes)
                Vector.Min(Vector.Min(new Vector<float>(above[x..]), new Vector<float>(here[x..])), new Vector<float>(below[x..])).CopyTo(dst[x..]);
            for (; x < Stride; x++) dst[x] = MathF.Min(MathF.Min(above[x], here[x]), below[x]);
        }
        (depth, eroded) = (eroded, depth);
    }
}
