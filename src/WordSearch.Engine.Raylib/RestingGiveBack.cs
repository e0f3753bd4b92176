namespace WordSearch.Engine.Raylib;

/// <summary>
/// When the window, at rest, gives back the memory the drawing before it left unused: once the picture
/// has stood still for <see cref="StillSeconds"/> after work that made or let go of pictures, or that
/// allocated <see cref="AllocatedBytes"/> or more (a new screen, a new board), and never twice for the
/// same work. A clock turning on a resting screen allocates next to nothing and asks for nothing.
/// </summary>
internal sealed class RestingGiveBack
{
    public const double StillSeconds = 1d;

    public const long AllocatedBytes = 4L * 1024 * 1024;

    private double lastDrawn;
    private long allocatedAtLast;
    private bool picturesChanged = true;

    /// <summary>A frame was drawn at <paramref name="now"/>.</summary>
    public void Drawn(double now) => lastDrawn = now;

    /// <summary>Pictures were made or let go.</summary>
    public void PicturesChanged() => picturesChanged = true;

    /// <summary>
    /// Whether to give memory back now, at a pass that drew nothing at <paramref name="now"/>, with
    /// <paramref name="allocated"/> bytes allocated in all by then; once it says so, the work so far is done.
    /// </summary>
    public bool Due(double now, long allocated)
    {
        if (now - lastDrawn < StillSeconds || (!picturesChanged && allocated - allocatedAtLast < AllocatedBytes))
        {
            return false;
        }

        picturesChanged = false;
        allocatedAtLast = allocated;
        return true;
    }
}
