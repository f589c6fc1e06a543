namespace Hearth.Rendering;

/// <summary>Asks the window to save the frame being drawn as a PNG; headless hosts keep the requests unanswered.</summary>
public static class ScreenCapture
{
    private static Queue<string> Pending => Core.Engine.World.ScreenshotRequests;

    /// <summary>Saves the next drawn frame to <paramref name="path"/> (a PNG file; folders are created).</summary>
    public static void Request(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Pending.Enqueue(path);
    }

    /// <summary>Requests waiting for the next drawn frame.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>The backend takes the next request after drawing a frame; false when there is none.</summary>
    public static bool TryTake(out string path) => Pending.TryDequeue(out path!);
}
