using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// A text that stands at its object's place in the 3D scene (a score board, a sign): drawn over the canvases at
/// the projected position, its size shrinking with distance, hidden behind the camera or beyond <see cref="MaxDistance"/>.
/// </summary>
public sealed class WorldLabel : Component
{
    private static List<WorldLabel> LiveLabels => Engine.World.UI.WorldLabels;

    /// <summary>The text shown.</summary>
    public string Content { get; set; } = "";
    /// <summary>Colour of the text.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of the letters in scene units (default 0.25).</summary>
    public float WorldSize { get; set; } = 0.25f;

    /// <summary>Farthest distance in scene units at which the label shows (default 12).</summary>
    public float MaxDistance { get; set; } = 12f;

    /// <summary>Bold text (default true).</summary>
    public bool Bold { get; set; } = true;

    /// <summary>When true the label shows only while nothing solid on <see cref="SightLayers"/> stands between
    /// the camera and it, other than what the camera or the label stands inside (default false: seen through walls,
    /// as a sign over the whole scene).</summary>
    public bool NeedsLineOfSight { get; set; }

    /// <summary>Layers that hide the label (default all).</summary>
    public int SightLayers { get; set; } = Physics.LayerMask.All;

    /// <summary>What stands this close before the label (its own board, say) does not hide it.</summary>
    public const float SightSlack = 0.3f;

    /// <inheritdoc/>
    protected override void OnEnable() => LiveLabels.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => LiveLabels.Remove(this);

    /// <summary>Where the label draws this frame, in screen pixels, and its font size; false when it does not show.</summary>
    public bool TryPlace(out Vector2 centre, out float fontSize)
    {
        centre = Vector2.Zero; fontSize = 0;
        var cam = Camera.Main;
        if (cam == null || Content.Length == 0) return false;
        var s = cam.WorldToScreenPoint(Transform.Position);
        if (s.Z <= cam.NearClip || s.Z > MaxDistance) return false;
        if (NeedsLineOfSight && Hidden(cam.Transform.Position)) return false;
        // Pixels per scene unit at that depth.
        float perUnit = Screen.Height / (2f * s.Z * MathF.Tan(cam.FieldOfView * MathUtil.Deg2Rad / 2f));
        fontSize = WorldSize * perUnit;
        centre = new Vector2(s.X, s.Y);
        return fontSize >= 4f;
    }

    // What the eye or the label stands inside (the viewer's own body, the label's own station) hides nothing.
    private bool Hidden(Vector3 eye)
    {
        var point = Transform.Position;
        var to = point - eye;
        float distance = to.Length();
        if (distance <= SightSlack) return false;
        var hits = Physics.Physics.RaycastAll(new Ray(eye, to / distance), distance - SightSlack, SightLayers);
        if (hits.Length == 0) return false;
        var aroundEye = Physics.Physics.OverlapSphere(eye, InsideProbe, SightLayers);
        var aroundLabel = Physics.Physics.OverlapSphere(point, InsideProbe, SightLayers);
        foreach (var hit in hits)
            if (Array.IndexOf(aroundEye, hit.Collider) < 0 && Array.IndexOf(aroundLabel, hit.Collider) < 0) return true;
        return false;
    }

    private const float InsideProbe = 0.01f;

    internal static void CollectAll(UIDrawWriter writer)
    {
        for (int i = 0; i < LiveLabels.Count; i++)
        {
            var l = LiveLabels[i];
            if (!l.TryPlace(out var c, out float size)) continue;
            float w = Math.Max(size, l.Content.Length * size * 0.6f), h = size * 1.3f;
            writer.Text(new RectF(c.X - w / 2f, c.Y - h / 2f, w, h), l.Content, size, l.Color, TextAlign.Center, l.Bold);
        }
    }
}
