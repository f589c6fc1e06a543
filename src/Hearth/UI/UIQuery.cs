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
}
