/*
 * Checks that a data folder can be held by one lock at a time, and that TryTake answers null only
 * for a folder already held in these cases. Each test works in its own temporary folder, and its
 * locks are let go at the end of the method, before Dispose deletes that folder.
 */
using WordSearch.Engine.Files;

namespace WordSearch.Engine.Tests.Files;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ws-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_folder_is_held_until_the_lock_is_let_go_and_a_failed_take_changes_nothing()
    {
        var lockFile = Path.Combine(folder, DataFolderLock.FileName);
        // A lock file left on disk must not count as a held lock, so one is there before the first
        // take.
        File.WriteAllText(lockFile, "left by an earlier run");

        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
            // The second try shows that the failed one before it did not release the first lock.
            Assert.Null(DataFolderLock.TryTake(folder));
        }

        Assert.Equal("left by an earlier run", File.ReadAllText(lockFile));
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void Folders_are_locked_each_on_their_own()
    {
        var other = Directory.CreateDirectory(Path.Combine(folder, "other")).FullName;

        using var one = DataFolderLock.TryTake(folder);
        using var two = DataFolderLock.TryTake(other);

        Assert.NotNull(one);
        Assert.NotNull(two);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_still_lets_the_game_run()
    {
        var notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "a file where the folder should be");

        // The path is a file, so no lock file can be made inside it; the result is still not null,
        // unlike for a held folder.
        using var held = DataFolderLock.TryTake(notAFolder);

        Assert.NotNull(held);
        Assert.Equal("a file where the folder should be", File.ReadAllText(notAFolder));
    }
}
