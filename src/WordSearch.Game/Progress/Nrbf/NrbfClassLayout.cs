namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// What a class record says about its class: the name and each member's name and type. Later objects
/// of the class share it through ClassWithId.
/// </summary>
internal sealed class NrbfClassLayout(string name, string shortName, string[] memberNames, NrbfBinaryType[] memberTypes, NrbfPrimitiveType[] memberPrimitives)
{
    /// <summary>The class name, namespace and generic arguments included, in the standard form of a type name.</summary>
    public string Name { get; } = name;

    /// <summary>The name without namespace or generic arguments, so classes filed anywhere match.</summary>
    public string ShortName { get; } = shortName;

    public string[] MemberNames { get; } = memberNames;

    /// <summary>Each member's binary type.</summary>
    public NrbfBinaryType[] MemberTypes { get; } = memberTypes;

    /// <summary>Each primitive or primitive-array member's primitive type; none for the others.</summary>
    public NrbfPrimitiveType[] MemberPrimitives { get; } = memberPrimitives;

    public int IndexOf(string member) => Array.IndexOf(MemberNames, member);
}
