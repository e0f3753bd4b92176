/*
 * Checks that a CustomPuzzle builds its board from its own seed, places words where it says it
 * does, and reports those it can't place. The tests call Generate and compare the letters,
 * placements and missing words of the resulting board.
 */
using WordSearch.Engine.Core;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Custom;

public class CustomPuzzleTests
{
    /// <summary>
    /// Three to ten letters long, so ELDERBERRY just fits the ten cells of an easy grid's side.
    /// </summary>
    private static readonly string[] Words = ["APPLE", "BANANA", "CHERRY", "DATE", "ELDERBERRY", "FIG", "GRAPE"];

    [Fact]
    public void The_same_seed_gives_the_same_board_whatever_the_shared_source_does()
    {
        var puzzle = new CustomPuzzle("Fruit", Words, GameMode.Medium, 123456789u);
        EngineRandom.Seed(1);
        var first = puzzle.Generate();
        // The shared random source is reseeded and advanced between the two builds; equal boards
        // then mean that Generate does not depend on its state.
        EngineRandom.Seed(99);
        EngineRandom.Range(0, 1000);
        var second = puzzle.Generate();
        Assert.Equal(first.Letters, second.Letters);
        Assert.Equal(first.Placed, second.Placed);
        Assert.NotEqual(first.Letters, (puzzle with { Seed = 123456790u }).Generate().Letters);
    }

    [Fact]
    public void Every_word_lies_on_the_board_along_its_direction_and_the_filler_has_no_Y()
    {
        var board = new CustomPuzzle("Fruit", Words, GameMode.Easy, 42u).Generate();
        Assert.Equal(100, board.Letters.Count);
        Assert.Equal(Words, board.Words);
        var used = new HashSet<int>();
        foreach (var placed in board.Placed)
        {
            // Follows the word from its start, one cell per letter in its direction. The set takes
            // a cell shared by crossing words once, and the index computed after the last letter
            // is not read.
            var index = placed.StartIndex;
            foreach (var c in placed.Word)
            {
                Assert.Equal(c.ToString(), board.Letters[index]);
                used.Add(index);
                index = GridHelper.ChangeIndexValue(index, placed.Direction, board.Columns);
            }
        }

        // CHERRY and ELDERBERRY contain a Y, so just the cells that no word covers are searched.
        Assert.DoesNotContain(Enumerable.Range(0, 100).Where(i => !used.Contains(i)), i => board.Letters[i] == "Y");
    }

    [Fact]
    public void Words_that_find_no_place_are_named_and_left_out()
    {
        // Eleven ten-letter words of distinct letters fill an easy grid's ten rows, columns and diagonals past bearing.
        var words = Enumerable.Range(0, 30).Select(i => new string((char)('A' + (i % 26)), 10)).Distinct().ToList();
        // The list holds 26 words, each one letter repeated ten times: 30 are made, and Distinct
        // drops the last four, which repeat A to D. Different words share no letter and can't
        // cross, so at most ten fit in 100 cells and some must be missing whatever the seed.
        var board = new CustomPuzzle("Full", words, GameMode.Easy, 7u).Generate();
        Assert.NotEmpty(board.Missing);
        // Together with the next check, this means that a word is either placed or named as
        // missing, and none is lost.
        Assert.Equal(words.Count, board.Placed.Count + board.Missing.Count);
        Assert.Empty(board.Words.Intersect(board.Missing));
    }

    [Fact]
    public void A_blank_title_shows_as_the_default()
    {
        Assert.Equal(CustomPuzzle.DefaultTitle, new CustomPuzzle("  ", Words, GameMode.Easy, 1u).ShownTitle);
        Assert.Equal("Fruit", new CustomPuzzle(" Fruit ", Words, GameMode.Easy, 1u).ShownTitle);
    }
}
