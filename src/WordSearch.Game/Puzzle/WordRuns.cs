namespace WordSearch.Game.Puzzle;

/// <summary>Where a word reads on a board of letters (one text per cell, row by row), along any of the eight directions.</summary>
public static class WordRuns
{
    private static readonly (int Rows, int Columns)[] Steps =
        [(0, 1), (1, 0), (1, 1), (-1, 1), (0, -1), (-1, 0), (-1, -1), (1, -1)];

    /// <summary>The first and last cell of a straight run that spells the word, or null when there is none.</summary>
    public static (int First, int Last)? Find(IReadOnlyList<string> letters, int rows, int columns, string word)
    {
        ArgumentNullException.ThrowIfNull(letters);
        if (string.IsNullOrEmpty(word))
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
