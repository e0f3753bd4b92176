using System.Runtime.InteropServices;
using WordSearch.Game.Progress.Nrbf;

namespace WordSearch.Game.Progress;

/// <summary>
/// Lays out a <see cref="PlayerData"/> as the standard .NET binary serializer does for these field types,
/// so that such a serializer could read our files too: a class record per class with its member types,
/// lists as List`1 records (_items, _size, _version), the seen-puzzle sets as HashSet`1 records, class
/// members as references to records that follow, written breadth first.
/// </summary>
internal sealed class PlayerDataFileWriter
{
    /// <summary>The library our class records are filed under.</summary>
    public const string LibraryName = "WordSearch.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string SystemCoreLibrary = "System.Core, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string ListPrefix = "System.Collections.Generic.List`1[[";
    private const string ListOfString = ListPrefix + "System.String, " + CoreLibrary + "]]";
    private const string ListOfSingle = ListPrefix + "System.Single, " + CoreLibrary + "]]";
    private const string ListOfAssists = ListPrefix + "GameUsedAssists, " + LibraryName + "]]";
    private const string ListOfDailyChallenges = ListPrefix + "DailyChallengeData, " + LibraryName + "]]";
    private const string SetOfInt32 = "System.Collections.Generic.HashSet`1[[System.Int32, " + CoreLibrary + "]]";
    private const string ComparerOfInt32 = "System.Collections.Generic.GenericEqualityComparer`1[[System.Int32, " + CoreLibrary + "]]";

    private static readonly string[] PlayerMembers =
    [
        "version_data", "CounterGamesStarted", "CounterRateus", "GameData_Easy", "GameData_Medium", "GameData_Hard",
        "GameData_Extreme", "CurrentWinStreak", "BestWinStreak", "lstDailyChallengeData", "ActiveTheme", "HintsAvailable",
        "QuickNotesAvailable", "DcTicketsAvailable", "DR_lastDate", "DR_wins", "DR_winCollect1", "DR_winCollect2", "DR_winCollect3",
    ];

    private static readonly string[] StatisticMembers =
    [
        "Type", "Games_Started", "Games_Finished", "lst_GamesUsedAssists", "TopGames_Date", "TopGames_Time",
        "Seen_Puzzles", "PerfectGames", "CurrentWinStreak", "BestWinStreak",
    ];

    private static readonly string[] AssistsMembers = ["Hint", "QuickNotes", "CheckPuzzle", "LivesRefreshed"];
    private static readonly string[] DailyChallengeMembers = ["Year", "Month", "Day", "Won_OnDay", "Won_Time"];
    private static readonly string[] ListMembers = ["_items", "_size", "_version"];
    private static readonly string[] EmptySetMembers = ["Version", "Comparer", "Capacity"];
    private static readonly string[] SetMembers = ["Version", "Comparer", "Capacity", "Elements"];

    // What waits to be written, in the order of discovery: the breadth-first order of the standard serializer.
    private const byte PendingStatistic = 0;
    private const byte PendingAssistsList = 1;
    private const byte PendingAssistsArray = 2;
    private const byte PendingAssists = 3;
    private const byte PendingDailyList = 4;
    private const byte PendingDailyArray = 5;
    private const byte PendingDaily = 6;
    private const byte PendingStringList = 7;
    private const byte PendingStringArray = 8;
    private const byte PendingSingleList = 9;
    private const byte PendingSingleArray = 10;
    private const byte PendingSet = 11;
    private const byte PendingSetElements = 12;
    private const byte PendingComparer = 13;

    private readonly NrbfWriter w;
    private readonly Queue<(int Id, byte Kind, object? Target)> pending = new();

    // Games that used the same assists share one record of them; a reader gives each game its own again.
    private readonly Dictionary<int, int> assistsIds = [];

    // Class layout → the id of the record that carried it; later objects of the layout refer to it.
    private readonly Dictionary<string, int> layouts = new(StringComparer.Ordinal);

    // Equal texts are written once and referred to after, as the format allows.
    private readonly Dictionary<string, int> strings = new(StringComparer.Ordinal);

    private int nextId = 1;
    private int libraryId;
    private int systemCoreId;
    private int comparerId;

    private PlayerDataFileWriter(NrbfWriter writer) => w = writer;

    public static byte[] Write(PlayerData data)
    {
        using var writer = Encode(data);
        return writer.ToArray();
    }

    /// <summary>The encoded record in a writer whose <see cref="NrbfWriter.Written"/> bytes the caller uses, then disposes.</summary>
    public static NrbfWriter Encode(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var writer = new NrbfWriter(EstimateSize(data));
        try
        {
            new PlayerDataFileWriter(writer).WriteGraph(data);
            return writer;
        }
        catch
        {
            writer.Dispose();
            throw;
        }
    }

    private static int EstimateSize(PlayerData data)
    {
        var games = data.GameData_Easy.TopGames_Time.Count + data.GameData_Medium.TopGames_Time.Count
            + data.GameData_Hard.TopGames_Time.Count + data.GameData_Extreme.TopGames_Time.Count;
        return 4096 + (games * 40);
    }

    private int NewId() => nextId++;

    /// <summary>Gives the object an id now and writes it after the records already waiting.</summary>
    private int Defer(byte kind, object? target)
    {
        var id = NewId();
        pending.Enqueue((id, kind, target));
        return id;
    }

    private void WriteGraph(PlayerData data)
    {
        var rootId = NewId();
        libraryId = NewId();
        systemCoreId = NewId();
        w.Header(rootId);
        w.Library(libraryId, LibraryName);
        w.Library(systemCoreId, SystemCoreLibrary);

        WritePlayer(rootId, data);
        while (pending.TryDequeue(out var next))
        {
            WritePending(next.Id, next.Kind, next.Target);
        }

        w.End();
    }

    private void WritePending(int id, byte kind, object? target)
    {
        switch (kind)
        {
            case PendingStatistic:
                WriteStatistic(id, (GameDataStatistic)target!);
                break;
            case PendingAssistsList:
                WriteClassList(id, ((List<GameUsedAssists>)target!).Count, ListOfAssists, "GameUsedAssists", PendingAssistsArray, target);
                break;
            case PendingAssistsArray:
                WriteAssistsArray(id, (List<GameUsedAssists>)target!);
                break;
            case PendingAssists:
                WriteAssists(id, (GameUsedAssists)target!);
                break;
            case PendingDailyList:
                WriteClassList(id, ((List<DailyChallengeData>)target!).Count, ListOfDailyChallenges, "DailyChallengeData", PendingDailyArray, target);
                break;
            case PendingDailyArray:
                WriteDailyArray(id, (List<DailyChallengeData>)target!);
                break;
            case PendingDaily:
                WriteDailyChallenge(id, (DailyChallengeData)target!);
                break;
            case PendingStringList:
                WriteStringList(id, (List<string>)target!);
                break;
            case PendingStringArray:
                WriteStringArray(id, (List<string>)target!);
                break;
            case PendingSingleList:
                WriteSingleList(id, (List<float>)target!);
                break;
            case PendingSingleArray:
                WriteSingleArray(id, (List<float>)target!);
                break;
            case PendingSet:
                WriteSet(id, (HashSet<int>)target!);
                break;
            case PendingSetElements:
                WriteSetElements(id, (int[])target!);
                break;
            default:
                WriteComparer(id);
                break;
        }
    }

    private void WritePlayer(int id, PlayerData data)
    {
        w.ClassStart(false, id, "PlayerData", PlayerMembers);
        w.MemberTypes(
        [
            NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Class, NrbfBinaryType.Class, NrbfBinaryType.Class, NrbfBinaryType.Class, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive,
            NrbfBinaryType.SystemClass, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive,
            NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive,
        ]);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.Int32);
        for (var i = 0; i < 4; i++)
        {
            w.Text("GameDataStatistic");
            w.Int32(libraryId);
        }

        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Text(ListOfDailyChallenges);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.DateTime);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.Boolean);
        w.Byte(NrbfPrimitiveType.Boolean);
        w.Byte(NrbfPrimitiveType.Boolean);
        w.Int32(libraryId);

        w.Int32(data.version_data);
        w.Int32(data.CounterGamesStarted);
        w.Int32(data.CounterRateus);
        Refer(PendingStatistic, data.GameData_Easy);
        Refer(PendingStatistic, data.GameData_Medium);
        Refer(PendingStatistic, data.GameData_Hard);
        Refer(PendingStatistic, data.GameData_Extreme);
        w.Int32(data.CurrentWinStreak);
        w.Int32(data.BestWinStreak);
        Refer(PendingDailyList, data.lstDailyChallengeData);
        w.Int32(data.ActiveTheme);
        w.Int32(data.HintsAvailable);
        w.Int32(data.QuickNotesAvailable);
        w.Int32(data.DcTicketsAvailable);
        w.DateTime(data.DR_lastDate);
        w.Int32(data.DR_wins);
        w.Boolean(data.DR_winCollect1);
        w.Boolean(data.DR_winCollect2);
        w.Boolean(data.DR_winCollect3);
    }

    /// <summary>A class member: a reference to a record that follows, or null.</summary>
    private void Refer(byte kind, object? target)
    {
        if (target is null)
        {
            w.Null();
        }
        else
        {
            w.Reference(Defer(kind, target));
        }
    }

    private void WriteStatistic(int id, GameDataStatistic s)
    {
        if (!StartClass(id, "GameDataStatistic", "GameDataStatistic", StatisticMembers, false))
        {
            w.MemberTypes(
            [
                NrbfBinaryType.String, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.SystemClass, NrbfBinaryType.SystemClass, NrbfBinaryType.SystemClass, NrbfBinaryType.Class,
                NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive,
            ]);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Text(ListOfAssists);
            w.Text(ListOfString);
            w.Text(ListOfSingle);
            w.Text(SetOfInt32);
            w.Int32(systemCoreId);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Int32(libraryId);
        }

        StringMember(s.Type);
        w.Int32(s.Games_Started);
        w.Int32(s.Games_Finished);
        Refer(PendingAssistsList, s.lst_GamesUsedAssists);
        Refer(PendingStringList, s.TopGames_Date);
        Refer(PendingSingleList, s.TopGames_Time);
        Refer(PendingSet, s.Seen_Puzzles);
        w.Int32(s.PerfectGames);
        w.Int32(s.CurrentWinStreak);
        w.Int32(s.BestWinStreak);
    }

    private void WriteAssists(int id, GameUsedAssists a)
    {
        if (!StartClass(id, "GameUsedAssists", "GameUsedAssists", AssistsMembers, false))
        {
            w.MemberTypes([NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive]);
            w.Byte(NrbfPrimitiveType.Boolean);
            w.Byte(NrbfPrimitiveType.Boolean);
            w.Byte(NrbfPrimitiveType.Boolean);
            w.Byte(NrbfPrimitiveType.Boolean);
            w.Int32(libraryId);
        }

        w.Boolean(a.Hint);
        w.Boolean(a.QuickNotes);
        w.Boolean(a.CheckPuzzle);
        w.Boolean(a.LivesRefreshed);
    }

    private void WriteDailyChallenge(int id, DailyChallengeData d)
    {
        if (!StartClass(id, "DailyChallengeData", "DailyChallengeData", DailyChallengeMembers, false))
        {
            w.MemberTypes([NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.String, NrbfBinaryType.Primitive]);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Single);
            w.Int32(libraryId);
        }

        w.Int32(d.Year);
        w.Int32(d.Month);
        w.Int32(d.Day);
        StringMember(d.Won_OnDay);
        w.Single(d.Won_Time);
    }

    /// <summary>
    /// Writes a ClassWithId when the layout was written before and returns true; otherwise starts the full
    /// record (the caller then writes the member types) and returns false.
    /// </summary>
    private bool StartClass(int id, string layoutKey, string className, string[] members, bool systemClass)
    {
        if (layouts.TryGetValue(layoutKey, out var metadataId))
        {
            w.ClassWithId(id, metadataId);
            return true;
        }

        layouts.Add(layoutKey, id);
        w.ClassStart(systemClass, id, className, members);
        return false;
    }

    private void StringMember(string? value)
    {
        if (value is null)
        {
            w.Null();
        }
        else if (strings.TryGetValue(value, out var existing))
        {
            w.Reference(existing);
        }
        else
        {
            var id = NewId();
            strings.Add(value, id);
            w.ObjectString(id, value);
        }
    }

    /// <summary>A List`1 of class records: its backing array (exactly as long as the list), _size and _version.</summary>
    private void WriteClassList(int id, int count, string listType, string className, byte arrayKind, object list)
    {
        if (!StartClass(id, listType, listType, ListMembers, true))
        {
            w.MemberTypes([NrbfBinaryType.Class, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive]);
            w.Text(className + "[]");
            w.Int32(libraryId);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Int32);
        }

        w.Reference(Defer(arrayKind, list));
        w.Int32(count);
        w.Int32(count);
    }

    private void WriteAssistsArray(int id, List<GameUsedAssists> list)
    {
        w.ClassArrayStart(id, list.Count, "GameUsedAssists", libraryId);
        var nulls = 0;
        foreach (var item in CollectionsMarshal.AsSpan(list))
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            FlushNulls(ref nulls);
            var key = (item.Hint ? 1 : 0) | (item.QuickNotes ? 2 : 0) | (item.CheckPuzzle ? 4 : 0) | (item.LivesRefreshed ? 8 : 0);
            if (!assistsIds.TryGetValue(key, out var itemId))
            {
                itemId = Defer(PendingAssists, item);
                assistsIds.Add(key, itemId);
            }

            w.Reference(itemId);
        }

        FlushNulls(ref nulls);
    }

    private void WriteDailyArray(int id, List<DailyChallengeData> list)
    {
        w.ClassArrayStart(id, list.Count, "DailyChallengeData", libraryId);
        var nulls = 0;
        foreach (var item in CollectionsMarshal.AsSpan(list))
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            FlushNulls(ref nulls);
            w.Reference(Defer(PendingDaily, item));
        }

        FlushNulls(ref nulls);
    }

    private void FlushNulls(ref int nulls)
    {
        if (nulls > 0)
        {
            w.Nulls(nulls);
            nulls = 0;
        }
    }

    private void WriteStringList(int id, List<string> list)
    {
        if (!StartClass(id, ListOfString, ListOfString, ListMembers, true))
        {
            w.MemberTypes([NrbfBinaryType.StringArray, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive]);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Int32);
        }

        w.Reference(Defer(PendingStringArray, list));
        w.Int32(list.Count);
        w.Int32(list.Count);
    }

    private void WriteStringArray(int id, List<string> list)
    {
        w.StringArrayStart(id, list.Count);
        var nulls = 0;
        foreach (var item in CollectionsMarshal.AsSpan(list))
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            FlushNulls(ref nulls);
            StringMember(item);
        }

        FlushNulls(ref nulls);
    }

    private void WriteSingleList(int id, List<float> list)
    {
        if (!StartClass(id, ListOfSingle, ListOfSingle, ListMembers, true))
        {
            w.MemberTypes([NrbfBinaryType.PrimitiveArray, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive]);
            w.Byte(NrbfPrimitiveType.Single);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Byte(NrbfPrimitiveType.Int32);
        }

        w.Reference(Defer(PendingSingleArray, list));
        w.Int32(list.Count);
        w.Int32(list.Count);
    }

    private void WriteSingleArray(int id, List<float> list)
    {
        w.PrimitiveArrayStart(id, list.Count, NrbfPrimitiveType.Single);
        foreach (var value in CollectionsMarshal.AsSpan(list))
        {
            w.Single(value);
        }
    }

    /// <summary>
    /// A set as HashSet`1 keeps itself: Version, the comparer (one record shared by every set), Capacity and,
    /// only when it holds something, Elements.
    /// </summary>
    private void WriteSet(int id, HashSet<int> set)
    {
        var empty = set.Count == 0;
        var members = empty ? EmptySetMembers : SetMembers;
        if (!StartClass(id, empty ? "HashSet:empty" : "HashSet", SetOfInt32, members, false))
        {
            w.MemberTypes(empty ? [NrbfBinaryType.Primitive, NrbfBinaryType.SystemClass, NrbfBinaryType.Primitive] : [NrbfBinaryType.Primitive, NrbfBinaryType.SystemClass, NrbfBinaryType.Primitive, NrbfBinaryType.PrimitiveArray]);
            w.Byte(NrbfPrimitiveType.Int32);
            w.Text(ComparerOfInt32);
            w.Byte(NrbfPrimitiveType.Int32);
            if (!empty)
            {
                w.Byte(NrbfPrimitiveType.Int32);
            }

            w.Int32(systemCoreId);
        }

        w.Int32(set.Count); // version
        if (comparerId == 0)
        {
            comparerId = Defer(PendingComparer, null);
        }

        w.Reference(comparerId);
        w.Int32(set.Count); // capacity
        if (!empty)
        {
            w.Reference(Defer(PendingSetElements, set.ToArray()));
        }
    }

    private void WriteSetElements(int id, int[] elements)
    {
        w.PrimitiveArrayStart(id, elements.Length, NrbfPrimitiveType.Int32);
        foreach (var value in elements)
        {
            w.Int32(value);
        }
    }

    private void WriteComparer(int id)
    {
        w.ClassStart(true, id, ComparerOfInt32, []);
        w.MemberTypes([]);
    }
}
