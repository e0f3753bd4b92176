using static WordSearch.Game.Progress.NrbfWriter;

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

    private readonly NrbfWriter w;
    private readonly Queue<(int Id, Action<int> Write)> pending = new();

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
        ArgumentNullException.ThrowIfNull(data);
        using var writer = new NrbfWriter(EstimateSize(data));
        new PlayerDataFileWriter(writer).WriteGraph(data);
        return writer.ToArray();
    }

    private static int EstimateSize(PlayerData data)
    {
        var games = data.GameData_Easy.TopGames_Time.Count + data.GameData_Medium.TopGames_Time.Count
            + data.GameData_Hard.TopGames_Time.Count + data.GameData_Extreme.TopGames_Time.Count;
        return 4096 + (games * 40);
    }

    private int NewId() => nextId++;

    /// <summary>Gives the object an id now and writes it after the records already waiting.</summary>
    private int Defer(Action<int> write)
    {
        var id = NewId();
        pending.Enqueue((id, write));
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
        while (pending.Count > 0)
        {
            var (id, write) = pending.Dequeue();
            write(id);
        }

        w.End();
    }

    private void WritePlayer(int id, PlayerData data)
    {
        w.ClassStart(false, id, "PlayerData", PlayerMembers);
        w.MemberTypes(
        [
            TypePrimitive, TypePrimitive, TypePrimitive, TypeClass, TypeClass, TypeClass, TypeClass, TypePrimitive, TypePrimitive,
            TypeSystemClass, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive,
            TypePrimitive, TypePrimitive, TypePrimitive,
        ]);
        w.Byte(PrimitiveInt32);
        w.Byte(PrimitiveInt32);
        w.Byte(PrimitiveInt32);
        for (var i = 0; i < 4; i++)
        {
            w.Text("GameDataStatistic");
            w.Int32(libraryId);
        }

        w.Byte(PrimitiveInt32);
        w.Byte(PrimitiveInt32);
        w.Text(ListOfDailyChallenges);
        w.Byte(PrimitiveInt32);
        w.Byte(PrimitiveInt32);
        w.Byte(PrimitiveInt32);
        w.Byte(PrimitiveInt32);
        w.Byte(PrimitiveDateTime);
        w.Byte(PrimitiveInt32);
        w.Byte(PrimitiveBoolean);
        w.Byte(PrimitiveBoolean);
        w.Byte(PrimitiveBoolean);
        w.Int32(libraryId);

        w.Int32(data.version_data);
        w.Int32(data.CounterGamesStarted);
        w.Int32(data.CounterRateus);
        ReferToStatistic(data.GameData_Easy);
        ReferToStatistic(data.GameData_Medium);
        ReferToStatistic(data.GameData_Hard);
        ReferToStatistic(data.GameData_Extreme);
        w.Int32(data.CurrentWinStreak);
        w.Int32(data.BestWinStreak);
        ReferToClassList(data.lstDailyChallengeData, ListOfDailyChallenges, "DailyChallengeData", WriteDailyChallenge);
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

    private void ReferToStatistic(GameDataStatistic? statistic)
    {
        if (statistic is null)
        {
            w.Null();
            return;
        }

        w.Reference(Defer(id => WriteStatistic(id, statistic)));
    }

    private void WriteStatistic(int id, GameDataStatistic s)
    {
        if (!StartClass(id, "GameDataStatistic", "GameDataStatistic", StatisticMembers, false))
        {
            w.MemberTypes(
            [
                TypeString, TypePrimitive, TypePrimitive, TypeSystemClass, TypeSystemClass, TypeSystemClass, TypeClass,
                TypePrimitive, TypePrimitive, TypePrimitive,
            ]);
            w.Byte(PrimitiveInt32);
            w.Byte(PrimitiveInt32);
            w.Text(ListOfAssists);
            w.Text(ListOfString);
            w.Text(ListOfSingle);
            w.Text(SetOfInt32);
            w.Int32(systemCoreId);
            w.Byte(PrimitiveInt32);
            w.Byte(PrimitiveInt32);
            w.Byte(PrimitiveInt32);
            w.Int32(libraryId);
        }

        StringMember(s.Type);
        w.Int32(s.Games_Started);
        w.Int32(s.Games_Finished);
        ReferToClassList(s.lst_GamesUsedAssists, ListOfAssists, "GameUsedAssists", WriteAssists);
        ReferToStringList(s.TopGames_Date);
        ReferToSingleList(s.TopGames_Time);
        ReferToSet(s.Seen_Puzzles);
        w.Int32(s.PerfectGames);
        w.Int32(s.CurrentWinStreak);
        w.Int32(s.BestWinStreak);
    }

    private void WriteAssists(int id, GameUsedAssists a)
    {
        if (!StartClass(id, "GameUsedAssists", "GameUsedAssists", AssistsMembers, false))
        {
            w.MemberTypes([TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive]);
            w.Byte(PrimitiveBoolean);
            w.Byte(PrimitiveBoolean);
            w.Byte(PrimitiveBoolean);
            w.Byte(PrimitiveBoolean);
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
            w.MemberTypes([TypePrimitive, TypePrimitive, TypePrimitive, TypeString, TypePrimitive]);
            w.Byte(PrimitiveInt32);
            w.Byte(PrimitiveInt32);
            w.Byte(PrimitiveInt32);
            w.Byte(PrimitiveSingle);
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

    private void ReferToClassList<T>(List<T>? list, string listType, string className, Action<int, T> writeItem)
        where T : class
    {
        if (list is null)
        {
            w.Null();
            return;
        }

        w.Reference(Defer(id =>
        {
            var items = list.ToArray();
            if (!StartClass(id, listType, listType, ListMembers, true))
            {
                w.MemberTypes([TypeClass, TypePrimitive, TypePrimitive]);
                w.Text(className + "[]");
                w.Int32(libraryId);
                w.Byte(PrimitiveInt32);
                w.Byte(PrimitiveInt32);
            }

            w.Reference(Defer(arrayId => WriteClassArray(arrayId, items, className, writeItem)));
            w.Int32(items.Length);
            w.Int32(items.Length);
        }));
    }

    private void WriteClassArray<T>(int id, T[] items, string className, Action<int, T> writeItem)
        where T : class
    {
        w.ClassArrayStart(id, items.Length, className, libraryId);
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            if (nulls > 0)
            {
                w.Nulls(nulls);
                nulls = 0;
            }

            w.Reference(Defer(itemId => writeItem(itemId, item)));
        }

        if (nulls > 0)
        {
            w.Nulls(nulls);
        }
    }

    private void ReferToStringList(List<string>? list)
    {
        if (list is null)
        {
            w.Null();
            return;
        }

        w.Reference(Defer(id =>
        {
            if (!StartClass(id, ListOfString, ListOfString, ListMembers, true))
            {
                w.MemberTypes([TypeStringArray, TypePrimitive, TypePrimitive]);
                w.Byte(PrimitiveInt32);
                w.Byte(PrimitiveInt32);
            }

            var items = list.ToArray();
            w.Reference(Defer(arrayId => WriteStringArray(arrayId, items)));
            w.Int32(items.Length);
            w.Int32(items.Length);
        }));
    }

    private void WriteStringArray(int id, string[] items)
    {
        w.StringArrayStart(id, items.Length);
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            if (nulls > 0)
            {
                w.Nulls(nulls);
                nulls = 0;
            }

            StringMember(item);
        }

        if (nulls > 0)
        {
            w.Nulls(nulls);
        }
    }

    private void ReferToSingleList(List<float>? list)
    {
        if (list is null)
        {
            w.Null();
            return;
        }

        w.Reference(Defer(id =>
        {
            if (!StartClass(id, ListOfSingle, ListOfSingle, ListMembers, true))
            {
                w.MemberTypes([TypePrimitiveArray, TypePrimitive, TypePrimitive]);
                w.Byte(PrimitiveSingle);
                w.Byte(PrimitiveInt32);
                w.Byte(PrimitiveInt32);
            }

            var items = list.ToArray();
            w.Reference(Defer(arrayId =>
            {
                w.PrimitiveArrayStart(arrayId, items.Length, PrimitiveSingle);
                foreach (var value in items)
                {
                    w.Single(value);
                }
            }));
            w.Int32(items.Length);
            w.Int32(items.Length);
        }));
    }

    /// <summary>
    /// A set as HashSet`1 keeps itself: Version, the comparer (one record shared by every set), Capacity and,
    /// only when it holds something, Elements.
    /// </summary>
    private void ReferToSet(HashSet<int>? set)
    {
        if (set is null)
        {
            w.Null();
            return;
        }

        w.Reference(Defer(id =>
        {
            var items = set.ToArray();
            var empty = items.Length == 0;
            var members = empty ? EmptySetMembers : SetMembers;
            if (!StartClass(id, empty ? "HashSet:empty" : "HashSet", SetOfInt32, members, false))
            {
                w.MemberTypes(empty ? [TypePrimitive, TypeSystemClass, TypePrimitive] : [TypePrimitive, TypeSystemClass, TypePrimitive, TypePrimitiveArray]);
                w.Byte(PrimitiveInt32);
                w.Text(ComparerOfInt32);
                w.Byte(PrimitiveInt32);
                if (!empty)
                {
                    w.Byte(PrimitiveInt32);
                }

                w.Int32(systemCoreId);
            }

            w.Int32(items.Length); // version
            w.Reference(comparerId != 0 ? comparerId : comparerId = Defer(WriteComparer));
            w.Int32(items.Length); // capacity
            if (!empty)
            {
                w.Reference(Defer(arrayId =>
                {
                    w.PrimitiveArrayStart(arrayId, items.Length, PrimitiveInt32);
                    foreach (var value in items)
                    {
                        w.Int32(value);
                    }
                }));
            }
        }));
    }

    private void WriteComparer(int id)
    {
        w.ClassStart(true, id, ComparerOfInt32, []);
        w.MemberTypes([]);
    }
}
