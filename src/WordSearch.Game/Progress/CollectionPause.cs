using System.Runtime;

namespace WordSearch.Game.Progress;

/// <summary>
/// Holds off garbage collections while a large player file is decoded. The decoder keeps a record per won
/// game alive until the whole file is read, in lists long enough to sit on the large-object heap; a
/// collection in the middle copies all of those records up a generation, and the lists keep them there
/// until a full collection. That copying was most of a large load's time, while one collection of the
/// still small heap beforehand and none during costs little. Small files, and any nested use, go without.
/// </summary>
internal readonly struct CollectionPause : IDisposable
{
    /// <summary>Below this the whole load is quick enough that a forced collection would only add to it.</summary>
    public const int MinFileBytes = 128 * 1024;

    // Decoding and reading allocate about nine bytes for every byte of the file (8.1 to 8.8 measured from
    // 1,000 to 100,000 won games a difficulty); the pause sets aside ten, so that even a record of 100,000
    // won games a difficulty (5.6 MB) is read within it.
    private const long BytesPerFileByte = 10;
    private const long Headroom = 1024 * 1024;
    private const long MaxBudget = 64L * 1024 * 1024;

    private readonly bool started;

    private CollectionPause(bool started) => this.started = started;

    public static CollectionPause ForFile(int fileBytes)
    {
        var budget = (fileBytes * BytesPerFileByte) + Headroom;
        if (fileBytes < MinFileBytes || budget > MaxBudget || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            return default;
        }

        try
        {
            return new CollectionPause(GC.TryStartNoGCRegion(budget));
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // Another pause is under way, or the runtime cannot set this much aside: decode as usual.
            return default;
        }
    }

    public void Dispose()
    {
        // The pause ends by itself when more was allocated than set aside (another thread, a larger file).
        if (!started || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection came in between all the same; nothing is left to end.
        }
    }
}
