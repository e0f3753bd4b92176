using System.Buffers;
using System.Runtime.InteropServices;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// A copy of a list to walk while the walk may change the list (a step that adds or destroys), in a
/// rented array rather than a new one: births and teardowns copy the children and components of
/// every object of a board. A single item (a border piece's one component) needs no array at all.
/// </summary>
internal readonly ref struct PooledCopy<T>
    where T : class
{
    private readonly T? single;
    private readonly T[]? array;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        if (Count == 1)
        {
            single = list[0];
        }
        else if (Count > 1)
        {
            array = ArrayPool<T>.Shared.Rent(Count);
            CollectionsMarshal.AsSpan(list).CopyTo(array);
        }
    }

    public int Count { get; }

    public T this[int index] => array is null ? single! : array[index];

    public Enumerator GetEnumerator() => new(this);

    public void Dispose()
    {
        if (array is not null)
        {
            // Cleared, so the pool holds no destroyed objects alive.
            Array.Clear(array, 0, Count);
            ArrayPool<T>.Shared.Return(array);
        }
    }

    public ref struct Enumerator
    {
        private readonly PooledCopy<T> copy;
        private int index;

        public Enumerator(PooledCopy<T> copy)
        {
            this.copy = copy;
            index = -1;
        }

        public readonly T Current => copy[index];

        public bool MoveNext() => ++index < copy.Count;
    }
}
