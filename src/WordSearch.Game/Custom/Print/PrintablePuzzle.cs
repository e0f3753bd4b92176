using System.Globalization;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Custom.Print;

/// <summary>
/// What a printed puzzle shows: a title, the grid's letters, the words to find and, for the answer
/// key, where each word lies (its first and last cell); and the code that opens the same board on
/// screen, when there is one.
/// </summary>
public sealed record PrintablePuzzle(string Title, int Rows, int Columns, IReadOnlyList<string> Letters, IReadOnlyList<string> Words, IReadOnlyList<(int First, int Last)> Answers, string? Code = null)
{
    /// <summary>A puzzle of the player's own, as its seed lays it out, with its code.</summary>
    public static PrintablePuzzle FromCustom(CustomPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var board = puzzle.Generate();
        var answers = board.Placed.Select(p =>
        {
            var last = p.StartIndex;
            for (var k = 1; k < p.Word.Length; k++)
            {
                last = GridHelper.ChangeIndexValue(last, p.Direction, board.Columns);
            }

            return (p.StartIndex, last);
        }).ToList();
        return new PrintablePuzzle(puzzle.ShownTitle, board.Rows, board.Columns, board.Letters, board.Words, answers, PuzzleCode.Encode(puzzle));
    }

    /// <summary>
    /// The game in progress as the saved game holds it (any kind: plain, themed, daily, custom); the
    /// answers are found on its letters, and a game of the player's own brings its code. Null when the saved game is no board of its difficulty.
    /// </summary>
    public static PrintablePuzzle? FromSavedGame(SavedGameData game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var (rows, columns) = GridHelper.GetGridSize(game.Difficulty);
        if (rows == 0 || game.GridLetters.Count != rows * columns || game.Words.Count == 0 || game.GridLetters.Exists(l => l is null || l.Length != 1))
        {
            return null;
        }

        var title = game.Custom is { Title.Length: > 0 } custom ? custom.Title
            : game.Daily is { } day ? string.Format(CultureInfo.InvariantCulture, "Daily Puzzle {0:0000}-{1:00}-{2:00}", day.Year, day.Month, day.Day)
            : !string.IsNullOrEmpty(game.Category) ? "Word Search · " + game.Category
            : "Word Search · " + game.Difficulty.ToString();
        var answers = new List<(int, int)>();
        var words = new List<string>();
        foreach (var word in game.Words)
        {
            if (WordRun.Find(game.GridLetters, rows, columns, word) is { } found)
            {
                words.Add(word);
                answers.Add(found);
            }
        }

        return new PrintablePuzzle(title, rows, columns, game.GridLetters, words, answers, CodeOf(game));
    }

    // A game of the player's own keeps its code; it is printed only when it still lays out the very
    // letters of the saved board, so the code on the paper never opens another one.
    private static string? CodeOf(SavedGameData game)
    {
        if (game.Custom is not { Code.Length: > 0 } custom || PuzzleCode.Decode(custom.Code, out _) is not { } puzzle)
        {
            return null;
        }

        return puzzle.Generate().Letters.SequenceEqual(game.GridLetters, StringComparer.Ordinal) ? custom.Code : null;
    }

    /// <summary>One row of the grid as text.</summary>
    public string Row(int row) => string.Concat(Letters.Skip(row * Columns).Take(Columns));
}
