using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// glFlush, looked up once in the system's GL library (Raylib does not bind it). Software GL (Mesa's llvmpipe)
/// only starts rasterising what it was given when it is flushed, so flushing part-way lets its threads shade the
/// first draws while the main thread still sends the rest. Where it cannot be found nothing is flushed early.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly delegate* unmanaged<void> flush = Find();

    /// <summary>Hands GL's queued commands to the driver now.</summary>
    public static void Now()
    {
        if (flush != null) flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var f))
                return (delegate* unmanaged<void>)f;
        return null;
    }
}
