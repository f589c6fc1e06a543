using System.Globalization;
using Hearth.Time;

namespace Hearth.Storage;

/// <summary>
/// Keeps what could not be read beside the file it came from, as "NAME.corrupt-0003-20261230-014500": numbered, so
/// their order is their names' order whatever the clock did, and only the last <see cref="Kept"/> are kept.
/// </summary>
public static class NumberedBackup
{
    /// <summary>Backups kept per name; older ones are deleted.</summary>
    public const int Kept = 5;

    /// <summary>What sits between the name and the number.</summary>
    public const string Marker = ".corrupt-";

    /// <summary>Writes <paramref name="content"/> as the next backup of <paramref name="path"/> (atomically) and
    /// returns the backup's path, or throws the <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// that stopped it. Content the newest backup already holds is not written again: the path of that one is
    /// returned.</summary>
    public static string Write(string path, byte[] content)
    {
        var existing = Existing(path);
        // The same damage met again (a second copy, a run that could not save) must not push older ones out.
        if (existing.Count > 0 && Holds(existing[^1].Path, content)) return existing[^1].Path;
        int next = existing.Count == 0 ? 1 : existing[^1].Number + 1;
        string stamp = GameTime.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string backup = $"{path}{Marker}{next:D4}-{stamp}";
        if (File.Exists(backup) || Directory.Exists(backup)) throw new IOException($"{Path.GetFileName(backup)} is already taken");
        AtomicFile.WriteAllBytes(backup, content);
        foreach (var (old, _) in existing.Take(Math.Max(0, existing.Count + 1 - Kept))) TryDelete(old);
        return backup;
    }

    private static bool Holds(string path, byte[] content)
    {
        try { return new FileInfo(path).Length == content.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(content); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static List<(string Path, int Number)> Existing(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string prefix = Path.GetFileName(path) + Marker;
        var found = new List<(string, int)>();
        if (!Directory.Exists(dir)) return found;
        foreach (var f in Directory.EnumerateFiles(dir, prefix + "*"))
        {
            // A backup whose write was cut short; what it held is still where it came from.
            if (f.EndsWith(".tmp", StringComparison.Ordinal)) { TryDelete(f); continue; }
            string rest = Path.GetFileName(f)[prefix.Length..];
            int dash = rest.IndexOf('-');
            if (dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) found.Add((f, n));
        }
        found.Sort((a, b) => a.Item2.CompareTo(b.Item2));
        return found;
    }
}
