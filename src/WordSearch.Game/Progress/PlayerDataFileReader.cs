using System.Runtime.InteropServices;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Progress.Nrbf;

namespace WordSearch.Game.Progress;

/// <summary>
/// Reads a player record from its MS-NRBF bytes through <see cref="NrbfReader"/>, which parses without
/// creating any of the types named in the file. Members are looked up by name whatever library the file
/// files its classes under; a missing member keeps the new player's value with a log line. A file that is
/// not a player record, or whose structure does not hold together, gives no record and a reason.
/// </summary>
internal sealed class PlayerDataFileReader
{
    private const string Owner = "PlayerData_SaveSystem";

    private readonly Dictionary<NrbfClass, (bool Hint, bool QuickNotes, bool CheckPuzzle, bool LivesRefreshed)> assistsRead = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> defaulted = [];
    private NrbfClass? lastAssists;
    private (bool Hint, bool QuickNotes, bool CheckPuzzle, bool LivesRefreshed) lastFlags;

    public static PlayerData? Read(byte[] bytes, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Read(bytes, bytes.Length, out problem);
    }

    /// <summary>The record in the first <paramref name="length"/> bytes of a buffer that may be longer (a pooled one).</summary>
    public static PlayerData? Read(byte[] buffer, int length, out string? problem) => Read(buffer, length, out problem, out _);

    /// <summary>
    /// As <see cref="Read(byte[], int, out string?)"/>, and names every member that could not be read and
    /// keeps the new player's value (empty when the record read whole, or only by the record's own rules).
    /// </summary>
    public static PlayerData? Read(byte[] buffer, int length, out string? problem, out IReadOnlyList<string> defaulted)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, buffer.Length);
        using var pause = CollectionPause.ForFile(length);
        return Decode(buffer, length, out problem, out defaulted);
    }

    private static PlayerData? Decode(byte[] buffer, int length, out string? problem, out IReadOnlyList<string> defaulted)
    {
        defaulted = [];
        object root;
        try
        {
            root = NrbfReader.Decode(buffer, length);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            problem = $"it cannot be decoded ({ex.GetType().Name}: {ex.Message})";
            return null;
        }

        if (root is not NrbfClass record || !IsNamed(record, "PlayerData"))
        {
            problem = "it is not a player record";
            return null;
        }

        try
        {
            var reader = new PlayerDataFileReader();
            problem = null;
            var player = reader.Player(record);
            defaulted = reader.defaulted;
            return player;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            problem = $"its player record does not hold together ({ex.GetType().Name}: {ex.Message})";
            return null;
        }
    }

    /// <summary>The class name without namespace or library, so records filed under any library match.</summary>
    private static bool IsNamed(NrbfClass record, string name) =>
        string.Equals(record.ShortName, name, StringComparison.Ordinal);

    public PlayerData Player(NrbfClass c)
    {
        var p = new PlayerData();
        const string at = "PlayerData";
        p.version_data = Int(c, at, "version_data", p.version_data);
        p.CounterGamesStarted = Int(c, at, "CounterGamesStarted", p.CounterGamesStarted);
        p.CounterRateus = Int(c, at, "CounterRateus", p.CounterRateus);
        p.GameData_Easy = Statistic(c, "GameData_Easy", Persistent_PlayerData.KeyEasy);
        p.GameData_Medium = Statistic(c, "GameData_Medium", Persistent_PlayerData.KeyMedium);
        p.GameData_Hard = Statistic(c, "GameData_Hard", Persistent_PlayerData.KeyHard);
        p.GameData_Extreme = Statistic(c, "GameData_Extreme", Persistent_PlayerData.KeyExtreme);
        p.CurrentWinStreak = Int(c, at, "CurrentWinStreak", p.CurrentWinStreak);
        p.BestWinStreak = Int(c, at, "BestWinStreak", p.BestWinStreak);
        p.lstDailyChallengeData = TryMember(c, at, "lstDailyChallengeData", out var daily)
            ? ClassList(daily, at + ".lstDailyChallengeData", DailyChallenge)
            : [];
        p.ActiveTheme = Int(c, at, "ActiveTheme", p.ActiveTheme);
        p.HintsAvailable = Int(c, at, "HintsAvailable", p.HintsAvailable);
        p.QuickNotesAvailable = Int(c, at, "QuickNotesAvailable", p.QuickNotesAvailable);
        p.DcTicketsAvailable = Int(c, at, "DcTicketsAvailable", p.DcTicketsAvailable);
        p.DR_lastDate = Value(c, at, "DR_lastDate", p.DR_lastDate);
        p.DR_wins = Int(c, at, "DR_wins", p.DR_wins);
        p.DR_winCollect1 = Value(c, at, "DR_winCollect1", p.DR_winCollect1);
        p.DR_winCollect2 = Value(c, at, "DR_winCollect2", p.DR_winCollect2);
        p.DR_winCollect3 = Value(c, at, "DR_winCollect3", p.DR_winCollect3);
        return p;
    }

    private GameDataStatistic Statistic(NrbfClass player, string member, string key)
    {
        var s = new GameDataStatistic(key);
        if (!TryMember(player, "PlayerData", member, out var raw))
        {
            return s;
        }

        if (raw is not NrbfClass c || !IsNamed(c, "GameDataStatistic"))
        {
            Defaulted("PlayerData." + member, $"{Owner}: PlayerData.{member} is {Describe(raw)}, not a statistic; it starts new");
            return s;
        }

        s.Type = Value(c, member, "Type", s.Type);
        s.Games_Started = Int(c, member, "Games_Started", 0);
        s.Games_Finished = Int(c, member, "Games_Finished", 0);
        s.lst_GamesUsedAssists = TryMember(c, member, "lst_GamesUsedAssists", out var assists)
            ? ClassList(assists, member + ".lst_GamesUsedAssists", Assists)
            : null;
        s.TopGames_Date = TryMember(c, member, "TopGames_Date", out var dates)
            ? StringList(dates, member + ".TopGames_Date")
            : [];
        s.TopGames_Time = TryMember(c, member, "TopGames_Time", out var times)
            ? SingleList(times, member + ".TopGames_Time")
            : [];
        s.Seen_Puzzles = TryMember(c, member, "Seen_Puzzles", out var seen) ? Set(seen, member + ".Seen_Puzzles") : [];
        s.PerfectGames = Int(c, member, "PerfectGames", 0);
        s.CurrentWinStreak = Int(c, member, "CurrentWinStreak", 0);
        s.BestWinStreak = Int(c, member, "BestWinStreak", 0);
        KeepParallel(s, member);
        return s;
    }

    /// <summary>
    /// Every won game needs a date beside its time, or the statistics table and the next insertion would
    /// fall off the end of the shorter list. (A short assists list is repaired when the record is loaded.)
    /// </summary>
    private void KeepParallel(GameDataStatistic s, string at)
    {
        if (s.TopGames_Date.Count == s.TopGames_Time.Count)
        {
            return;
        }

        Defaulted(at + ".TopGames_Date", $"{Owner}: {at} holds {s.TopGames_Time.Count} times but {s.TopGames_Date.Count} dates; the dates are matched to the times");
        if (s.TopGames_Date.Count > s.TopGames_Time.Count)
        {
            s.TopGames_Date.RemoveRange(s.TopGames_Time.Count, s.TopGames_Date.Count - s.TopGames_Time.Count);
        }

        while (s.TopGames_Date.Count < s.TopGames_Time.Count)
        {
            s.TopGames_Date.Add(string.Empty);
        }
    }

    /// <summary>Each game gets its own record, even where the file shares one among games with the same flags.</summary>
    private GameUsedAssists Assists(NrbfClass c, string at, int index)
    {
        // A file of ours holds a handful of shared records; checking the last one first spares a lookup per game.
        if (!ReferenceEquals(c, lastAssists))
        {
            if (!assistsRead.TryGetValue(c, out lastFlags))
            {
                var here = $"{at}[{index}]";
                lastFlags = (Value(c, here, "Hint", false), Value(c, here, "QuickNotes", false), Value(c, here, "CheckPuzzle", false), Value(c, here, "LivesRefreshed", false));
                assistsRead.Add(c, lastFlags);
            }

            lastAssists = c;
        }

        return new GameUsedAssists { Hint = lastFlags.Hint, QuickNotes = lastFlags.QuickNotes, CheckPuzzle = lastFlags.CheckPuzzle, LivesRefreshed = lastFlags.LivesRefreshed };
    }

    private DailyChallengeData DailyChallenge(NrbfClass c, string list, int index)
    {
        var at = $"{list}[{index}]";
        return new()
        {
            Year = Int(c, at, "Year", 0),
            Month = Int(c, at, "Month", 0),
            Day = Int(c, at, "Day", 0),
            Won_OnDay = Value(c, at, "Won_OnDay", string.Empty),
            Won_Time = Value(c, at, "Won_Time", 0f),
        };
    }

    /// <summary>A List`1 of class records; null stays null (the record says "none").</summary>
    private List<T>? ClassList<T>(object? raw, string at, Func<NrbfClass, string, int, T> read)
        where T : class, new()
    {
        if (raw is null)
        {
            return null;
        }

        var array = ListItems<object?>(raw, at, out var size);
        var list = new List<T>(size);
        if (array is null)
        {
            return list;
        }

        for (var i = 0; i < size; i++)
        {
            if (array[i] is NrbfClass item)
            {
                list.Add(read(item, at, i));
            }
            else
            {
                Defaulted($"{at}[{i}]", $"{Owner}: {at}[{i}] is {Describe(array[i])}; a blank entry takes its place");
                list.Add(new T());
            }
        }

        return list;
    }

    private List<string> StringList(object? raw, string at)
    {
        var entries = ListItems<string?>(raw, at, out var size);
        var list = new List<string>(size);
        if (entries is not null)
        {
            var array = entries.AsSpan(0, size);
            CollectionsMarshal.SetCount(list, size);
            var target = CollectionsMarshal.AsSpan(list);
            for (var i = 0; i < array.Length; i++)
            {
                target[i] = array[i] ?? string.Empty;
            }
        }

        return list;
    }

    private List<float> SingleList(object? raw, string at)
    {
        var entries = ListItems<float>(raw, at, out var size);
        var list = new List<float>(size);
        if (entries is not null)
        {
            list.AddRange(new ReadOnlySpan<float>(entries, 0, size));
        }

        return list;
    }

    /// <summary>
    /// The backing array of a List`1 record (its entries as <typeparamref name="TEntry"/>: values of
    /// objects, texts or a primitive) and how many of its entries count. A size that the array cannot
    /// hold, or an array longer than the file could carry, means the file is not sound.
    /// </summary>
    private TEntry[]? ListItems<TEntry>(object? raw, string at, out int size)
    {
        size = 0;
        if (raw is not NrbfClass list)
        {
            Defaulted(at, $"{Owner}: {at} is {Describe(raw)}, not a list; it starts empty");
            return null;
        }

        if (!TryMember(list, at, "_items", out var items) || items is null)
        {
            return null;
        }

        // The exact array type: a string array is an object array too, to the runtime.
        if (items is not NrbfArray { Items: TEntry[] array } || array.GetType() != typeof(TEntry[]))
        {
            Defaulted(at, $"{Owner}: {at} holds {Describe(items)}; it starts empty");
            return null;
        }

        // The decoder holds every array to the file's length already.
        var length = array.Length;
        size = Int(list, at, "_size", length);
        if (size < 0 || size > length)
        {
            throw new InvalidDataException($"{at} claims {size} entries in an array of {length}");
        }

        return array;
    }

    private HashSet<int> Set(object? raw, string at)
    {
        if (raw is not NrbfClass set)
        {
            Defaulted(at, $"{Owner}: {at} is {Describe(raw)}, not a set; it starts empty");
            return [];
        }

        // An empty set is written without its Elements member.
        if (!set.HasMember("Elements") || set.GetRawValue("Elements") is not NrbfArray { Items: int[] elements })
        {
            return [];
        }

        return [.. elements];
    }

    /// <summary>
    /// The member's raw value. A missing one is logged and counted among the members that keep the new
    /// player's value, so the file as it was is kept before a save writes over it. (A list the record
    /// holds as null is no loss: the load gives it its empty list.)
    /// </summary>
    private bool TryMember(NrbfClass c, string at, string member, out object? raw)
    {
        if (!c.HasMember(member))
        {
            Defaulted(at + "." + member, $"{Owner}: {at}.{member} is missing; it keeps the new player's value");
            raw = null;
            return false;
        }

        raw = c.GetRawValue(member);
        return true;
    }

    private int Int(NrbfClass c, string at, string member, int fallback) => Value(c, at, member, fallback);

    private T Value<T>(NrbfClass c, string at, string member, T fallback)
    {
        if (!TryMember(c, at, member, out var raw))
        {
            return fallback;
        }

        if (raw is T value)
        {
            return value;
        }

        Defaulted(at + "." + member, $"{Owner}: {at}.{member} is {Describe(raw)}, not {typeof(T).Name}; it keeps the new player's value");
        return fallback;
    }

    private void Defaulted(string member, string text)
    {
        Log.Warning(text);
        defaulted.Add(member);
    }

    private static string Describe(object? raw) => raw switch
    {
        null => "null",
        NrbfClass r => $"a {r.Kind} record",
        NrbfArray r => $"a {r.Kind} record",
        _ => $"a {raw.GetType().Name}",
    };
}
