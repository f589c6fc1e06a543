using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>An X server of a test's own (Xvfb), on the first free display number, which Xvfb writes to its output.</summary>
internal static partial class VirtualScreen
{
    /// <summary>Starts Xvfb with one screen of <paramref name="screenSize"/>; null where it is not installed or did not start.</summary>
    public static Process? Start(out string? display, string screenSize, params string[] serverArgs)
    {
        display = null;
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screenSize, "-nolisten", "tcp" }.Concat(serverArgs)) start.ArgumentList.Add(a);
        Process screen;
        try { screen = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception) { return null; }
        _ = screen.StandardError.ReadToEndAsync();
        var number = screen.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            screen.Kill();
            screen.Dispose();
            return null;
        }
        display = ":" + number.Result.Trim();
        return screen;
    }

    /// <summary>Opens a connection to <paramref name="display"/> (null: DISPLAY); 0 where none can be had.</summary>
    public static nint Connect(string? display)
    {
        try { return XOpenDisplay(display); }
        catch (DllNotFoundException) { return 0; }
    }

    public static void Disconnect(nint connection)
    {
        if (connection != 0) _ = XCloseDisplay(connection);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
