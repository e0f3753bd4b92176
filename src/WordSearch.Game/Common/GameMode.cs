namespace WordSearch.Game.Common;

/// <summary>The difficulty of a game. Its names are the display names; statistics key on the lower-case names.</summary>
public enum GameMode
{
    None = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
    Extreme = 4,
}
