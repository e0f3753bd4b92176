/*
 * Checks how a data folder is claimed by one holder at a time through a lock file inside it.
 * TryTake gives an object to dispose when the folder is free, and also when no lock file can be
 * made; it gives null when the folder is already held, and null with a problem text when something
 * that is no file stands at the lock's path. xUnit makes a new instance for each test, so each
 * works in its own temporary folder, deleted by Dispose.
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
        // The file exists before anyone takes the lock, so its mere presence must not count as the
        // folder being held.
        File.WriteAllText(lockFile, "left by an earlier run");

        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
            // A second refusal shows that the first failed take did not release the lock that is
            // still held above.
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
        // A file's path is passed as the folder, so no lock file can be created under it; null
        // here would wrongly mean that another copy is running.
        var notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "a file where the folder should be");

        using var held = DataFolderLock.TryTake(notAFolder);

        Assert.NotNull(held);
        Assert.Equal("a file where the folder should be", File.ReadAllText(notAFolder));
    }

    /// <summary>
    /// What stands at the lock's path cannot be locked as a file: the copy is told what it is and does
    /// not run (never "already running", never beside another copy), and the thing is left as it was.
    /// </summary>
    [DeviceTheory]
    [InlineData("folder", "a folder")]
    [InlineData("named pipe", "a named pipe")]
    [InlineData("link to a device", "a link to a character device")]
    [InlineData("loop of links", "a loop of links")]
    [InlineData("link into a missing folder", "a link into a folder that is not there")]
    public void A_lock_path_that_is_no_file_is_told_as_what_it_is_and_taken_by_no_copy(string what, string told)
    {
        var path = Path.Combine(folder, DataFolderLock.FileName);
        var device = Path.Combine(folder, "device");
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "named pipe":
                SpecialNodes.MakePipe(path);
                break;
            case "link to a device":
                SpecialNodes.MakeDevice(device);
                File.CreateSymbolicLink(path, device);
                break;
            case "loop of links":
                File.CreateSymbolicLink(path, path);
                break;
            default:
                File.CreateSymbolicLink(path, Path.Combine(folder, "gone", DataFolderLock.FileName));
                break;
        }

        // Two tries stand for two copies: the second must get the same refusal, so the first may
        // not have removed or replaced what it found.
        for (var copy = 0; copy < 2; copy++)
        {
            using var taken = DataFolderLock.TryTake(folder, out var problem);

            Assert.Null(taken);
            Assert.Equal($"{path} is not a file ({told}): remove it", problem);
        }

        Assert.True(what != "link to a device" || SpecialNodes.IsDevice(device));
        Assert.False(Directory.Exists(Path.Combine(folder, "gone")));
    }
}
