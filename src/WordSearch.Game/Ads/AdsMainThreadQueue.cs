using System.Collections.Concurrent;

namespace WordSearch.Game.Ads;

/// <summary>
/// Notices of the advertising SDK may come from any thread; they wait here until the ad manager's
/// frame step runs them on the main thread.
/// </summary>
public sealed class AdsMainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int Count => pending.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        pending.Enqueue(notice);
    }

    /// <summary>Runs the notices queued when the drain began; those they post in turn wait for the next frame.</summary>
    public void Drain()
    {
        for (var n = pending.Count; n > 0 && pending.TryDequeue(out var notice); n--)
        {
            notice();
        }
    }
}
