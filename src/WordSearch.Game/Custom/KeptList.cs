using WordSearch.Game.Common;

namespace WordSearch.Game.Custom;

/// <summary>A list the player kept: its title, its entries as typed, and the grid size chosen for it.</summary>
public sealed class KeptList
{
    public string Title = string.Empty;
    public List<string> Words = [];
    public GameMode Size = GameMode.Easy;
}
