using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// A marker on a scene object: while enabled it points at the object, from the screen edge when the object is
/// off screen (or behind the camera), and with a small bobbing arrow over it when it is in view. Drawn over all canvases.
/// </summary>
public sealed class OffScreenIndicator : Component
{
    private static List<OffScreenIndicator> LiveMarkers => Engine.World.UI.OffScreenIndicators;

    /// <summary>Arrow colour (default a warm yellow).</summary>
    public Color Color { get; set; } = new(1f, 0.8f, 0.2f);

    /// <summary>Arrow size in pixels (default 34).</summary>
    public float Size { get; set; } = 34f;

    /// <summary>Distance kept from the screen edge in pixels (default 40).</summary>
    public float EdgeMargin { get; set; } = 40f;

    /// <summary>World offset of the point marked above the object's origin (default 0.4 up).</summary>
    public Vector3 Offset { get; set; } = new(0, 0.4f, 0);

    /// <inheritdoc/>
    protected override void OnEnable() => LiveMarkers.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => LiveMarkers.Remove(this);

    /// <summary>Where the marker draws this frame: its tip on screen, the way it points, and whether the object is in view.</summary>
    public bool TryPlace(out Vector2 tip, out Vector2 direction, out bool inView)
    {
        tip = direction = Vector2.Zero; inView = false;
        var cam = Camera.Main;
        if (cam == null) return false;
        var s = cam.WorldToScreenPoint(Transform.Position + Offset);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var p = new Vector2(s.X, s.Y);
        if (s.Z > 0 && p.X >= EdgeMargin && p.X <= Screen.Width - EdgeMargin && p.Y >= EdgeMargin && p.Y <= Screen.Height - EdgeMargin)
        {
            inView = true; tip = p; direction = new Vector2(0, 1);
            return true;
        }
        var d = p - centre;
        if (s.Z <= 0) d = -d; // behind: the projection mirrors through the centre
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0, 1);
        direction = Vector2.Normalize(d);
        float halfW = Screen.Width / 2f - EdgeMargin, halfH = Screen.Height / 2f - EdgeMargin;
        float k = MathF.Min(MathF.Abs(direction.X) > 1e-6f ? halfW / MathF.Abs(direction.X) : float.MaxValue,
                            MathF.Abs(direction.Y) > 1e-6f ? halfH / MathF.Abs(direction.Y) : float.MaxValue);
        tip = centre + direction * k;
        return true;
    }

    /// <summary>Adds the arrows of every live marker after the canvases.</summary>
    internal static void CollectAll(UIDrawWriter writer)
    {
        for (int i = 0; i < LiveMarkers.Count; i++)
        {
            var m = LiveMarkers[i];
            if (!m.TryPlace(out var tip, out var dir, out bool inView)) continue;
            if (inView)
            {
                float bob = 6f * MathF.Sin((float)Time.GameTime.UnscaledTime * 5f);
                tip += new Vector2(0, -12f + bob);
            }
            var side = new Vector2(-dir.Y, dir.X) * (m.Size * 0.5f);
            var back = tip - dir * m.Size;
            // Clockwise on screen for the painter.
            var arrow = writer.RentPoints(3);
            arrow[0] = tip; arrow[1] = back - side; arrow[2] = back + side;
            writer.Polygon(arrow, m.Color);
        }
    }
}
