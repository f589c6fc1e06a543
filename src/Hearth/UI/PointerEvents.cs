namespace Hearth.UI;

/// <summary>Delivers pointer down, up, enter, exit and click to the topmost UI element under the pointer.</summary>
internal static class PointerEvents
{
    internal static void Process() { }
}
