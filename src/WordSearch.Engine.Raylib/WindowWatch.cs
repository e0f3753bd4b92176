using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>What of the window's state decides whether the last picture is still right: its size, focus and whether it is minimised.</summary>
internal readonly record struct WindowWatch(int Width, int Height, bool Focused, bool Minimised)
{
    public static WindowWatch Read() => new(RL.GetRenderWidth(), RL.GetRenderHeight(), RL.IsWindowFocused(), RL.IsWindowMinimized());

    /// <summary>A new size or a change of focus asks for the picture again (the old one may be stale or lost).</summary>
    public bool ChangesPicture(WindowWatch before) => Width != before.Width || Height != before.Height || Focused != before.Focused;
}
