using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Pointer;

/// <summary>
/// A uniform grid over the children of a crowded parent (a board of letter cells), so a hit walk
/// visits only the children whose rectangles could hold the point. Only used when every child keeps
/// its hits inside its own rectangle (it does not look into its children); rebuilt whenever anything
/// below the parent changed, or the parent was moved or resized, since it was made.
/// </summary>
internal sealed class ChildHitIndex
{
    public const int MinimumChildren = 48;

    private readonly List<int>[] buckets = [];
    private readonly int columns;
    private readonly int rows;
    private readonly RectF bounds;

    private ChildHitIndex(ScreenObject parent)
    {
        Stamp = parent.Stamp;
        World = parent.Rect.WorldMatrix;
        Size = parent.Rect.Size;
        var children = parent.Children;
        var childBounds = new RectF[children.Count];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < children.Count; i++)
        {
            var b = children[i].Rect.WorldBounds;
            childBounds[i] = b;
            min = Vector2.Min(min, b.Min);
            max = Vector2.Max(max, b.Max);
        }

        if (children.Count == 0 || max.X < min.X || max.Y < min.Y)
        {
            return;
        }

        bounds = new RectF(min.X, min.Y, MathF.Max(max.X - min.X, 1e-3f), MathF.Max(max.Y - min.Y, 1e-3f));
        var side = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(children.Count)), 1, 64);
        columns = side;
        rows = side;
        buckets = new List<int>[columns * rows];
        for (var i = 0; i < buckets.Length; i++)
        {
            buckets[i] = [];
        }

        for (var i = 0; i < childBounds.Length; i++)
        {
            var b = childBounds[i];
            var (c0, r0) = Cell(b.Min);
            var (c1, r1) = Cell(b.Max);
            for (var r = r0; r <= r1; r++)
            {
                for (var c = c0; c <= c1; c++)
                {
                    buckets[(r * columns) + c].Add(i);
                }
            }
        }

        Usable = true;
    }

    public long Stamp { get; }

    public Matrix3x2 World { get; }

    public Vector2 Size { get; }

    /// <summary>Still true to the parent: nothing below it changed and it was not moved or resized from above.</summary>
    public bool Fits(ScreenObject parent) => parent.Stamp == Stamp && parent.Rect.WorldMatrix == World && parent.Rect.Size == Size;

    /// <summary>False when the children had no area to index.</summary>
    public bool Usable { get; }

    /// <summary>Whether a parent's children can be indexed: many of them, none looking into its own children.</summary>
    public static bool Suits(ScreenObject parent)
    {
        var children = parent.Children;
        if (children.Count < MinimumChildren)
        {
            return false;
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].HitsChildren)
            {
                return false;
            }
        }

        return true;
    }

    public static ChildHitIndex Build(ScreenObject parent) => new(parent);

    /// <summary>The children that may hold the point, in sibling order; empty outside every child.</summary>
    public List<int>? Candidates(Vector2 point)
    {
        if (!Usable || !bounds.Contains(point))
        {
            return null;
        }

        var (c, r) = Cell(point);
        return buckets[(r * columns) + c];
    }

    private (int Column, int Row) Cell(Vector2 p)
    {
        var c = (int)((p.X - bounds.X) / bounds.Width * columns);
        var r = (int)((p.Y - bounds.Y) / bounds.Height * rows);
        return (Math.Clamp(c, 0, columns - 1), Math.Clamp(r, 0, rows - 1));
    }
}
