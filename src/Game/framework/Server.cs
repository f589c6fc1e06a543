using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>The type-keyed event hub: one event object per event type for the whole run.</summary>
public static class Server
{
    private static readonly Dictionary<Type, IBaseEvent> eventHubs = new();

    static Server() => Engine.AfterReset += Reset; // a new run gets new event objects

    /// <summary>The event object of type T, made on the first request.</summary>
    public static T Get<T>() where T : IBaseEvent, new()
    {
        if (!eventHubs.TryGetValue(typeof(T), out var hub))
        {
            hub = new T();
            eventHubs.Add(typeof(T), hub);
        }
        return (T)hub;
    }

    /// <summary>True once <see cref="Get{T}"/> has been called for T; listeners are not looked at.</summary>
    public static bool HadListener<T>() where T : IBaseEvent => eventHubs.ContainsKey(typeof(T));

    private static void Reset() => eventHubs.Clear();
}
