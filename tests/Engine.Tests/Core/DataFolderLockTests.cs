/*
 * Checks that a data folder can be claimed by one holder at a time, that a refused claim leaves it
 * untouched, and that abandoned temporary files are removed. Each test works in its own folder
 * under the temp path, deleted in Dispose.
 */
namespace Shoreline.Engine.Tests.Core;

public class DataFolderLockTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "shoreline-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_folder_is_held_by_one_claim_at_a_time_and_free_again_once_released()
    {
        // The folder does not exist yet, so a successful claim has to create it along with the
        // lock file.
        Assert.True(DataFolderLock.TryAcquire(_dir, out var first));
        Assert.True(File.Exists(Path.Combine(_dir, DataFolderLock.FileName)));

        Assert.False(DataFolderLock.TryAcquire(_dir, out var second));
        Assert.Null(second);

        first!.Dispose();
        Assert.True(DataFolderLock.TryAcquire(_dir, out var third));
        third!.Dispose();
    }

    [Fact]
    public void A_refused_claim_changes_nothing_in_the_folder()
    {
        Assert.True(DataFolderLock.TryAcquire(_dir, out var held));
        // Releases the claim when the test method ends, before Dispose deletes the folder.
        using var claim = held;
        var lockFile = Path.Combine(_dir, DataFolderLock.FileName);
        var before = File.GetLastWriteTimeUtc(lockFile);
        var length = new FileInfo(lockFile).Length;

        Assert.False(DataFolderLock.TryAcquire(_dir, out _));

        Assert.Equal([lockFile], Directory.GetFileSystemEntries(_dir));
        Assert.Equal(before, File.GetLastWriteTimeUtc(lockFile));
        Assert.Equal(length, new FileInfo(lockFile).Length);
    }

    [Fact]
    public void Temporary_files_other_processes_left_behind_are_removed_and_nothing_else()
    {
        Directory.CreateDirectory(_dir);
        string[] leftovers = ["global.4242-7.tmp", "preferences.json.1-1.tmp"];
        // A leftover ends in digits, a dash, digits and .tmp. The kept names lack that ending,
        // have a letter or nothing where digits belong, or carry this process's own id, so they
        // may still be in use.
        string[] kept = ["global", "notes.tmp", "global.tmp", "level_1.x-2.tmp", "level_1.12-.tmp", $"level_2.{Environment.ProcessId}-3.tmp"];
        foreach (var name in leftovers.Concat(kept)) File.WriteAllText(Path.Combine(_dir, name), "x");

        Assert.Equal(2, AtomicFile.RemoveLeftovers(_dir));

        // Sorted on both sides, because GetFiles promises no order.
        Assert.Equal(kept.Order(), Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }
}
