namespace WordSearch.Game.Progress.Nrbf;

/// <summary>
/// Stands where a value refers to an object further on in the file, until the whole file is read. One
/// stands for every reference to the same id, so that a list of thousands of entries sharing a few
/// records further on costs a few of these and no note per entry.
/// </summary>
internal sealed class NrbfPending(int id)
{
    public int Id { get; } = id;
}
