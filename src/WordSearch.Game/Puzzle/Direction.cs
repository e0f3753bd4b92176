namespace WordSearch.Game.Puzzle;

/// <summary>The eight straight directions on the grid; "top" is the first row on screen.</summary>
public enum Direction
{
    ToLeft = 0,
    ToRight = 1,
    ToTop = 2,
    ToBottom = 3,
    ToTopLeft = 4,
    ToTopRight = 5,
    ToBottomLeft = 6,
    ToBottomRight = 7,
}
