using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hearth.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>Routes Raylib's own warnings and errors into the engine log; its info chatter is dropped.</summary>
internal static unsafe partial class RaylibLog
{
    private const int BufferSize = 1024;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = Format(text, args);
            // Harmless: a glyph taller than the atlas row (a few marks and symbols) is drawn all the same.
            if (message.StartsWith("FONT: Character", StringComparison.Ordinal)) return;
            if (level >= (int)TraceLogLevel.Error) Log.Error("raylib: " + message);
            else if (level == (int)TraceLogLevel.Warning) Log.Warning("raylib: " + message);
        }
        catch (Exception) { } // an exception must never cross back into native code
    }

    private static string Format(sbyte* text, sbyte* args)
    {
        // Raylib hands a printf format and its va_list; libc formats it for us on Linux.
        if (!OperatingSystem.IsLinux()) return new string(text);
        byte* buffer = stackalloc byte[BufferSize];
        int n = vsnprintf(buffer, BufferSize, text, args);
        return n < 0 ? new string(text) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
