/*
 * Plays generated puzzles through simulated pointer drags and checks the words found, the lines
 * left, the sound played and the movement of the word box. Both tests build a `PlayBoard` with a
 * word list and call `Drag`, whose press, moves and release each step the host one frame. The loop
 * in the first test depends on order, because each pass compares running totals with the number of
 * drags made so far.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class PlayThroughTests
{
    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Extreme)]
    public void Every_word_of_a_generated_puzzle_is_found_by_dragging_across_its_cells(GameMode mode)
    {
        using var b = new PlayBoard(mode, withWords: true);
        b.Host.DrawEachFrame = false;
        var words = b.Words!;
        var finished = 0;
        EventsGeneral.OnGameIsFinished += () => finished++;
        // Placements that are not in the word list are dropped, so the equal counts below mean the
        // loop drags as many words as the game expects.
        var placed = words._PlaceWordsInGrid!.PlacedWords.Where(p => words.Words.Contains(p.Word)).ToList();
        Assert.Equal(words.Words.Count, placed.Count);
        var (_, columns) = GridHelper.GetGridSize(mode);
        var rest = b.Box.Owner.Rect.AnchoredPosition;

        for (var n = 0; n < placed.Count; n++)
        {
            var p = placed[n];
            var last = p.StartIndex;
            // The start index already is the first letter, so a 3-letter word takes two steps to
            // reach its last cell.
            for (var k = 1; k < p.Word.Length; k++)
            {
                last = GridHelper.ChangeIndexValue(last, p.Direction, columns);
            }

            // Without this, sounds of the previous word would still be in the list compared below.
            b.Host.Audio.Clear();

            // Every other word is selected from its last letter back to its first.
            if (n % 2 == 0)
            {
                b.Drag(p.StartIndex, last);
            }
            else
            {
                b.Drag(last, p.StartIndex);
            }

            Assert.Equal(n + 1, words.WordsFound.Count);
            Assert.Equal(n + 1, b.FoundLines.Count);
            Assert.Equal([UtilNames.Sound_Correct], b.Host.Audio.PlayedNames());
            b.Host.Step();
            Assert.True(b.Box.Owner.Rect.AnchoredPosition.Y > rest.Y, $"the box flies up after {p.Word}");
            b.Host.StepSeconds(0.5f);
            Assert.Equal(rest, b.Box.Owner.Rect.AnchoredPosition);
        }

        Assert.Equal(1, finished);
        Assert.Equal(placed.Count, b.Lines.Linerenderers.Count);
    }

    [Fact]
    public void A_wrong_word_shakes_the_box_and_draws_no_line()
    {
        using var b = new PlayBoard(GameMode.Easy, withWords: true);
        b.Host.Audio.Clear();

        // Two cells make no listed word: every word has at least three letters.
        b.Drag(0, 1);

        Assert.Empty(b.Words!.WordsFound);
        Assert.Empty(b.FoundLines);
        Assert.Equal([UtilNames.Sound_Wrong], b.Host.Audio.PlayedNames());
        Assert.NotEqual(0f, b.Box.Owner.Rect.Rotation);
    }
}
