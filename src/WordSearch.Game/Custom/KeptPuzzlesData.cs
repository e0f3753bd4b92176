namespace WordSearch.Game.Custom;

/// <summary>What "custom_puzzles.json" holds: the kept lists, newest first, and the fastest custom wins.</summary>
public sealed class KeptPuzzlesData
{
    public List<KeptList> Lists = [];
    public List<CustomTime> Times = [];
}
