/*
 * Checks which saved games `SavedGameCheck` accepts for resuming and what reason it gives when it
 * refuses one. `Sound` builds a valid 10 x 10 game, and the tests either use it as it is or spoil
 * one thing in it and look for the matching reason in the text from `Problem`, where null means
 * the game is accepted. `LiesOnBoard` is tested on the same letters. The expected results depend
 * on the exact cells that `Sound` fills, so moving a word there can change what the other cases
 * prove.
 */
using System.Numerics;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Tests.Gameplay;

public class SavedGameCheckTests
{
    private const int Rows = 10;
    private const int Columns = 10;

    /// <summary>
    /// A 10 x 10 board holding its words in four of the eight directions, forwards and backwards, one
    /// with an accented capital and one with an apostrophe; "CAT" is found.
    /// </summary>
    private static SavedGameData Sound()
    {
        // None of the words placed below contains a Q, so the filler cannot complete one of them
        // by accident.
        var cells = Enumerable.Repeat('Q', Rows * Columns).ToArray();
        void Put(string word, int row, int column, int dRow, int dColumn)
        {
            for (var k = 0; k < word.Length; k++)
            {
                // Row and column steps fold into one row-major index: "EMU" from row 9, column 9
                // with a column step of -1 fills cells 99, 98 and 97. "CAFÉ" climbs from 90
                // through 81 and 72 to 63.
                cells[((row + (k * dRow)) * Columns) + column + (k * dColumn)] = word[k];
            }
        }

        Put("CAT", 0, 0, 0, 1);        // left to right
        Put("DOG", 1, 0, 1, 0);        // downwards
        Put("BIRD", 2, 2, 1, 1);       // down to the right
        Put("EMU", 9, 9, 0, -1);       // right to left
        Put("CAFÉ", 9, 0, -1, 1);      // up to the right
        Put("O'ER", 0, 9, 1, 0);       // downwards, with an apostrophe
        return new SavedGameData
        {
            Difficulty = GameMode.Easy,
            GridLetters = [.. cells.Select(c => c.ToString())],
            Words = ["CAT", "DOG", "BIRD", "EMU", "CAFÉ", "O'ER"],
            WordsFound = ["CAT"],
            LineRenderers = [new LineRendererPoints { Point1 = Vector3.Zero, Point2 = new Vector3(2, 0, 0) }],
            DeltaTimer = 12.5f,
        };
    }

    [Fact]
    public void A_game_whose_words_all_lie_on_the_board_in_any_direction_can_be_resumed()
    {
        var game = Sound();

        Assert.Null(SavedGameCheck.Problem(game, Rows, Columns));

        // Every word read backwards lies on the board as well: a word found from its end is the same word.
        game.Words = [.. game.Words.Select(w => new string([.. w.Reverse()]))];
        // The found word has to come from the reversed list as well, since a found word missing
        // from the list is itself a reason to refuse.
        game.WordsFound = [game.Words[0]];
        Assert.Null(SavedGameCheck.Problem(game, Rows, Columns));
    }

    /// <summary>
    /// Each row gives a label, a change to a valid game and a part of the expected reason. Counts
    /// include what `Sound` already holds: 6 words plus 101 make 107, and 1 line plus 20,000 makes
    /// 20001. Some changes break several rules at once, such as the 11-letter word, which is also
    /// nowhere on the board; the row then fixes which reason must be reported. Cell 50 is filler,
    /// so changing it damages no word.
    /// </summary>
    public static TheoryData<string, Action<SavedGameData>, string> GamesThatCanNeverBeWon() => new()
    {
        { "a letter changed", g => g.GridLetters[1] = "Z", "\"CAT\" is nowhere on the board" },
        { "a lower-case letter", g => g.GridLetters[50] = "q", "cell 50 holds U+0071" },
        { "a NUL in a cell", g => g.GridLetters[50] = "\0", "cell 50 holds U+0000" },
        { "a combining mark in a cell", g => g.GridLetters[50] = "\u0301", "cell 50 holds U+0301" },
        { "a bidi mark in a cell", g => g.GridLetters[50] = "\u202E", "cell 50 holds U+202E" },
        { "two letters in a cell", g => g.GridLetters[50] = "QQ", "cell 50 holds \"QQ\", not one letter" },
        { "an empty cell", g => g.GridLetters[50] = string.Empty, "cell 50 holds \"\", not one letter" },
        { "too few letters", g => g.GridLetters.RemoveAt(99), "99 letters for the 100 cells" },
        { "too many letters", g => g.GridLetters.Add("Q"), "101 letters for the 100 cells" },
        { "no words", g => g.Words.Clear(), "it lists no words" },
        { "a word not on the board", g => g.Words.Add("ZEBRA"), "\"ZEBRA\" is nowhere on the board" },
        { "a word listed twice", g => g.Words.Add("DOG"), "\"DOG\" is listed twice" },
        { "an empty word", g => g.Words.Add(string.Empty), "it lists an empty word" },
        { "a lower-case word", g => g.Words[1] = "Dog", "\"Dog\" holds the character U+006F" },
        { "a word with a format mark", g => g.Words[1] = "DO\u200BG", "holds the character U+200B" },
        { "a word longer than any line", g => g.Words.Add("ABCDEFGHIJK"), "longer than the board's longest line of 10" },
        { "more words than cells", g => g.Words.AddRange(Enumerable.Range(0, 101).Select(i => "W" + i)), "it lists 107 words, more than the 100 cells" },
        { "every word found", g => g.WordsFound = [.. g.Words], "every word is already found" },
        { "a found word not in the list", g => g.WordsFound.Add("HORSE"), "the found word \"HORSE\" is not in the list" },
        { "a word found twice", g => g.WordsFound.Add("CAT"), "\"CAT\" is found twice" },
        { "more lines than found words", g => g.LineRenderers.AddRange(Enumerable.Repeat(new LineRendererPoints(), 20_000)), "20001 lines for 1 found words" },
    };

    [Theory]
    [MemberData(nameof(GamesThatCanNeverBeWon))]
    public void A_game_that_can_never_be_won_or_is_larger_than_its_board_allows_is_refused_with_the_reason(string what, Action<SavedGameData> spoil, string reason)
    {
        // A fresh game for each row keeps one row's change from reaching the next.
        var game = Sound();
        spoil(game);

        var problem = SavedGameCheck.Problem(game, Rows, Columns);

        // The reason is matched as a part of the text, so wording around it may change; the label
        // and the actual text appear when the check fails.
        Assert.True(problem is not null && problem.Contains(reason, StringComparison.Ordinal), $"{what}: {problem}");
    }

    [Theory]
    [InlineData("CAT", true)]
    [InlineData("TAC", true)]
    [InlineData("CATQ", true)]
    [InlineData("QOD", false)] // in grid-index order across the end of the first row into the next
    [InlineData("QQQQQQQQQQQ", false)]
    public void A_word_lies_on_the_board_only_along_a_straight_line_that_stays_on_it(string word, bool lies)
    {
        // Taking the first character loses nothing, because `Sound` puts exactly one in each cell.
        // "CATQ" lies in cells 0 to 3, while Q, O and D sit in cells 8, 9 and 10, where the row
        // ends after 9.
        var letters = Sound().GridLetters.Select(l => l[0]).ToArray();

        Assert.Equal(lies, SavedGameCheck.LiesOnBoard(word, letters, Rows, Columns));
    }
}
