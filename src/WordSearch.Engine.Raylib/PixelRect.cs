namespace WordSearch.Engine.Raylib;

/// <summary>A rectangle of whole pixels in a render target, origin at its top-left, y down.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int Right => X + Width;

    public int Bottom => Y + Height;

    public PixelRect Intersect(PixelRect other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(Right, other.Right);
        var y1 = Math.Min(Bottom, other.Bottom);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The pixels whose centres lie inside the given rectangle (so abutting clips share no pixel).</summary>
    public static PixelRect FromBounds(float minX, float minY, float maxX, float maxY)
    {
        var x0 = (int)MathF.Round(minX);
        var y0 = (int)MathF.Round(minY);
        var x1 = (int)MathF.Round(maxX);
        var y1 = (int)MathF.Round(maxY);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The smallest whole-pixel rectangle that holds the given one.</summary>
    public static PixelRect Covering(float minX, float minY, float maxX, float maxY)
    {
        var x0 = (int)MathF.Floor(minX);
        var y0 = (int)MathF.Floor(minY);
        var x1 = (int)MathF.Ceiling(maxX);
        var y1 = (int)MathF.Ceiling(maxY);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
