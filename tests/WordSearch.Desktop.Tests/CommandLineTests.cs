/*
 * Runs the built program as a separate process through GameProcess.Run and judges it from outside,
 * by its exit code, its two output streams and the files it leaves. Tests that touch files take a
 * fresh TestFolder, so a run meets no earlier save. A usage error must end with code 2, while a
 * data folder that cannot be made is only reported and the run still ends with code 0. Saves are
 * read back with the game's own reader once the process has ended.
 */
namespace WordSearch.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>A line the program does not understand ends it with code 2 before any file is touched, saying what is wrong.</summary>
    [Theory]
    [InlineData("unknown option", "Unrecognized command or argument '--no-such-option'", new[] { "--no-such-option" })]
    [InlineData("stray argument", "Unrecognized command or argument 'extra'", new[] { "extra" })]
    [InlineData("no frames", "--frames must be at least 1", new[] { "--frames", "0" })]
    [InlineData("negative frames", "--frames must be at least 1", new[] { "--frames", "-5" })]
    [InlineData("frames that are no number", "--frames takes a whole number of frames, such as 90", new[] { "--frames", "many" })]
    [InlineData("frames past the largest number", "--frames takes a whole number of frames, such as 90", new[] { "--frames", "99999999999" })]
    [InlineData("seed that is no number", "--seed takes a whole number, such as 42", new[] { "--seed", "1.5" })]
    [InlineData("unknown difficulty", "impossible", new[] { "--start", "impossible" })]
    [InlineData("start without a difficulty", "--start", new[] { "--start" })]
    [InlineData("empty data folder", "--data-dir needs a path", new[] { "--data-dir", "" })]
    [InlineData("blank data folder", "--data-dir needs a path", new[] { "--data-dir", "  " })]
    [InlineData("empty screenshot path", "--screenshot needs a path", new[] { "--screenshot", "" })]
    [InlineData("window that is no size", "--window takes WIDTHxHEIGHT", new[] { "--window", "big" })]
    [InlineData("unknown option beside --version", "Unrecognized command or argument '--bogus'", new[] { "--version", "--bogus" })]
    [InlineData("unknown option before --version", "Unrecognized command or argument '--bogus'", new[] { "--bogus", "--version" })]
    [InlineData("unknown option beside --help", "Unrecognized command or argument '--bogus'", new[] { "--help", "--bogus" })]
    public void A_usage_error_exits_with_code_2_and_says_what_is_wrong(string what, string says, string[] args)
    {
        using var folder = new TestFolder();
        // Beside --version and --help the line is left as it is: any other option is refused there anyway.
        var line = args.Any(a => a is "--data-dir" or "--version" or "--help") ? args : ["--data-dir", folder.Path, "--headless", .. args];

        var (code, output, errors) = GameProcess.Run(line);

        Assert.True(code == 2, $"{what}: exit code {code}\n{output}\n{errors}");
        Assert.Contains(says, errors, StringComparison.Ordinal);
        // The name of a .NET exception type starts with its namespace, as in
        // System.FormatException, so this fails when an unhandled exception is printed in place of
        // a plain message.
        Assert.DoesNotContain("System.", errors, StringComparison.Ordinal);
        // For the lines that were given this folder, empty means that not even the log or the lock
        // file had been created when the line was refused.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    /// <summary>--version alone prints the version and ends with code 0.</summary>
    [Fact]
    public void Version_alone_prints_the_version_and_exits_with_code_0()
    {
        var (code, output, errors) = GameProcess.Run("--version");

        Assert.True(code == 0, output + errors);
        // The pattern is tied to the start only: 1.2.3 passes and so does 1.2.3-beta, but text
        // before the number does not.
        Assert.Matches(@"^\d+\.\d+\.\d+", output);
    }

    [Theory]
    [InlineData("easy", 100)]
    [InlineData("extreme", 440)]
    public void Start_opens_a_new_game_of_that_difficulty_that_is_saved_at_the_end(string difficulty, int cells)
    {
        using var folder = new TestFolder();

        // The frame count lets the run end by itself, so the save read below is the one left at a
        // normal end.
        var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", folder.Path, "--start", difficulty, "--frames", "120");

        Assert.True(code == 0, output + errors);
        var saved = SavedGames.Read(folder);
        Assert.Equal(cells, saved.GridLetters.Count);
        // Null means the resume check found no problem; it takes the grid's size from the saved
        // difficulty.
        Assert.Null(SavedGames.WhyNotResumable(saved));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_told_as_a_failed_save_and_the_game_still_runs()
    {
        using var folder = new TestFolder();
        // A file stands where the data folder's parent should be, so creating the folder fails
        // whatever rights the tests run with.
        var blocked = folder.In("a file");
        File.WriteAllText(blocked, "in the way");

        var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", Path.Combine(blocked, "data"), "--start", "easy", "--frames", "60");

        Assert.True(code == 0, output + errors);
        // Both streams are searched, so the test does not depend on which one carries the notice.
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
