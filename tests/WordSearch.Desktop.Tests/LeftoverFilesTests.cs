namespace WordSearch.Desktop.Tests;

public class LeftoverFilesTests
{
    /// <summary>
    /// A save cut short by a kill leaves its temporary file: the next start removes those of processes
    /// that are gone, in the data folder and the saved game's beside it, and nothing else.
    /// </summary>
    [Fact]
    public void Temporary_files_of_saves_cut_short_are_removed_at_the_next_start()
    {
        using var folder = new TestFolder();
        int gone;
        using (var ended = System.Diagnostics.Process.Start("true"))
        {
            ended.WaitForExit();
            gone = ended.Id;
        }

        var parent = Path.GetDirectoryName(folder.Path)!;
        var leftovers = new[] { folder.In($"player.idt.{gone}.3.tmp"), folder.In($"playersettings.ini.{gone}.1.tmp"), $"{folder.SavedGame}.{gone}.2.tmp" };
        var others = new[] { folder.In("notes.tmp"), Path.Combine(parent, $"elsewhere.{gone}.1.tmp") };
        foreach (var file in leftovers.Concat(others))
        {
            File.WriteAllText(file, "cut short");
        }

        var (code, output, errors) = GameProcess.Run("--headless", "--data-dir", folder.Path, "--frames", "10");

        Assert.True(code == 0, output + errors);
        Assert.All(leftovers, f => Assert.False(File.Exists(f), f));
        Assert.All(others, f => Assert.True(File.Exists(f), f));
        Assert.Contains($"removed {leftovers[0]}, left by a write cut short", File.ReadAllText(folder.In("wordsearch.log")), StringComparison.Ordinal);
    }
}
