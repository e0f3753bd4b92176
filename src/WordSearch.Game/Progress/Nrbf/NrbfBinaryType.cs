namespace WordSearch.Game.Progress.Nrbf;

/// <summary>What a member or an array entry holds ([MS-NRBF] 2.1.2.2, BinaryTypeEnumeration), as its byte.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}
