namespace WordSearch.Game.Puzzle;

/// <summary>A letter cell of the board, as the word placement writes to it.</summary>
public interface ILetterSquare
{
    /// <summary>The cell's letter as a one-character text; null or empty while it has none.</summary>
    string? Letter { get; }

    /// <summary>Sets the cell's letter and shows it.</summary>
    void SetLetter(char letter);
}
