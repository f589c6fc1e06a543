namespace Hearth.UI;

/// <summary>The UI canvas of one engine world: live canvases, world labels, off-screen markers and the pointer.</summary>
internal sealed class UIState
{
    public List<Canvas> Canvases { get; } = new();

    /// <summary>Reused by each call of <see cref="UIModule.SortedRootCanvases"/>.</summary>
    public List<Canvas> Sorted { get; } = new();

    public List<OffScreenIndicator> OffScreenIndicators { get; } = new();
    /// <summary>The live layers the markers draw under; with none, they draw over all canvases.</summary>
    public List<OffScreenIndicatorLayer> OffScreenLayers { get; } = new();
    public List<WorldLabel> WorldLabels { get; } = new();
    public PointerState Pointer { get; } = new();
}
