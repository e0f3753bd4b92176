using WordSearch.Engine.Files;
using WordSearch.Game.Common;

namespace WordSearch.Desktop.Tests;

public class OneCopyPerFolderTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_leaves_every_file_as_it_was()
    {
        using var folder = new TestFolder();
        using var first = GameProcess.Start("--headless", "--data-dir", folder.Path, "--start", "medium", "--frames", "2000000000");
        first.WaitUntil(() => SavedGames.GamesStarted(folder, GameMode.Medium) == 1, "the first copy had opened its game");

        var before = Snapshot(folder);
        var logBefore = File.ReadAllText(folder.In("wordsearch.log"));
        var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", folder.Path, "--start", "easy", "--frames", "30");

        Assert.Equal(1, code);
        Assert.Contains(DataFolderLock.AlreadyRunningMessage, errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Word Search starts", output, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(folder));
        Assert.StartsWith(logBefore, File.ReadAllText(folder.In("wordsearch.log")), StringComparison.Ordinal);

        // The first copy plays on, and still owns its files when it ends.
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        Assert.Equal(GameMode.Medium, SavedGames.Read(folder).Difficulty);
    }

    [Fact]
    public void Once_the_first_copy_has_ended_the_folder_is_free_again_however_it_ended()
    {
        using var folder = new TestFolder();
        using (var first = GameProcess.Start("--headless", "--data-dir", folder.Path, "--frames", "2000000000"))
        {
            first.WaitUntil(() => File.Exists(folder.In(DataFolderLock.FileName)) && first.Output.Contains("Word Search starts", StringComparison.Ordinal), "the first copy had started");
            first.Dispose(); // killed outright: the system lets the lock go with the process
        }

        var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", folder.Path, "--frames", "10");

        Assert.True(code == 0, output + errors);
    }

    /// <summary>
    /// A lock path that no copy can lock as a file: the game says what it is and does not start, every
    /// time, so neither is a second copy let in beside a first nor is the player told one is running.
    /// </summary>
    [Theory]
    [InlineData("folder", "a folder")]
    [InlineData("loop of links", "a loop of links")]
    [InlineData("link into a missing folder", "a link into a folder that is not there")]
    public void A_lock_that_is_no_file_is_told_as_what_it_is_and_no_copy_starts(string what, string told)
    {
        using var folder = new TestFolder();
        var path = folder.In(DataFolderLock.FileName);
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "loop of links":
                File.CreateSymbolicLink(path, path);
                break;
            default:
                File.CreateSymbolicLink(path, folder.In(Path.Combine("gone", DataFolderLock.FileName)));
                break;
        }

        for (var copy = 0; copy < 2; copy++)
        {
            var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", folder.Path, "--frames", "10");

            Assert.Equal(1, code);
            Assert.Contains($"{path} is not a file ({told}): remove it", errors, StringComparison.Ordinal);
            Assert.DoesNotContain(DataFolderLock.AlreadyRunningMessage, output + errors, StringComparison.Ordinal);
            Assert.DoesNotContain("Word Search starts", output, StringComparison.Ordinal);
        }

        Assert.False(Directory.Exists(folder.In("gone")));
    }

    /// <summary>
    /// Every file of the folder but the running copy's log, and the saved game beside it, by name, with its
    /// bytes and time; which files exist at all counts too.
    /// </summary>
    private static Dictionary<string, (string Bytes, DateTime Written)> Snapshot(TestFolder folder)
    {
        var files = Directory.GetFiles(folder.Path).Append(folder.SavedGame).Where(f => File.Exists(f) && Path.GetFileName(f) != "wordsearch.log");
        // The lock file cannot be opened while the first copy holds it; its length and time tell that nobody wrote to it.
        return files.ToDictionary(
            f => Path.GetFileName(f),
            f => (Path.GetFileName(f) == DataFolderLock.FileName ? new FileInfo(f).Length.ToString(System.Globalization.CultureInfo.InvariantCulture) : Convert.ToBase64String(File.ReadAllBytes(f)), File.GetLastWriteTimeUtc(f)));
    }
}
