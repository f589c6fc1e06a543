using System.Runtime.InteropServices;

namespace Hearth.Storage;

/// <summary>
/// What a path names, seen through links, asked of the system without opening it: opening a FIFO blocks until
/// someone writes to it, and a device such as /dev/urandom never ends, so neither may be opened as a data file.
/// </summary>
internal static partial class FileKind
{
    public enum Kind { Missing, Regular, Directory, Fifo, Device, Socket, Other, Unknown }

    // statx(2) has one layout on every Linux architecture, unlike stat(2).
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1, StatxSize = 0x200;
    private const int ModeOffset = 28, SizeOffset = 40, StatxBufferSize = 256;

    /// <summary>The kind of file at <paramref name="path"/> (links followed) and its size; <see cref="Kind.Unknown"/>
    /// where the system cannot say (then the caller opens it as before).</summary>
    public static Kind Of(string path, out long size)
    {
        size = 0;
        if (!OperatingSystem.IsLinux())
        {
            if (Directory.Exists(path)) return Kind.Directory;
            if (!File.Exists(path)) return Kind.Missing;
            size = new FileInfo(path).Length;
            return Kind.Regular;
        }
        var buffer = new byte[StatxBufferSize];
        int result;
        try { result = statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return Kind.Unknown; }
        if (result != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            return errno is 2 or 20 ? Kind.Missing : Kind.Unknown; // ENOENT, ENOTDIR
        }
        int mode = BitConverter.ToUInt16(buffer, ModeOffset);
        size = BitConverter.ToInt64(buffer, SizeOffset);
        return (mode & 0xF000) switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Directory,
            0x1000 => Kind.Fifo,
            0x2000 or 0x6000 => Kind.Device,
            0xC000 => Kind.Socket,
            _ => Kind.Other,
        };
    }

    /// <summary>A few words for a kind that is not a regular file, as in "prefs.json is a FIFO".</summary>
    public static string Describe(Kind kind) => kind switch
    {
        Kind.Directory => "a folder",
        Kind.Fifo => "a FIFO (named pipe)",
        Kind.Device => "a device",
        Kind.Socket => "a socket",
        _ => "not a regular file",
    };

    /// <summary>Flushes a folder's entries to disk, so a rename in it survives a power cut; does nothing where the
    /// system has no such call.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            int fd = open(folder, 0); // O_RDONLY: a folder opens read-only
            if (fd < 0) return;
            _ = fsync(fd);
            _ = close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int fd);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
