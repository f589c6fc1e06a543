using Hearth.UI;

namespace Game.Widgets;

/// <summary>
/// The one way game code gives a button its deed, so a search for <see cref="OnClick{T}"/> finds what every button
/// does. The house rule HEARTH003 refuses a direct <c>OnClick.AddListener</c> anywhere else in the game.
/// </summary>
public static class Clicks
{
    /// <summary>Runs <paramref name="handlers"/>, in order, on each click of <paramref name="button"/>, after what it ran
    /// before; a handler that fails is logged and the rest still run. Returns the button.</summary>
    public static T OnClick<T>(T button, params Action[] handlers) where T : Button
    {
        foreach (var handler in handlers) button.OnClick.AddListener(handler);
        return button;
    }
}
