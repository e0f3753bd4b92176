using WordSearch.Game.Common;

namespace WordSearch.Game.Progress;

/// <summary>One counted win as the win history keeps it: its difficulty, its time in seconds, its day ("yyyy-MM-dd") and its category (empty for the general words).</summary>
public sealed class WinEntry
{
    public GameMode Difficulty;
    public float Seconds;
    public string Day = string.Empty;
    public string Category = string.Empty;
}
