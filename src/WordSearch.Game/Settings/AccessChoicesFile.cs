using System.Text.Json;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Access;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Settings;

/// <summary>
/// Reads and writes "access.json". A file that is not a record of the choices is moved aside at once,
/// so the player's old one survives; a value the game does not know is logged and replaced by the
/// nearest one it does.
/// </summary>
internal static class AccessChoicesFile
{
    public const string FileName = "access.json";

    /// <summary>Far above any real file (about two hundred bytes).</summary>
    public const long MaxFileBytes = 64 * 1024;

    private const string Who = "AccessChoicesFile";

    public static string Serialize(AccessChoices choices) =>
        JsonSerializer.Serialize(choices, AccessJsonContext.Default.AccessChoices);

    /// <summary>
    /// The file's choices; null when there is no file (nothing logged) or when it is unreadable (logged,
    /// and moved aside). <paramref name="unreadableKept"/> tells that an unreadable file is still in place.
    /// </summary>
    public static AccessChoices? Read(string path, out bool unreadableKept)
    {
        unreadableKept = false;
        if (!File.Exists(path))
        {
            return null;
        }

        string text;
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
            Log.Error($"{Who}: can't read {path}: {ex.Message}; the usual choices are kept");
            unreadableKept = true;
            return null;
        }

        AccessChoices? choices;
        try
        {
            choices = JsonSerializer.Deserialize(text, AccessJsonContext.Default.AccessChoices);
        }
        catch (JsonException ex)
        {
            return MoveAside(path, ex.Message, out unreadableKept);
        }

        if (choices is null)
        {
            return MoveAside(path, "it holds no choices", out unreadableKept);
        }

        Mend(choices, path);
        return choices;
    }

    /// <summary>Replaces the file whole. A failure is logged and reported as false, never thrown.</summary>
    public static bool Write(string path, AccessChoices choices)
    {
        try
        {
            SafeFile.WriteAllText(path, Serialize(choices));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"{Who}: can't write {path}: {ex.Message}");
            SaveFailureNotice.Report(path, ex);
            return false;
        }
    }

    private static void Mend(AccessChoices choices, string path)
    {
        var size = AccessChoices.NearestTextSize(choices.TextSize);
        if (size != choices.TextSize)
        {
            Log.Warning($"{Who}: {path} asks for text size {choices.TextSize} %; {size} % is used");
            choices.TextSize = size;
        }

        if (!Enum.IsDefined(choices.WordColours))
        {
            Log.Warning($"{Who}: {path} names no known word colours ({(int)choices.WordColours}); one colour is used");
            choices.WordColours = WordColourChoice.OneColour;
        }

        if (!Enum.IsDefined(choices.Motion))
        {
            Log.Warning($"{Who}: {path} names no known motion ({(int)choices.Motion}); the desktop's setting is followed");
            choices.Motion = MotionChoice.System;
        }
    }

    private static AccessChoices? MoveAside(string path, string problem, out bool unreadableKept)
    {
        var aside = SafeFile.MoveAside(path);
        unreadableKept = aside is null;
        Log.Error($"{Who}: {path} is not a file of choices ({problem}); the usual choices are kept"
            + (aside is null ? string.Empty : " and the file is moved to " + aside));
        return null;
    }
}
