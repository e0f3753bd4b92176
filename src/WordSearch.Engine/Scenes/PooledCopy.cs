using System.Buffers;
using System.Runtime.InteropServices;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// A copy of a list to walk while the walk may change the list (a step that adds or destroys), in a
/// rented array rather than a new one: births and teardowns copy the children and components of
/// every object of a board.
/// </summary>
internal readonly ref struct PooledCopy<T>
    where T : class
{
    private readonly T[] array;

    public PooledCopy(List<T> list)
    {
        var count = list.Count;
        array = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        CollectionsMarshal.AsSpan(list).CopyTo(array);
        Items = new ReadOnlySpan<T>(array, 0, count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose()
    {
        if (array.Length > 0)
        {
            // Cleared, so the pool holds no destroyed objects alive.
            Array.Clear(array, 0, Items.Length);
            ArrayPool<T>.Shared.Return(array);
        }
    }
}
