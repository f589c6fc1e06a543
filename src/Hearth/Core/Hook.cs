using Hearth.Diagnostics;

namespace Hearth.Core;

/// <summary>Calls a component hook; an exception is logged with the component's name and the frame goes on,
/// unless <see cref="Engine.RethrowHookExceptions"/> is set (tests).</summary>
internal static class Hook
{
    public static void Run(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) when (!Engine.RethrowHookExceptions)
        {
            Log.Error($"{c.GetType().Name} on '{c.Name}': {e}");
        }
    }

    public static void Run<TArg>(Component c, Action<Component, TArg> hook, TArg arg)
    {
        try { hook(c, arg); }
        catch (Exception e) when (!Engine.RethrowHookExceptions)
        {
            Log.Error($"{c.GetType().Name} on '{c.Name}': {e}");
        }
    }
}
