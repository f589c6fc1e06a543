using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// A depth-only clear of part of the screen, from the system's GL library (Raylib clears colour and depth together).
/// Cleared to the nearest depth under an opaque panel, the scene's pixels there fail the depth test before they are
/// shaded. Where GL cannot be found nothing is cleared, and the scene is shaded under the panel as before.
/// </summary>
internal static unsafe class GlDepth
{
    private const uint DepthBufferBit = 0x100;
    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly (IntPtr ClearDepth, IntPtr Clear) gl = Find();

    /// <summary>Sets the depth of the pixels inside the current scissor (the whole target without one) to the nearest.</summary>
    public static void ClearToNearest()
    {
        if (gl.ClearDepth == IntPtr.Zero || gl.Clear == IntPtr.Zero) return;
        var clearDepth = (delegate* unmanaged<double, void>)gl.ClearDepth;
        clearDepth(0.0);
        ((delegate* unmanaged<uint, void>)gl.Clear)(DepthBufferBit);
        clearDepth(1.0); // what every later clear expects
    }

    private static (IntPtr, IntPtr) Find()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glClearDepth", out var d)
                && NativeLibrary.TryGetExport(lib, "glClear", out var c))
                return (d, c);
        return (IntPtr.Zero, IntPtr.Zero);
    }
}
