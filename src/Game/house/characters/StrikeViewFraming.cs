using System.Numerics;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Characters;

/// <summary>
/// Frames the grandmother's attack view each time it comes on, so the catch reads wherever it happens: from beside
/// the line between her and the cat, a little behind her, with both in the picture. Of a few such places it takes the
/// one that sees both her head and the cat, set no further out than walls and furniture leave room for. A view fixed
/// over her shoulder stood in the wall or behind it whenever she caught the cat near one.
/// </summary>
public class StrikeViewFraming : Component
{
    /// <summary>The view's place from the point it looks at (between the two, low): out to the side, back towards
    /// her, and up.</summary>
    public float side = 2.0f, back = 0.8f, rise = 0.75f;
    /// <summary>Where between her (0) and the cat (1) the view looks, and how high.</summary>
    public float lookAlong = 0.5f, lookHeight = 0.55f;
    /// <summary>Room kept between the view and what stands behind it.</summary>
    public float clearance = 0.15f;
    public Transform? grandmother;
    public Transform? cat;
    /// <summary>The cat's layer: what the cat is and holds never blocks the view.</summary>
    public int ignoreLayers;

    private const float HeadHeight = 1.0f, CatMiddle = 0.3f;
    private (Vector3, Quaternion)? placed;

    protected override void OnEnable() => Frame();

    /// <summary>Places the view on her and the cat as they stand now.</summary>
    public void Frame()
    {
        if (grandmother == null || cat == null) return;
        var her = grandmother.Position;
        var it = cat.Position;
        var along = new Vector3(it.X - her.X, 0, it.Z - her.Z);
        along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Flat(grandmother.Forward);
        var right = new Vector3(along.Z, 0, -along.X);
        var look = Vector3.Lerp(her, it, lookAlong) + Vector3.UnitY * lookHeight;

        var best = look + Vector3.UnitY * rise;
        float bestScore = float.MinValue;
        foreach (float s in new[] { 1f, -1f })
            foreach (float b in new[] { back, 0f, -back })
            {
                var offset = right * (s * side) - along * b + Vector3.UnitY * rise;
                float full = offset.Length();
                var dir = offset / full;
                float room = MathF.Min(full, Nearest(look, dir, full + clearance) - clearance);
                var at = look + dir * MathF.Max(0f, room);
                // A place that sees both comes first, the roomiest of those; then one that sees one of them.
                float score = room - (Sees(at, her + Vector3.UnitY * HeadHeight, grandmother) ? 0f : 10f)
                    - (Sees(at, it + Vector3.UnitY * CatMiddle, cat) ? 0f : 10f);
                if (score > bestScore) { bestScore = score; best = at; }
            }
        Transform.Position = best;
        Transform.LookAt(look);
        placed = (Transform.Position, Transform.Rotation);
    }

    // The view rides on her; it stays where it was put while she turns to the cat and strikes.
    protected override void LateUpdate()
    {
        if (placed is not var (position, rotation)) return;
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    protected override void OnDisable() => placed = null;

    private float Nearest(Vector3 from, Vector3 dir, float distance) =>
        Physics.Raycast(from, dir, out var hit, distance, ~ignoreLayers) ? hit.Distance : distance;

    // Nothing but the one looked at stands on the line.
    private bool Sees(Vector3 from, Vector3 point, Transform who)
    {
        var to = point - from;
        float d = to.Length();
        return d < 1e-4f || !Physics.Raycast(from, to / d, out var hit, d, ~ignoreLayers) || hit.Collider.Transform.IsChildOf(who);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0, v.Z);
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }
}
