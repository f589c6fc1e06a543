using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.UI;

/// <summary>Finds UI controls by their object's name, for HUD code and tests that press buttons by name.</summary>
public static class UIQuery
{
    /// <summary>The first live component of type T on an active object named <paramref name="name"/>, or null.</summary>
    public static T? Find<T>(string name) where T : Component
    {
        foreach (var c in SceneObject.FindAll<T>())
            if (c.SceneObject.Name == name) return c;
        return null;
    }

    /// <summary>Presses the button named <paramref name="name"/> as the pointer would. A missing button is logged;
    /// returns whether a click ran (false also when it is not interactable).</summary>
    public static bool PressButton(string name)
    {
        var button = Find<Button>(name);
        if (button == null)
        {
            Log.Warning($"No active button named '{name}' to press.");
            return false;
        }
        return button.Press();
    }

    /// <summary>The shown UI objects in the order the canvases draw them (canvases by sort order, each depth first in
    /// sibling order); what comes later draws over what comes earlier.</summary>
    public static List<SceneObject> DrawOrder()
    {
        var order = new List<SceneObject>();
        foreach (var canvas in UIModule.SortedRootCanvases()) Walk(canvas.SceneObject, order);
        return order;
    }

    private static void Walk(SceneObject so, List<SceneObject> order)
    {
        if (!so.ActiveSelf || so.IsDestroyed) return;
        order.Add(so);
        foreach (var child in so.Transform.Children) Walk(child.SceneObject, order);
    }
}
