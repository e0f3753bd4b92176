namespace WordSearch.Engine.Hosting;

/// <summary>
/// Where the window is and how: the top-left corner of its picture in screen coordinates, its size in
/// window units (pixels divided by the display's scale), and whether it is maximised or full screen.
/// Position and size are those of the normal window, kept while it is maximised or full screen.
/// </summary>
public readonly record struct WindowState(int X, int Y, int Width, int Height, bool Maximised = false, bool FullScreen = false);
