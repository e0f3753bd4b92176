namespace WordSearch.Game.Gameplay;

/// <summary>The letter cell as the board creates it; it adds nothing of its own.</summary>
public class GridSquareInitial : GridSquare
{
}
