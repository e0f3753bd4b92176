using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using static WordSearch.Game.Progress.Nrbf.NrbfTypes;

namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// The bytes of a record file as the reader takes them in: a cursor that never reads past the end,
/// the primitives, texts and arrays of primitives of the format, each held to what the bytes can carry,
/// and the error that names the place where a file stops holding together.
/// </summary>
internal sealed class NrbfInput
{
    // Texts of up to this many bytes are looked for among those read before (dates, names, repeated
    // many times over in a record of thousands of games) and shared rather than made again.
    private const int SharedTextBytes = 32;

    private readonly byte[] bytes;
    private readonly int end;
    private readonly string?[] sharedTexts = new string?[1024];
    private int at;

    public NrbfInput(byte[] bytes, int length)
    {
        this.bytes = bytes;
        end = length;
    }

    /// <summary>How many bytes the file has.</summary>
    public int Length => end;

    /// <summary>How many bytes are left to read.</summary>
    public int Remaining => end - at;

    public NrbfPrimitiveType ReadPrimitiveType()
    {
        var type = (NrbfPrimitiveType)ReadByte();
        return type != NrbfPrimitiveType.None && Enum.IsDefined(type) ? type : throw Bad($"{(byte)type} is not a primitive type");
    }

    public object ReadPrimitive(NrbfPrimitiveType type) => type switch
    {
        NrbfPrimitiveType.Boolean => ReadBoolean(),
        NrbfPrimitiveType.Byte => ReadByte(),
        NrbfPrimitiveType.Char => ReadChar(),
        NrbfPrimitiveType.Decimal => ReadDecimal(),
        NrbfPrimitiveType.Double => BinaryPrimitives.ReadDoubleLittleEndian(Take(8)),
        NrbfPrimitiveType.Int16 => BinaryPrimitives.ReadInt16LittleEndian(Take(2)),
        NrbfPrimitiveType.Int32 => ReadInt32(),
        NrbfPrimitiveType.Int64 => BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
        NrbfPrimitiveType.SByte => (sbyte)ReadByte(),
        NrbfPrimitiveType.Single => BinaryPrimitives.ReadSingleLittleEndian(Take(4)),
        NrbfPrimitiveType.TimeSpan => new TimeSpan(BinaryPrimitives.ReadInt64LittleEndian(Take(8))),
        NrbfPrimitiveType.DateTime => ReadDateTime(),
        NrbfPrimitiveType.UInt16 => BinaryPrimitives.ReadUInt16LittleEndian(Take(2)),
        NrbfPrimitiveType.UInt32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4)),
        NrbfPrimitiveType.UInt64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(8)),
        _ => throw Bad($"{type} is not a primitive type"),
    };

    /// <summary>The entries of an array of primitives, whose bytes must all be in the file.</summary>
    public Array ReadPrimitives(NrbfPrimitiveType type, int length)
    {
        var size = type switch
        {
            NrbfPrimitiveType.Boolean or NrbfPrimitiveType.Byte or NrbfPrimitiveType.SByte => 1,
            NrbfPrimitiveType.Int16 or NrbfPrimitiveType.UInt16 => 2,
            NrbfPrimitiveType.Int32 or NrbfPrimitiveType.UInt32 or NrbfPrimitiveType.Single => 4,
            NrbfPrimitiveType.Char or NrbfPrimitiveType.Decimal => 1, // at least
            _ => 8,
        };
        if ((long)length * size > end - at)
        {
            throw Bad($"an array of {length} entries of primitive type {type} does not fit in the file");
        }

        switch (type)
        {
            case NrbfPrimitiveType.Int32:
                return Fill(new int[length], static r => r.ReadInt32());
            case NrbfPrimitiveType.Single:
                return Fill(new float[length], static r => BinaryPrimitives.ReadSingleLittleEndian(r.Take(4)));
            case NrbfPrimitiveType.Boolean:
                return Fill(new bool[length], static r => r.ReadBoolean());
            case NrbfPrimitiveType.Byte:
                return Take(length).ToArray();
            case NrbfPrimitiveType.SByte:
                return Fill(new sbyte[length], static r => (sbyte)r.ReadByte());
            case NrbfPrimitiveType.Char:
                return Fill(new char[length], static r => r.ReadChar());
            case NrbfPrimitiveType.Decimal:
                return Fill(new decimal[length], static r => r.ReadDecimal());
            case NrbfPrimitiveType.Double:
                return Fill(new double[length], static r => BinaryPrimitives.ReadDoubleLittleEndian(r.Take(8)));
            case NrbfPrimitiveType.Int16:
                return Fill(new short[length], static r => BinaryPrimitives.ReadInt16LittleEndian(r.Take(2)));
            case NrbfPrimitiveType.Int64:
                return Fill(new long[length], static r => BinaryPrimitives.ReadInt64LittleEndian(r.Take(8)));
            case NrbfPrimitiveType.TimeSpan:
                return Fill(new TimeSpan[length], static r => new TimeSpan(BinaryPrimitives.ReadInt64LittleEndian(r.Take(8))));
            case NrbfPrimitiveType.DateTime:
                return Fill(new DateTime[length], static r => r.ReadDateTime());
            case NrbfPrimitiveType.UInt16:
                return Fill(new ushort[length], static r => BinaryPrimitives.ReadUInt16LittleEndian(r.Take(2)));
            case NrbfPrimitiveType.UInt32:
                return Fill(new uint[length], static r => BinaryPrimitives.ReadUInt32LittleEndian(r.Take(4)));
            default:
                return Fill(new ulong[length], static r => BinaryPrimitives.ReadUInt64LittleEndian(r.Take(8)));
        }
    }

    private T[] Fill<T>(T[] values, Func<NrbfInput, T> read)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = read(this);
        }

        return values;
    }

    // As the standard readers take it: any byte but 0 is true.
    public bool ReadBoolean() => ReadByte() != 0;

    public char ReadChar()
    {
        var lead = Peek();
        var count = lead switch
        {
            < 0x80 => 1,
            >= 0xC2 and <= 0xDF => 2,
            >= 0xE0 and <= 0xEF => 3,
            _ => throw Bad($"{lead} does not start a character"),
        };
        Span<char> one = stackalloc char[2];
        try
        {
            return Utf8.GetChars(Take(count), one) == 1 ? one[0] : throw Bad("a character is not one character");
        }
        catch (DecoderFallbackException)
        {
            throw Bad("a character is not UTF-8");
        }
    }

    public decimal ReadDecimal()
    {
        var text = ReadString();
        return decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : throw Bad($"{text} is not a decimal");
    }

    public DateTime ReadDateTime()
    {
        var raw = BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
        var ticks = raw & DateTicksMask;
        var kind = raw >> DateKindShift;
        if (ticks > (ulong)DateTime.MaxValue.Ticks)
        {
            throw Bad($"{raw:X16} is not a date");
        }

        // Kind 3 is a local time in the hour a clock change repeats: still local.
        return new DateTime((long)ticks, kind == 0 ? DateTimeKind.Unspecified : kind == 1 ? DateTimeKind.Utc : DateTimeKind.Local);
    }

    public int ReadId()
    {
        var id = ReadInt32();
        return id != 0 ? id : throw Bad("an object has the id 0");
    }

    /// <summary>An array length: not negative, and not more entries than the file has bytes.</summary>
    public int ReadLength()
    {
        var length = ReadInt32();
        return length >= 0 && length <= end ? length : throw Bad($"an array claims {length} entries in a file of {end} bytes");
    }

    /// <summary>A LengthPrefixedString: the UTF-8 byte count in 7-bit groups (at most five), then the bytes.</summary>
    public string ReadString()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 28)
            {
                throw Bad("a text length runs on past five bytes");
            }

            var b = ReadByte();
            if (shift == 28 && b > 0x07)
            {
                throw Bad("a text length does not fit 31 bits");
            }

            length |= (b & 0x7F) << shift;
            if (b < 0x80)
            {
                break;
            }
        }

        if (length > end - at)
        {
            throw Bad($"a text of {length} bytes does not fit in the file");
        }

        try
        {
            var text = Take(length);
            return length <= SharedTextBytes ? SharedText(text) : Utf8.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            throw Bad("a text is not UTF-8");
        }
    }

    // The text of the bytes, the same string as the last one read with those bytes when it is still known.
    private string SharedText(ReadOnlySpan<byte> utf8)
    {
        if (!Ascii.IsValid(utf8))
        {
            return Utf8.GetString(utf8);
        }

        var hash = 2166136261u;
        foreach (var b in utf8)
        {
            hash = (hash ^ b) * 16777619u;
        }

        ref var slot = ref sharedTexts[hash & (uint)(sharedTexts.Length - 1)];
        if (slot is { } known && known.Length == utf8.Length && Ascii.Equals(utf8, known))
        {
            return known;
        }

        slot = Encoding.ASCII.GetString(utf8);
        return slot;
    }

    public byte Peek() => at < end ? bytes[at] : throw Bad("the file ends early");

    public byte ReadByte() => at < end ? bytes[at++] : throw Bad("the file ends early");

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public ReadOnlySpan<byte> Take(int count)
    {
        if (count > end - at)
        {
            throw Bad("the file ends early");
        }

        var span = bytes.AsSpan(at, count);
        at += count;
        return span;
    }

    public InvalidDataException Bad(string what) => new($"{what} (at byte {at})");
}
