namespace WordSearch.Engine.Hosting;

/// <summary>A rectangle of the desktop in screen coordinates (a monitor, a window), y down.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsLandscape => Width > Height;

    /// <summary>The part of both, empty (zero size) when they do not meet.</summary>
    public ScreenArea Intersect(ScreenArea other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return right > x && bottom > y ? new ScreenArea(x, y, right - x, bottom - y) : new ScreenArea(x, y, 0, 0);
    }
}
