/*
 * Checks that WordRun.Find returns the first and last cell index of a word on a 4 x 4 board, and
 * null when there is no straight run.
 */
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Puzzle;

public class WordRunTests
{
    // A 4 x 4 board, row by row.
    private static readonly List<string> Board = [.. "CATSOXYZDOGQWERT".Select(c => c.ToString())];

    [Theory]
    [InlineData("CAT", 0, 2)]
    [InlineData("TAC", 2, 0)]
    [InlineData("COD", 0, 8)]
    [InlineData("CXG", 0, 10)]
    [InlineData("TXD", 2, 8)]
    [InlineData("T", 2, 2)]
    public void A_word_is_found_along_any_straight_direction_from_its_first_to_its_last_cell(string word, int first, int last) =>
        Assert.Equal((first, last), WordRun.Find(Board, 4, 4, word));

    /// <summary>
    /// SOX sits at indices 3, 4 and 5, neighbours in the list but split between the first row and
    /// the second.
    /// </summary>
    [Theory]
    [InlineData("SOX")]
    [InlineData("CATS0")]
    [InlineData("")]
    public void A_word_that_wraps_a_row_or_is_not_there_is_found_nowhere(string word) =>
        Assert.Null(WordRun.Find(Board, 4, 4, word));
}
