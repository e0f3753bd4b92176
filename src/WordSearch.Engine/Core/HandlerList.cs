using System.Runtime.InteropServices;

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

    // A handler's node, or a list of its nodes once it is added more than once: nearly every
    // handler is added once, and a list each would double the cost of subscribing.
    private readonly Dictionary<T, object> nodes = [];
    private T[] snapshot = [];
    private bool snapshotStale;

    public int Count => order.Count;

    public void Add(T? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (handler.HasSingleTarget)
        {
            AddOne(handler);
        }
        else
        {
            // A combined delegate is added one handler at a time, as an event would.
            foreach (var single in handler.GetInvocationList())
            {
                AddOne((T)single);
            }
        }

        snapshotStale = true;
    }

    public void Remove(T? handler)
    {
        if (handler is null || !nodes.TryGetValue(handler, out var entry))
        {
            return;
        }

        if (entry is LinkedListNode<T> node)
        {
            order.Remove(node);
            nodes.Remove(handler);
        }
        else
        {
            var list = (List<LinkedListNode<T>>)entry;
            order.Remove(list[^1]);
            list.RemoveAt(list.Count - 1);
            if (list.Count == 1)
            {
                nodes[handler] = list[0];
            }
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

    private void AddOne(T handler)
    {
        var node = order.AddLast(handler);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(nodes, handler, out var exists);
        if (!exists)
        {
            entry = node;
        }
        else if (entry is List<LinkedListNode<T>> list)
        {
            list.Add(node);
        }
        else
        {
            entry = new List<LinkedListNode<T>> { (LinkedListNode<T>)entry!, node };
        }
    }
}
