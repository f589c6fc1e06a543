using Hearth.Diagnostics;

namespace Hearth.UI;

/// <summary>A list of listeners run in the order they were added (button clicks and the like).</summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener; the same delegate may be added twice and then runs twice.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes one registration of the listener; an absent one is ignored.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Drops every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs every listener. A listener that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) when (!Core.Engine.RethrowHookExceptions) { Log.Error($"UI listener failed: {e}"); }
        }
    }
}
