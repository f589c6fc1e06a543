using Hearth.Audio;
using Hearth.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop.Audio;

/// <summary>
/// Plays the engine's <see cref="AudioMixer"/> through the sound card: one mono float stream that is
/// refilled from the mix each frame, on the main thread (no audio callback). The window host calls
/// <see cref="Open"/> once after creating the window, <see cref="Update"/> once per frame after the
/// frame's logic, and <see cref="Close"/> before closing the window. Without a sound device everything
/// plays silently (the engine still runs its voices) and the log says so once; nothing here throws.
/// </summary>
public sealed class RaylibAudioDevice : IDisposable
{
    /// <summary>Output rate in samples per second.</summary>
    public const int SampleRate = 44100;

    /// <summary>Samples per stream buffer (two are queued): about 23 ms each, small enough for snappy clicks,
    /// large enough to ride out one slow frame at 60 frames per second.</summary>
    public const int BufferFrames = 1024;

    private static bool silenceReported;
    private readonly float[] buffer = new float[BufferFrames];
    private AudioStream stream;
    private bool deviceOpen;

    /// <summary>True when sound actually reaches a device.</summary>
    public bool HasSound { get; private set; }

    /// <summary>Opens the default sound device and starts the output stream; falls back to silence.</summary>
    public void Open()
    {
        if (deviceOpen) return;
        try
        {
            AlsaErrors.Silence();
            // Raylib's own line for a missing device would say again what the line below says.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            deviceOpen = Raylib.IsAudioDeviceReady();
            if (!deviceOpen) { PlaySilently("the audio device did not start"); return; }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
            if (!Raylib.IsAudioStreamValid(stream)) { PlaySilently("the output stream could not be made"); return; }
            Raylib.PlayAudioStream(stream);
            HasSound = true;
            Log.Info($"Sound on: {SampleRate} Hz mono, {BufferFrames}-sample buffers.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            PlaySilently(e.Message);
        }
    }

    /// <summary>Refills the stream from the mix while it has room; call once per frame. Does nothing when silent.</summary>
    public unsafe void Update()
    {
        if (!HasSound) return;
        // Two buffers at most: that is all the stream queues.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            AudioMixer.Render(buffer, SampleRate);
            fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    /// <summary>Stops the stream and closes the device. Safe to call more than once, or without Open.</summary>
    public void Close()
    {
        if (HasSound)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            HasSound = false;
        }
        AudioMixer.OutputActive = false;
        if (!deviceOpen) return;
        deviceOpen = false;
        try { Raylib.CloseAudioDevice(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Same as <see cref="Close"/>.</summary>
    public void Dispose() => Close();

    private static void PlaySilently(string why)
    {
        if (silenceReported) return;
        silenceReported = true;
        Log.Warning($"No sound device: playing silently ({why}).");
    }
}
