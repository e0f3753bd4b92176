namespace WordSearch.Game.Shell;

/// <summary>
/// The board of the game just won, as the win screen shows it again: its letters row by row, and the
/// found words' lines in the order they were found, each from its first cell to its last (grid indices).
/// </summary>
public sealed record WonBoard(int Rows, int Columns, IReadOnlyList<string> Letters, IReadOnlyList<(int First, int Last)> Lines)
{
    /// <summary>Whether the letters fill the grid and every line stays on it; a board that does not is not shown.</summary>
    public bool IsWhole =>
        Rows > 0 && Columns > 0 && Letters.Count == Rows * Columns
        && Lines.All(l => (uint)l.First < (uint)Letters.Count && (uint)l.Last < (uint)Letters.Count);
}
