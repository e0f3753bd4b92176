namespace WordSearch.Engine.Drawing;

/// <summary>
/// Moves on whenever anything that what is drawn depends on changes: the tree (objects, their active
/// flags, components switched on or off), a layout rectangle, or a drawn property of an element (its
/// colour, text, shape, points). The elements and the tree move it themselves; while it stands still,
/// the picture is the one recorded last, so the window does not even record a frame.
/// </summary>
public static class PictureVersion
{
    // The game runs on one thread; the count only needs to differ after a change.
    private static long value;

    public static long Current => value;

    /// <summary>
    /// An element that does not move the version itself (see <c>Graphic.ReportsPictureChanges</c>) was
    /// drawn since the last <see cref="TakeUnreported"/>: while one is on screen, every frame is recorded.
    /// </summary>
    public static bool UnreportedDrawn { get; private set; }

    /// <summary>Notes that an element that does not report its changes was drawn.</summary>
    public static void MarkUnreported() => UnreportedDrawn = true;

    /// <summary>Whether such an element was drawn since the last call; clears the note.</summary>
    public static bool TakeUnreported()
    {
        var drawn = UnreportedDrawn;
        UnreportedDrawn = false;
        return drawn;
    }

    public static void Touch() => value++;

    /// <summary>Sets a drawn field and moves the version on, only when the value is new.</summary>
    public static void Set<T>(ref T field, T newValue)
        where T : IEquatable<T>
    {
        if (!field.Equals(newValue))
        {
            field = newValue;
            value++;
        }
    }
}
