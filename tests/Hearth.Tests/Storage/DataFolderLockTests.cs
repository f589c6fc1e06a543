using Hearth.Storage;
using Hearth.Testing;

namespace Hearth.Tests.Storage;

public class DataFolderLockTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "lock-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;
    public DataFolderLockTests() => host = new HeadlessHost(dir);

    public void Dispose()
    {
        DataFolderLock.Release();
        host.Dispose();
    }

    [Fact]
    public void The_lock_is_taken_once_and_another_holder_is_told_apart_from_a_folder_that_cannot_hold_it()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryAcquire(out var reason));
        Assert.Null(reason);
        Assert.False(DataFolderLock.HeldByAnotherCopy);
        DataFolderLock.Release();
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(Path.Combine(dir, DataFolderLock.FileName)));

        // Another copy's hold, as the system keeps it: an exclusive open of the same file.
        using (new FileStream(Path.Combine(dir, DataFolderLock.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(DataFolderLock.Outcome.HeldByAnotherCopy, DataFolderLock.TryAcquire(out reason));
        Assert.Null(reason);
        Assert.True(DataFolderLock.HeldByAnotherCopy); // this copy writes nothing in that folder

        // A data folder that is a file is no other copy: it says what it is.
        string file = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(file, "");
        DataPaths.Override(file);
        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryAcquire(out reason));
        Assert.Equal($"the data folder {file} is a file", reason);
        Assert.False(DataFolderLock.HeldByAnotherCopy);
        DataFolderLock.Release(); // nothing held: nothing to throw
    }
}
