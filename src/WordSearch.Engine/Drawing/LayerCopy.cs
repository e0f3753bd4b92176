/*
 * Store snapshots a layer's commands and the points its lines use, and SameAs compares later
 * content with that snapshot, each side's commands read against its own point list.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace WordSearch.Engine.Drawing;

/// <summary>The commands a layer was last drawn from, with its lines' points kept beside them.</summary>
internal sealed class LayerCopy
{
    private readonly List<DrawCommand> commands = [];
    private readonly List<Vector2> points = [];

    public RectF Bounds { get; private set; }

    /// <summary>
    /// Bounds takes no part in this comparison.
    /// </summary>
    public bool SameAs(ReadOnlySpan<DrawCommand> content, ReadOnlySpan<Vector2> framePoints) =>
        DrawCommandComparer.Same(
            CollectionsMarshal.AsSpan(commands),
            CollectionsMarshal.AsSpan(points),
            content,
            framePoints);

    public void Store(RectF bounds, ReadOnlySpan<DrawCommand> content, ReadOnlySpan<Vector2> framePoints)
    {
        Bounds = bounds;
        commands.Clear();
        points.Clear();
        foreach (var c in content)
        {
            if (c.Kind != DrawKind.Line)
            {
                commands.Add(c);
                continue;
            }

            // The offset is rebased from the frame's points to this list: after one stored line of
            // 3 points, a line at frame offset 40 is kept with offset 3.
            commands.Add(c with { PointOffset = points.Count });
            foreach (var p in framePoints.Slice(c.PointOffset, c.PointCount))
            {
                points.Add(p);
            }
        }
    }
}
