using System.Globalization;
using Hearth.Storage;

namespace Hearth.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>A plain note.</summary>
    Info,
    /// <summary>Something unexpected the game recovered from.</summary>
    Warning,
    /// <summary>A failure: something did not happen.</summary>
    Error,
}

/// <summary>
/// The engine's log: info, warning and error lines to the console and to "game.log" in the data folder
/// (recreated at each run; a copy of the game that does not own the folder writes its own, <see cref="UseSideFile"/>). Listeners of <see cref="Written"/> see every line (tests assert on them).
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static StreamWriter? file;
    private static string? filePath;
    private static readonly HashSet<string> startedThisRun = new();

    /// <summary>Raised for every line, on the calling thread.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Lowest level echoed to the console (default Info).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Logs a plain note.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);
    /// <summary>Logs something unexpected the game recovered from.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    /// <summary>Logs a failure: something did not happen.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs at the given level: to the console at or above <see cref="ConsoleLevel"/>, to the log file and to <see cref="Written"/>.</summary>
    public static void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"[{DateTime.Now:HH:mm:ss.fff}] {Tag(level)} {message}");
        if (level >= ConsoleLevel)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
        }
        lock (gate)
        {
            try
            {
                EnsureFile();
                file?.WriteLine(line);
                file?.Flush();
            }
            catch (IOException) { file = null; } // a log that cannot be written must not stop the game
            catch (UnauthorizedAccessException) { file = null; }
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Longest value <see cref="Cut"/> lets through whole.</summary>
    public const int LongestValue = 200;

    /// <summary>A value read from a file or the user, short enough for a log line: a longer one is cut, saying how
    /// long it was.</summary>
    public static string Cut(string? value) =>
        value == null ? "null"
        : value.Length <= LongestValue ? value
        : string.Create(CultureInfo.InvariantCulture, $"{value[..LongestValue]}... ({value.Length} characters)");

    private static string Tag(LogLevel level) => level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };

    /// <summary>The log's file name in the data folder: "game.log", or the one <see cref="UseSideFile"/> took.</summary>
    public static string FileName { get; private set; } = "game.log";

    // Held exclusively while this run writes it: a side file, so that a third copy picks another.
    private static FileShare share = FileShare.ReadWrite;

    /// <summary>
    /// Makes this run log to a file of its own, "game.2.log" or the next one no other running copy is writing, so
    /// that a copy which does not own the data folder leaves the owner's "game.log" alone. Call before the first
    /// line; returns the file's name.
    /// </summary>
    public static string UseSideFile()
    {
        lock (gate)
        {
            for (int n = 2; n < 100; n++)
            {
                string name = string.Create(CultureInfo.InvariantCulture, $"game.{n}.log");
                string path = Path.Combine(DataPaths.PersistentDataPath, name);
                if (!StoredFile.CanOpen(path, out _)) continue;
                try
                {
                    Directory.CreateDirectory(DataPaths.PersistentDataPath);
                    // Opened without truncating, so a file another copy holds is not cut before the lock says so.
                    var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
                    stream.SetLength(0);
                    file?.Dispose();
                    file = new StreamWriter(stream);
                    filePath = path;
                    startedThisRun.Add(path);
                    FileName = name;
                    share = FileShare.None;
                    return name;
                }
                catch (IOException) { } // held by another copy (or not writable): the next number
                catch (UnauthorizedAccessException) { break; }
            }
            return FileName;
        }
    }

    // A log path that holds a FIFO or a device: this run logs to the console only.
    private static string? refusedPath;

    private static void EnsureFile()
    {
        string path = Path.Combine(DataPaths.PersistentDataPath, FileName);
        if ((file != null && path == filePath) || path == refusedPath) return;
        file?.Dispose();
        file = null;
        if (!StoredFile.CanOpen(path, out string? why))
        {
            refusedPath = path;
            Console.Error.WriteLine($"{FileName} is not written: {why}; this run logs to the console only.");
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A file is begun afresh once per run; reopening it later in the run (after an engine reset) appends.
        var mode = startedThisRun.Add(path) ? FileMode.Create : FileMode.Append;
        file = new StreamWriter(new FileStream(path, mode, FileAccess.Write, share));
        filePath = path;
    }

    /// <summary>Closes the log file (it reopens on the next line, in the then current data folder).</summary>
    internal static void Close()
    {
        lock (gate)
        {
            try { file?.Dispose(); } catch (IOException) { } // a full disk: the last lines are lost, not the run
            file = null;
            filePath = null;
        }
    }
}
