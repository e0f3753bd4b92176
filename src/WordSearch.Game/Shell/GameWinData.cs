namespace WordSearch.Game.Shell;

/// <summary>
/// One row of the win screen, compared by value. Its text form reads
/// "GameWinData { RecordName = Difficulty, RecordValue = Easy }".
/// </summary>
public record GameWinData(string RecordName, string RecordValue)
{
    public GameWinData(GameWinData original)
    {
        ArgumentNullException.ThrowIfNull(original);
        RecordName = original.RecordName;
        RecordValue = original.RecordValue;
    }
}
