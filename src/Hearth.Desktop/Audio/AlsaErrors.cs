using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearth.Desktop.Audio;

/// <summary>
/// On a machine without a sound card ALSA writes a few dozen lines of its own errors to the console while the
/// audio device looks for one. The failure is reported once, by the device, so ALSA's own output is silenced.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { } // no ALSA: nothing to silence
    }

    // The handler is variadic in C; the fixed arguments are all it would read, and it reads none.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(sbyte* file, int line, sbyte* function, int err, sbyte* format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
