/*
 * Checks that DataFolderLock lets one holder at a time use a data folder. TryAcquire gives back a
 * lock to dispose, or a message and an inUse flag that separates a folder already held from one
 * that cannot be used.
 */
namespace Jov.Desktop.Tests;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_hold_on_a_folder_in_use_is_refused_with_a_reason_and_leaves_its_files_alone()
    {
        var folder = Directory.CreateTempSubdirectory("jov-lock-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "backend.db"), "records");
            Assert.True(DataFolderLock.TryAcquire(folder, out var first, out _, out _));
            // Taken after the first hold, so whatever that hold put in the folder is part of the
            // baseline. The refused attempt must leave names, write times and lengths as they are.
            var before = Directory.GetFiles(folder).Select(f => (f, File.GetLastWriteTimeUtc(f), new FileInfo(f).Length)).ToList();

            Assert.False(DataFolderLock.TryAcquire(folder, out var second, out var error, out var inUse));
            Assert.True(inUse);
            Assert.Null(second);
            Assert.Contains("already running", error, StringComparison.Ordinal);
            Assert.Equal(before, Directory.GetFiles(folder).Select(f => (f, File.GetLastWriteTimeUtc(f), new FileInfo(f).Length)).ToList());

            // Disposing the first hold must free the folder at once for the next.
            first!.Dispose();
            Assert.True(DataFolderLock.TryAcquire(folder, out var again, out _, out _));
            again!.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_with_a_reason()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The parent of "data" is a file, so the folder cannot be created. That must not be
            // reported as being in use.
            Assert.False(DataFolderLock.TryAcquire(Path.Combine(file, "data"), out var held, out var error, out var inUse));
            Assert.False(inUse);
            Assert.Null(held);
            Assert.Contains("cannot be used", error, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
