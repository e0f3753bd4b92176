using System.Numerics;
using System.Runtime.InteropServices;

namespace WordSearch.Engine.Drawing;

/// <summary>The commands a layer was last drawn from, with its lines' points kept beside them.</summary>
internal sealed class LayerRecord
{
    private readonly List<DrawCommand> commands = [];
    private readonly List<Vector2> points = [];
    private readonly ChangedAreas scratchAreas = new();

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
        scratchAreas.Clear();
        var same = PaintChange(CollectionsMarshal.AsSpan(commands), CollectionsMarshal.AsSpan(points), content, framePoints, pad, scratchAreas);
        area = scratchAreas.Union;
        return same;
    }

    /// <summary>
    /// The canvas areas a redraw of a whole frame kept in this copy must cover: as for a layer, but the
    /// frame's own kept layers count by what they show (one unchanged adds nothing, one changed adds
    /// the area of its change, or all of it) and groups and clips that stay as they were are kept.
    /// False when a clip, a group's alpha or the order of what is drawn changed.
    /// </summary>
    public bool FrameChangedArea(ReadOnlySpan<DrawCommand> content, ReadOnlySpan<Vector2> framePoints, float pad, ChangedAreas area)
    {
        area.Clear();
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
            if (was.Kind != now.Kind)
            {
                return false;
            }

            switch (now.Kind)
            {
                case DrawKind.PushLayer:
                    var end = MatchingPop(content, i);
                    if (end >= kept.Length || kept[end].Kind != DrawKind.PopLayer)
                    {
                        return false;
                    }

                    var keptLayer = kept[(i + 1)..end];
                    var layer = content[(i + 1)..end];
                    if (was.Rect != now.Rect || was.Value != now.Value)
                    {
                        area.Add(was.Rect);
                        area.Add(now.Rect);
                    }
                    else if (!DrawCommandComparer.Same(keptLayer, keptPoints, layer, framePoints))
                    {
                        var inLayer = scratchAreas;
                        inLayer.Clear();
                        if (PaintChange(keptLayer, keptPoints, layer, framePoints, pad, inLayer))
                        {
                            foreach (var r in inLayer.Rects)
                            {
                                area.Add(r);
                            }
                        }
                        else
                        {
                            area.Add(now.Rect);
                        }
                    }

                    i = end;
                    continue;
                case DrawKind.PushAlpha or DrawKind.PushClip:
                    if (!was.Equals(now))
                    {
                        return false;
                    }

                    continue;
                case DrawKind.PopAlpha or DrawKind.PopClip or DrawKind.PopLayer:
                    continue;
            }

            if (!ChangedPaint(was, keptPoints, now, framePoints, pad, area))
            {
                return false;
            }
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

    /// <summary>Adds where the changed paint commands of two lists of the same shape painted or paint; false when the lists differ in more than paint.</summary>
    private static bool PaintChange(ReadOnlySpan<DrawCommand> kept, ReadOnlySpan<Vector2> keptPoints, ReadOnlySpan<DrawCommand> content, ReadOnlySpan<Vector2> framePoints, float pad, ChangedAreas area)
    {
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

            if (!ChangedPaint(was, keptPoints, now, framePoints, pad, area))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Adds the area of one command that changed, before and after; false when it is not paint (a clip that changed).</summary>
    private static bool ChangedPaint(in DrawCommand was, ReadOnlySpan<Vector2> keptPoints, in DrawCommand now, ReadOnlySpan<Vector2> framePoints, float pad, ChangedAreas area)
    {
        if (DrawCommandComparer.Same(new ReadOnlySpan<DrawCommand>(in was), keptPoints, new ReadOnlySpan<DrawCommand>(in now), framePoints))
        {
            return true;
        }

        if (!CommandBounds.TryGet(was, keptPoints, pad, out var before) || !CommandBounds.TryGet(now, framePoints, pad, out var after))
        {
            return false;
        }

        area.Add(before);
        area.Add(after);
        return true;
    }

    /// <summary>The index of the pop that closes the layer opened at <paramref name="open"/>; the end of the list when it is never closed.</summary>
    internal static int MatchingPop(ReadOnlySpan<DrawCommand> commands, int open)
    {
        var depth = 0;
        for (var i = open; i < commands.Length; i++)
        {
            if (commands[i].Kind == DrawKind.PushLayer)
            {
                depth++;
            }
            else if (commands[i].Kind == DrawKind.PopLayer && --depth == 0)
            {
                return i;
            }
        }

        return commands.Length;
    }
}
