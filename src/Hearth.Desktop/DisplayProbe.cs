using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// Checks that an X display can be reached, and offers OpenGL, before the window is opened: Raylib crashes, rather
/// than failing, when it cannot open one. The probe's connection stays open until the window has its own: an X server
/// started without -noreset resets when its last client leaves, and the window library would then find no display.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private static nint held;

    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set (run under xvfb-run -a for a virtual screen)";
        try
        {
            if (held != 0) return null;
            nint handle = XOpenDisplay(0);
            if (handle == 0) return $"the display '{display}' cannot be reached";
            // Without GLX (a remote or VNC display, a virtual screen without it or of 8-bit colour) the window
            // library crashes rather than failing, so it is asked here first.
            if (XQueryExtension(handle, "GLX", out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(handle);
                return $"the display '{display}' has no OpenGL (its X server offers no GLX)";
            }
            held = handle;
            return null;
        }
        catch (DllNotFoundException) { return "libX11 is not installed"; }
    }

    /// <summary>Closes the probe's connection; call once the window holds its own (or has failed to open).</summary>
    public static void Release()
    {
        if (held == 0) return;
        _ = XCloseDisplay(held);
        held = 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
