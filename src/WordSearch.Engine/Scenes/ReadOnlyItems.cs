using System.Collections;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// A read-only view of a list of the tree (an object's children or components, a scene's roots) whose
/// enumerator is the list's own struct: a foreach over it, run every frame by walks of the tree, allocates
/// nothing, where one over an <see cref="IReadOnlyList{T}"/> boxes its enumerator each time.
/// </summary>
public readonly struct ReadOnlyItems<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    public ReadOnlyItems(List<T> items) => this.items = items ?? throw new ArgumentNullException(nameof(items));

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
