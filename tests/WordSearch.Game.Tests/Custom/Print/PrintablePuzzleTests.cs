/*
 * Checks when a saved game may be printed with a puzzle code. A puzzle is generated and encoded,
 * its board is put into a SavedGameData, altered or not as the Saved case asks, and
 * PrintablePuzzle.FromSavedGame must keep the saved letters in every case but give the code only
 * for the untouched board.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Custom.Print;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Tests.Custom.Print;

public class PrintablePuzzleTests
{
    public enum Saved
    {
        OwnPuzzle,
        OwnPuzzleWithOtherLetters,
        OwnPuzzleWithDamagedCode,
        PlainGame,
    }

    [Theory]
    [InlineData(Saved.OwnPuzzle, true)]
    [InlineData(Saved.OwnPuzzleWithOtherLetters, false)]
    [InlineData(Saved.OwnPuzzleWithDamagedCode, false)]
    [InlineData(Saved.PlainGame, false)]
    public void A_game_in_progress_prints_its_code_only_when_the_code_opens_that_very_board(Saved saved, bool printsCode)
    {
        var puzzle = new CustomPuzzle("Birds", ["ROBIN", "WREN", "OWL", "HERON"], GameMode.Easy, 31u);
        var board = puzzle.Generate();
        var code = PuzzleCode.Encode(puzzle);
        var letters = board.Letters.ToList();
        if (saved == Saved.OwnPuzzleWithOtherLetters)
        {
            // One filler letter changed: the board that was saved is no longer the code's.
            var at = Enumerable.Range(0, letters.Count).First(i => !board.Placed.Any(p => Covers(p, i, board.Columns)));
            // The cell found lies under no placed word, so the word list still fits the board and
            // only a comparison of letters can tell the two apart. Choosing Z where a Q already
            // stands makes sure that the letter changes.
            letters[at] = letters[at] == "Q" ? "Z" : "Q";
        }

        var game = new SavedGameData
        {
            Difficulty = GameMode.Easy,
            GridLetters = letters,
            Words = [.. board.Words],
            Custom = saved == Saved.PlainGame ? null : new SavedCustomGame { Title = "Birds", Code = saved == Saved.OwnPuzzleWithDamagedCode ? code[..^3] + "000" : code },
        };

        var printable = PrintablePuzzle.FromSavedGame(game);
        Assert.NotNull(printable);
        Assert.Equal(letters, printable.Letters);
        Assert.Equal(printsCode ? code : null, printable.Code);
    }

    /// <summary>
    /// Steps through the word's cells from its start, one per letter, and reports whether index is
    /// among them.
    /// </summary>
    private static bool Covers(WordSearch.Game.Puzzle.WordPlacement placed, int index, int columns)
    {
        var at = placed.StartIndex;
        for (var k = 0; k < placed.Word.Length; k++)
        {
            if (at == index)
            {
                return true;
            }

            at = WordSearch.Game.Puzzle.GridHelper.ChangeIndexValue(at, placed.Direction, columns);
        }

        return false;
    }
}
