using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hearth.Diagnostics;

namespace Hearth.Desktop;

/// <summary>
/// Turns the X display going away under the window (the virtual screen ended, the X server died) into one clear
/// log line, a save as on a window close, and the exit code of "no display". Without it libX11's own handler prints
/// its line and calls exit(), whose teardown of the GL driver over a dead connection can crash the process instead.
/// An X handler for a broken connection may not return, so this one ends the process itself, skipping that teardown.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    /// <summary>The process's exit code when the display went away (the same as when none could be opened).</summary>
    public const int ExitCode = 3;

    public const string Message = "The display went away under the game (its X connection broke): saving and quitting with exit code 3.";

    private static Action? beforeExit;
    private static int lost;

    /// <summary>Installs the handler; <paramref name="save"/> runs once, on the thread that found the connection broken.</summary>
    public static void Install(Action save)
    {
        if (!OperatingSystem.IsLinux()) return;
        beforeExit = save;
        try { _ = XSetIOErrorHandler(&OnConnectionBroken); }
        catch (DllNotFoundException) { } // no libX11: the probe has said so already
        catch (EntryPointNotFoundException) { }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnConnectionBroken(nint display)
    {
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            try
            {
                Log.Error(Message);
                beforeExit?.Invoke();
            }
            catch (Exception e) // an exception must never cross back into native code
            {
                try { Log.Error($"Saving after the display went away failed: {e.Message}"); } catch (Exception) { }
            }
        }
        _exit(ExitCode);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void _exit(int status);
}
