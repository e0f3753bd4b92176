using System.Buffers;
using System.Buffers.Binary;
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

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private byte[] buffer;
    private int length;

    public NrbfWriter(int capacity = 4096) => buffer = ArrayPool<byte>.Shared.Rent(Math.Max(capacity, 256));

    /// <summary>The bytes written so far; valid until the next write or <see cref="Dispose"/>.</summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = [];
        length = 0;
    }

    public byte[] ToArray() => Written.ToArray();

    public void Header(int rootId)
    {
        Byte(SerializedStreamHeader);
        Int32(rootId);
        Int32(-1); // header id
        Int32(1); // major version
        Int32(0); // minor version
    }

    public void Library(int libraryId, string name)
    {
        Byte(BinaryLibraryRecord);
        Int32(libraryId);
        Text(name);
    }

    /// <summary>
    /// Starts a class record with its member names. The member types follow with <see cref="MemberTypes"/>
    /// and <see cref="Byte"/>/<see cref="Text"/>/<see cref="Int32"/> for their additional infos, then the
    /// library id (not for a system class), then the member values.
    /// </summary>
    public void ClassStart(bool systemClass, int objectId, string name, ReadOnlySpan<string> memberNames)
    {
        Byte(systemClass ? SystemClassWithMembersAndTypesRecord : ClassWithMembersAndTypesRecord);
        Int32(objectId);
        Text(name);
        Int32(memberNames.Length);
        foreach (var member in memberNames)
        {
            Text(member);
        }
    }

    public void MemberTypes(ReadOnlySpan<byte> binaryTypes) => Bytes(binaryTypes);

    /// <summary>An object whose class layout was already written with the record <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        Byte(ClassWithIdRecord);
        Int32(objectId);
        Int32(metadataId);
    }

    public void Reference(int objectId)
    {
        Byte(MemberReferenceRecord);
        Int32(objectId);
    }

    public void Null() => Byte(ObjectNullRecord);

    /// <summary>A run of null array entries.</summary>
    public void Nulls(int count)
    {
        if (count == 1)
        {
            Null();
        }
        else if (count <= byte.MaxValue)
        {
            Byte(ObjectNullMultiple256Record);
            Byte((byte)count);
        }
        else
        {
            Byte(ObjectNullMultipleRecord);
            Int32(count);
        }
    }

    public void ObjectString(int objectId, string value)
    {
        Byte(BinaryObjectStringRecord);
        Int32(objectId);
        Text(value);
    }

    public void PrimitiveArrayStart(int objectId, int length, byte primitiveType)
    {
        Byte(ArraySinglePrimitiveRecord);
        Int32(objectId);
        Int32(length);
        Byte(primitiveType);
    }

    public void StringArrayStart(int objectId, int length)
    {
        Byte(ArraySingleStringRecord);
        Int32(objectId);
        Int32(length);
    }

    /// <summary>A single-dimension array of a class of a library; its entries follow as references or nulls.</summary>
    public void ClassArrayStart(int objectId, int length, string className, int libraryId)
    {
        Byte(BinaryArrayRecord);
        Int32(objectId);
        Byte(ArraySingle);
        Int32(1); // rank
        Int32(length);
        Byte(TypeClass);
        Text(className);
        Int32(libraryId);
    }

    public void End() => Byte(MessageEndRecord);

    public void Byte(byte value)
    {
        Ensure(1);
        buffer[length++] = value;
    }

    /// <summary>A LengthPrefixedString: the UTF-8 byte count in 7-bit groups, then the bytes.</summary>
    public void Text(string value)
    {
        var count = Utf8.GetByteCount(value);
        Ensure(5 + count);
        var n = (uint)count;
        while (n >= 0x80)
        {
            buffer[length++] = (byte)(n | 0x80);
            n >>= 7;
        }

        buffer[length++] = (byte)n;
        length += Utf8.GetBytes(value, buffer.AsSpan(length));
    }

    public void Int32(int value)
    {
        Ensure(4);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(length), value);
        length += 4;
    }

    public void Single(float value)
    {
        Ensure(4);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(length), value);
        length += 4;
    }

    public void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>A DateTime as the format keeps it: the ticks in bits 0-61, the kind in bits 62-63.</summary>
    public void DateTime(DateTime value)
    {
        Ensure(8);
        BinaryPrimitives.WriteUInt64LittleEndian(buffer.AsSpan(length), (ulong)value.Ticks | ((ulong)value.Kind << 62));
        length += 8;
    }

    private void Bytes(ReadOnlySpan<byte> bytes)
    {
        Ensure(bytes.Length);
        bytes.CopyTo(buffer.AsSpan(length));
        length += bytes.Length;
    }

    private void Ensure(int more)
    {
        if (length + more <= buffer.Length)
        {
            return;
        }

        var bigger = ArrayPool<byte>.Shared.Rent(Math.Max(buffer.Length * 2, length + more));
        Written.CopyTo(bigger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = bigger;
    }
}
