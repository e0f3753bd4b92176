/*
 * Stores one corner and a size, and computes everything else from them on each call.
 */
using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>An axis-aligned rectangle: its lowest corner (x, y) and its size; y points up.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>
    /// Edges count as inside, so touching rectangles both contain a point on their shared border.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>
    /// Nothing is clamped: width 10 inset by 6 gives -2, which contains no point.
    /// </summary>
    public RectF Inset(float by) => new(X + by, Y + by, Width - (2 * by), Height - (2 * by));

    public RectF TransformBounds(Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(X, Y), m);
        var b = Vector2.Transform(new Vector2(X + Width, Y), m);
        var c = Vector2.Transform(new Vector2(X, Y + Height), m);
        var d = Vector2.Transform(new Vector2(X + Width, Y + Height), m);
        // Rotation can make any corner the extreme one: (0, 0, 2, 1) turned 90 degrees
        // counter-clockwise gives (-1, 0, 1, 2).
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
