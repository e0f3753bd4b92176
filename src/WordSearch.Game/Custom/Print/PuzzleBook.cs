using System.Globalization;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Custom.Print;

/// <summary>
/// A book of new puzzles to print: each one a puzzle of the player's own kind (a title, words, a grid
/// size and a seed), so its code opens the very board that is printed. Words come from the general
/// list or from one category, drawn as a new game draws them (distinct, as long as the grid's shorter
/// side at most, until about two thirds of the cells are words); every word of a book's puzzle is
/// placed, and the pages come first and the answer pages after them all.
/// </summary>
public static class PuzzleBook
{
    public const int MinCount = 1;
    public const int MaxCount = 50;

    /// <summary><paramref name="count"/> puzzles (kept within 1 to 50), all drawn from <paramref name="seed"/>.</summary>
    public static List<CustomPuzzle> Make(GameMode difficulty, string? category, int count, uint seed)
    {
        if (difficulty is < GameMode.Easy or > GameMode.Extreme)
        {
            throw new ArgumentOutOfRangeException(nameof(difficulty), difficulty, "A book's puzzles have one of the four grids.");
        }

        var pool = Pool(difficulty, category);
        var draw = new PuzzleRandom(seed);
        var puzzles = new List<CustomPuzzle>();
        for (var n = 1; n <= Math.Clamp(count, MinCount, MaxCount); n++)
        {
            var puzzleSeed = (uint)(draw.NextStep() >> 32);
            puzzles.Add(Puzzle(Title(n, difficulty, category), difficulty, pool, puzzleSeed));
        }

        return puzzles;
    }

    /// <summary>The book's title and file name: "Word Search · 12 Medium puzzles" or "… · 12 Animals puzzles".</summary>
    public static string BookTitle(GameMode difficulty, string? category, int count) =>
        string.Format(CultureInfo.InvariantCulture, "Word Search · {0} {1} {2}", count, category ?? difficulty.ToString(), count == 1 ? "puzzle" : "puzzles");

    /// <summary>The pages to print: every puzzle, then every answer key in the same order.</summary>
    public static List<Engine.Drawing.Picture> Lay(IReadOnlyList<CustomPuzzle> puzzles, PaperSize paper)
    {
        ArgumentNullException.ThrowIfNull(puzzles);
        var printable = puzzles.Select(PrintablePuzzle.FromCustom).ToList();
        return [.. printable.Select(p => PrintLayout.Page(p, paper, answers: false)), .. printable.Select(p => PrintLayout.Page(p, paper, answers: true))];
    }

    /// <summary>The words a book's puzzle may hold: upper case, A to Z only, distinct, fitting the grid's shorter side.</summary>
    public static List<string> Pool(GameMode difficulty, string? category)
    {
        var (rows, columns) = GridHelper.GetGridSize(difficulty);
        var longest = Math.Min(rows, columns);
        IEnumerable<string> entries = category is null ? WordsListData.AllWords : CategorizedWordsListData.GetWordsFromCategory(category);
        var pool = entries
            .Select(CustomWords.Normalize)
            .Where(w => w.Length <= longest && CustomWords.IsPlayable(w, difficulty))
            .Distinct(StringComparer.Ordinal)
            .ToList();
        if (pool.Count == 0)
        {
            throw new ArgumentException($"\"{category}\" holds no word for a {difficulty} grid.", nameof(category));
        }

        return pool;
    }

    private static string Title(int n, GameMode difficulty, string? category) =>
        string.Format(CultureInfo.InvariantCulture, "Puzzle {0} · {1}", n, category ?? difficulty.ToString());

    // The words are drawn from the puzzle's own seed; a word the grid found no room for leaves the
    // list and the board is laid again, until every word on the list is on the board.
    private static CustomPuzzle Puzzle(string title, GameMode difficulty, List<string> pool, uint seed)
    {
        var budget = GridHelper.GetMaxWordLetters(difficulty);
        var draw = new PuzzleRandom(seed ^ 0x5EEDB00Cu);
        var left = new List<string>(pool);
        var words = new List<string>();
        var letters = 0;
        while (letters < budget && left.Count > 0 && words.Count < CustomWords.MaxWords)
        {
            var at = draw.Next(left.Count);
            words.Add(left[at]);
            letters += left[at].Length;
            left[at] = left[^1];
            left.RemoveAt(left.Count - 1);
        }

        var puzzle = new CustomPuzzle(title, words, difficulty, seed);
        while (puzzle.Generate().Missing is { Count: > 0 } missing)
        {
            puzzle = puzzle with { Words = [.. puzzle.Words.Where(w => !missing.Contains(w))] };
        }

        return puzzle;
    }
}
