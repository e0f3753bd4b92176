namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// The objects of a file by their ids. Writers number their records 1, 2, 3… so the ids of a real file
/// index a plain array; any other id (negative, or far beyond what the file has registered) goes to a
/// dictionary, so a file cannot make the array longer than a few slots per object it holds.
/// </summary>
internal sealed class NrbfIdTable
{
    private const int FirstLength = 256;

    // An id may index the array when the array, grown to hold it, stays within this many slots per object.
    private const int SlotsPerObject = 4;

    private object?[] byId;
    private Dictionary<int, object>? others;

    // The lowest id of zero or more kept in the dictionary: the array never grows over it.
    private int lowestOther = int.MaxValue;

    /// <summary>A table whose array holds the ids up to <paramref name="expected"/> from the start.</summary>
    public NrbfIdTable(int expected = 0) => byId = new object?[Math.Max(expected + 1, FirstLength)];

    public int Count { get; private set; }

    /// <summary>The slots the array holds now, whatever the ids made of it.</summary>
    internal int ArrayLength => byId.Length;

    /// <summary>False, and nothing changes, when the id is taken already.</summary>
    public bool TryAdd(int id, object value)
    {
        if ((uint)id < (uint)byId.Length || Grow(id))
        {
            if (byId[id] is not null)
            {
                return false;
            }

            byId[id] = value;
        }
        else if ((others ??= []).TryAdd(id, value))
        {
            if (id >= 0)
            {
                lowestOther = Math.Min(lowestOther, id);
            }
        }
        else
        {
            return false;
        }

        Count++;
        return true;
    }

    public bool TryGetValue(int id, out object value)
    {
        if ((uint)id < (uint)byId.Length)
        {
            value = byId[id]!;
            return value is not null;
        }

        if (others is not null && others.TryGetValue(id, out var found))
        {
            value = found;
            return true;
        }

        value = null!;
        return false;
    }

    public bool Contains(int id) => TryGetValue(id, out _);

    // Doubles the array until the id fits, if the ids so far justify that many slots. An id once kept in
    // the dictionary stays there, and the array never grows over it, so no id is looked for in the wrong one.
    private bool Grow(int id)
    {
        if (id < 0)
        {
            return false;
        }

        long length = byId.Length;
        while (length <= id)
        {
            length *= 2;
        }

        if (length > Math.Max((long)SlotsPerObject * (Count + 1), 2L * FirstLength) || length > lowestOther)
        {
            return false;
        }

        Array.Resize(ref byId, (int)length);
        return true;
    }
}
