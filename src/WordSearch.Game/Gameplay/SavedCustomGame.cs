namespace WordSearch.Game.Gameplay;

/// <summary>The saved game's mark of a puzzle of the player's own: its title and its puzzle code.</summary>
public sealed class SavedCustomGame
{
    public string Title = string.Empty;
    public string Code = string.Empty;
}
