using Hearth.Diagnostics;
using Hearth.Storage;

namespace Platform.Common;

/// <summary>
/// Whether the stand-ins may write their files into the data folder: not while another running copy of the game
/// owns it (<see cref="DataFolderLock.HeldByAnotherCopy"/>), or the two copies would write over each other's
/// answers and logs. Such a copy still reads them, and keeps what it learns for its own run.
/// </summary>
internal static class DataFolderWrites
{
    private static readonly HashSet<string> told = new();

    /// <summary>True when <paramref name="fileName"/> may be written; otherwise says so once per file and folder.</summary>
    public static bool Allowed(string fileName)
    {
        if (!DataFolderLock.HeldByAnotherCopy) return true;
        if (told.Add(Path.Combine(DataPaths.PersistentDataPath, fileName)))
            Log.Info($"Another copy of the game owns the data folder: {fileName} is not written by this one.");
        return false;
    }

    /// <summary>A new run says each refusal again.</summary>
    internal static void Reset() => told.Clear();
}
