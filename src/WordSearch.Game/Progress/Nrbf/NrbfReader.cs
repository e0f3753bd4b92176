using System.Buffers.Binary;
using System.Globalization;
using System.Reflection.Metadata;
using System.Text;
using static WordSearch.Game.Progress.Nrbf.NrbfTypes;

namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// Reads the records of the .NET remoting binary format ([MS-NRBF]) from bytes into plain values
/// (<see cref="NrbfClass"/>, <see cref="NrbfArray"/>, strings and boxed primitives) without creating
/// any of the types the file names. The file is distrusted throughout: every length and count is held
/// to what the bytes can carry, records nest through a stack of our own rather than by recursion, and
/// anything that does not hold together ends in an <see cref="InvalidDataException"/> naming the place.
/// </summary>
internal sealed class NrbfReader
{
    /// <summary>Object slots all the arrays and objects of one file may take: far more than a real record needs.</summary>
    internal const long MaxEntries = 4L * 1024 * 1024;

    // BinaryArrayTypeEnumeration: Single, Jagged, Rectangular, then the same with lower bounds.
    private const byte ArrayRectangularOffset = 5;
    private const byte ArraySingleOffset = 3;

    // Stands, until the file is checked, where a reference names an object the file does not hold.
    private static readonly object Missing = new();

    private readonly byte[] bytes;
    private readonly int end;
    // The smallest record that carries an object: a text of no letters (kind, id, length).
    private const int SmallestRecord = 6;

    // Texts of up to this many bytes are looked for among those read before (dates, names, repeated
    // many times over in a record of thousands of games) and shared rather than made again.
    private const int SharedTextBytes = 32;

    // Objects and libraries share one space of ids.
    private readonly NrbfIdTable records;
    private readonly string?[] sharedTexts = new string?[1024];
    private readonly HashSet<int> libraries = [];
    private readonly Dictionary<int, NrbfPending> pending = [];

    // The value arrays that hold a reference to an object further on, each once.
    private readonly HashSet<object?[]> withPending = new(ReferenceEqualityComparer.Instance);
    private object?[]? lastWithPending;
    private readonly List<(NrbfArray Array, object?[] Entries)> stringArrays = [];
    private readonly Stack<NrbfFrame> open = new();
    private long elementBudget;
    private int at;

    private NrbfReader(byte[] bytes, int length)
    {
        this.bytes = bytes;
        end = length;

        // A file numbered as writers number it fits its ids in the array from the start.
        records = new NrbfIdTable();

        // Entries of arrays of objects may come as runs of nulls, a few bytes for many entries; all the
        // arrays of a file together may hold a few entries per byte of it, and never more than a fixed
        // budget, so that no file, however long, makes the reader hold more than a few tens of megabytes.
        elementBudget = Math.Min((4L * length) + 1024, MaxEntries);
    }

    /// <summary>
    /// The root object of the file in the first <paramref name="length"/> bytes of <paramref name="buffer"/>:
    /// an <see cref="NrbfClass"/>, an <see cref="NrbfArray"/> or a string.
    /// </summary>
    public static object Decode(byte[] buffer, int length)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, buffer.Length);
        return new NrbfReader(buffer, length).ReadAll();
    }

    private object ReadAll()
    {
        if (ReadByte() != (byte)NrbfRecordKind.SerializedStreamHeader)
        {
            throw Bad("the file does not start with a stream header");
        }

        var rootId = ReadInt32();
        ReadInt32(); // header id
        var major = ReadInt32();
        var minor = ReadInt32();
        if (major != 1 || minor != 0)
        {
            throw Bad($"the stream is of version {major}.{minor}, not 1.0");
        }

        while (true)
        {
            if (open.Count > 0)
            {
                FillNext(open.Peek());
                continue;
            }

            var kind = ReadByte();
            if (kind == (byte)NrbfRecordKind.MessageEnd)
            {
                break;
            }

            if (kind == (byte)NrbfRecordKind.BinaryLibrary)
            {
                ReadLibrary();
                continue;
            }

            switch (kind)
            {
                case (byte)NrbfRecordKind.ClassWithId:
                case (byte)NrbfRecordKind.SystemClassWithMembersAndTypes:
                case (byte)NrbfRecordKind.ClassWithMembersAndTypes:
                case (byte)NrbfRecordKind.BinaryObjectString:
                case (byte)NrbfRecordKind.BinaryArray:
                case (byte)NrbfRecordKind.ArraySinglePrimitive:
                case (byte)NrbfRecordKind.ArraySingleObject:
                case (byte)NrbfRecordKind.ArraySingleString:
                    ReadObjectRecord(kind);
                    break;
                default:
                    throw Bad($"a record of type {kind} cannot stand on its own here");
            }
        }

        var root = records.TryGetValue(rootId, out var found) ? found : throw Bad($"the root object {rootId} is not in the file");
        Resolve(root);
        return root;
    }

    /// <summary>Reads the next value of the innermost open object or array, or closes it when it is full.</summary>
    private void FillNext(NrbfFrame frame)
    {
        if (frame.Next >= frame.Values.Length)
        {
            open.Pop();
            return;
        }

        var (type, primitive) = frame.TypeAt(frame.Next);
        if (type == NrbfBinaryType.Primitive)
        {
            frame.Values[frame.Next++] = ReadPrimitive(primitive);
            return;
        }

        var kind = ReadByte();
        while (kind == (byte)NrbfRecordKind.BinaryLibrary)
        {
            ReadLibrary();
            kind = ReadByte();
        }

        switch (kind)
        {
            case (byte)NrbfRecordKind.ObjectNull:
                frame.Values[frame.Next++] = null;
                return;
            case (byte)NrbfRecordKind.ObjectNullMultiple256:
            case (byte)NrbfRecordKind.ObjectNullMultiple:
                var count = kind == (byte)NrbfRecordKind.ObjectNullMultiple256 ? ReadByte() : ReadInt32();
                if (!frame.IsArray || count < 1 || count > frame.Values.Length - frame.Next)
                {
                    throw Bad($"a run of {count} nulls does not fit where it stands");
                }

                frame.Next += count; // the entries are null already
                return;
            case (byte)NrbfRecordKind.MemberReference:
                // A reference to an object read before goes in at once. One to an object further on (as a
                // list's entries refer to the records written after it) gets the stand-in of its id, put
                // right once the whole file is read.
                var id = ReadInt32();
                if (records.TryGetValue(id, out var known))
                {
                    frame.Values[frame.Next++] = known;
                    return;
                }

                if (!pending.TryGetValue(id, out var stand))
                {
                    stand = new NrbfPending(id);
                    pending.Add(id, stand);
                }

                frame.Values[frame.Next++] = stand;
                if (!ReferenceEquals(frame.Values, lastWithPending))
                {
                    withPending.Add(frame.Values);
                    lastWithPending = frame.Values;
                }

                return;
            case (byte)NrbfRecordKind.MemberPrimitiveTyped:
                if (type != NrbfBinaryType.Object)
                {
                    throw Bad("a typed primitive stands where the member's type is given");
                }

                frame.Values[frame.Next++] = ReadPrimitive(ReadPrimitiveType());
                return;
            default:
                break;
        }

        if (!Fits(type, kind))
        {
            throw Bad($"a record of type {kind} stands where a value of binary type {type} belongs");
        }

        // The slot is taken before the record is read: a class record opens a frame of its own.
        var slot = frame.Next++;
        frame.Values[slot] = ReadObjectRecord(kind);
    }

    private static bool Fits(NrbfBinaryType type, byte kind) => kind switch
    {
        (byte)NrbfRecordKind.BinaryObjectString => type is NrbfBinaryType.String or NrbfBinaryType.Object,
        (byte)NrbfRecordKind.ClassWithId or (byte)NrbfRecordKind.SystemClassWithMembersAndTypes or (byte)NrbfRecordKind.ClassWithMembersAndTypes =>
            type is NrbfBinaryType.Object or NrbfBinaryType.Class or NrbfBinaryType.SystemClass,
        (byte)NrbfRecordKind.ArraySinglePrimitive => type is NrbfBinaryType.Object or NrbfBinaryType.PrimitiveArray,
        (byte)NrbfRecordKind.ArraySingleString => type is NrbfBinaryType.Object or NrbfBinaryType.StringArray,
        (byte)NrbfRecordKind.ArraySingleObject => type is NrbfBinaryType.Object or NrbfBinaryType.ObjectArray,
        (byte)NrbfRecordKind.BinaryArray => type is NrbfBinaryType.Object or NrbfBinaryType.Class or NrbfBinaryType.SystemClass or NrbfBinaryType.ObjectArray or NrbfBinaryType.StringArray or NrbfBinaryType.PrimitiveArray,
        _ => false,
    };

    /// <summary>Reads a record that carries an object with an id, registers it and returns its value.</summary>
    private object ReadObjectRecord(byte kind)
    {
        switch (kind)
        {
            case (byte)NrbfRecordKind.BinaryObjectString:
                {
                    var id = ReadId();
                    var text = ReadString();
                    Register(id, text);
                    return text;
                }

            case (byte)NrbfRecordKind.ClassWithId:
                {
                    var id = ReadId();
                    var metadataId = ReadInt32();
                    // The layout of any object read before: a class record, or one that took it in turn.
                    if (!records.TryGetValue(metadataId, out var source) || source is not NrbfClass earlier)
                    {
                        throw Bad($"object {id} takes the layout of record {metadataId}, which came before it nowhere");
                    }

                    return Open(new NrbfClass(id, NrbfRecordKind.ClassWithId, earlier.Layout));
                }

            case (byte)NrbfRecordKind.SystemClassWithMembersAndTypes:
            case (byte)NrbfRecordKind.ClassWithMembersAndTypes:
                return ReadClass((NrbfRecordKind)kind);
            case (byte)NrbfRecordKind.ArraySinglePrimitive:
                {
                    var id = ReadId();
                    var length = ReadLength();
                    var array = new NrbfArray(id, NrbfRecordKind.ArraySinglePrimitive, ReadPrimitives(ReadPrimitiveType(), length));
                    Register(id, array);
                    return array;
                }

            case (byte)NrbfRecordKind.ArraySingleObject:
            case (byte)NrbfRecordKind.ArraySingleString:
                {
                    var id = ReadId();
                    var length = ReadLength();
                    var type = kind == (byte)NrbfRecordKind.ArraySingleString ? NrbfBinaryType.String : NrbfBinaryType.Object;
                    return OpenArray(id, (NrbfRecordKind)kind, type, length);
                }

            case (byte)NrbfRecordKind.BinaryArray:
                return ReadBinaryArray();
            default:
                throw Bad($"a record of type {kind} does not carry an object");
        }
    }

    private NrbfClass ReadClass(NrbfRecordKind kind)
    {
        var id = ReadId();
        var name = ReadString();
        // A negative count reads as none, as the standard readers take it.
        var count = Math.Max(ReadInt32(), 0);
        if (count > end - at)
        {
            throw Bad($"class {name} claims {count} members");
        }

        var names = new string[count];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            names[i] = ReadString();
            if (!seen.Add(names[i]))
            {
                throw Bad($"class {name} names its member {names[i]} twice");
            }
        }

        var types = new NrbfBinaryType[count];
        for (var i = 0; i < count; i++)
        {
            types[i] = (NrbfBinaryType)ReadByte();
            if (types[i] > NrbfBinaryType.PrimitiveArray)
            {
                throw Bad($"member {names[i]} of {name} is of binary type {types[i]}");
            }
        }

        var primitives = new NrbfPrimitiveType[count];
        for (var i = 0; i < count; i++)
        {
            ReadAdditionalInfo(types[i], out primitives[i]);
        }

        if (kind == NrbfRecordKind.ClassWithMembersAndTypes)
        {
            CheckLibrary(ReadInt32(), name);
        }

        var parsed = CheckTypeName(name);
        return Open(new NrbfClass(id, kind, new NrbfClassLayout(parsed.FullName, parsed.Name, names, types, primitives)));
    }

    private NrbfClass Open(NrbfClass c)
    {
        // An object's members count against the budget as an array's entries do: a short record can
        // reuse a long layout, again and again.
        Spend(c.Values.Length);
        Register(c.Id, c);
        if (c.Values.Length > 0)
        {
            open.Push(NrbfFrame.Of(c));
        }

        return c;
    }

    private NrbfArray ReadBinaryArray()
    {
        var id = ReadId();
        var shape = ReadByte();
        if (shape > ArrayRectangularOffset)
        {
            throw Bad($"array {id} is of array type {shape}");
        }

        var rank = ReadInt32();
        if (rank != 1)
        {
            throw Bad($"array {id} has {rank} dimensions; only arrays of one are read");
        }

        var length = ReadLength();
        if (shape >= ArraySingleOffset && ReadInt32() != 0)
        {
            throw Bad($"array {id} does not start at index 0");
        }

        var type = (NrbfBinaryType)ReadByte();
        if (type > NrbfBinaryType.PrimitiveArray)
        {
            throw Bad($"the entries of array {id} are of binary type {type}");
        }

        ReadAdditionalInfo(type, out var primitive);
        if (type == NrbfBinaryType.Primitive)
        {
            var array = new NrbfArray(id, NrbfRecordKind.BinaryArray, ReadPrimitives(primitive, length));
            Register(id, array);
            return array;
        }

        return OpenArray(id, NrbfRecordKind.BinaryArray, type, length);
    }

    private NrbfArray OpenArray(int id, NrbfRecordKind kind, NrbfBinaryType type, int length)
    {
        Spend(length);
        var entries = new object?[length];
        var array = new NrbfArray(id, kind, entries);
        if (type == NrbfBinaryType.String)
        {
            stringArrays.Add((array, entries));
        }

        Register(id, array);
        if (length > 0)
        {
            open.Push(NrbfFrame.Of(entries, type));
        }

        return array;
    }

    private void ReadAdditionalInfo(NrbfBinaryType type, out NrbfPrimitiveType primitive)
    {
        primitive = NrbfPrimitiveType.None;
        switch (type)
        {
            case NrbfBinaryType.Primitive:
            case NrbfBinaryType.PrimitiveArray:
                primitive = ReadPrimitiveType();
                break;
            case NrbfBinaryType.SystemClass:
                CheckTypeName(ReadString());
                break;
            case NrbfBinaryType.Class:
                var name = ReadString();
                CheckLibrary(ReadInt32(), name);
                CheckTypeName(name);
                break;
            default:
                break;
        }
    }

    private void ReadLibrary()
    {
        var id = ReadId();
        var name = ReadString();
        if (!AssemblyNameInfo.TryParse(name, out _))
        {
            throw Bad($"library {id} has no library name: {name}");
        }

        if (records.Contains(id) || !libraries.Add(id))
        {
            throw Bad($"library {id} shares its id with another record");
        }

    }

    private void CheckLibrary(int id, string className)
    {
        if (!libraries.Contains(id))
        {
            throw Bad($"class {className} is filed under library {id}, which is not named before it");
        }
    }

    private TypeName CheckTypeName(string name) =>
        TypeName.TryParse(name, out var parsed) && parsed.AssemblyName is null && !parsed.IsPointer && !parsed.IsByRef
            ? parsed
            : throw Bad($"{name} is not a class name");

    private void Register(int id, object value)
    {
        if (libraries.Contains(id) || !records.TryAdd(id, value))
        {
            throw Bad($"two records share the id {id}");
        }

    }

    /// <summary>
    /// Puts every referred object in its place, once the whole file is read. A reference to an object the
    /// file does not hold, or a text array entry that is no text, spoils the file only where the root
    /// reaches it, as with the standard decoder; what nothing refers to is left alone.
    /// </summary>
    private void Resolve(object root)
    {
        var broken = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var anyMissing = false;
        foreach (var values in withPending)
        {
            for (var i = 0; i < values.Length; i++)
            {
                if (values[i] is not NrbfPending stand)
                {
                    continue;
                }

                if (records.TryGetValue(stand.Id, out var target))
                {
                    values[i] = target;
                }
                else
                {
                    values[i] = Missing;
                    anyMissing = true;
                }
            }
        }

        foreach (var (array, entries) in stringArrays)
        {
            var texts = new string?[entries.Length];
            for (var i = 0; i < entries.Length; i++)
            {
                if (entries[i] is string or null)
                {
                    texts[i] = (string?)entries[i];
                }
                else
                {
                    broken.Add(array);
                    break;
                }
            }

            if (!broken.Contains(array))
            {
                array.Items = texts;
            }
        }

        // Nothing can spoil what the root reaches: the walk below would find nothing.
        if (!anyMissing && broken.Count == 0)
        {
            return;
        }

        // Every object the root reaches, through a stack rather than recursion.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var next = new Stack<object>();
        next.Push(root);
        while (next.TryPop(out var value))
        {
            if (!seen.Add(value))
            {
                continue;
            }

            if (broken.Contains(value))
            {
                throw Bad($"an entry of the string array {((NrbfArray)value).Id} is not a string");
            }

            var values = value switch
            {
                NrbfClass c => c.Values,
                NrbfArray { Items: object?[] entries } when entries.GetType() == typeof(object[]) => entries,
                _ => [],
            };
            foreach (var v in values)
            {
                if (ReferenceEquals(v, Missing))
                {
                    throw Bad("a member refers to an object the file does not hold");
                }

                if (v is NrbfClass or NrbfArray)
                {
                    next.Push(v);
                }
            }
        }
    }

    private NrbfPrimitiveType ReadPrimitiveType()
    {
        var type = (NrbfPrimitiveType)ReadByte();
        return type != NrbfPrimitiveType.None && Enum.IsDefined(type) ? type : throw Bad($"{(byte)type} is not a primitive type");
    }

    private object ReadPrimitive(NrbfPrimitiveType type) => type switch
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
    private Array ReadPrimitives(NrbfPrimitiveType type, int length)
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

    private T[] Fill<T>(T[] values, Func<NrbfReader, T> read)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = read(this);
        }

        return values;
    }

    // As the standard readers take it: any byte but 0 is true.
    private bool ReadBoolean() => ReadByte() != 0;

    private char ReadChar()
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

    private decimal ReadDecimal()
    {
        var text = ReadString();
        return decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : throw Bad($"{text} is not a decimal");
    }

    private DateTime ReadDateTime()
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

    private int ReadId()
    {
        var id = ReadInt32();
        return id != 0 ? id : throw Bad("an object has the id 0");
    }

    /// <summary>An array length: not negative, and not more entries than the file has bytes.</summary>
    private int ReadLength()
    {
        var length = ReadInt32();
        return length >= 0 && length <= end ? length : throw Bad($"an array claims {length} entries in a file of {end} bytes");
    }

    private void Spend(int entries)
    {
        elementBudget -= entries;
        if (elementBudget < 0)
        {
            throw Bad($"the arrays of the file claim more entries than a file of {end} bytes can hold");
        }
    }

    /// <summary>A LengthPrefixedString: the UTF-8 byte count in 7-bit groups (at most five), then the bytes.</summary>
    private string ReadString()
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

    private byte Peek() => at < end ? bytes[at] : throw Bad("the file ends early");

    private byte ReadByte() => at < end ? bytes[at++] : throw Bad("the file ends early");

    private int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > end - at)
        {
            throw Bad("the file ends early");
        }

        var span = bytes.AsSpan(at, count);
        at += count;
        return span;
    }

    private InvalidDataException Bad(string what) => new($"{what} (at byte {at})");
}
