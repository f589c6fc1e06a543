using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Input;

namespace Hearth.UI;

/// <summary>
/// Delivers pointer down, up, enter, exit, click and drag to the topmost UI element under the pointer
/// (the mouse as touch 0). Runs once a frame, before updates. An element takes the pointer when it is an
/// enabled <see cref="Graphic"/> with <see cref="Graphic.RaycastTarget"/> on an active object, and no
/// canvas group above it has <see cref="CanvasGroup.BlocksRaycasts"/> off; so a full-screen panel blocks
/// what lies under it. Each event goes to the handlers on the first object, from the hit element up its
/// parents, that has a handler for it.
/// </summary>
public static class PointerEvents
{
    private static PointerEventData data = new();
    private static List<SceneObject> hovered = new();
    private static SceneObject? pressObj, clickObj, dragObj;
    private static bool pressed, dragging, clickCancelled;
    private const float DefaultDragThreshold = 8f;

    /// <summary>Pixels the pressed pointer must move before a drag begins (and a click of another element is called off); default 8.</summary>
    public static float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The topmost UI element under a screen point (pixels) that takes the pointer, or null.</summary>
    public static SceneObject? Raycast(Vector2 screen)
    {
        var canvases = UIModule.SortedRootCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = RaycastWalk(canvases[i].SceneObject, canvases[i].RootLayout, screen, isCanvas: true);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>True when a screen point lies over a UI element that takes the pointer.</summary>
    public static bool IsOverUi(Vector2 screen) => Raycast(screen) != null;

    internal static void Process()
    {
        data.Position = InputState.MousePosition;
        data.Delta = InputState.MouseDelta;
        var hit = Raycast(data.Position);
        data.PointerCurrentRaycast = hit;
        UpdateHover(hit);
        if (InputState.GetMouseButtonDown(0)) Press(hit);
        else if (pressed && InputState.GetMouseButton(0)) Drag();
        if (pressed && !InputState.GetMouseButton(0)) Release(hit);
    }

    internal static void Reset()
    {
        data = new PointerEventData();
        hovered = new List<SceneObject>();
        pressObj = clickObj = dragObj = null;
        pressed = dragging = clickCancelled = false;
        DragThreshold = DefaultDragThreshold;
    }

    private static SceneObject? RaycastWalk(SceneObject so, UILayout parent, Vector2 p, bool isCanvas)
    {
        if (!so.ActiveSelf || so.IsDestroyed) return null;
        var group = so.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled && !group.BlocksRaycasts) return null;
        var rect = so.GetComponent<UIRect>();
        var layout = isCanvas ? parent : parent.Child(rect, so.Transform);
        var quad = layout.Quad;
        var children = so.Transform.Children;
        if (children.Count > 0 && !(rect != null && rect.ClipChildren && !quad.Contains(p)))
        {
            // Later siblings draw on top, so they are asked first.
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var hit = RaycastWalk(children[i].SceneObject, layout, p, isCanvas: false);
                if (hit != null) return hit;
            }
        }
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && quad.Contains(p)) return so;
        return null;
    }

    // Two lists swapped each frame, so hovering allocates nothing.
    private static List<SceneObject> chainScratch = new();

    private static void UpdateHover(SceneObject? hit)
    {
        var chain = chainScratch;
        chain.Clear();
        for (var t = hit == null ? null : hit.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);
        foreach (var old in hovered)
            if (!chain.Contains(old) && old) Send<IPointerExitHandler>(old, h => h.OnPointerExit(data));
        for (int i = chain.Count - 1; i >= 0; i--)
            if (!hovered.Contains(chain[i])) Send<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(data));
        chainScratch = hovered;
        hovered = chain;
    }

    private static void Press(SceneObject? hit)
    {
        pressed = true;
        dragging = clickCancelled = false;
        data.PressPosition = data.Position;
        var downObj = FindHandler<IPointerDownHandler>(hit);
        clickObj = FindHandler<IPointerClickHandler>(hit);
        pressObj = downObj != null ? downObj : clickObj;
        dragObj = FindHandler<IDragHandler>(hit);
        data.PointerPress = pressObj;
        data.PointerDrag = null;
        data.Dragging = false;
        if (downObj != null) Send<IPointerDownHandler>(downObj, h => h.OnPointerDown(data));
    }

    private static void Drag()
    {
        if (dragObj == null || !dragObj) return;
        if (!dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            dragging = data.Dragging = true;
            data.PointerDrag = dragObj;
            // Dragging a scroll view off a button is not a click of the button.
            if (clickObj != dragObj) clickCancelled = true;
            if (pressObj != null && pressObj != dragObj)
            {
                Send<IPointerUpHandler>(pressObj, h => h.OnPointerUp(data));
                pressObj = data.PointerPress = null;
            }
            Send<IDragHandler>(dragObj, h => h.OnBeginDrag(data));
            Send<IDragHandler>(dragObj, h => h.OnDrag(data));
            return;
        }
        if (data.Delta != Vector2.Zero) Send<IDragHandler>(dragObj, h => h.OnDrag(data));
    }

    private static void Release(SceneObject? hit)
    {
        if (pressObj != null && pressObj) Send<IPointerUpHandler>(pressObj, h => h.OnPointerUp(data));
        if (!clickCancelled && clickObj != null && clickObj && FindHandler<IPointerClickHandler>(hit) == clickObj)
            Send<IPointerClickHandler>(clickObj, h => h.OnPointerClick(data));
        if (dragging && dragObj != null && dragObj) Send<IDragHandler>(dragObj, h => h.OnEndDrag(data));
        pressed = dragging = clickCancelled = false;
        pressObj = clickObj = dragObj = null;
        data.PointerPress = data.PointerDrag = null;
        data.Dragging = false;
    }

    /// <summary>The first object from <paramref name="hit"/> up its parents with a live handler of type T.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? hit) where T : class
    {
        for (var t = hit == null ? null : hit.Transform; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.SceneObject;
        return null;
    }

    private static void Send<T>(SceneObject so, Action<T> call) where T : class
    {
        foreach (var c in so.Components.ToArray())
        {
            if (c is not T h || !c.IsActiveAndEnabled) continue;
            try { call(h); }
            catch (Exception e) when (!Engine.RethrowHookExceptions) { Log.Error($"UI handler {c.GetType().Name} on '{so.Name}' failed: {e}"); }
        }
    }
}
