using System.Text;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Files;

/// <summary>
/// Whole-file writes that never leave half a file behind: a temporary file beside the target,
/// flushed to disk, then renamed over it. Unreadable files are moved aside, never overwritten.
/// </summary>
public static class SafeFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>
    /// Moves an unreadable file out of the way ("name.unreadable", then "name.unreadable.1", ...)
    /// so the player's data survives for inspection. Returns the new path, or null when it could not move.
    /// </summary>
    public static string? MoveAside(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var target = path + ".unreadable";
        for (var n = 1; File.Exists(target); n++)
        {
            target = path + ".unreadable." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SafeFile: could not move {path} aside: {ex.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless where it is; the next save overwrites it.
        }
    }
}
