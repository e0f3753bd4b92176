namespace WordSearch.Engine.Hosting;

/// <summary>
/// What of the window's state decides whether the picture shown is still right: its size in render
/// pixels, whether it has the keyboard, whether it is minimised, and the display's scale.
/// </summary>
public readonly record struct WindowView(int Width, int Height, bool Focused = true, bool Minimised = false, float Scale = 1f)
{
    /// <summary>A new size, focus or scale asks for the picture again (the old one may be stale or lost).</summary>
    public bool ChangesPicture(WindowView before) =>
        Width != before.Width || Height != before.Height || Focused != before.Focused || Scale != before.Scale;
}
