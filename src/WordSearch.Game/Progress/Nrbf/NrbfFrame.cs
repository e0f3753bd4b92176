namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// An object or array of the file whose values are being read: where its values go, which comes next,
/// and each one's binary type. The reader keeps these on a stack of its own, so nesting costs no recursion.
/// </summary>
internal sealed class NrbfFrame
{
    private readonly NrbfClassLayout? layout;
    private readonly NrbfBinaryType entryType;

    private NrbfFrame(object?[] values, NrbfClassLayout? layout, NrbfBinaryType entryType)
    {
        Values = values;
        this.layout = layout;
        this.entryType = entryType;
    }

    public object?[] Values { get; }

    /// <summary>The index of the value read next.</summary>
    public int Next { get; set; }

    /// <summary>Only an array's entries may come as runs of nulls.</summary>
    public bool IsArray => layout is null;

    public static NrbfFrame Of(NrbfClass c) => new(c.Values, c.Layout, NrbfBinaryType.Primitive);

    /// <summary>An array whose entries are records (objects, strings): arrays of primitives are read whole, with no frame.</summary>
    public static NrbfFrame Of(object?[] entries, NrbfBinaryType type) => new(entries, null, type);

    /// <summary>The binary type of the value at <paramref name="index"/>, and its primitive type (none for an array's entry).</summary>
    public (NrbfBinaryType Type, NrbfPrimitiveType Primitive) TypeAt(int index) =>
        layout is null ? (entryType, NrbfPrimitiveType.None) : (layout.MemberTypes[index], layout.MemberPrimitives[index]);
}
