/*
 * Checks within one process that a data folder's lock admits one holder, frees on dispose and
 * leaves other folders alone.
 */
using BauCua.Engine.Files;
using BauCua.Testing;

namespace BauCua.Robustness.Tests.OneGamePerFolder;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new("lock");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_lock_is_one_holder_at_a_time_and_free_again_once_let_go()
    {
        // Only a path: the test makes no folder before asking for its lock.
        var data = folder.File("data");

        using (var first = DataFolderLock.TryAcquire(data))
        {
            Assert.NotNull(first);
            Assert.True(File.Exists(Path.Combine(data, DataFolderLock.FileName)));
            // The refusal is a null, not an exception, even to the process already holding the
            // lock.
            Assert.Null(DataFolderLock.TryAcquire(data));
        }

        // The block's end disposed the first holder; without that this would be null too.
        using var again = DataFolderLock.TryAcquire(data);
        Assert.NotNull(again);
    }

    [Fact]
    public void Two_folders_are_two_locks()
    {
        using var one = DataFolderLock.TryAcquire(folder.File("one"));
        using var two = DataFolderLock.TryAcquire(folder.File("two"));

        Assert.NotNull(one);
        Assert.NotNull(two);
    }
}
