using System.Globalization;
using System.Text.Json;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Common;

namespace WordSearch.Game.Progress;

/// <summary>
/// "win_history.json" in the data folder, a file of the game's own beside the player record: each
/// counted win in the order won (difficulty, time, day, category), which the record, keeping its times
/// fastest first and no categories, cannot tell. The statistics draw their charts of the last wins and
/// their figures per category from it. A file that cannot be read is logged and moved aside, never
/// overwritten; the history then starts afresh.
/// </summary>
public static class WinHistory
{
    public const string FileName = "win_history.json";

    /// <summary>The most wins kept; older ones are dropped first.</summary>
    public const int MaxWins = 2000;

    /// <summary>A history larger than this is no file of ours and is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    // Set when a file we could not read could not be moved aside either: writing would destroy it.
    private static bool keepOffTheFile;

    static WinHistory() => StaticRegistry.Register(() => keepOffTheFile = false);

    public static string FilePath => Path.Combine(AppPaths.DataFolder, FileName);

    /// <summary>The kept wins; entries that are no win (no difficulty, a time out of range) are left out.</summary>
    public static WinHistoryData Load()
    {
        var path = FilePath;
        if (!SafeFile.Exists(path))
        {
            return new WinHistoryData();
        }

        string problem;
        try
        {
            var bytes = SafeFile.ReadAllBytes(path, MaxFileBytes);
            if (JsonSerializer.Deserialize(bytes, WinHistoryJsonContext.Default.WinHistoryData) is { Wins: not null } data)
            {
                var dropped = data.Wins.RemoveAll(w => w is null || w.Difficulty is < GameMode.Easy or > GameMode.Extreme || !float.IsFinite(w.Seconds) || w.Seconds < 0f);
                if (dropped > 0)
                {
                    // The next win writes the file without them: the file as it was is kept beside it first.
                    var copy = SafeFile.CopyAside(path, bytes);
                    keepOffTheFile = copy is null;
                    Log.Warning($"WinHistory: {path} held {dropped} entries that are no win; they are left out, "
                        + (copy is null ? "and no copy of the file could be made, so it is not written over" : "the file as it was is kept as " + copy));
                }

                foreach (var w in data.Wins)
                {
                    w.Day ??= string.Empty;
                    w.Category ??= string.Empty;
                }

                return data;
            }

            problem = "it holds no list of wins";
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            problem = ex.Message;
        }

        var aside = SafeFile.MoveAside(path);
        keepOffTheFile = aside is null && SafeFile.Exists(path);
        Log.Error($"WinHistory: {path} can't be read ({problem})"
            + (aside is null ? "; it could not be moved aside" : "; it is moved to " + aside)
            + "; the history starts afresh");
        return new WinHistoryData();
    }

    /// <summary>Adds a counted win, today, and writes the file; a failure is logged and changes nothing else.</summary>
    public static void Add(GameMode difficulty, float seconds, string? category)
    {
        var data = Load();
        data.Wins.Add(new WinEntry
        {
            Difficulty = difficulty,
            Seconds = seconds,
            Day = GameClock.Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            Category = category ?? string.Empty,
        });
        if (data.Wins.Count > MaxWins)
        {
            data.Wins.RemoveRange(0, data.Wins.Count - MaxWins);
        }

        var path = FilePath;
        if (keepOffTheFile && SafeFile.Exists(path))
        {
            Log.Error($"WinHistory: not saving, {path} could not be read nor moved aside and is kept as it is");
            return;
        }

        try
        {
            SafeFile.WriteAllText(path, JsonSerializer.Serialize(data, WinHistoryJsonContext.Default.WinHistoryData));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"WinHistory: can't write {path}: {ex.Message}");
        }
    }

    /// <summary>The times of the last <paramref name="count"/> wins of a difficulty, oldest first.</summary>
    public static List<float> LastTimes(WinHistoryData data, GameMode difficulty, int count)
    {
        ArgumentNullException.ThrowIfNull(data);
        var times = data.Wins.Where(w => w.Difficulty == difficulty).Select(w => w.Seconds).ToList();
        return times.Count <= count ? times : times.GetRange(times.Count - count, count);
    }

    /// <summary>Per category won in (the general words left out): the wins and the best time, most won first.</summary>
    public static List<(string Category, int Won, float Best)> ByCategory(WinHistoryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return [.. data.Wins.Where(w => w.Category.Length > 0)
            .GroupBy(w => w.Category, StringComparer.Ordinal)
            .Select(g => (g.Key, g.Count(), g.Min(w => w.Seconds)))
            .OrderByDescending(c => c.Item2)
            .ThenBy(c => c.Item1, StringComparer.Ordinal)];
    }
}
