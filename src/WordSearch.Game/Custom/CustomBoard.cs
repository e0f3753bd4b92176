using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Custom;

/// <summary>A laid-out puzzle: every cell's letter in grid-index order, where each word lies, and the words that found no place.</summary>
public sealed record CustomBoard(int Rows, int Columns, IReadOnlyList<string> Letters, IReadOnlyList<WordPlacement> Placed, IReadOnlyList<string> Missing)
{
    /// <summary>The hidden words in list order.</summary>
    public List<string> Words => [.. Placed.Select(p => p.Word)];

    /// <summary>One row of the grid as text.</summary>
    public string Row(int row) => string.Concat(Letters.Skip(row * Columns).Take(Columns));
}
