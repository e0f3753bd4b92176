using System.Globalization;
using System.Text.Json;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Common;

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

    public static string FilePath => Path.Combine(AppPaths.DataFolder, FileName);

    public static KeptPuzzlesData Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return new KeptPuzzlesData();
        }

        string problem;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                problem = "larger than " + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + " bytes";
            }
            else if (JsonSerializer.Deserialize(File.ReadAllText(path), KeptPuzzlesJsonContext.Default.KeptPuzzlesData) is { } data)
            {
                return Clean(data);
            }
            else
            {
                problem = "it holds null";
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = ex.Message;
        }

        var aside = SafeFile.MoveAside(path);
        Log.Error($"KeptPuzzles: {path} can't be read ({problem})"
            + (aside is null ? "; it could not be moved aside" : "; it is moved to " + aside)
            + "; the kept lists start empty");
        return new KeptPuzzlesData();
    }

    /// <summary>Writes the whole file; a failure is logged and answers false, the old file left as it was.</summary>
    public static bool Save(KeptPuzzlesData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            SafeFile.WriteAllText(FilePath, JsonSerializer.Serialize(data, KeptPuzzlesJsonContext.Default.KeptPuzzlesData));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"KeptPuzzles: can't write {FilePath}: {ex.Message}");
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

    // Whatever the file held, nothing downstream meets a null, an unknown size or a time that is no number.
    private static KeptPuzzlesData Clean(KeptPuzzlesData data)
    {
        data.Lists = (data.Lists ?? []).FindAll(l => l is not null);
        foreach (var list in data.Lists)
        {
            list.Title ??= string.Empty;
            list.Words = (list.Words ?? []).FindAll(w => w is not null);
            if (list.Size is < GameMode.Easy or > GameMode.Extreme)
            {
                list.Size = GameMode.Easy;
            }
        }

        data.Times = (data.Times ?? []).FindAll(t => t is not null && float.IsFinite(t.Seconds) && t.Seconds >= 0f);
        foreach (var time in data.Times)
        {
            time.Title ??= string.Empty;
            time.Date ??= string.Empty;
        }

        data.Times.Sort((a, b) => a.Seconds.CompareTo(b.Seconds));
        if (data.Times.Count > MaxTimes)
        {
            data.Times.RemoveRange(MaxTimes, data.Times.Count - MaxTimes);
        }

        return data;
    }
}
