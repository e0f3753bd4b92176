namespace WordSearch.Game.Progress;

/// <summary>
/// The records of the player record's file that wait to be written, each kind with the method that
/// writes it; they are written in the order they were found, the breadth-first order of the standard serializer.
/// </summary>
internal enum PlayerRecordPart : byte
{
    Statistic = 0,
    AssistsList = 1,
    AssistsArray = 2,
    Assists = 3,
    DailyList = 4,
    DailyArray = 5,
    Daily = 6,
    StringList = 7,
    StringArray = 8,
    SingleList = 9,
    SingleArray = 10,
    Set = 11,
    SetElements = 12,
    Comparer = 13,
}
