using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// Checks that an X display can be reached before the window is opened: Raylib crashes, rather than
/// failing, when it cannot open one.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set (run under xvfb-run -a for a virtual screen)";
        try
        {
            nint handle = XOpenDisplay(0);
            if (handle == 0) return $"the display '{display}' cannot be reached";
            _ = XCloseDisplay(handle);
            return null;
        }
        catch (DllNotFoundException) { return "libX11 is not installed"; }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
