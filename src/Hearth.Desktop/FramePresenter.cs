using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// Hands a drawn frame to GL and puts it on the screen. Software GL (Mesa's llvmpipe) rasterises a frame on its own
/// threads only once it is flushed, and the swap waits for that; so a frame is flushed as soon as it is drawn and
/// swapped either at once (<see cref="Present"/>) or at the start of the next frame's drawing, so that the next
/// frame's logic runs while this one is rasterised. Raylib's EndDrawing is replaced by <see cref="Submit"/> and
/// <see cref="Present"/>: its other work (frame counters, its own pacing, the F12 capture) the game does not use.
/// </summary>
internal sealed class FramePresenter
{
    /// <summary>True while a submitted frame waits to be swapped onto the screen.</summary>
    public bool Pending { get; private set; }

    /// <summary>Sends the frame's last commands to GL, starts its rasterising and reads input for the next frame.</summary>
    public void Submit()
    {
        Flush();
        Raylib.PollInputEvents();
        Pending = true;
    }

    /// <summary>Starts rasterising what has been drawn so far, while the caller goes on drawing the rest.</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        GlFlush.Now(); // where glFlush cannot be found the swap flushes the frame, only without the overlap
    }

    /// <summary>Swaps the submitted frame onto the screen, waiting for its rasterising; nothing when none waits.</summary>
    public void Present()
    {
        if (!Pending) return;
        Pending = false;
        Raylib.SwapScreenBuffer();
    }
}
