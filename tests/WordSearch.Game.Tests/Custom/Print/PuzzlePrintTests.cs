/*
 * Checks three parts of printing a puzzle: the paper size chosen from a region code, the file stem
 * made from a title, and the choice of a path not yet in use. The first two are tables of input
 * and expected result. The last needs real files, so it works in a temporary folder and deletes it
 * even when an assertion fails.
 */
using WordSearch.Game.Custom.Print;

namespace WordSearch.Game.Tests.Custom.Print;

public class PuzzlePrintTests
{
    [Theory]
    [InlineData("US", PaperSize.Letter)]
    [InlineData("ca", PaperSize.Letter)]
    [InlineData("DE", PaperSize.A4)]
    [InlineData("GB", PaperSize.A4)]
    [InlineData("", PaperSize.A4)]
    [InlineData(null, PaperSize.A4)]
    public void The_paper_follows_the_region(string? region, PaperSize paper) => Assert.Equal(paper, Papers.ForRegion(region));

    /// <summary>
    /// Spaces inside a title survive, while dots, slashes and punctuation go; a title with nothing
    /// left, such as the asterisks, falls back to a fixed name.
    /// </summary>
    [Theory]
    [InlineData("Class 4B: spelling!", "Class 4B spelling")]
    [InlineData("Word Search · Easy", "Word Search Easy")]
    [InlineData("../../etc/passwd", "etcpasswd")]
    [InlineData("  ***  ", "Word Search puzzle")]
    [InlineData("Été à Paris", "Été à Paris")]
    public void A_file_is_named_after_the_title_with_nothing_a_folder_could_take_for_a_path(string title, string stem) =>
        Assert.Equal(stem, PuzzlePrint.Stem(title));

    [Fact]
    public void A_name_already_taken_is_never_written_over()
    {
        var folder = Directory.CreateTempSubdirectory("ws-print-").FullName;
        try
        {
            Assert.Equal(Path.Combine(folder, "Zoo.pdf"), PuzzlePrint.FreePath(folder, "Zoo", ".pdf"));
            File.WriteAllText(Path.Combine(folder, "Zoo.pdf"), "kept");
            File.WriteAllText(Path.Combine(folder, "Zoo (2).pdf"), "kept");
            // Both Zoo.pdf and Zoo (2).pdf exist by now, so the count has to go on to 3 instead of
            // stopping after one try.
            Assert.Equal(Path.Combine(folder, "Zoo (3).pdf"), PuzzlePrint.FreePath(folder, "Zoo", ".pdf"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
