namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// A single-dimension array as the file holds it. <see cref="Items"/> is typed by what the entries are:
/// an int[], float[], bool[]… for primitives, a string?[] for strings, an object?[] of values (as in
/// <see cref="NrbfClass.Values"/>) for objects and classes.
/// </summary>
internal sealed class NrbfArray(int id, NrbfRecordKind kind, Array items)
{
    public int Id { get; } = id;

    public NrbfRecordKind Kind { get; } = kind;

    public Array Items { get; internal set; } = items;

    public int Length => Items.Length;
}
