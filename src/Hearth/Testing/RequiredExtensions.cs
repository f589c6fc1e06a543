using Hearth.Core;

namespace Hearth.Testing;

/// <summary>For tests: an engine object the test needs, so that a missing or destroyed one fails the test by name.</summary>
public static class RequiredExtensions
{
    /// <summary>The object while it lives; otherwise throws, naming the type.</summary>
    public static T Required<T>(this T? obj) where T : EngineObject =>
        obj.IsAlive() ? obj : throw new InvalidOperationException($"Expected a live {typeof(T).Name}, found none.");
}
