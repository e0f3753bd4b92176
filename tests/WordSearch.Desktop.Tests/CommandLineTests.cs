/*
 * Runs the built program as a child process with chosen arguments and judges it from outside, by
 * its exit code, its captured text and the files left in a fresh TestFolder. Arguments it cannot
 * accept must give code 2, while a headless run with a frame limit must end by itself with 0, even
 * when its data folder cannot be created. GameProcess.Run starts the program and waits for it, and
 * SavedGames reads back what it left.
 */
namespace WordSearch.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>A line the program does not understand ends it with code 2 before any file is touched.</summary>
    [Theory]
    [InlineData("unknown option", new[] { "--no-such-option" })]
    [InlineData("stray argument", new[] { "extra" })]
    [InlineData("no frames", new[] { "--frames", "0" })]
    [InlineData("negative frames", new[] { "--frames", "-5" })]
    [InlineData("frames that are no number", new[] { "--frames", "many" })]
    [InlineData("seed that is no number", new[] { "--seed", "1.5" })]
    [InlineData("unknown difficulty", new[] { "--start", "impossible" })]
    [InlineData("start without a difficulty", new[] { "--start" })]
    [InlineData("empty data folder", new[] { "--data-dir", "" })]
    [InlineData("blank data folder", new[] { "--data-dir", "  " })]
    [InlineData("empty screenshot path", new[] { "--screenshot", "" })]
    [InlineData("window that is no size", new[] { "--window", "big" })]
    public void A_usage_error_exits_with_code_2_and_says_what_is_wrong(string what, string[] args)
    {
        using var folder = new TestFolder();
        // Cases about --data-dir keep their own value; the others get the temporary folder
        // appended, so a file written by mistake would show up there. For the lone --start this
        // means that the next argument is --data-dir, not the end of the line.
        var line = args.Contains("--data-dir") ? args : [.. args, "--data-dir", folder.Path];

        var (code, output, errors) = GameProcess.Run([.. line, "--headless"]);

        Assert.True(code == 2, $"{what}: exit code {code}\n{output}\n{errors}");
        Assert.NotEqual(string.Empty, errors.Trim());
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData("easy", 100)]
    [InlineData("extreme", 440)]
    public void Start_opens_a_new_game_of_that_difficulty_that_is_saved_at_the_end(string difficulty, int cells)
    {
        using var folder = new TestFolder();

        var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", folder.Path, "--start", difficulty, "--frames", "120");

        Assert.True(code == 0, output + errors);
        var saved = SavedGames.Read(folder);
        // The letter count tells the difficulties apart: an easy grid holds 100 cells, an extreme
        // one 440.
        Assert.Equal(cells, saved.GridLetters.Count);
        Assert.Null(SavedGames.WhyNotResumable(saved));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_told_as_a_failed_save_and_the_game_still_runs()
    {
        using var folder = new TestFolder();
        // A plain file stands where a parent folder is needed, so creating "data" below it fails
        // whatever rights the user has.
        var blocked = folder.In("a file");
        File.WriteAllText(blocked, "in the way");

        var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", Path.Combine(blocked, "data"), "--start", "easy", "--frames", "60");

        Assert.True(code == 0, output + errors);
        Assert.Contains("Notice to the player: Your progress could not be saved: the data folder", output + errors, StringComparison.Ordinal);
        Assert.Equal("in the way", File.ReadAllText(blocked));
    }

    [Fact]
    public void Help_exits_with_code_0_and_lists_every_option()
    {
        var (code, output, _) = GameProcess.Run("--help");

        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--seed", "--frames", "--screenshot", "--headless", "--window", "--start" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }
}
