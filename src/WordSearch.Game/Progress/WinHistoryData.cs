namespace WordSearch.Game.Progress;

/// <summary>What "win_history.json" holds: the counted wins, oldest first.</summary>
public sealed class WinHistoryData
{
    public List<WinEntry> Wins = [];
}
