using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// Where a recorded command can leave paint on the canvas, generously: a shape's box widened by its
/// stroke and a soft edge, a text run as wide as its letters could ever be. Used to redraw only the
/// part of a kept picture that changed, so it may say too much but never too little.
/// </summary>
public static class CommandBounds
{
    /// <summary>
    /// The canvas box the command paints inside, widened by <paramref name="pad"/>; false for a command
    /// that is not paint (clips, alpha groups, layers).
    /// </summary>
    public static bool TryGet(in DrawCommand c, ReadOnlySpan<Vector2> points, float pad, out RectF bounds)
    {
        switch (c.Kind)
        {
            case DrawKind.FillRect:
            case DrawKind.FillEllipse:
            case DrawKind.FillRadial:
                bounds = Widen(c.Rect.TransformBounds(c.World), pad);
                return true;
            case DrawKind.StrokeRect:
                bounds = Widen(c.Rect.TransformBounds(c.World), pad + (MathF.Abs(c.Thickness) * Scale(c.World)));
                return true;
            case DrawKind.Text:
                // A line of text hangs from its top along the element's -y, a size deep; no glyph is wider
                // than its size, nor reaches further than half a size above its top or below its bottom.
                var size = MathF.Abs(c.Value);
                var run = new RectF(c.Rect.X - (size * 0.5f), c.Rect.Y - (size * 1.5f), (c.Length + 1) * size, size * 2f);
                bounds = Widen(run.TransformBounds(c.World), pad);
                return true;
            case DrawKind.Line:
                bounds = LineBox(points.Slice(c.PointOffset, c.PointCount), pad + MathF.Abs(c.Thickness));
                return true;
            default:
                bounds = default;
                return false;
        }
    }

    public static RectF Union(RectF a, RectF b)
    {
        if (a.Width <= 0f || a.Height <= 0f)
        {
            return b;
        }

        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(a.Max, b.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static RectF Widen(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    private static float Scale(in Matrix3x2 m) => MathF.Max(1f, MathF.Sqrt(MathF.Abs(m.GetDeterminant())));

    private static RectF LineBox(ReadOnlySpan<Vector2> points, float pad)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new RectF(min.X - pad, min.Y - pad, max.X - min.X + (2 * pad), max.Y - min.Y + (2 * pad));
    }
}
