namespace Hearth.Storage;

/// <summary>
/// One running copy of the game per data folder: the first copy holds "instance.lock" open, exclusively, for its
/// whole run (the system lets go of it if the process dies). A second copy finds it held and must not save, or the
/// two would overwrite each other's progress. Nothing here logs: the lock is taken before the log is begun, so that
/// a second copy can log elsewhere.
/// </summary>
public static class DataFolderLock
{
    /// <summary>File name of the lock inside <see cref="DataPaths.PersistentDataPath"/>.</summary>
    public const string FileName = "instance.lock";

    /// <summary>What taking the lock found.</summary>
    public enum Outcome
    {
        /// <summary>This copy holds the lock.</summary>
        Taken,
        /// <summary>Another running copy holds it.</summary>
        HeldByAnotherCopy,
        /// <summary>The folder cannot hold a lock (the reason says why); saving fails, or not, on its own terms.</summary>
        Unavailable,
    }

    private const int WouldBlock = 11; // EWOULDBLOCK: the lock is another process's
    private const int SharingViolation = unchecked((int)0x80070020);

    private static FileStream? held;
    private static string? heldElsewhere;

    /// <summary>True when the last <see cref="TryAcquire"/> found the current data folder's lock held by another
    /// running copy: this copy may read the folder's files but writes none of them.</summary>
    public static bool HeldByAnotherCopy => heldElsewhere != null && heldElsewhere == DataPaths.PersistentDataPath;

    /// <summary>Takes the lock of the current data folder; <paramref name="reason"/> says why when it is
    /// <see cref="Outcome.Unavailable"/>.</summary>
    public static Outcome TryAcquire(out string? reason)
    {
        reason = null;
        if (held != null) return Outcome.Taken;
        string folder = DataPaths.PersistentDataPath;
        heldElsewhere = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(folder)) { reason = $"the data folder {folder} is a file"; return Outcome.Unavailable; }
            Directory.CreateDirectory(folder);
            // Unbuffered, so nothing is left to flush (and fail) when it is let go.
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            heldElsewhere = folder;
            return Outcome.HeldByAnotherCopy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"{FileName} cannot be made in {folder}: {e.Message}";
            return Outcome.Unavailable;
        }
        try
        {
            held.SetLength(0);
            held.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        catch (IOException) { } // a full disk: the lock holds all the same, only the note of who holds it is missing
        return Outcome.Taken;
    }

    /// <summary>Lets go of the lock (at exit; tests). Never throws.</summary>
    public static void Release()
    {
        try { held?.Dispose(); }
        catch (IOException) { }
        held = null;
        heldElsewhere = null;
    }
}
