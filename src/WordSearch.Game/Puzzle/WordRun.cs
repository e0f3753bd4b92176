namespace WordSearch.Game.Puzzle;

/// <summary>Where a word can be read on a board of letters: a straight run in one of the eight directions.</summary>
public static class WordRun
{
    private static readonly (int Rows, int Columns)[] Steps =
        [(0, 1), (1, 0), (1, 1), (-1, 1), (0, -1), (-1, 0), (-1, -1), (1, -1)];

    /// <summary>
    /// The first and last cell of the first run, in grid order of its first cell, that spells the
    /// word; null when the board holds it nowhere.
    /// </summary>
    public static (int First, int Last)? Find(IReadOnlyList<string> letters, int rows, int columns, string word)
    {
        ArgumentNullException.ThrowIfNull(letters);
        ArgumentNullException.ThrowIfNull(word);
        if (word.Length == 0)
        {
            return null;
        }

        for (var start = 0; start < letters.Count; start++)
        {
            foreach (var (dr, dc) in Steps)
            {
                var (r, c) = (start / columns, start % columns);
                var k = 0;
                while (k < word.Length && r >= 0 && r < rows && c >= 0 && c < columns && letters[(r * columns) + c] == word[k].ToString())
                {
                    k++;
                    r += dr;
                    c += dc;
                }

                if (k == word.Length)
                {
                    return (start, ((r - dr) * columns) + (c - dc));
                }
            }
        }

        return null;
    }
}
