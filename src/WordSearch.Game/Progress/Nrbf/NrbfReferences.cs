namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// The references of a record file to objects further on in it: one stand-in per id while the file is
/// read (<see cref="NrbfPending"/>), then every referred object put in its place once the whole file is
/// known, and the string arrays checked to hold strings only.
/// </summary>
internal sealed class NrbfReferences
{
    // Stands, until the file is checked, where a reference names an object the file does not hold.
    private static readonly object Missing = new();

    private readonly Dictionary<int, NrbfPending> pending = [];

    // The value arrays that hold a reference to an object further on, each once.
    private readonly HashSet<object?[]> withPending = new(ReferenceEqualityComparer.Instance);
    private object?[]? lastWithPending;
    private readonly List<(NrbfArray Array, object?[] Entries)> stringArrays = [];

    /// <summary>The stand-in for the object of the id, which <paramref name="values"/> is to hold until <see cref="Resolve"/>.</summary>
    public NrbfPending StandIn(object?[] values, int id)
    {
        if (!pending.TryGetValue(id, out var stand))
        {
            stand = new NrbfPending(id);
            pending.Add(id, stand);
        }

        if (!ReferenceEquals(values, lastWithPending))
        {
            withPending.Add(values);
            lastWithPending = values;
        }

        return stand;
    }

    /// <summary>An array of strings whose entries, read as records, are made its texts once the file is read.</summary>
    public void AddStringArray(NrbfArray array, object?[] entries) => stringArrays.Add((array, entries));

    /// <summary>
    /// Puts every referred object in its place, once the whole file is read. A reference to an object the
    /// file does not hold, or a text array entry that is no text, spoils the file only where the root
    /// reaches it, as with the standard decoder; what nothing refers to is left alone.
    /// </summary>
    public void Resolve(object root, NrbfIdTable records, NrbfInput input)
    {
        var broken = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var anyMissing = false;
        foreach (var values in withPending)
        {
            for (var i = 0; i < values.Length; i++)
            {
                if (values[i] is not NrbfPending stand)
                {
                    continue;
                }

                if (records.TryGetValue(stand.Id, out var target))
                {
                    values[i] = target;
                }
                else
                {
                    values[i] = Missing;
                    anyMissing = true;
                }
            }
        }

        foreach (var (array, entries) in stringArrays)
        {
            var texts = new string?[entries.Length];
            for (var i = 0; i < entries.Length; i++)
            {
                if (entries[i] is string or null)
                {
                    texts[i] = (string?)entries[i];
                }
                else
                {
                    broken.Add(array);
                    break;
                }
            }

            if (!broken.Contains(array))
            {
                array.Items = texts;
            }
        }

        // Nothing can spoil what the root reaches: the walk below would find nothing.
        if (!anyMissing && broken.Count == 0)
        {
            return;
        }

        // Every object the root reaches, through a stack rather than recursion.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var next = new Stack<object>();
        next.Push(root);
        while (next.TryPop(out var value))
        {
            if (!seen.Add(value))
            {
                continue;
            }

            if (broken.Contains(value))
            {
                throw input.Bad($"an entry of the string array {((NrbfArray)value).Id} is not a string");
            }

            var values = value switch
            {
                NrbfClass c => c.Values,
                NrbfArray { Items: object?[] entries } when entries.GetType() == typeof(object[]) => entries,
                _ => [],
            };
            foreach (var v in values)
            {
                if (ReferenceEquals(v, Missing))
                {
                    throw input.Bad("a member refers to an object the file does not hold");
                }

                if (v is NrbfClass or NrbfArray)
                {
                    next.Push(v);
                }
            }
        }
    }
}
