using System.Text;

namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// The encodings of the .NET remoting binary format ([MS-NRBF]) that its reader and its writer share
/// beside the enumerations (<see cref="NrbfRecordKind"/>, <see cref="NrbfBinaryType"/>,
/// <see cref="NrbfPrimitiveType"/>): how a DateTime packs its kind over its ticks, and the strings'
/// UTF-8, which refuses bytes that are not.
/// </summary>
internal static class NrbfTypes
{
    /// <summary>A DateTime is its ticks in bits 0-61 and its kind in bits 62-63.</summary>
    public const int DateKindShift = 62;

    public const ulong DateTicksMask = (1UL << DateKindShift) - 1;

    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
