namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// An object of a class as the file holds it: its layout and one value per member. A value is null, a
/// boxed primitive (bool, int, float, DateTime…), a string, an <see cref="NrbfClass"/> or an
/// <see cref="NrbfArray"/>; references are already resolved.
/// </summary>
internal sealed class NrbfClass(int id, NrbfRecordKind kind, NrbfClassLayout layout)
{
    public int Id { get; } = id;

    /// <summary>The record that carried the object (a class record with its layout, or ClassWithId).</summary>
    public NrbfRecordKind Kind { get; } = kind;

    public NrbfClassLayout Layout { get; } = layout;

    public string Name => Layout.Name;

    public string ShortName => Layout.ShortName;

    public IReadOnlyList<string> MemberNames => Layout.MemberNames;

    /// <summary>The member values in the order of <see cref="MemberNames"/>.</summary>
    public object?[] Values { get; } = new object?[layout.MemberNames.Length];

    public bool HasMember(string member) => Layout.IndexOf(member) >= 0;

    public object? GetRawValue(string member)
    {
        var index = Layout.IndexOf(member);
        return index >= 0 ? Values[index] : throw new KeyNotFoundException($"{Name} has no member {member}");
    }
}
