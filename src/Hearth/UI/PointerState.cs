using Hearth.Core;

namespace Hearth.UI;

/// <summary>The pointer as the UI canvas of one engine world follows it: what is hovered, pressed and dragged.</summary>
internal sealed class PointerState
{
    public const float DefaultDragThreshold = 8f;

    public PointerEventData Data { get; } = new();
    public List<SceneObject> Hovered { get; set; } = new();

    /// <summary>Swapped with <see cref="Hovered"/> each frame, so hovering allocates nothing.</summary>
    public List<SceneObject> ChainScratch { get; set; } = new();

    public SceneObject? PressObj { get; set; }
    public SceneObject? ClickObj { get; set; }
    public SceneObject? DragObj { get; set; }
    public bool Pressed { get; set; }
    public bool Dragging { get; set; }
    public bool ClickCancelled { get; set; }
    public float DragThreshold { get; set; } = DefaultDragThreshold;
}
