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
    private static PointerState S => Engine.World.UI.Pointer;

    /// <summary>Pixels the pressed pointer must move before a drag begins (and a click of another element is called off); default 8.</summary>
    public static float DragThreshold { get => S.DragThreshold; set => S.DragThreshold = value; }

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
        S.Data.Position = InputState.MousePosition;
        S.Data.Delta = InputState.MouseDelta;
        var hit = Raycast(S.Data.Position);
        S.Data.PointerCurrentRaycast = hit;
        UpdateHover(hit);
        if (InputState.GetMouseButtonDown(0)) Press(hit);
        else if (S.Pressed && InputState.GetMouseButton(0)) Drag();
        if (S.Pressed && !InputState.GetMouseButton(0)) Release(hit);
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

    private static void UpdateHover(SceneObject? hit)
    {
        var chain = S.ChainScratch;
        chain.Clear();
        for (var t = hit == null ? null : hit.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);
        foreach (var old in S.Hovered)
            if (!chain.Contains(old) && old.IsAlive()) Send<IPointerExitHandler>(old, h => h.OnPointerExit(S.Data));
        for (int i = chain.Count - 1; i >= 0; i--)
            if (!S.Hovered.Contains(chain[i])) Send<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(S.Data));
        S.ChainScratch = S.Hovered;
        S.Hovered = chain;
    }

    private static void Press(SceneObject? hit)
    {
        S.Pressed = true;
        S.Dragging = false;
        S.ClickCancelled = false;
        S.Data.PressPosition = S.Data.Position;
        var downObj = FindHandler<IPointerDownHandler>(hit);
        S.ClickObj = FindHandler<IPointerClickHandler>(hit);
        S.PressObj = downObj != null ? downObj : S.ClickObj;
        S.DragObj = FindHandler<IDragHandler>(hit);
        S.Data.PointerPress = S.PressObj;
        S.Data.PointerDrag = null;
        S.Data.Dragging = false;
        if (downObj != null) Send<IPointerDownHandler>(downObj, h => h.OnPointerDown(S.Data));
    }

    private static void Drag()
    {
        if (!S.DragObj.IsAlive()) return;
        if (!S.Dragging)
        {
            if (Vector2.Distance(S.Data.Position, S.Data.PressPosition) < DragThreshold) return;
            S.Dragging = true;
            S.Data.Dragging = true;
            S.Data.PointerDrag = S.DragObj;
            // Dragging a scroll view off a button is not a click of the button.
            if (S.ClickObj != S.DragObj) S.ClickCancelled = true;
            if (S.PressObj != null && S.PressObj != S.DragObj)
            {
                Send<IPointerUpHandler>(S.PressObj, h => h.OnPointerUp(S.Data));
                S.PressObj = null;
                S.Data.PointerPress = null;
            }
            Send<IDragHandler>(S.DragObj, h => h.OnBeginDrag(S.Data));
            Send<IDragHandler>(S.DragObj, h => h.OnDrag(S.Data));
            return;
        }
        if (S.Data.Delta != Vector2.Zero) Send<IDragHandler>(S.DragObj, h => h.OnDrag(S.Data));
    }

    private static void Release(SceneObject? hit)
    {
        if (S.PressObj.IsAlive()) Send<IPointerUpHandler>(S.PressObj, h => h.OnPointerUp(S.Data));
        if (!S.ClickCancelled && S.ClickObj.IsAlive() && FindHandler<IPointerClickHandler>(hit) == S.ClickObj)
            Send<IPointerClickHandler>(S.ClickObj, h => h.OnPointerClick(S.Data));
        if (S.Dragging && S.DragObj.IsAlive()) Send<IDragHandler>(S.DragObj, h => h.OnEndDrag(S.Data));
        S.Pressed = S.Dragging = S.ClickCancelled = false;
        S.PressObj = S.ClickObj = S.DragObj = null;
        S.Data.PointerPress = null;
        S.Data.PointerDrag = null;
        S.Data.Dragging = false;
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
