using System.Numerics;
using Hearth.Core;

namespace Hearth.UI;

/// <summary>
/// Widens the rect on the same object to its <see cref="Label"/>'s text, between the width it was built with and
/// <see cref="MaxWidth"/>, so a longer translation keeps its size instead of shrinking; the label's own rect widens
/// by as much. The rect grows from its pivot. Measured with the backend's fonts (<see cref="TextSupport.Measure"/>).
/// </summary>
public sealed class FitToText : Component
{
    private float baseWidth = -1f, labelBaseWidth;
    private string? fittedFor;

    /// <summary>The text to fit; when null, nothing changes.</summary>
    public Text? Label { get; set; }

    /// <summary>The widest the rect may grow, in canvas units; below the built width it never grows.</summary>
    public float MaxWidth { get; set; }

    /// <summary>Room kept between the text and the rect's sides, both together, in canvas units; default 40.</summary>
    public float Padding { get; set; } = 40f;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var rect = GetComponent<UIRect>();
        if (!rect.IsAlive() || !Label.IsAlive()) return;
        var labelRect = Label.GetComponent<UIRect>();
        if (baseWidth < 0f)
        {
            baseWidth = rect.SizeDelta.X;
            labelBaseWidth = labelRect.IsAlive() ? labelRect.SizeDelta.X : 0f;
        }
        if (Label.Content == fittedFor) return;
        fittedFor = Label.Content;
        float widest = 0f;
        foreach (var line in Label.Content.Split('\n')) widest = MathF.Max(widest, TextSupport.Measure(line, Label.FontSize, Label.Bold));
        float width = Math.Clamp(widest + Padding, baseWidth, MathF.Max(baseWidth, MaxWidth));
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        if (labelRect.IsAlive() && labelRect != rect) labelRect.SizeDelta = new Vector2(labelBaseWidth + width - baseWidth, labelRect.SizeDelta.Y);
    }
}
