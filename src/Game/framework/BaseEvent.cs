namespace Tavrix.Framework;

/// <summary>An event of the hub with 0 arguments. Listeners run in the order added; adding one twice runs it twice.</summary>
public class BaseEvent : IBaseEvent
{
    // Delegates are immutable: adding or removing makes a new list, so a dispatch runs the listeners it started with.
    private Action? _callback;

    public void AddListener(Action handler) => _callback += handler;

    /// <summary>Removes the last registration equal to the handler (same receiver and method); nothing when none is.</summary>
    public void RemoveListener(Action handler) => _callback -= handler;

    public void Dispatch() => _callback?.Invoke();
}

/// <summary>An event of the hub with 1 argument. Listeners run in the order added; adding one twice runs it twice.</summary>
public class BaseEvent<T> : IBaseEvent
{
    // Delegates are immutable: adding or removing makes a new list, so a dispatch runs the listeners it started with.
    private Action<T>? _callback;

    public void AddListener(Action<T> handler) => _callback += handler;

    /// <summary>Removes the last registration equal to the handler (same receiver and method); nothing when none is.</summary>
    public void RemoveListener(Action<T> handler) => _callback -= handler;

    public void Dispatch(T arg1) => _callback?.Invoke(arg1);
}

/// <summary>An event of the hub with 2 arguments. Listeners run in the order added; adding one twice runs it twice.</summary>
public class BaseEvent<T, U> : IBaseEvent
{
    // Delegates are immutable: adding or removing makes a new list, so a dispatch runs the listeners it started with.
    private Action<T, U>? _callback;

    public void AddListener(Action<T, U> handler) => _callback += handler;

    /// <summary>Removes the last registration equal to the handler (same receiver and method); nothing when none is.</summary>
    public void RemoveListener(Action<T, U> handler) => _callback -= handler;

    public void Dispatch(T arg1, U arg2) => _callback?.Invoke(arg1, arg2);
}

/// <summary>An event of the hub with 3 arguments. Listeners run in the order added; adding one twice runs it twice.</summary>
public class BaseEvent<T, U, V> : IBaseEvent
{
    // Delegates are immutable: adding or removing makes a new list, so a dispatch runs the listeners it started with.
    private Action<T, U, V>? _callback;

    public void AddListener(Action<T, U, V> handler) => _callback += handler;

    /// <summary>Removes the last registration equal to the handler (same receiver and method); nothing when none is.</summary>
    public void RemoveListener(Action<T, U, V> handler) => _callback -= handler;

    public void Dispatch(T arg1, U arg2, V arg3) => _callback?.Invoke(arg1, arg2, arg3);
}

/// <summary>An event of the hub with 4 arguments. Listeners run in the order added; adding one twice runs it twice.</summary>
public class BaseEvent<T, U, V, X> : IBaseEvent
{
    // Delegates are immutable: adding or removing makes a new list, so a dispatch runs the listeners it started with.
    private Action<T, U, V, X>? _callback;

    public void AddListener(Action<T, U, V, X> handler) => _callback += handler;

    /// <summary>Removes the last registration equal to the handler (same receiver and method); nothing when none is.</summary>
    public void RemoveListener(Action<T, U, V, X> handler) => _callback -= handler;

    public void Dispatch(T arg1, U arg2, V arg3, X arg4) => _callback?.Invoke(arg1, arg2, arg3, arg4);
}
