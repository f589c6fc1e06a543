using Hearth.Core;
using Hearth.Input;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>The UI canvas module: its hooks into drawing and input, and the live canvases of the engine's world.</summary>
internal static class UIModule
{
    internal static List<Canvas> Canvases => Engine.World.UI.Canvases;

    /// <summary>Hooks the canvas into the frame's drawing and the "pointer over UI" question; harmless to repeat.</summary>
    internal static void Install()
    {
        SceneCollector.CollectUi = UIDrawing.Collect;
        InputState.PointerOverUiTest = PointerEvents.IsOverUi;
    }

    /// <summary>Live root canvases, lowest sort order first; equal orders keep the order they were enabled in.
    /// The list is reused by the next call (once per frame for input and once for drawing), so read it at once.</summary>
    internal static List<Canvas> SortedRootCanvases()
    {
        var sorted = Engine.World.UI.Sorted;
        sorted.Clear();
        foreach (var c in Canvases) if (c.IsActiveAndEnabled && c.IsRoot) sorted.Add(c);
        // List.Sort is not stable; a small insertion sort keeps equal orders in enable order.
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > c.SortOrder) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = c;
        }
        return sorted;
    }
}
