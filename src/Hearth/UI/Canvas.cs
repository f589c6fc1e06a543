using System.Numerics;
using Hearth.Core;

namespace Hearth.UI;

/// <summary>
/// A screen-space overlay that draws the UI elements below its object, scaled from a reference
/// resolution to the screen. Several canvases draw by <see cref="SortOrder"/> (higher on top); each draws
/// its objects depth first in sibling order, so later siblings cover earlier ones.
/// A canvas below another canvas is drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private float match = 0.5f;
    private Vector2 referenceResolution = new(1920, 1080);

    /// <summary>Layout size in canvas units that the UI was designed for; default 1920 x 1080.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value), "Give a reference resolution with a positive width and height, such as 1920 x 1080.");
            referenceResolution = value;
        }
    }

    /// <summary>0 scales by the width ratio, 1 by the height ratio, between blends them logarithmically; default 0.5. Clamped to 0..1.</summary>
    public float MatchWidthOrHeight { get => match; set => match = Math.Clamp(value, 0f, 1f); }

    /// <summary>Drawing order among canvases: higher draws later, on top, and gets the pointer first; equal orders
    /// draw in the order the canvases were enabled. Default 0.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit at the current screen size.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>When true the scale is the smaller of the width and height ratios, so the whole reference
    /// layout fits any window shape (a wide window widens the canvas instead of cutting its height); the
    /// match is then unused. Default false.</summary>
    public bool Expand { get; set; }

    /// <summary>Screen pixels per canvas unit for a given screen size in pixels.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (Expand) return MathF.Min(screenWidth / referenceResolution.X, screenHeight / referenceResolution.Y);
        float lw = MathF.Log(screenWidth / referenceResolution.X);
        float lh = MathF.Log(screenHeight / referenceResolution.Y);
        return MathF.Exp(lw + (lh - lw) * match);
    }

    /// <summary>The canvas' own size in canvas units (the screen divided by <see cref="ScaleFactor"/>).</summary>
    public Vector2 Size => new(Screen.Width / ScaleFactor, Screen.Height / ScaleFactor);

    internal UILayout RootLayout => UILayout.Root(ScaleFactor, Screen.Width, Screen.Height);

    /// <summary>True when no canvas sits above this one; only those draw on their own.</summary>
    internal bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is var canvas && canvas.IsAlive() && canvas.IsActiveAndEnabled) return false;
            return true;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() { UIModule.Install(); UIModule.Canvases.Add(this); }
    /// <inheritdoc/>
    protected override void OnDisable() => UIModule.Canvases.Remove(this);
    /// <inheritdoc/>
    protected override void OnDestroy() => UIModule.Canvases.Remove(this);
}
