/*
 * Draws distinct random words until their letters together reach the mode's budget, so that grid
 * tests work on a list like that of a real game.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Tests.Puzzle;

/// <summary>The words of a new game, drawn as the words to find draw them.</summary>
internal static class NewGameWords
{
    public static List<string> Draw(GameMode mode)
    {
        var (rows, columns) = GridHelper.GetGridSize(mode);
        var budget = GridHelper.GetMaxWordLetters(mode);
        // The shorter side, so that a word fits in every direction: 16 on the 17 by 16 grid.
        var longest = Math.Min(rows, columns);
        var words = new List<string>();
        var letters = 0;
        // The last word may overshoot: at 65 of 66 letters one more whole word is still drawn.
        while (letters < budget)
        {
            var word = WordsListData.GetRandomWord(longest, 3);
            while (words.Contains(word))
            {
                word = WordsListData.GetRandomWord(longest, 3);
            }

            words.Add(word);
            letters += word.Length;
        }

        return words;
    }
}
