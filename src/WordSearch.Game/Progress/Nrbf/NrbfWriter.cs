using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using static WordSearch.Game.Progress.Nrbf.NrbfTypes;

namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// Writes the records of the .NET remoting binary format ([MS-NRBF]) one by one into memory. It knows
/// the record layouts only; which records make up an object graph, and in what order, is the caller's.
/// </summary>
internal sealed class NrbfWriter : IDisposable
{
    // BinaryArrayTypeEnumeration
    private const byte ArraySingle = 0;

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
        Record(NrbfRecordKind.SerializedStreamHeader);
        Int32(rootId);
        Int32(-1); // header id
        Int32(1); // major version
        Int32(0); // minor version
    }

    public void Library(int libraryId, string name)
    {
        Record(NrbfRecordKind.BinaryLibrary);
        Int32(libraryId);
        Text(name);
    }

    /// <summary>
    /// Starts a class record with its member names. The member types follow with <see cref="MemberTypes"/>
    /// and <see cref="Byte(NrbfPrimitiveType)"/>/<see cref="Text"/>/<see cref="Int32"/> for their additional infos, then the
    /// library id (not for a system class), then the member values.
    /// </summary>
    public void ClassStart(bool systemClass, int objectId, string name, ReadOnlySpan<string> memberNames)
    {
        Record(systemClass ? NrbfRecordKind.SystemClassWithMembersAndTypes : NrbfRecordKind.ClassWithMembersAndTypes);
        Int32(objectId);
        Text(name);
        Int32(memberNames.Length);
        foreach (var member in memberNames)
        {
            Text(member);
        }
    }

    public void MemberTypes(ReadOnlySpan<NrbfBinaryType> binaryTypes) => Bytes(MemoryMarshal.Cast<NrbfBinaryType, byte>(binaryTypes));

    /// <summary>An object whose class layout was already written with the record <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        Record(NrbfRecordKind.ClassWithId);
        Int32(objectId);
        Int32(metadataId);
    }

    public void Reference(int objectId)
    {
        Record(NrbfRecordKind.MemberReference);
        Int32(objectId);
    }

    public void Null() => Record(NrbfRecordKind.ObjectNull);

    /// <summary>A run of null array entries.</summary>
    public void Nulls(int count)
    {
        if (count == 1)
        {
            Null();
        }
        else if (count <= byte.MaxValue)
        {
            Record(NrbfRecordKind.ObjectNullMultiple256);
            Byte((byte)count);
        }
        else
        {
            Record(NrbfRecordKind.ObjectNullMultiple);
            Int32(count);
        }
    }

    public void ObjectString(int objectId, string value)
    {
        Record(NrbfRecordKind.BinaryObjectString);
        Int32(objectId);
        Text(value);
    }

    public void PrimitiveArrayStart(int objectId, int length, NrbfPrimitiveType primitiveType)
    {
        Record(NrbfRecordKind.ArraySinglePrimitive);
        Int32(objectId);
        Int32(length);
        Byte(primitiveType);
    }

    public void StringArrayStart(int objectId, int length)
    {
        Record(NrbfRecordKind.ArraySingleString);
        Int32(objectId);
        Int32(length);
    }

    /// <summary>A single-dimension array of a class of a library; its entries follow as references or nulls.</summary>
    public void ClassArrayStart(int objectId, int length, string className, int libraryId)
    {
        Record(NrbfRecordKind.BinaryArray);
        Int32(objectId);
        Byte(ArraySingle);
        Int32(1); // rank
        Int32(length);
        Byte(NrbfBinaryType.Class);
        Text(className);
        Int32(libraryId);
    }

    public void End() => Record(NrbfRecordKind.MessageEnd);

    public void Byte(NrbfBinaryType type) => Byte((byte)type);

    /// <summary>The primitive types of members, one byte each, as a class record's additional infos give them.</summary>
    public void Primitives(ReadOnlySpan<NrbfPrimitiveType> types) => Bytes(MemoryMarshal.Cast<NrbfPrimitiveType, byte>(types));

    public void Byte(NrbfPrimitiveType type) => Byte((byte)type);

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
        BinaryPrimitives.WriteUInt64LittleEndian(buffer.AsSpan(length), (ulong)value.Ticks | ((ulong)value.Kind << DateKindShift));
        length += 8;
    }

    private void Record(NrbfRecordKind kind) => Byte((byte)kind);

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
