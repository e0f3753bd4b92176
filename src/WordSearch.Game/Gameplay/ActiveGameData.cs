using System.Text.Json;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The saved-game file: written when a game is left, read to resume it, deleted when it is won.
/// Its name starts with a backslash, so on the devices the game came from it lies beside the data
/// folder rather than in it ("WordSearch\board_data.ini" in the parent folder). Saved games have
/// always been there, so the name stays.
/// </summary>
public static class ActiveGameData
{
    public const string file = "\\board_data.ini";

    /// <summary>Far above any saved game (the largest board makes about 10 KB); a longer file is not one.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The application's data folder.</summary>
    public static string dir => AppPaths.DataFolder;

    public static string path => dir + file;

    // Set when a saved game that cannot be played could not be moved aside either.
    private static bool keepOffTheFile;

    static ActiveGameData() => StaticRegistry.Register(() => keepOffTheFile = false);

    /// <summary>The notice told once a run when a saved game turns out unreadable.</summary>
    public const string UnreadableNoticeKind = "SavedGameUnreadable";
    public const string UnreadableMovedNotice = "Your saved game could not be read. It was kept aside, untouched, and cannot be resumed.";
    public const string UnreadableKeptNotice = "Your saved game could not be read. It is kept as it is and will not be saved over.";

    /// <summary>
    /// A saved game to offer: one lies there and it has not been found unreadable in this run. A file
    /// found bad that could not be moved aside is not offered again.
    /// </summary>
    public static bool CanResume() => !keepOffTheFile && GameDataFileExist();

    public static bool GameDataFileExist()
    {
        var at = path;
        Log.Info("GameDataFileExist: " + at);
        return File.Exists(at);
    }

    /// <summary>A missing file is no error.</summary>
    public static void DeleteDataFile()
    {
        if (keepOffTheFile)
        {
            // What lies there is not the game just won but a file that could not be read.
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ActiveGameData -> DeleteDataFile: can't delete {path}: {ex.Message}");
        }
    }

    /// <summary>Replaces the whole file at once; a failure is logged, leaves the old file as it was and answers false.</summary>
    public static bool SaveGameData(SavedGameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        var at = path;
        if (keepOffTheFile && SafeFile.Exists(at))
        {
            Log.Error($"ActiveGameData -> SaveGameData: not saving, {at} could not be read nor moved aside and is kept as it is");
            SaveFailureNotice.ReportKept(at);
            return false;
        }

        try
        {
            SafeFile.WriteAllText(at, Serialize(gameData));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"ActiveGameData -> SaveGameData: can't write {at}: {ex.Message}");
            SaveFailureNotice.Report(at, ex);
            return false;
        }
    }

    /// <summary>
    /// The saved game, or the empty record when there is none. A file that cannot be read or is not a
    /// saved game is logged and moved aside, never overwritten, and the empty record is returned.
    /// </summary>
    public static SavedGameData LoadGameData()
    {
        var at = path;
        if (!File.Exists(at))
        {
            return new SavedGameData();
        }

        string problem;
        try
        {
            if (Deserialize(SafeFile.ReadAllText(at, MaxFileBytes)) is { } data)
            {
                return data;
            }

            problem = "it holds null";
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException or InvalidDataException)
        {
            problem = ex.Message;
        }

        var aside = SetAside();
        Log.Error($"ActiveGameData -> LoadGameData: {at} is not a saved game ({problem})"
            + (aside is null ? "; it could not be moved aside" : "; it is moved to " + aside));
        return new SavedGameData();
    }

    /// <summary>
    /// Moves a saved game that cannot be played out of the way; the new path, or null when it could not
    /// move. A file that stays is never written over nor deleted for the rest of the run.
    /// </summary>
    public static string? SetAside()
    {
        var aside = SafeFile.MoveAside(path);
        if (aside is null && SafeFile.Exists(path))
        {
            keepOffTheFile = true;
            Log.Error($"ActiveGameData: {path} stays where it is and will not be overwritten this run");
        }

        PlayerNotice.TellOnce(UnreadableNoticeKind, keepOffTheFile ? UnreadableKeptNotice : UnreadableMovedNotice);
        return aside;
    }

    /// <summary>The saved game's difficulty by name; "None" when there is no saved game.</summary>
    public static string ReadBoardLevel() => LoadGameData().Difficulty.ToString();

    /// <summary>One compact line, the seven keys in order; no category is written as "", never null.</summary>
    internal static string Serialize(SavedGameData gameData)
    {
        gameData.Category ??= string.Empty;
        return JsonSerializer.Serialize(gameData, SavedGameJsonContext.Default.SavedGameData);
    }

    /// <summary>
    /// Any JSON object of the saved game's shape; absent or null parts become empty, so that nobody
    /// downstream meets a null. Null on the JSON literal null.
    /// </summary>
    internal static SavedGameData? Deserialize(string json)
    {
        var data = JsonSerializer.Deserialize(json, SavedGameJsonContext.Default.SavedGameData);
        if (data is null)
        {
            return null;
        }

        data.Category ??= string.Empty;
        data.GridLetters = NoNulls(data.GridLetters);
        data.Words = NoNulls(data.Words);
        data.WordsFound = NoNulls(data.WordsFound);
        data.LineRenderers = data.LineRenderers is null ? [] : data.LineRenderers.FindAll(l => l is not null);
        return data;
    }

    private static List<string> NoNulls(List<string>? texts) =>
        texts is null ? [] : texts.ConvertAll(t => t ?? string.Empty);
}
