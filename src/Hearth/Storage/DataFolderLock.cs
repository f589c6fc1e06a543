using Hearth.Diagnostics;

namespace Hearth.Storage;

/// <summary>
/// One running copy of the game per data folder: the first copy holds "instance.lock" open, exclusively, for its
/// whole run (the system lets go of it if the process dies). A second copy finds it held and must not save, or the
/// two would overwrite each other's progress.
/// </summary>
public static class DataFolderLock
{
    /// <summary>File name of the lock inside <see cref="DataPaths.PersistentDataPath"/>.</summary>
    public const string FileName = "instance.lock";

    private static FileStream? held;

    /// <summary>Takes the lock of the current data folder. False when another process holds it; true when taken, or
    /// when the folder cannot hold a lock at all (then saving fails on its own terms and says so).</summary>
    public static bool TryAcquire()
    {
        if (held != null) return true;
        string path = Path.Combine(DataPaths.PersistentDataPath, FileName);
        try
        {
            Directory.CreateDirectory(DataPaths.PersistentDataPath);
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            held.Write(pid);
            held.Flush();
            return true;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"The data folder cannot hold {FileName} ({e.Message}); a second copy of the game would not be noticed.");
            return true;
        }
    }

    /// <summary>Lets go of the lock (at exit; tests).</summary>
    public static void Release()
    {
        held?.Dispose();
        held = null;
    }
}
