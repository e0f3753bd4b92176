/*
 * Supplies the exact texts that PlayerDataFileWriter puts into the stream: library names for the
 * library records, type names for layouts and member details, and member names in file order. The
 * writer lists types and values by position, so a change to an array here has to be matched there.
 */
namespace WordSearch.Game.Progress;

/// <summary>
/// The names the player record's file uses, as the standard .NET binary serializer writes them for
/// these classes: the libraries, the generic collections' type names, and each class's members in order.
/// </summary>
internal static class PlayerRecordNames
{
    /// <summary>The library our class records are filed under.</summary>
    public const string LibraryName = "WordSearch.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Appears only inside the type names below; the writer makes no library record for it.
    /// </summary>
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public const string SystemCoreLibrary = "System.Core, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    /// <summary>
    /// Leaves two brackets open; each list name adds its element type with that type's library and
    /// closes them.
    /// </summary>
    public const string ListPrefix = "System.Collections.Generic.List`1[[";
    public const string ListOfString = ListPrefix + "System.String, " + CoreLibrary + "]]";
    public const string ListOfSingle = ListPrefix + "System.Single, " + CoreLibrary + "]]";
    public const string ListOfAssists = ListPrefix + "GameUsedAssists, " + LibraryName + "]]";
    public const string ListOfDailyChallenges = ListPrefix + "DailyChallengeData, " + LibraryName + "]]";
    public const string SetOfInt32 = "System.Collections.Generic.HashSet`1[[System.Int32, " + CoreLibrary + "]]";
    public const string ComparerOfInt32 = "System.Collections.Generic.GenericEqualityComparer`1[[System.Int32, " + CoreLibrary + "]]";

    /// <summary>
    /// The order is that of the value writes in WritePlayer, nineteen in all.
    /// </summary>
    public static readonly string[] PlayerMembers =
    [
        "version_data", "CounterGamesStarted", "CounterRateus", "GameData_Easy", "GameData_Medium", "GameData_Hard",
        "GameData_Extreme", "CurrentWinStreak", "BestWinStreak", "lstDailyChallengeData", "ActiveTheme", "HintsAvailable",
        "QuickNotesAvailable", "DcTicketsAvailable", "DR_lastDate", "DR_wins", "DR_winCollect1", "DR_winCollect2", "DR_winCollect3",
    ];

    public static readonly string[] StatisticMembers =
    [
        "Type", "Games_Started", "Games_Finished", "lst_GamesUsedAssists", "TopGames_Date", "TopGames_Time",
        "Seen_Puzzles", "PerfectGames", "CurrentWinStreak", "BestWinStreak",
    ];

    public static readonly string[] AssistsMembers = ["Hint", "QuickNotes", "CheckPuzzle", "LivesRefreshed"];
    public static readonly string[] DailyChallengeMembers = ["Year", "Month", "Day", "Won_OnDay", "Won_Time"];
    public static readonly string[] ListMembers = ["_items", "_size", "_version"];
    /// <summary>
    /// Lacks Elements, so an empty set has a layout of its own and its record ends after Capacity.
    /// </summary>
    public static readonly string[] EmptySetMembers = ["Version", "Comparer", "Capacity"];
    public static readonly string[] SetMembers = ["Version", "Comparer", "Capacity", "Elements"];
}
