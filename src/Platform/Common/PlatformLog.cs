using Hearth.Diagnostics;
using Hearth.Storage;
using Hearth.Time;

namespace Platform.Common;

/// <summary>
/// What the stand-ins would have sent to their services (app events, impressions, revenue), appended one line
/// each to "platform_log.txt" in the user's data folder so it can be read after a run.
/// </summary>
public static class PlatformLog
{
    /// <summary>File name of the log inside <see cref="DataPaths.PersistentDataPath"/>.</summary>
    public const string FileName = "platform_log.txt";

    private static string? refusedPath;

    /// <summary>Full path of the log for the current data folder.</summary>
    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, FileName);

    /// <summary>Appends "[time] service: text". A write failure is logged and otherwise ignored.</summary>
    public static void Append(string service, string text)
    {
        var line = $"[{GameTime.UnscaledTime:0.000}] {service}: {text}";
        // A copy that does not own the data folder keeps its lines in its own log.
        if (!DataFolderWrites.Allowed(FileName)) { Log.Info($"{FileName}: {line}"); return; }
        // Appending to a FIFO would wait for a reader for ever: such a file is said once and left alone.
        if (!StoredFile.CanOpen(FilePath, out string? why))
        {
            if (refusedPath != FilePath) Log.Warning($"The platform log is not written ({FileName}: {why}).");
            refusedPath = FilePath;
            return;
        }
        try
        {
            Directory.CreateDirectory(DataPaths.PersistentDataPath);
            File.AppendAllText(FilePath, line + Environment.NewLine);
        }
        catch (IOException e) { Log.Warning($"Could not write the platform log: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Log.Warning($"Could not write the platform log: {e.Message}"); }
    }

    /// <summary>The lines written so far in the current data folder (empty when there is no log).</summary>
    public static string[] ReadLines() => File.Exists(FilePath) ? File.ReadAllLines(FilePath) : Array.Empty<string>();
}
