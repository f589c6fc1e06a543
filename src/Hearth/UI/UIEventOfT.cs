using Hearth.Diagnostics;

namespace Hearth.UI;

/// <summary>A list of listeners taking one value (slider values, toggle states), run in the order added.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes one registration of the listener; an absent one is ignored.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Drops every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs every listener with <paramref name="value"/>. A listener that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) when (!Core.Engine.RethrowHookExceptions) { Log.Error($"UI listener failed: {e}"); }
        }
    }
}
