using System.Buffers.Binary;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Whether bytes are a TrueType font whose tables all lie inside the file, before the native
/// rasteriser reads them: it trusts the file's own counts and offsets, so a foreign or truncated file
/// would have it read past the end of the bytes (and at times crash the program).
/// </summary>
internal static class FontFileCheck
{
    // The tables the rasteriser needs to find glyphs, their outlines and their advances.
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp"];

    /// <summary>Null when the font can be handed on; else why not, for the log.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return "it is too short to be a font";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not 0x00010000u and not 0x74727565u)
        {
            return "it is not a TrueType font";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (12 + (16 * tables) > font.Length)
        {
            return "its table directory runs past its end";
        }

        // Each needed table once, however often the directory names it.
        var found = 0;
        for (var i = 0; i < tables; i++)
        {
            var entry = font.Slice(12 + (16 * i), 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return "a table runs past its end";
            }

            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            if (Array.IndexOf(Required, tag) is >= 0 and var needed)
            {
                found |= 1 << needed;
            }
        }

        return found == (1 << Required.Length) - 1 ? null : "tables it needs are missing";
    }
}
