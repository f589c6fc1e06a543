using Hearth.Routines;

namespace Tavrix.Framework;

/// <summary>A routine wait that ends when an asynchronous operation calls back with its result.</summary>
public sealed class WaitForCallback<TResult> : IWaitCondition
{
    private bool done;

    /// <summary>Calls <paramref name="callCallback"/> at once with the result callback of this wait.</summary>
    public WaitForCallback(Action<Action<TResult>> callCallback)
    {
        ArgumentNullException.ThrowIfNull(callCallback);
        callCallback(OnResult);
    }

    /// <summary>The delivered result; the default value before it arrives.</summary>
    public TResult? Result { get; private set; }

    public bool KeepWaiting => !done;

    private void OnResult(TResult result)
    {
        Result = result;
        done = true;
    }
}
