namespace WordSearch.Engine.Core;

/// <summary>
/// The subscriber list of a crowded event (hundreds of letter cells listen to the theme): the same
/// rules as a field-like event — a raise calls the list as it was when the raise began, in
/// subscription order; a handler added twice is called twice; removing takes away the last equal
/// handler and ignores one that is not there — but adding and removing cost the same however many
/// listen, where an event copies its whole list each time.
/// </summary>
public sealed class HandlerList<T>
    where T : Delegate
{
    private readonly LinkedList<T> order = new();
    private readonly Dictionary<T, List<LinkedListNode<T>>> nodes = [];
    private T[] snapshot = [];
    private bool snapshotStale;

    public int Count => order.Count;

    public void Add(T? handler)
    {
        if (handler is null)
        {
            return;
        }

        // A combined delegate is added one handler at a time, as an event would.
        foreach (var single in handler.GetInvocationList())
        {
            var h = (T)single;
            var node = order.AddLast(h);
            if (!nodes.TryGetValue(h, out var list))
            {
                list = [];
                nodes[h] = list;
            }

            list.Add(node);
        }

        snapshotStale = true;
    }

    public void Remove(T? handler)
    {
        if (handler is null || !nodes.TryGetValue(handler, out var list) || list.Count == 0)
        {
            return;
        }

        order.Remove(list[^1]);
        list.RemoveAt(list.Count - 1);
        if (list.Count == 0)
        {
            nodes.Remove(handler);
        }

        snapshotStale = true;
    }

    public void Clear()
    {
        order.Clear();
        nodes.Clear();
        snapshot = [];
        snapshotStale = false;
    }

    /// <summary>The handlers in subscription order, as they stand now; later changes leave it alone.</summary>
    public T[] Snapshot()
    {
        if (snapshotStale)
        {
            snapshot = [.. order];
            snapshotStale = false;
        }

        return snapshot;
    }
}
