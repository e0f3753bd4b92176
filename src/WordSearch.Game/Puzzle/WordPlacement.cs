namespace WordSearch.Game.Puzzle;

/// <summary>Where a hidden word lies: its first cell and the direction it reads in.</summary>
public readonly record struct WordPlacement(string Word, int StartIndex, Direction Direction);
