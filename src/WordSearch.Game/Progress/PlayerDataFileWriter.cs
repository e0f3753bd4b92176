/*
 * Turns a PlayerData into one NRBF byte stream. Encode makes a new instance per stream, and
 * WriteGraph writes the header, the two library records and the player, then empties a queue of
 * records still to come. A record that points to another takes an id for it through Defer, writes
 * only the reference, and leaves the rest to WritePending, which picks the method by kind. Ids,
 * layouts, strings, assists and the comparer are kept in fields for the whole stream, so later
 * records can refer back to earlier ones. Values are written in the order of the member arrays in
 * PlayerRecordNames.
 */
using System.Runtime.InteropServices;
using WordSearch.Game.Progress.Nrbf;
using static WordSearch.Game.Progress.PlayerRecordNames;

namespace WordSearch.Game.Progress;

/// <summary>
/// Lays out a <see cref="PlayerData"/> as the standard .NET binary serializer does for these field types,
/// so that such a serializer could read our files too: a class record per class with its member types,
/// lists as List`1 records (_items, _size, _version), the seen-puzzle sets as HashSet`1 records, class
/// members as references to records that follow, written breadth first.
/// </summary>
internal sealed class PlayerDataFileWriter
{
    private readonly NrbfWriter w;
    /// <summary>
    /// First in, first out, which is what makes the order breadth first. The id has already been
    /// written in a reference by the time the entry is taken out; Target is null only for the
    /// comparer, whose record holds no data.
    /// </summary>
    private readonly Queue<(int Id, PlayerRecordPart Kind, object? Target)> pending = new();

    // Games that used the same assists share one record of them; a reader gives each game its own again.
    private readonly Dictionary<int, int> assistsIds = [];

    // Class layout → the id of the record that carried it; later objects of the layout refer to it.
    private readonly Dictionary<string, int> layouts = new(StringComparer.Ordinal);

    // Equal texts are written once and referred to after, as the format allows.
    private readonly Dictionary<string, int> strings = new(StringComparer.Ordinal);

    /// <summary>
    /// One counter serves libraries, classes, arrays and strings alike, so no two records share an
    /// id. It starts at 1, which leaves 0 free to mean "none yet" in comparerId.
    /// </summary>
    private int nextId = 1;
    private int libraryId;
    private int systemCoreId;
    /// <summary>
    /// Stays 0 until the first set is written, then holds the id that all sets refer to.
    /// </summary>
    private int comparerId;

    private PlayerDataFileWriter(NrbfWriter writer) => w = writer;

    public static byte[] Write(PlayerData data)
    {
        using var writer = Encode(data);
        // The array is made before the using declaration disposes the writer.
        return writer.ToArray();
    }

    /// <summary>The encoded record in a writer whose <see cref="NrbfWriter.Written"/> bytes the caller uses, then disposes.</summary>
    public static NrbfWriter Encode(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Created outside the try: if the estimate or the constructor throws, there is no writer
        // here to dispose. From here on it belongs to this method until it is returned.
        var writer = new NrbfWriter(EstimateSize(data));
        try
        {
            new PlayerDataFileWriter(writer).WriteGraph(data);
            return writer;
        }
        catch
        {
            // The caller never receives the writer when encoding fails, so it has to be released
            // here before the exception goes on.
            writer.Dispose();
            throw;
        }
    }

    private static int EstimateSize(PlayerData data)
    {
        // Reads through all four difficulties without a null check, so each statistic and its
        // TopGames_Time must exist, although Refer would accept a null member later.
        var games = data.GameData_Easy.TopGames_Time.Count + data.GameData_Medium.TopGames_Time.Count
            + data.GameData_Hard.TopGames_Time.Count + data.GameData_Extreme.TopGames_Time.Count;
        // Only the number of stored times counts: 100 of them in all give 4096 + 4000 = 8096
        // bytes.
        return 4096 + (games * 40);
    }

    private int NewId() => nextId++;

    /// <summary>Gives the object an id now and writes it after the records already waiting.</summary>
    private int Defer(PlayerRecordPart kind, object? target)
    {
        // The id is fixed before the record exists, so the caller can write a forward reference to
        // it at once.
        var id = NewId();
        pending.Enqueue((id, kind, target));
        return id;
    }

    private void WriteGraph(PlayerData data)
    {
        // The root gets 1, the game's library 2 and System.Core 3. The library records go out
        // before any class record, because class records name their library by these ids.
        var rootId = NewId();
        libraryId = NewId();
        systemCoreId = NewId();
        w.Header(rootId);
        w.Library(libraryId, LibraryName);
        w.Library(systemCoreId, SystemCoreLibrary);

        WritePlayer(rootId, data);
        // Records written here may queue more, so the loop ends only when nothing new was found.
        // With every member present, the player queues ids 4 to 7 for the difficulties and 8 for
        // the daily list; the first difficulty then writes its Type as string 9 and queues 10 to
        // 13 for its lists and set.
        while (pending.TryDequeue(out var next))
        {
            WritePending(next.Id, next.Kind, next.Target);
        }

        w.End();
    }

    private void WritePending(int id, PlayerRecordPart kind, object? target)
    {
        // Each cast relies on the kind and target having been paired correctly in Defer. The array
        // kinds of lists receive the list itself, while SetElements receives an int array.
        switch (kind)
        {
            case PlayerRecordPart.Statistic:
                WriteStatistic(id, (GameDataStatistic)target!);
                break;
            case PlayerRecordPart.AssistsList:
                WriteClassList(id, ((List<GameUsedAssists>)target!).Count, ListOfAssists, "GameUsedAssists", PlayerRecordPart.AssistsArray, target);
                break;
            case PlayerRecordPart.AssistsArray:
                WriteAssistsArray(id, (List<GameUsedAssists>)target!);
                break;
            case PlayerRecordPart.Assists:
                WriteAssists(id, (GameUsedAssists)target!);
                break;
            case PlayerRecordPart.DailyList:
                WriteClassList(id, ((List<DailyChallengeData>)target!).Count, ListOfDailyChallenges, "DailyChallengeData", PlayerRecordPart.DailyArray, target);
                break;
            case PlayerRecordPart.DailyArray:
                WriteDailyArray(id, (List<DailyChallengeData>)target!);
                break;
            case PlayerRecordPart.Daily:
                WriteDailyChallenge(id, (DailyChallengeData)target!);
                break;
            case PlayerRecordPart.StringList:
                WriteStringList(id, (List<string>)target!);
                break;
            case PlayerRecordPart.StringArray:
                WriteStringArray(id, (List<string>)target!);
                break;
            case PlayerRecordPart.SingleList:
                WriteSingleList(id, (List<float>)target!);
                break;
            case PlayerRecordPart.SingleArray:
                WriteSingleArray(id, (List<float>)target!);
                break;
            case PlayerRecordPart.Set:
                WriteSet(id, (HashSet<int>)target!);
                break;
            case PlayerRecordPart.SetElements:
                WriteSetElements(id, (int[])target!);
                break;
            case PlayerRecordPart.Comparer:
                WriteComparer(id);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such part of the player record");
        }
    }

    private void WritePlayer(int id, PlayerData data)
    {
        // Written without StartClass, since a stream holds a single player and no later record
        // could reuse its layout.
        w.ClassStart(false, id, "PlayerData", PlayerMembers);
        w.MemberTypes(
        [
            NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Class, NrbfBinaryType.Class, NrbfBinaryType.Class, NrbfBinaryType.Class, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive,
            NrbfBinaryType.SystemClass, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive,
            NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive,
        ]);
        // The details follow in member order: a primitive adds its type, a class its name and
        // library id, a system class only its name. That is why the primitive runs are broken up
        // by the texts. A member added in PlayerMembers needs its place here, in the binary types
        // above and among the values below.
        w.Primitives([NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32]);
        for (var i = 0; i < 4; i++)
        {
            w.Text("GameDataStatistic");
            w.Int32(libraryId);
        }

        w.Primitives([NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32]);
        w.Text(ListOfDailyChallenges);
        w.Primitives([NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.DateTime, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean]);
        // This last id is the library of PlayerData itself, not of a member; it closes the layout,
        // and the values start right after it.
        w.Int32(libraryId);

        w.Int32(data.version_data);
        w.Int32(data.CounterGamesStarted);
        w.Int32(data.CounterRateus);
        Refer(PlayerRecordPart.Statistic, data.GameData_Easy);
        Refer(PlayerRecordPart.Statistic, data.GameData_Medium);
        Refer(PlayerRecordPart.Statistic, data.GameData_Hard);
        Refer(PlayerRecordPart.Statistic, data.GameData_Extreme);
        w.Int32(data.CurrentWinStreak);
        w.Int32(data.BestWinStreak);
        Refer(PlayerRecordPart.DailyList, data.lstDailyChallengeData);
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
    private void Refer(PlayerRecordPart kind, object? target)
    {
        if (target is null)
        {
            // A null member takes no id and queues nothing.
            w.Null();
        }
        else
        {
            w.Reference(Defer(kind, target));
        }
    }

    private void WriteStatistic(int id, GameDataStatistic s)
    {
        // The first difficulty written carries the full layout; the others name that record's id
        // and go straight to their values.
        if (!StartClass(id, "GameDataStatistic", "GameDataStatistic", StatisticMembers, false))
        {
            w.MemberTypes(
            [
                NrbfBinaryType.String, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.SystemClass, NrbfBinaryType.SystemClass, NrbfBinaryType.SystemClass, NrbfBinaryType.Class,
                NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive,
            ]);
            w.Primitives([NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32]);
            // The lists count as system classes and give only their names, while HashSet lives in
            // System.Core and so adds that library's id. The Type member is a string and needs no
            // detail at all.
            w.Text(ListOfAssists);
            w.Text(ListOfString);
            w.Text(ListOfSingle);
            w.Text(SetOfInt32);
            w.Int32(systemCoreId);
            w.Primitives([NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32]);
            w.Int32(libraryId);
        }

        StringMember(s.Type);
        w.Int32(s.Games_Started);
        w.Int32(s.Games_Finished);
        Refer(PlayerRecordPart.AssistsList, s.lst_GamesUsedAssists);
        Refer(PlayerRecordPart.StringList, s.TopGames_Date);
        Refer(PlayerRecordPart.SingleList, s.TopGames_Time);
        Refer(PlayerRecordPart.Set, s.Seen_Puzzles);
        w.Int32(s.PerfectGames);
        w.Int32(s.CurrentWinStreak);
        w.Int32(s.BestWinStreak);
    }

    private void WriteAssists(int id, GameUsedAssists a)
    {
        if (!StartClass(id, "GameUsedAssists", "GameUsedAssists", AssistsMembers, false))
        {
            w.MemberTypes([NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive]);
            w.Primitives([NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean]);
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
            w.Primitives([NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Single]);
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
        // The key is separate from the class name because one class can have two layouts: sets
        // with and without Elements share a name but differ in members.
        if (layouts.TryGetValue(layoutKey, out var metadataId))
        {
            w.ClassWithId(id, metadataId);
            return true;
        }

        // The object's own id doubles as the layout's id, so this record must be the one that
        // carries the member types; a caller that skipped them after false would break every later
        // record of the layout.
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
            // Strings are written on the spot instead of being queued. If a text first gets id 20,
            // the same text later, in any record, becomes a reference to 20; the comparison is
            // ordinal, so a difference in case makes a new string.
            var id = NewId();
            strings.Add(value, id);
            w.ObjectString(id, value);
        }
    }

    /// <summary>A List`1 of class records: its backing array (exactly as long as the list), _size and _version.</summary>
    private void WriteClassList(int id, int count, string listType, string className, PlayerRecordPart arrayKind, object list)
    {
        if (!StartClass(id, listType, listType, ListMembers, true))
        {
            w.MemberTypes([NrbfBinaryType.Class, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive]);
            w.Text(className + "[]");
            w.Int32(libraryId);
            w.Primitives([NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32]);
        }

        // The same list is queued for its array, whose length is read again when its turn comes,
        // so the list must not change while the stream is being written. An empty list still gets
        // an array, of length 0.
        w.Reference(Defer(arrayKind, list));
        // _size and then _version; a list filled only by Add has made as many changes as it has
        // items, so the count serves for both.
        w.Int32(count);
        w.Int32(count);
    }

    private void WriteAssistsArray(int id, List<GameUsedAssists> list)
    {
        w.ClassArrayStart(id, list.Count, "GameUsedAssists", libraryId);
        WriteEntries(list, static (writer, item) =>
        {
            // Four flags packed into bits, so Hint with CheckPuzzle gives 1 + 4 = 5. At most 16
            // keys exist, which caps the assists records at 16 for all difficulties together,
            // however many games there are.
            var key = (item.Hint ? 1 : 0) | (item.QuickNotes ? 2 : 0) | (item.CheckPuzzle ? 4 : 0) | (item.LivesRefreshed ? 8 : 0);
            if (!writer.assistsIds.TryGetValue(key, out var itemId))
            {
                itemId = writer.Defer(PlayerRecordPart.Assists, item);
                writer.assistsIds.Add(key, itemId);
            }

            writer.w.Reference(itemId);
        });
    }

    private void WriteDailyArray(int id, List<DailyChallengeData> list)
    {
        w.ClassArrayStart(id, list.Count, "DailyChallengeData", libraryId);
        // Unlike the assists, every day gets its own record, even when two entries hold equal
        // values.
        WriteEntries(list, static (writer, item) => writer.w.Reference(writer.Defer(PlayerRecordPart.Daily, item)));
    }

    /// <summary>An array's entries: each one that is there as <paramref name="write"/> has it, the missing ones as runs of nulls.</summary>
    private void WriteEntries<T>(List<T> list, Action<PlayerDataFileWriter, T> write)
        where T : class?
    {
        var nulls = 0;
        // The span reads the list's own storage, so the callback must not add to or remove from
        // the list; the callbacks here only write and queue.
        foreach (var item in CollectionsMarshal.AsSpan(list))
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            // A run is flushed before the next real entry to keep positions right: a, null, null,
            // b, null becomes a, two nulls, b, one null.
            if (nulls > 0)
            {
                w.Nulls(nulls);
                nulls = 0;
            }

            write(this, item);
        }

        // Nulls at the end have no entry after them to flush them; without this the array would
        // hold fewer entries than its declared length.
        if (nulls > 0)
        {
            w.Nulls(nulls);
        }
    }

    private void WriteStringList(int id, List<string> list)
    {
        if (!StartClass(id, ListOfString, ListOfString, ListMembers, true))
        {
            // A string array needs no further detail, so only _size and _version have their types
            // listed.
            w.MemberTypes([NrbfBinaryType.StringArray, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive]);
            w.Primitives([NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32]);
        }

        w.Reference(Defer(PlayerRecordPart.StringArray, list));
        w.Int32(list.Count);
        w.Int32(list.Count);
    }

    private void WriteStringArray(int id, List<string> list)
    {
        w.StringArrayStart(id, list.Count);
        // Null texts are already gathered into runs by WriteEntries, so StringMember sees only
        // real ones here and writes a new string or a reference.
        WriteEntries(list, static (writer, item) => writer.StringMember(item));
    }

    private void WriteSingleList(int id, List<float> list)
    {
        if (!StartClass(id, ListOfSingle, ListOfSingle, ListMembers, true))
        {
            w.MemberTypes([NrbfBinaryType.PrimitiveArray, NrbfBinaryType.Primitive, NrbfBinaryType.Primitive]);
            // The first type is that of the array's elements; the two after it belong to _size and
            // _version.
            w.Primitives([NrbfPrimitiveType.Single, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32]);
        }

        w.Reference(Defer(PlayerRecordPart.SingleArray, list));
        w.Int32(list.Count);
        w.Int32(list.Count);
    }

    private void WriteSingleArray(int id, List<float> list)
    {
        // The values follow the array's start as bare numbers, with no record or id for each one.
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
        // Passed as a non-system class because the layout ends with the System.Core id. The two
        // keys keep an empty set from reusing a layout that promises Elements.
        if (!StartClass(id, empty ? "HashSet:empty" : "HashSet", SetOfInt32, members, false))
        {
            w.MemberTypes(empty ? [NrbfBinaryType.Primitive, NrbfBinaryType.SystemClass, NrbfBinaryType.Primitive] : [NrbfBinaryType.Primitive, NrbfBinaryType.SystemClass, NrbfBinaryType.Primitive, NrbfBinaryType.PrimitiveArray]);
            // Details in member order: Version, the comparer's class name, Capacity and, for a
            // filled set, the element type of Elements.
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
        // Only the first set queues the comparer; queueing it again would write a second record.
        comparerId = comparerId != 0 ? comparerId : Defer(PlayerRecordPart.Comparer, null); // one comparer for every set

        w.Reference(comparerId);
        w.Int32(set.Count); // capacity
        if (!empty)
        {
            // Copied to an array because the elements are written later. A set of five puzzles
            // thus has Version 5, Capacity 5 and a reference to an array of five.
            w.Reference(Defer(PlayerRecordPart.SetElements, set.ToArray()));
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
        // A system class without members: no names, no types, no library id and no values follow.
        w.ClassStart(true, id, ComparerOfInt32, []);
        w.MemberTypes([]);
    }
}
