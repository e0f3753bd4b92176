using System.Numerics;
using System.Runtime.InteropServices;

namespace WordSearch.Engine.Drawing;

/// <summary>The commands a layer was last drawn from, with its lines' points kept beside them.</summary>
internal sealed class LayerCopy
{
    private readonly List<DrawCommand> commands = [];
    private readonly List<Vector2> points = [];

    public RectF Bounds { get; private set; }

    public bool SameAs(ReadOnlySpan<DrawCommand> content, ReadOnlySpan<Vector2> framePoints) =>
        DrawCommandComparer.Same(
            CollectionsMarshal.AsSpan(commands),
            CollectionsMarshal.AsSpan(points),
            content,
            framePoints);

    /// <summary>
    /// The canvas area a redraw of this layer must cover to turn its last picture into the new one:
    /// where any changed command painted before or paints now. False when the change is not of
    /// paint alone (a different number or order of commands, a clip, a group or a layer changed),
    /// or the layer holds groups or layers of its own; such a change draws the layer whole.
    /// </summary>
    public bool ChangedArea(ReadOnlySpan<DrawCommand> content, ReadOnlySpan<Vector2> framePoints, float pad, out RectF area)
    {
        area = default;
        var kept = CollectionsMarshal.AsSpan(commands);
        var keptPoints = CollectionsMarshal.AsSpan(points);
        if (kept.Length != content.Length)
        {
            return false;
        }

        for (var i = 0; i < kept.Length; i++)
        {
            ref readonly var was = ref kept[i];
            ref readonly var now = ref content[i];
            if (was.Kind != now.Kind || was.Kind is DrawKind.PushAlpha or DrawKind.PopAlpha or DrawKind.PushLayer or DrawKind.PopLayer)
            {
                return false;
            }

            if (DrawCommandComparer.Same(kept.Slice(i, 1), keptPoints, content.Slice(i, 1), framePoints))
            {
                continue;
            }

            if (!CommandBounds.TryGet(was, keptPoints, pad, out var before) || !CommandBounds.TryGet(now, framePoints, pad, out var after))
            {
                return false;
            }

            area = CommandBounds.Union(CommandBounds.Union(area, before), after);
        }

        return true;
    }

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

            commands.Add(c with { PointOffset = points.Count });
            foreach (var p in framePoints.Slice(c.PointOffset, c.PointCount))
            {
                points.Add(p);
            }
        }
    }
}
