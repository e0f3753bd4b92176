using System.Reflection.Metadata;

namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// Reads the records of the .NET remoting binary format ([MS-NRBF]) from bytes into plain values
/// (<see cref="NrbfClass"/>, <see cref="NrbfArray"/>, strings and boxed primitives) without creating
/// any of the types the file names. The file is distrusted throughout: every length and count is held
/// to what the bytes can carry, records nest through a stack of our own rather than by recursion, and
/// anything that does not hold together ends in an <see cref="InvalidDataException"/> naming the place.
/// <para>
/// Why a reader of our own rather than the standard System.Formats.Nrbf decoder (10.0.15): a NativeAOT
/// console built with it (<c>dotnet publish -c Release -r linux-x64 -p:TrimmerSingleWarn=false</c>) reads
/// every player file of the fixtures correctly, but the package raises IL3051 from inside itself
/// (SZArrayRecord`1.Deserialize lacks the RequiresDynamicCode of its base), which a build with warnings
/// as errors refuses unless it is hidden; and a crafted file of 14 KB makes the standard decoder hold
/// gigabytes, so the budget check in front of it, which walks the same records, would stay ours in any
/// case. This reader needs no reflection and nothing hidden; the tests read every file with both.
/// </para>
/// </summary>
internal sealed class NrbfReader
{
    /// <summary>Object slots all the arrays and objects of one file may take: far more than a real record needs.</summary>
    internal const long MaxEntries = 4L * 1024 * 1024;

    // BinaryArrayTypeEnumeration: Single, Jagged, Rectangular, then the same with lower bounds.
    private const byte ArrayRectangularOffset = 5;
    private const byte ArraySingleOffset = 3;

    // The smallest record that carries an object: a text of no letters (kind, id, length).
    private const int SmallestRecord = 6;

    // Objects and libraries share one space of ids.
    private readonly NrbfIdTable records;
    private readonly HashSet<int> libraries = [];
    private readonly NrbfReferences references = new();
    private readonly Stack<NrbfFrame> open = new();
    private long elementBudget;

    private readonly NrbfInput input;

    private NrbfReader(byte[] bytes, int length)
    {
        input = new NrbfInput(bytes, length);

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
        if (input.ReadByte() != (byte)NrbfRecordKind.SerializedStreamHeader)
        {
            throw input.Bad("the file does not start with a stream header");
        }

        var rootId = input.ReadInt32();
        input.ReadInt32(); // header id
        var major = input.ReadInt32();
        var minor = input.ReadInt32();
        if (major != 1 || minor != 0)
        {
            throw input.Bad($"the stream is of version {major}.{minor}, not 1.0");
        }

        while (true)
        {
            if (open.Count > 0)
            {
                FillNext(open.Peek());
                continue;
            }

            var kind = input.ReadByte();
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
                    throw input.Bad($"a record of type {kind} cannot stand on its own here");
            }
        }

        var root = records.TryGetValue(rootId, out var found) ? found : throw input.Bad($"the root object {rootId} is not in the file");
        references.Resolve(root, records, input);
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
            frame.Values[frame.Next++] = input.ReadPrimitive(primitive);
            return;
        }

        var kind = input.ReadByte();
        while (kind == (byte)NrbfRecordKind.BinaryLibrary)
        {
            ReadLibrary();
            kind = input.ReadByte();
        }

        switch (kind)
        {
            case (byte)NrbfRecordKind.ObjectNull:
                frame.Values[frame.Next++] = null;
                return;
            case (byte)NrbfRecordKind.ObjectNullMultiple256:
            case (byte)NrbfRecordKind.ObjectNullMultiple:
                var count = kind == (byte)NrbfRecordKind.ObjectNullMultiple256 ? input.ReadByte() : input.ReadInt32();
                if (!frame.IsArray || count < 1 || count > frame.Values.Length - frame.Next)
                {
                    throw input.Bad($"a run of {count} nulls does not fit where it stands");
                }

                frame.Next += count; // the entries are null already
                return;
            case (byte)NrbfRecordKind.MemberReference:
                // A reference to an object read before goes in at once. One to an object further on (as a
                // list's entries refer to the records written after it) gets the stand-in of its id, put
                // right once the whole file is read.
                var id = input.ReadInt32();
                if (records.TryGetValue(id, out var known))
                {
                    frame.Values[frame.Next++] = known;
                    return;
                }

                frame.Values[frame.Next++] = references.StandIn(frame.Values, id);
                return;
            case (byte)NrbfRecordKind.MemberPrimitiveTyped:
                if (type != NrbfBinaryType.Object)
                {
                    throw input.Bad("a typed primitive stands where the member's type is given");
                }

                frame.Values[frame.Next++] = input.ReadPrimitive(input.ReadPrimitiveType());
                return;
            default:
                break;
        }

        if (!Fits(type, kind))
        {
            throw input.Bad($"a record of type {kind} stands where a value of binary type {type} belongs");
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
                    var id = input.ReadId();
                    var text = input.ReadString();
                    Register(id, text);
                    return text;
                }

            case (byte)NrbfRecordKind.ClassWithId:
                {
                    var id = input.ReadId();
                    var metadataId = input.ReadInt32();
                    // The layout of any object read before: a class record, or one that took it in turn.
                    if (!records.TryGetValue(metadataId, out var source) || source is not NrbfClass earlier)
                    {
                        throw input.Bad($"object {id} takes the layout of record {metadataId}, which came before it nowhere");
                    }

                    return Open(new NrbfClass(id, NrbfRecordKind.ClassWithId, earlier.Layout));
                }

            case (byte)NrbfRecordKind.SystemClassWithMembersAndTypes:
            case (byte)NrbfRecordKind.ClassWithMembersAndTypes:
                return ReadClass((NrbfRecordKind)kind);
            case (byte)NrbfRecordKind.ArraySinglePrimitive:
                {
                    var id = input.ReadId();
                    var length = input.ReadLength();
                    var array = new NrbfArray(id, NrbfRecordKind.ArraySinglePrimitive, input.ReadPrimitives(input.ReadPrimitiveType(), length));
                    Register(id, array);
                    return array;
                }

            case (byte)NrbfRecordKind.ArraySingleObject:
            case (byte)NrbfRecordKind.ArraySingleString:
                {
                    var id = input.ReadId();
                    var length = input.ReadLength();
                    var type = kind == (byte)NrbfRecordKind.ArraySingleString ? NrbfBinaryType.String : NrbfBinaryType.Object;
                    return OpenArray(id, (NrbfRecordKind)kind, type, length);
                }

            case (byte)NrbfRecordKind.BinaryArray:
                return ReadBinaryArray();
            default:
                throw input.Bad($"a record of type {kind} does not carry an object");
        }
    }

    private NrbfClass ReadClass(NrbfRecordKind kind)
    {
        var id = input.ReadId();
        var name = input.ReadString();
        // A negative count reads as none, as the standard readers take it.
        var count = Math.Max(input.ReadInt32(), 0);
        if (count > input.Remaining)
        {
            throw input.Bad($"class {name} claims {count} members");
        }

        var names = new string[count];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            names[i] = input.ReadString();
            if (!seen.Add(names[i]))
            {
                throw input.Bad($"class {name} names its member {names[i]} twice");
            }
        }

        var types = new NrbfBinaryType[count];
        for (var i = 0; i < count; i++)
        {
            types[i] = (NrbfBinaryType)input.ReadByte();
            if (types[i] > NrbfBinaryType.PrimitiveArray)
            {
                throw input.Bad($"member {names[i]} of {name} is of binary type {types[i]}");
            }
        }

        var primitives = new NrbfPrimitiveType[count];
        for (var i = 0; i < count; i++)
        {
            ReadAdditionalInfo(types[i], out primitives[i]);
        }

        if (kind == NrbfRecordKind.ClassWithMembersAndTypes)
        {
            CheckLibrary(input.ReadInt32(), name);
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
        var id = input.ReadId();
        var shape = input.ReadByte();
        if (shape > ArrayRectangularOffset)
        {
            throw input.Bad($"array {id} is of array type {shape}");
        }

        var rank = input.ReadInt32();
        if (rank != 1)
        {
            throw input.Bad($"array {id} has {rank} dimensions; only arrays of one are read");
        }

        var length = input.ReadLength();
        if (shape >= ArraySingleOffset && input.ReadInt32() != 0)
        {
            throw input.Bad($"array {id} does not start at index 0");
        }

        var type = (NrbfBinaryType)input.ReadByte();
        if (type > NrbfBinaryType.PrimitiveArray)
        {
            throw input.Bad($"the entries of array {id} are of binary type {type}");
        }

        ReadAdditionalInfo(type, out var primitive);
        if (type == NrbfBinaryType.Primitive)
        {
            var array = new NrbfArray(id, NrbfRecordKind.BinaryArray, input.ReadPrimitives(primitive, length));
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
            references.AddStringArray(array, entries);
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
                primitive = input.ReadPrimitiveType();
                break;
            case NrbfBinaryType.SystemClass:
                CheckTypeName(input.ReadString());
                break;
            case NrbfBinaryType.Class:
                var name = input.ReadString();
                CheckLibrary(input.ReadInt32(), name);
                CheckTypeName(name);
                break;
            default:
                break;
        }
    }

    private void ReadLibrary()
    {
        var id = input.ReadId();
        var name = input.ReadString();
        if (!AssemblyNameInfo.TryParse(name, out _))
        {
            throw input.Bad($"library {id} has no library name: {name}");
        }

        if (records.Contains(id) || !libraries.Add(id))
        {
            throw input.Bad($"library {id} shares its id with another record");
        }

    }

    private void CheckLibrary(int id, string className)
    {
        if (!libraries.Contains(id))
        {
            throw input.Bad($"class {className} is filed under library {id}, which is not named before it");
        }
    }

    private TypeName CheckTypeName(string name) =>
        TypeName.TryParse(name, out var parsed) && parsed.AssemblyName is null && !parsed.IsPointer && !parsed.IsByRef
            ? parsed
            : throw input.Bad($"{name} is not a class name");

    private void Register(int id, object value)
    {
        if (libraries.Contains(id) || !records.TryAdd(id, value))
        {
            throw input.Bad($"two records share the id {id}");
        }

    }

    private void Spend(int entries)
    {
        elementBudget -= entries;
        if (elementBudget < 0)
        {
            throw input.Bad($"the arrays of the file claim more entries than a file of {input.Length} bytes can hold");
        }
    }
}
