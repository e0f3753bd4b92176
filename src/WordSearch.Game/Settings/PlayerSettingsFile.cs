using System.Text.Json;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Settings;

/// <summary>
/// Reads and writes "playersettings.ini". A file that cannot be read is moved aside at once, so the
/// next save starts a fresh file and the player's old one survives for inspection.
/// </summary>
internal static class PlayerSettingsFile
{
    /// <summary>Far above any real settings file (a few hundred bytes); anything longer is not one.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public static string Serialize(SettingsFileData data) =>
        JsonSerializer.Serialize(data, SettingsJsonContext.Default.SettingsFileData);

    /// <summary>
    /// The file's record; null when there is no file (nothing logged) or when it is unreadable
    /// (logged, and the file moved aside). <paramref name="unreadableKept"/> tells that an unreadable
    /// file is still in place, because it could not be read at all or not be moved.
    /// </summary>
    public static SettingsFileData? Read(string path, out bool unreadableKept)
    {
        unreadableKept = false;
        if (!File.Exists(path))
        {
            return null;
        }

        string text;
        string problem;
        try
        {
            text = SafeFile.ReadAllText(path, MaxFileBytes);
        }
        catch (InvalidDataException ex)
        {
            return MoveAside(path, ex.Message, out unreadableKept);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Persistent_PlayerSettings -> LoadPlayerSettings: can't read {path}: {ex.Message}; the default settings are kept");
            unreadableKept = true;
            return null;
        }

        try
        {
            var data = JsonSerializer.Deserialize(text, SettingsJsonContext.Default.SettingsFileData);
            if (data?.SavedSettingModels is not null)
            {
                return data;
            }

            problem = "no SavedSettingModels list";
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
        }

        return MoveAside(path, problem, out unreadableKept);
    }

    private static SettingsFileData? MoveAside(string path, string problem, out bool unreadableKept)
    {
        var aside = SafeFile.MoveAside(path);
        unreadableKept = aside is null;
        Log.Error($"Persistent_PlayerSettings -> LoadPlayerSettings: {path} is not a settings file ({problem}); "
            + $"the default settings are kept{(aside is null ? string.Empty : " and the file is moved to " + aside)}");
        return null;
    }

    /// <summary>
    /// Copies the on/off state of every file entry that names a known setting; titles, descriptions
    /// and types stay as the code has them. Unknown entries are skipped; of two entries with the same
    /// name the later one wins.
    /// </summary>
    public static void ApplyStates(SettingsFileData data, List<SettingModel> settings)
    {
        foreach (var entry in data.SavedSettingModels ?? [])
        {
            if (entry?.Name is null)
            {
                continue;
            }

            var known = settings.Find(s => string.Equals(s.Name, entry.Name, StringComparison.Ordinal));
            if (known is not null)
            {
                known.Active = entry.Active;
            }
        }
    }

    /// <summary>The record to save: every setting with a name, in store order, and the theme index.</summary>
    public static SettingsFileData Snapshot(List<SettingModel> settings, int activeTheme) => new()
    {
        SavedSettingModels = settings.FindAll(s => !string.IsNullOrEmpty(s.Name)),
        ActiveTheme = activeTheme,
    };

    /// <summary>Replaces the file whole. A failure is logged and reported as false, never thrown.</summary>
    public static bool Write(string path, SettingsFileData data)
    {
        try
        {
            SafeFile.WriteAllText(path, Serialize(data));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Persistent_PlayerSettings -> SavePlayerSettings: can't write {path}: {ex.Message}");
            SaveFailureNotice.Report(path, ex);
            return false;
        }
    }
}
