namespace WordSearch.Game.Progress;

/// <summary>
/// An object or array of the file whose values are being read: where its values go, which comes next,
/// and each one's binary type. The reader keeps these on a stack of its own, so nesting costs no recursion.
/// </summary>
internal sealed class NrbfFrame
{
    private readonly NrbfClassLayout? layout;
    private readonly byte entryType;
    private readonly byte entryPrimitive;

    private NrbfFrame(object?[] values, NrbfClassLayout? layout, byte entryType, byte entryPrimitive)
    {
        Values = values;
        this.layout = layout;
        this.entryType = entryType;
        this.entryPrimitive = entryPrimitive;
    }

    public object?[] Values { get; }

    /// <summary>The index of the value read next.</summary>
    public int Next { get; set; }

    /// <summary>Only an array's entries may come as runs of nulls.</summary>
    public bool IsArray => layout is null;

    public static NrbfFrame Of(NrbfClass c) => new(c.Values, c.Layout, 0, 0);

    public static NrbfFrame Of(object?[] entries, byte type, byte primitive) => new(entries, null, type, primitive);

    /// <summary>The BinaryTypeEnumeration byte of the value at <paramref name="index"/>, and its primitive type.</summary>
    public (byte Type, byte Primitive) TypeAt(int index) =>
        layout is null ? (entryType, entryPrimitive) : (layout.MemberTypes[index], layout.MemberPrimitives[index]);
}
