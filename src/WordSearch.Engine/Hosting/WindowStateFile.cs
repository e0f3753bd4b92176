using System.Text;
using System.Text.Json;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// "window.ini" in the data folder: the window's place, size and state as one small JSON object,
/// {"X":..,"Y":..,"Width":..,"Height":..,"Maximised":..,"FullScreen":..}. A file that is missing, cannot
/// be read or holds odd values is logged and ignored (the window then opens as the first time); one
/// that is not JSON at all is moved aside first.
/// </summary>
public static class WindowStateFile
{
    public const string FileName = "window.ini";

    /// <summary>Far more than the record takes; a larger file is not ours.</summary>
    public const long MaxBytes = 4096;

    /// <summary>No side is larger, and no corner further off, on any desktop made so far.</summary>
    public const int MaxSide = 16384;
    public const int MaxOffset = 100_000;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The saved window, or null (with a log line saying why) when there is none to trust.</summary>
    public static WindowState? Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!SafeFile.Exists(path))
        {
            Log.Info($"WindowStateFile: no {FileName} yet; the window is fitted to the monitor.");
            return null;
        }

        string text;
        try
        {
            // Never a pipe or a device that would hold the window up, never more than a record takes.
            text = SafeFile.ReadAllText(path, MaxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"WindowStateFile: {path} cannot be read ({ex.Message}); it is ignored.");
            return null;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            var aside = SafeFile.MoveAside(path);
            Log.Warning($"WindowStateFile: {path} is not JSON ({ex.Message}); {(aside is null ? "it is ignored" : "moved aside to " + aside)}.");
            return null;
        }

        using (document)
        {
            var state = FromJson(document.RootElement, out var problem);
            if (state is null)
            {
                Log.Warning($"WindowStateFile: {path} {problem}; it is ignored.");
            }

            return state;
        }
    }

    /// <summary>Writes the state whole (never half a file); a failure is logged, the game goes on.</summary>
    public static bool Write(string path, WindowState state)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            SafeFile.WriteAllText(path, ToJson(state));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WindowStateFile: {path} could not be written: {ex.Message}");
            return false;
        }
    }

    public static string ToJson(WindowState state)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("X", state.X);
            w.WriteNumber("Y", state.Y);
            w.WriteNumber("Width", state.Width);
            w.WriteNumber("Height", state.Height);
            w.WriteBoolean("Maximised", state.Maximised);
            w.WriteBoolean("FullScreen", state.FullScreen);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The record in a parsed file; null with the reason when a key is missing or odd.</summary>
    public static WindowState? FromJson(JsonElement root, out string problem)
    {
        problem = string.Empty;
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = $"holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not a window record";
            return null;
        }

        if (!Int(root, "X", -MaxOffset, MaxOffset, out var x, ref problem)
            || !Int(root, "Y", -MaxOffset, MaxOffset, out var y, ref problem)
            || !Int(root, "Width", 1, MaxSide, out var width, ref problem)
            || !Int(root, "Height", 1, MaxSide, out var height, ref problem)
            || !Flag(root, "Maximised", out var maximised, ref problem)
            || !Flag(root, "FullScreen", out var fullScreen, ref problem))
        {
            return null;
        }

        return new WindowState(x, y, width, height, maximised, fullScreen);
    }

    private static bool Int(JsonElement root, string key, int min, int max, out int value, ref string problem)
    {
        value = 0;
        if (!root.TryGetProperty(key, out var e))
        {
            problem = $"has no \"{key}\"";
            return false;
        }

        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out value) || value < min || value > max)
        {
            problem = $"has an odd \"{key}\" ({e.GetRawText()})";
            return false;
        }

        return true;
    }

    // A state flag that is absent is off; one that is there must be true or false.
    private static bool Flag(JsonElement root, string key, out bool value, ref string problem)
    {
        value = false;
        if (!root.TryGetProperty(key, out var e))
        {
            return true;
        }

        if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            problem = $"has an odd \"{key}\" ({e.GetRawText()})";
            return false;
        }

        value = e.GetBoolean();
        return true;
    }
}
