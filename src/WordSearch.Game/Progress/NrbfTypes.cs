using System.Text;

namespace WordSearch.Game.Progress;

/// <summary>
/// The numbers and encodings of the .NET remoting binary format ([MS-NRBF]) that its reader and its
/// writer share: the binary and primitive types (2.1.2.2, 2.1.2.3), how a DateTime packs its kind over
/// its ticks, and the strings' UTF-8, which refuses bytes that are not.
/// </summary>
internal static class NrbfTypes
{
    // BinaryTypeEnumeration
    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeObject = 2;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypeObjectArray = 5;
    public const byte TypeStringArray = 6;
    public const byte TypePrimitiveArray = 7;

    // PrimitiveTypeEnumeration
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveByte = 2;
    public const byte PrimitiveChar = 3;
    public const byte PrimitiveDecimal = 5;
    public const byte PrimitiveDouble = 6;
    public const byte PrimitiveInt16 = 7;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveInt64 = 9;
    public const byte PrimitiveSByte = 10;
    public const byte PrimitiveSingle = 11;
    public const byte PrimitiveTimeSpan = 12;
    public const byte PrimitiveDateTime = 13;
    public const byte PrimitiveUInt16 = 14;
    public const byte PrimitiveUInt32 = 15;
    public const byte PrimitiveUInt64 = 16;

    /// <summary>A DateTime is its ticks in bits 0-61 and its kind in bits 62-63.</summary>
    public const int DateKindShift = 62;

    public const ulong DateTicksMask = (1UL << DateKindShift) - 1;

    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
