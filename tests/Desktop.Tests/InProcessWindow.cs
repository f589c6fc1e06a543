using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// The tests that work inside this process: the window, the engine and the backend's pure parts. The engine and
/// Raylib keep one global state each, and a launch beside a window opened here has broken its X connection, so
/// these run one at a time, after the launches of the executable (which run a few at once) are done.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed partial class InProcessWindow : ICollectionFixture<InProcessWindow.HeldDisplay>
{
    public const string Name = "Window in this process";

    /// <summary>
    /// A connection to the display held while the collection runs. An X server started without -noreset (as
    /// xvfb-run starts it) resets when its last client leaves, and a window opened during the reset fails; the
    /// game's own window holds such a connection while it opens, a bare Raylib window in a test does not.
    /// </summary>
    public sealed partial class HeldDisplay : IDisposable
    {
        private nint display;

        public HeldDisplay()
        {
            if (GameWindow.NoDisplayReason() != null) return;
            try { display = XOpenDisplay(0); }
            catch (DllNotFoundException) { }
        }

        public void Dispose()
        {
            if (display != 0) _ = XCloseDisplay(display);
            display = 0;
        }

        [LibraryImport("libX11.so.6")]
        private static partial nint XOpenDisplay(nint name);

        [LibraryImport("libX11.so.6")]
        private static partial int XCloseDisplay(nint display);
    }
}
