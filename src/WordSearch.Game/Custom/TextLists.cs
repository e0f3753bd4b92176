using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;

namespace WordSearch.Game.Custom;

/// <summary>Plain-text word lists: the ".txt" files of the player's folder, and reading one (dropped or opened).</summary>
public static class TextLists
{
    /// <summary>A word list is short; a larger file is not read.</summary>
    public const long MaxBytes = 64 * 1024;

    /// <summary>The most files "Open" lists.</summary>
    public const int MaxFiles = 200;

    public const string Extension = ".txt";

    /// <summary>The ".txt" files of a folder by name; empty when the folder is missing or unreadable.</summary>
    public static List<string> Files(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return [];
            }

            // Sorting comes before the cap, so the first 200 names in order are kept. The
            // enumeration is lazy; ToList runs it inside the try, where an unreadable folder is
            // caught.
            var files = Directory.EnumerateFiles(folder, "*" + Extension)
                .Where(IsTextList)
                .Order(StringComparer.OrdinalIgnoreCase)
                .Take(MaxFiles)
                .ToList();
            return files;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"TextLists: can't list {folder}: {ex.Message}");
            return [];
        }
    }

    public static bool IsTextList(string path) => string.Equals(System.IO.Path.GetExtension(path), Extension, StringComparison.OrdinalIgnoreCase);

    /// <summary>The file's text (UTF-8, or UTF-16 with its byte-order mark), or null with a message for the player.</summary>
    public static string? Read(string path, out string? error)
    {
        error = null;
        if (!IsTextList(path))
        {
            error = "Only word lists in .txt files can be read.";
            return null;
        }

        try
        {
            if (!SafeFile.Exists(path) && !Directory.Exists(path))
            {
                error = "The file is no longer there.";
                return null;
            }

            // A pipe would hold the game until someone writes to it, a device would never end.
            if (SafeFile.NotReadable(path, long.MaxValue) is { } special)
            {
                Log.Warning($"TextLists: {path} is not read: {special}");
                error = "That is not a plain file, so it can't be read.";
                return null;
            }

            if (SafeFile.NotReadable(path, MaxBytes) is { } large)
            {
                Log.Warning($"TextLists: {path} is not read: {large}");
                error = "The file is too large to be a word list.";
                return null;
            }

            return Decode(SafeFile.ReadAllBytes(path, MaxBytes), out error);
        }
        catch (InvalidDataException ex)
        {
            // It grew past the cap while it was read.
            Log.Warning($"TextLists: {path} is not read: {ex.Message}");
            error = "The file is too large to be a word list.";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"TextLists: can't read {path}: {ex.Message}");
            error = "The file can't be read.";
            return null;
        }
    }

    private static string? Decode(byte[] bytes, out string? error)
    {
        error = null;
        try
        {
            if (bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xFE)
            {
                // GetString would keep the mark as a character, so decoding starts after its two
                // bytes. Invalid input, such as an odd trailing byte, throws.
                return new UnicodeEncoding(false, true, true).GetString(bytes, 2, bytes.Length - 2);
            }

            if (bytes.Length >= 2 && bytes[0] == 0xFE && bytes[1] == 0xFF)
            {
                return new UnicodeEncoding(true, true, true).GetString(bytes, 2, bytes.Length - 2);
            }

            var start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            var text = new UTF8Encoding(false, true).GetString(bytes, start, bytes.Length - start);
            // NUL is valid UTF-8, so strict decoding lets it through: unmarked UTF-16 "A" (41 00)
            // is stopped only here. An empty file passes as empty text, not null.
            if (text.Contains('\0', StringComparison.Ordinal))
            {
                error = "The file is not plain text.";
                return null;
            }

            return text;
        }
        catch (DecoderFallbackException)
        {
            // DecoderFallbackException derives from ArgumentException, so uncaught here it would
            // reach Read's handler and give the vaguer message.
            error = "The file is not plain text (UTF-8).";
            return null;
        }
    }
}
