using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;

namespace WordSearch.Engine.Input;

/// <summary>
/// The player's own pad mappings: "gamecontrollerdb.txt" in the data folder, in the common SDL
/// format (one pad a line: its 32-digit GUID, its name, then the mapping of its buttons and axes), for
/// pads newer than the window's built-in table. Reads and checks it; what cannot be a mapping line is
/// dropped with a line in the log, and a file that is too large, not text or without one good line is
/// logged and left out. The player's file is never changed.
/// </summary>
public static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>The whole community table is well under this; anything larger is not a mapping file.</summary>
    public const long MaxBytes = 2L * 1024 * 1024;

    /// <summary>The mapping lines of the data folder's file, ready to hand to the window; null when there are none to apply.</summary>
    public static string? Load(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        if (!SafeFile.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }

        string text;
        try
        {
            text = SafeFile.ReadAllText(path, MaxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"The pad mappings {path} were not read: {ex.Message}. The built-in mappings serve.");
            return null;
        }

        var (kept, dropped) = Check(text);
        if (kept.Length == 0)
        {
            Log.Warning($"The pad mappings {path} hold no mapping line (other lines: {dropped}); the built-in mappings serve.");
            return null;
        }

        var count = CountOf(kept);
        Log.Info(dropped == 0
            ? $"Pad mappings read from {path}: {count}."
            : $"Pad mappings read from {path}: {count}; lines left out as no mapping: {dropped}.");
        return kept;
    }

    /// <summary>The good mapping lines of a text, each ending in a newline, and how many other lines (not blank, not comments) it had.</summary>
    public static (string Kept, int Dropped) Check(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new StringBuilder();
        var dropped = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            if (IsMapping(line))
            {
                kept.Append(line).Append('\n');
            }
            else
            {
                dropped++;
            }
        }

        return (kept.ToString(), dropped);
    }

    /// <summary>A GUID of 32 hex digits, a name, then at least one "element:binding" pair, in printable characters only.</summary>
    public static bool IsMapping(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        foreach (var c in line)
        {
            if (char.IsControl(c))
            {
                return false;
            }
        }

        var parts = line.Split(',');
        if (parts.Length < 3 || parts[0].Length != 32 || parts[1].Length == 0)
        {
            return false;
        }

        foreach (var c in parts[0])
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        var pairs = 0;
        for (var i = 2; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part.Length == 0)
            {
                continue; // the lines end with a comma
            }

            var colon = part.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || colon == part.Length - 1)
            {
                return false;
            }

            pairs++;
        }

        return pairs > 0;
    }

    /// <summary>For the log: how many mapping lines a checked text holds.</summary>
    public static int CountOf(string kept) => string.IsNullOrEmpty(kept) ? 0 : kept.Count(static c => c == '\n');
}
