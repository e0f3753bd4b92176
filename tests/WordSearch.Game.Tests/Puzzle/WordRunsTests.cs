/*
 * Checks WordRuns.Find on 3 × 3 boards given as flat letter arrays, with the expected first and
 * last cell of the word in reading order, or null for both when it must not be found.
 */
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Puzzle;

public class WordRunsTests
{
    public static TheoryData<string[], string, int?, int?> Runs => new()
    {
        // A 3 × 3 board read row by row.
        { ["C", "A", "T", "X", "X", "X", "X", "X", "X"], "CAT", 0, 2 },
        { ["C", "A", "T", "X", "X", "X", "X", "X", "X"], "TAC", 2, 0 },
        { ["D", "X", "X", "X", "O", "X", "X", "X", "G"], "DOG", 0, 8 },
        { ["X", "X", "G", "X", "O", "X", "D", "X", "X"], "DOG", 6, 2 },
        { ["X", "D", "X", "X", "O", "X", "X", "G", "X"], "DOG", 1, 7 },
        { ["X", "X", "X", "X", "X", "X", "X", "X", "X"], "DOG", null, null },
        { ["O", "G", "X", "X", "X", "X", "X", "X", "D"], "DOG", null, null },
        { ["D", "O", "X", "X", "X", "X", "X", "X", "X"], "DOG", null, null },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_word_is_found_where_it_reads_forwards_in_a_straight_line_and_nowhere_it_wraps_or_bends(string[] letters, string word, int? first, int? last)
    {
        var run = WordRuns.Find(letters, 3, 3, word);

        // A null run makes both sides null, so these two lines also cover the boards without the
        // word.
        Assert.Equal(first, run?.First);
        Assert.Equal(last, run?.Last);
    }
}
