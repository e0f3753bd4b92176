using System.Text;

namespace WordSearch.Game.Progress;

/// <summary>
/// Writes the records of the .NET remoting binary format ([MS-NRBF]) one by one into memory. It knows
/// the record layouts only; which records make up an object graph, and in what order, is the caller's.
/// </summary>
internal sealed class NrbfWriter : IDisposable
{
    // BinaryTypeEnumeration
    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypeStringArray = 6;
    public const byte TypePrimitiveArray = 7;

    // PrimitiveTypeEnumeration
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;
    public const byte PrimitiveDateTime = 13;

    // RecordTypeEnumeration
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithIdRecord = 1;
    private const byte SystemClassWithMembersAndTypesRecord = 4;
    private const byte ClassWithMembersAndTypesRecord = 5;
    private const byte BinaryObjectStringRecord = 6;
    private const byte BinaryArrayRecord = 7;
    private const byte MemberReferenceRecord = 9;
    private const byte ObjectNullRecord = 10;
    private const byte MessageEndRecord = 11;
    private const byte BinaryLibraryRecord = 12;
    private const byte ObjectNullMultiple256Record = 13;
    private const byte ObjectNullMultipleRecord = 14;
    private const byte ArraySinglePrimitiveRecord = 15;
    private const byte ArraySingleStringRecord = 17;

    // BinaryArrayTypeEnumeration
    private const byte ArraySingle = 0;

    private readonly MemoryStream stream;
    private readonly BinaryWriter writer;

    public NrbfWriter(int capacity = 4096)
    {
        stream = new MemoryStream(capacity);

        // BinaryWriter writes strings with the 7-bit length prefix of a LengthPrefixedString.
        writer = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);
    }

    public void Dispose()
    {
        writer.Dispose();
        stream.Dispose();
    }

    public byte[] ToArray()
    {
        writer.Flush();
        return stream.ToArray();
    }

    public void Header(int rootId)
    {
        writer.Write(SerializedStreamHeader);
        writer.Write(rootId);
        writer.Write(-1); // header id
        writer.Write(1); // major version
        writer.Write(0); // minor version
    }

    public void Library(int libraryId, string name)
    {
        writer.Write(BinaryLibraryRecord);
        writer.Write(libraryId);
        writer.Write(name);
    }

    /// <summary>
    /// Starts a class record with its member names. The member types follow with <see cref="MemberTypes"/>
    /// and <see cref="Byte"/>/<see cref="Text"/>/<see cref="Int32"/> for their additional infos, then the
    /// library id (not for a system class), then the member values.
    /// </summary>
    public void ClassStart(bool systemClass, int objectId, string name, ReadOnlySpan<string> memberNames)
    {
        writer.Write(systemClass ? SystemClassWithMembersAndTypesRecord : ClassWithMembersAndTypesRecord);
        writer.Write(objectId);
        writer.Write(name);
        writer.Write(memberNames.Length);
        foreach (var member in memberNames)
        {
            writer.Write(member);
        }
    }

    public void MemberTypes(ReadOnlySpan<byte> binaryTypes) => writer.Write(binaryTypes);

    /// <summary>An object whose class layout was already written with the record <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        writer.Write(ClassWithIdRecord);
        writer.Write(objectId);
        writer.Write(metadataId);
    }

    public void Reference(int objectId)
    {
        writer.Write(MemberReferenceRecord);
        writer.Write(objectId);
    }

    public void Null() => writer.Write(ObjectNullRecord);

    /// <summary>A run of null array entries.</summary>
    public void Nulls(int count)
    {
        if (count == 1)
        {
            Null();
        }
        else if (count <= byte.MaxValue)
        {
            writer.Write(ObjectNullMultiple256Record);
            writer.Write((byte)count);
        }
        else
        {
            writer.Write(ObjectNullMultipleRecord);
            writer.Write(count);
        }
    }

    public void ObjectString(int objectId, string value)
    {
        writer.Write(BinaryObjectStringRecord);
        writer.Write(objectId);
        writer.Write(value);
    }

    public void PrimitiveArrayStart(int objectId, int length, byte primitiveType)
    {
        writer.Write(ArraySinglePrimitiveRecord);
        writer.Write(objectId);
        writer.Write(length);
        writer.Write(primitiveType);
    }

    public void StringArrayStart(int objectId, int length)
    {
        writer.Write(ArraySingleStringRecord);
        writer.Write(objectId);
        writer.Write(length);
    }

    /// <summary>A single-dimension array of a class of a library; its entries follow as references or nulls.</summary>
    public void ClassArrayStart(int objectId, int length, string className, int libraryId)
    {
        writer.Write(BinaryArrayRecord);
        writer.Write(objectId);
        writer.Write(ArraySingle);
        writer.Write(1); // rank
        writer.Write(length);
        writer.Write(TypeClass);
        writer.Write(className);
        writer.Write(libraryId);
    }

    public void End() => writer.Write(MessageEndRecord);

    public void Byte(byte value) => writer.Write(value);

    /// <summary>A LengthPrefixedString outside a string record (type names in member infos).</summary>
    public void Text(string value) => writer.Write(value);

    public void Int32(int value) => writer.Write(value);

    public void Single(float value) => writer.Write(value);

    public void Boolean(bool value) => writer.Write(value);

    /// <summary>A DateTime as the format keeps it: the ticks in bits 0-61, the kind in bits 62-63.</summary>
    public void DateTime(DateTime value) => writer.Write((long)((ulong)value.Ticks | ((ulong)value.Kind << 62)));
}
