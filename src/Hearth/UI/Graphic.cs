using Hearth.Core;

namespace Hearth.UI;

/// <summary>
/// Something a canvas draws in its object's rect: the base of <see cref="Image"/> and <see cref="Text"/>.
/// Its colour is multiplied by the alphas of the canvas groups above it and by the tint of a button or
/// other control that targets it.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Colour multiplied into everything drawn; default white.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the element takes the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> by a control's colour tint (white when untinted).</summary>
    public Color TintColor { get; internal set; } = Color.White;

    /// <summary>The rect this graphic fills: its own object's <see cref="UIRect"/>, or null when it fills its parent.</summary>
    public UIRect? Rect => GetComponent<UIRect>();

    /// <summary>Adds this graphic's draw commands for one frame.</summary>
    internal abstract void Populate(UIDrawWriter writer, UILayout layout, float alpha);

    /// <summary>The final colour for this frame: own colour, tint and group alpha.</summary>
    protected Color DrawColor(float alpha)
    {
        var c = Color * TintColor;
        return c with { A = c.A * alpha };
    }
}
