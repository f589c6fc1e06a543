using Hearth.Core;

namespace Hearth.UI;

/// <summary>
/// Controls a whole branch of UI at once: its alpha multiplies into every colour drawn below it (groups
/// nested in groups multiply), and it can turn off interaction or let the pointer pass through.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity 0..1 multiplied into the branch's colours; default 1. Clamped.</summary>
    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, buttons, toggles, sliders and scroll views below ignore the pointer (and draw as disabled); default true.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the branch's elements are not hit by the pointer, so what lies under them gets it; default true.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
