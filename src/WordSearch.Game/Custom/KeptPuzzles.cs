using System.Globalization;
using System.Text.Json;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Common;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// "custom_puzzles.json" in the data folder: the player's kept lists and the short list of custom
/// times. Saved whole and atomically; a file that cannot be read is logged and moved aside, never
/// overwritten, and the game goes on with an empty set.
/// </summary>
public static class KeptPuzzles
{
    public const string FileName = "custom_puzzles.json";

    /// <summary>The most lists kept; saving one more drops the oldest.</summary>
    public const int MaxLists = 50;

    /// <summary>The fastest custom wins kept and shown.</summary>
    public const int MaxTimes = 5;

    /// <summary>A kept file larger than this is no file of ours and is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>A kept time longer than this (100 days) is no time of a game: the file was changed.</summary>
    public const float MaxSeconds = 100 * 24 * 60 * 60;

    // Set when a file we could not read could not be moved aside either: saving would destroy it.
    private static bool keepOffTheFile;

    static KeptPuzzles() => StaticRegistry.Register(() => keepOffTheFile = false);

    public static string FilePath => Path.Combine(AppPaths.DataFolder, FileName);

    /// <summary>
    /// The kept lists and times. A file that is not one (a pipe, a device, too large, not JSON) is moved
    /// aside and the set starts empty; entries out of range are repaired or dropped with a log line, and
    /// when anything is dropped the file as it was is kept beside it first.
    /// </summary>
    public static KeptPuzzlesData Load()
    {
        var path = FilePath;
        if (!SafeFile.Exists(path))
        {
            return new KeptPuzzlesData();
        }

        string problem;
        try
        {
            var bytes = SafeFile.ReadAllBytes(path, MaxFileBytes);
            if (JsonSerializer.Deserialize(bytes, KeptPuzzlesJsonContext.Default.KeptPuzzlesData) is { } data)
            {
                if (Clean(data) > 0)
                {
                    var copy = SafeFile.CopyAside(path, bytes);
                    Log.Warning($"KeptPuzzles: {path} held entries that were dropped; "
                        + (copy is null ? "no copy of the file could be made" : "the file as it was is kept as " + copy));
                    keepOffTheFile = copy is null;
                }

                return data;
            }

            problem = "it holds null";
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            problem = ex.Message;
        }

        var aside = SafeFile.MoveAside(path);
        keepOffTheFile = aside is null && SafeFile.Exists(path);
        Log.Error($"KeptPuzzles: {path} can't be read ({problem})"
            + (aside is null ? "; it could not be moved aside" : "; it is moved to " + aside)
            + "; the kept lists start empty");
        return new KeptPuzzlesData();
    }

    /// <summary>
    /// Writes the whole file; a failure is logged, told to the player as any failed save, and answers
    /// false, the old file left as it was. A file found unreadable that could not be moved aside is not
    /// written over.
    /// </summary>
    public static bool Save(KeptPuzzlesData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var path = FilePath;
        if (keepOffTheFile && SafeFile.Exists(path))
        {
            Log.Error($"KeptPuzzles: not saving, {path} could not be read nor moved aside and is kept as it is");
            SaveFailureNotice.ReportKept(path);
            return false;
        }

        try
        {
            SafeFile.WriteAllText(path, JsonSerializer.Serialize(data, KeptPuzzlesJsonContext.Default.KeptPuzzlesData));
            keepOffTheFile = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"KeptPuzzles: can't write {path}: {ex.Message}");
            SaveFailureNotice.Report(path, ex);
            return false;
        }
    }

    /// <summary>Keeps a list under its title, first in the list; a list of the same title is replaced.</summary>
    public static void Keep(KeptPuzzlesData data, KeptList list)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(list);
        data.Lists.RemoveAll(l => string.Equals(l.Title, list.Title, StringComparison.Ordinal));
        data.Lists.Insert(0, list);
        if (data.Lists.Count > MaxLists)
        {
            data.Lists.RemoveRange(MaxLists, data.Lists.Count - MaxLists);
        }
    }

    /// <summary>
    /// Adds a won custom game's time; only the fastest <see cref="MaxTimes"/> stay. The answer is the
    /// time's place (1 for the fastest), or 0 when it is not among them.
    /// </summary>
    public static int AddTime(KeptPuzzlesData data, string title, float seconds)
    {
        ArgumentNullException.ThrowIfNull(data);
        var entry = new CustomTime
        {
            Title = title ?? string.Empty,
            Seconds = seconds,
            Date = GameClock.Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };
        var at = data.Times.FindIndex(t => t.Seconds > seconds);
        if (at < 0)
        {
            at = data.Times.Count;
        }

        if (at >= MaxTimes)
        {
            return 0;
        }

        data.Times.Insert(at, entry);
        if (data.Times.Count > MaxTimes)
        {
            data.Times.RemoveRange(MaxTimes, data.Times.Count - MaxTimes);
        }

        return at + 1;
    }

    /// <summary>
    /// Whatever the file held, nothing downstream meets a null, an unknown size, a text longer than the
    /// create screen takes or a time that is no time of a game. Answers how many entries were dropped or
    /// cut (a null, or a size or day that means nothing, is mended with a log line: nothing is lost).
    /// </summary>
    private static int Clean(KeptPuzzlesData data)
    {
        var dropped = 0;
        var lists = (data.Lists ?? []).FindAll(l => l is not null);
        if (lists.Count > MaxLists)
        {
            Log.Warning($"KeptPuzzles: {lists.Count} lists are kept, more than {MaxLists}; the oldest are dropped");
            dropped += lists.Count - MaxLists;
            lists.RemoveRange(MaxLists, lists.Count - MaxLists);
        }

        data.Lists = lists;
        foreach (var list in data.Lists)
        {
            list.Title = Shortened(list.Title ?? string.Empty, CustomPuzzle.MaxTitleLength, "a kept list's title", ref dropped);
            var words = (list.Words ?? []).FindAll(w => w is not null);

            // The words go back into the field one a line: each word and the break after it, but the last
            // one's, so a list that filled the field to its last character counts one more than it holds.
            const int Room = CreatePuzzle_WorkStation.MaxWordsText + 1;
            if (words.Sum(w => w.Length + 1) > Room)
            {
                Log.Warning($"KeptPuzzles: the list \"{list.Title}\" is longer than the create screen takes; it is cut to fit");
                dropped++;
                var total = 0;
                words = words.TakeWhile(w => (total += w.Length + 1) <= Room).ToList();
            }

            list.Words = words;
            if (list.Size is < GameMode.Easy or > GameMode.Extreme)
            {
                Log.Warning($"KeptPuzzles: the list \"{list.Title}\" has no grid size of the game ({(int)list.Size}); it takes the smallest");
                list.Size = GameMode.Easy;
            }
        }

        var times = (data.Times ?? []).FindAll(t => t is not null);
        var sound = times.FindAll(t => float.IsFinite(t.Seconds) && t.Seconds is >= 0f and <= MaxSeconds);
        if (sound.Count < times.Count)
        {
            Log.Warning($"KeptPuzzles: {times.Count - sound.Count} kept times are no time of a game (below 0, above {MaxSeconds} s or not a number); they are dropped");
            dropped += times.Count - sound.Count;
        }

        data.Times = sound;
        foreach (var time in data.Times)
        {
            time.Title = Shortened(time.Title ?? string.Empty, CustomPuzzle.MaxTitleLength, "a kept time's title", ref dropped);
            time.Date ??= string.Empty;
            if (time.Date.Length > 0 && !DateTime.TryParseExact(time.Date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            {
                Log.Warning($"KeptPuzzles: a kept time's day \"{Shortened(time.Date, 20)}\" is no day; it is left blank");
                time.Date = string.Empty;
            }
        }

        data.Times.Sort((a, b) => a.Seconds.CompareTo(b.Seconds));
        if (data.Times.Count > MaxTimes)
        {
            dropped += data.Times.Count - MaxTimes;
            data.Times.RemoveRange(MaxTimes, data.Times.Count - MaxTimes);
        }

        return dropped;
    }

    private static string Shortened(string text, int most) => text.Length <= most ? text : text[..most];

    private static string Shortened(string text, int most, string what, ref int dropped)
    {
        if (text.Length <= most)
        {
            return text;
        }

        dropped++;
        Log.Warning($"KeptPuzzles: {what} is {text.Length} characters long, more than {most}; it is cut");
        return text[..most];
    }
}
