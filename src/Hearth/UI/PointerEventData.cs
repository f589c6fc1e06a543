using System.Numerics;
using Hearth.Core;

namespace Hearth.UI;

/// <summary>The pointer (the mouse, touch 0) as a UI handler sees it. Positions in screen pixels, origin top-left.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the current press (its down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The topmost UI element under the pointer that takes input, or null.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>True once the press has turned into a drag.</summary>
    public bool Dragging { get; internal set; }
}
