namespace Desktop.Tests;

/// <summary>
/// The tests that work inside this process: the window, the engine and the backend's pure parts. The engine and
/// Raylib keep one global state each, so these run one at a time; beside the launches of the executable, which
/// draw on a screen of their own (<see cref="LaunchScreen"/>).
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow : ICollectionFixture<InProcessWindow.HeldDisplay>
{
    public const string Name = "Window in this process";

    /// <summary>
    /// A connection to the display held while the collection runs. An X server started without -noreset (as
    /// xvfb-run starts it) resets when its last client leaves, and a window opened during the reset fails; the
    /// game's own window holds such a connection while it opens, a bare Raylib window in a test does not.
    /// </summary>
    public sealed class HeldDisplay : IDisposable
    {
        private nint display;

        public HeldDisplay()
        {
            if (GameWindow.NoDisplayReason() == null) display = VirtualScreen.Connect(null);
        }

        public void Dispose()
        {
            VirtualScreen.Disconnect(display);
            display = 0;
        }
    }
}
