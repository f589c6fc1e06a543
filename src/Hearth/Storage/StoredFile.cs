namespace Hearth.Storage;

/// <summary>
/// Reads a data file only when it is a regular file (links followed) of at most a given size, so a FIFO, a device
/// or a runaway file in the data folder is refused with a reason instead of hanging the game or filling its memory.
/// </summary>
public static class StoredFile
{
    /// <summary>The largest data file read by default: far above anything the game writes.</summary>
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    /// <summary>What a read found.</summary>
    public enum Outcome
    {
        /// <summary>Nothing is at the path.</summary>
        Missing,
        /// <summary>The file was read whole.</summary>
        Read,
        /// <summary>The path holds something that is not read (see the reason).</summary>
        Refused,
    }

    /// <summary>Reads <paramref name="path"/> whole into <paramref name="content"/>, or says in
    /// <paramref name="reason"/> why not (a folder, a FIFO, a device, too large, or the system's own error).</summary>
    public static Outcome TryRead(string path, out byte[] content, out string? reason, long maxBytes = DefaultMaxBytes)
    {
        content = Array.Empty<byte>();
        reason = null;
        var kind = FileKind.Of(path, out long size);
        if (kind == FileKind.Kind.Missing) return Outcome.Missing;
        if (kind is not (FileKind.Kind.Regular or FileKind.Kind.Unknown))
        {
            reason = $"it is {FileKind.Describe(kind)}, not a regular file";
            return Outcome.Refused;
        }
        if (size > maxBytes) { reason = TooLarge(maxBytes); return Outcome.Refused; }
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int n;
            while ((n = fs.Read(chunk, 0, chunk.Length)) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > maxBytes) { reason = TooLarge(maxBytes); return Outcome.Refused; } // it grew while read
            }
            content = buffer.ToArray();
            return Outcome.Read;
        }
        catch (FileNotFoundException) { return Outcome.Missing; }
        catch (DirectoryNotFoundException) { return Outcome.Missing; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return Outcome.Refused;
        }
    }

    /// <summary>As <see cref="TryRead(string, out byte[], out string?, long)"/>, as UTF-8 text.</summary>
    public static Outcome TryReadText(string path, out string text, out string? reason, long maxBytes = DefaultMaxBytes)
    {
        var outcome = TryRead(path, out var content, out reason, maxBytes);
        text = outcome == Outcome.Read ? new System.Text.UTF8Encoding(false).GetString(content).TrimStart('\uFEFF') : "";
        return outcome;
    }

    /// <summary>True when <paramref name="path"/> holds a regular file or nothing, so it may be opened to write or
    /// append to (opening a FIFO to write blocks until someone reads it); otherwise <paramref name="reason"/> says what
    /// is there.</summary>
    public static bool CanOpen(string path, out string? reason)
    {
        var kind = FileKind.Of(path, out _);
        reason = kind is FileKind.Kind.Missing or FileKind.Kind.Regular or FileKind.Kind.Unknown ? null : $"it is {FileKind.Describe(kind)}, not a regular file";
        return reason == null;
    }

    private static string TooLarge(long maxBytes) => $"it is larger than {maxBytes / (1024 * 1024)} MB";
}
