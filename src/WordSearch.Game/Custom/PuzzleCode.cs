using System.Buffers.Binary;
using System.Text;
using WordSearch.Game.Common;

namespace WordSearch.Game.Custom;

/// <summary>
/// A puzzle as a short text to share: "WS-" and then, in base 32 (digits and capitals without I, L, O
/// and U, so it survives being read aloud or typed), these bytes:
/// <list type="number">
/// <item>the format, 1;</item>
/// <item>the grid size, 1 to 4 (the difficulty whose grid it is);</item>
/// <item>the seed, four bytes, most significant first;</item>
/// <item>the title's length in UTF-8 bytes, one byte, then those bytes;</item>
/// <item>the number of words, one byte, then the words' letters at five bits each (A = 1 … Z = 26),
/// each word followed by a 0, filled up to a whole byte with zero bits;</item>
/// <item>a check of all the bytes before it: FNV-1a, 32 bits, most significant first.</item>
/// </list>
/// Reading accepts lower case, spaces, line breaks and dashes anywhere after the prefix, and O, I and L
/// for 0, 1 and 1. Anything else gives a message that says what is wrong, never an exception.
/// </summary>
public static class PuzzleCode
{
    public const string Prefix = "WS-";
    public const byte Format = 1;

    /// <summary>No code the game writes comes near this; anything longer is refused before it is read.</summary>
    public const int MaxLength = 2000;

    public const string NotACode = "This is not a puzzle code.";
    public const string Damaged = "This puzzle code is damaged: copy it again, whole.";
    public const string TooLong = "This is too long to be a puzzle code.";
    public const string Newer = "This puzzle code comes from a newer version of the game.";

    private const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>Whether the text looks like a code (to offer opening it when pasted), whether or not it reads.</summary>
    public static bool LooksLikeCode(string? text) =>
        text is not null && text.TrimStart().StartsWith(Prefix, StringComparison.OrdinalIgnoreCase);

    public static string Encode(CustomPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var bytes = new List<byte> { Format, (byte)puzzle.Size };
        Span<byte> seed = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(seed, puzzle.Seed);
        bytes.AddRange(seed.ToArray());

        var title = Encoding.UTF8.GetBytes(TrimTitle(puzzle.Title));
        bytes.Add((byte)title.Length);
        bytes.AddRange(title);

        bytes.Add((byte)puzzle.Words.Count);
        var bits = new BitWriter(bytes);
        foreach (var word in puzzle.Words)
        {
            foreach (var c in word)
            {
                bits.Write(c - 'A' + 1);
            }

            bits.Write(0);
        }

        bits.Flush();
        return Seal(bytes);
    }

    /// <summary>A code of the given bytes: their check appended, written in base 32 after the prefix.</summary>
    internal static string Seal(List<byte> body)
    {
        var bytes = new List<byte>(body);
        Span<byte> check = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(check, Fnv(bytes));
        bytes.AddRange(check.ToArray());
        return Prefix + ToBase32(bytes);
    }

    /// <summary>
    /// The code as shown to read or type: the prefix, then its characters in groups of four apart by
    /// spaces (which reading skips), so it wraps between groups.
    /// </summary>
    public static string Grouped(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        if (!code.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return code;
        }

        var sb = new StringBuilder(Prefix);
        for (var i = Prefix.Length; i < code.Length; i += 4)
        {
            if (i > Prefix.Length)
            {
                sb.Append(' ');
            }

            sb.Append(code, i, Math.Min(4, code.Length - i));
        }

        return sb.ToString();
    }

    /// <summary>The puzzle in the code, or null with the message to show.</summary>
    public static CustomPuzzle? Decode(string? text, out string? error)
    {
        error = null;
        var trimmed = (text ?? string.Empty).Trim();
        if (trimmed.Length > MaxLength)
        {
            error = TooLong;
            return null;
        }

        if (!LooksLikeCode(trimmed))
        {
            error = NotACode;
            return null;
        }

        var bytes = FromBase32(trimmed.AsSpan(Prefix.Length));
        if (bytes is null || bytes.Count < 12)
        {
            error = Damaged;
            return null;
        }

        var body = bytes.GetRange(0, bytes.Count - 4);
        var check = BinaryPrimitives.ReadUInt32BigEndian(bytes.GetRange(bytes.Count - 4, 4).ToArray());
        if (Fnv(body) != check)
        {
            error = Damaged;
            return null;
        }

        if (body[0] != Format)
        {
            error = body[0] > Format ? Newer : Damaged;
            return null;
        }

        var puzzle = ReadBody(body);
        if (puzzle is null)
        {
            error = Damaged;
        }

        return puzzle;
    }

    /// <summary>The title as a code holds it: trimmed, at most <see cref="CustomPuzzle.MaxTitleLength"/> characters.</summary>
    public static string TrimTitle(string? title)
    {
        var t = (title ?? string.Empty).Trim();
        if (t.Length > CustomPuzzle.MaxTitleLength)
        {
            var cut = CustomPuzzle.MaxTitleLength;
            if (char.IsHighSurrogate(t[cut - 1]))
            {
                cut--;
            }

            t = t[..cut];
        }

        return t;
    }

    private static CustomPuzzle? ReadBody(List<byte> body)
    {
        var size = (GameMode)body[1];
        if (size is < GameMode.Easy or > GameMode.Extreme)
        {
            return null;
        }

        var seed = BinaryPrimitives.ReadUInt32BigEndian(body.GetRange(2, 4).ToArray());
        var at = 6;
        var titleLength = body[at++];
        if (at + titleLength + 1 > body.Count)
        {
            return null;
        }

        string title;
        try
        {
            title = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body.GetRange(at, titleLength).ToArray());
        }
        catch (ArgumentException)
        {
            return null;
        }

        at += titleLength;
        var count = body[at++];
        if (count is 0 or > CustomWords.MaxWords || title.Length > CustomPuzzle.MaxTitleLength)
        {
            return null;
        }

        var reader = new BitReader(body, at);
        var words = new List<string>(count);
        var word = new StringBuilder();
        while (words.Count < count)
        {
            var symbol = reader.Read();
            if (symbol < 0 || symbol > 26)
            {
                return null;
            }

            if (symbol > 0)
            {
                word.Append((char)('A' + symbol - 1));
                if (word.Length > CustomWords.LongestLine(GameMode.Extreme))
                {
                    return null;
                }

                continue;
            }

            var w = word.ToString();
            word.Clear();
            if (!CustomWords.IsPlayable(w, size) || words.Contains(w))
            {
                return null;
            }

            words.Add(w);
        }

        // Only the zero bits that fill the last byte may follow.
        return reader.RestIsPadding() ? new CustomPuzzle(title, words, size, seed) : null;
    }

    private static uint Fnv(List<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes)
        {
            hash = unchecked((hash ^ b) * 16777619u);
        }

        return hash;
    }

    private static string ToBase32(List<byte> bytes)
    {
        var sb = new StringBuilder(((bytes.Count * 8) + 4) / 5);
        var buffer = 0;
        var bits = 0;
        foreach (var b in bytes)
        {
            buffer = (buffer << 8) | b;
            bits += 8;
            while (bits >= 5)
            {
                bits -= 5;
                sb.Append(Alphabet[(buffer >> bits) & 31]);
            }
        }

        if (bits > 0)
        {
            sb.Append(Alphabet[(buffer << (5 - bits)) & 31]);
        }

        return sb.ToString();
    }

    private static List<byte>? FromBase32(ReadOnlySpan<char> text)
    {
        var bytes = new List<byte>((text.Length * 5) / 8);
        var buffer = 0;
        var bits = 0;
        foreach (var raw in text)
        {
            if (char.IsWhiteSpace(raw) || raw == '-')
            {
                continue;
            }

            var c = char.ToUpperInvariant(raw) switch
            {
                'O' => '0',
                'I' or 'L' => '1',
                var other => other,
            };
            var value = Alphabet.IndexOf(c, StringComparison.Ordinal);
            if (value < 0)
            {
                return null;
            }

            buffer = ((buffer << 5) | value) & 0xFFFF;
            bits += 5;
            if (bits >= 8)
            {
                bits -= 8;
                bytes.Add((byte)(buffer >> bits));
            }
        }

        return bytes;
    }

    private sealed class BitWriter(List<byte> into)
    {
        private int buffer;
        private int bits;

        public void Write(int symbol)
        {
            buffer = ((buffer << 5) | symbol) & 0xFFFF;
            bits += 5;
            if (bits >= 8)
            {
                bits -= 8;
                into.Add((byte)(buffer >> bits));
            }
        }

        public void Flush()
        {
            if (bits > 0)
            {
                into.Add((byte)(buffer << (8 - bits)));
                bits = 0;
            }
        }
    }

    private sealed class BitReader(List<byte> from, int start)
    {
        private int index = start;
        private int buffer;
        private int bits;

        public int Read()
        {
            while (bits < 5)
            {
                if (index >= from.Count)
                {
                    return -1;
                }

                buffer = ((buffer << 8) | from[index++]) & 0xFFFF;
                bits += 8;
            }

            bits -= 5;
            return (buffer >> bits) & 31;
        }

        public bool RestIsPadding() => index == from.Count && (buffer & ((1 << bits) - 1)) == 0;
    }
}
