namespace Hearth.Storage;

/// <summary>Writes whole files so a reader sees either the old or the new content, never half of one.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes to a temporary file beside the target, flushes it to disk, renames it over the target and flushes the
    /// folder. A target that is a link is written through: the file it leads to is replaced, in its own folder, and
    /// the link stays. A target that is a folder, a FIFO or a device is refused (a <see cref="PathInTheWayException"/>
    /// saying so), and so is a folder standing where the temporary file goes or a file where the folder goes.
    /// </summary>
    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, new System.Text.UTF8Encoding(false).GetBytes(text));

    /// <summary>As <see cref="WriteAllText"/>, for bytes.</summary>
    public static void WriteAllBytes(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        string target = FinalTarget(Path.GetFullPath(path));
        string folder = Path.GetDirectoryName(target)!;
        if (File.Exists(folder)) throw new PathInTheWayException($"{folder} is a file, not a folder", folder);
        Directory.CreateDirectory(folder);
        var kind = FileKind.Of(target, out _);
        if (kind is not (FileKind.Kind.Missing or FileKind.Kind.Regular or FileKind.Kind.Unknown))
            throw new PathInTheWayException($"{Path.GetFileName(target)} is {FileKind.Describe(kind)}, so it cannot be written over", target);
        string tmp = target + ".tmp";
        // A stale temporary file (or a link left in its place) is removed, so the write goes to a new file of its own.
        if (Directory.Exists(tmp)) throw new PathInTheWayException($"a folder named {Path.GetFileName(tmp)} is in the way", tmp);
        File.Delete(tmp);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(content);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, target, overwrite: true);
        }
        catch (Exception) { TryDelete(tmp); throw; } // a half-written file (a full disk) is not left behind
        FileKind.SyncFolder(folder);
    }

    private static string FinalTarget(string path)
    {
        try
        {
            var link = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return link == null ? path : Path.GetFullPath(link.FullName);
        }
        catch (IOException) { return path; } // a loop of links: the write fails on its own terms
        catch (UnauthorizedAccessException) { return path; }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
