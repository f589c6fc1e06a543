using System.Diagnostics.CodeAnalysis;

namespace Hearth.Core;

/// <summary>
/// The one way to ask whether an engine object lives. A destroyed object is not a null reference, so
/// <c>?.</c>, <c>??</c>, <c>??=</c> and <c>is null</c> see it as present; ask <see cref="IsAlive"/>, or turn it
/// into a real null with <see cref="Alive{T}"/> before using those operators.
/// </summary>
public static class EngineObjectExtensions
{
    /// <summary>True for an object that exists and has not been destroyed (a pending destruction still counts as alive).</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => !ReferenceEquals(obj, null) && !obj.IsDestroyed;

    /// <summary>The object itself while it lives, otherwise a real null, so C#'s null operators can follow.</summary>
    public static T? Alive<T>(this T? obj) where T : EngineObject => obj.IsAlive() ? obj : null;
}
