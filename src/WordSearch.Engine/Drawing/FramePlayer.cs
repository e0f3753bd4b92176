using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// Plays a recorded frame into a renderer. A kept layer whose commands are the same as when the
/// renderer last drew it, and whose picture the renderer still holds, is laid down whole instead of
/// being drawn again; any change in it draws it afresh. A renderer that keeps its last frame gets
/// only the area that changed since then, when that is a small part of the picture.
/// </summary>
public sealed class FramePlayer
{
    private const float EdgePixels = 3f;

    private readonly Dictionary<int, LayerRecord> copies = [];
    private readonly LayerRecord shownFrame = new();
    private readonly ChangedAreas areas = new();
    private readonly List<int> seen = [];
    private readonly List<int> stale = [];
    private CanvasFit shownFit;

    /// <summary>Layers drawn afresh in the last frame played.</summary>
    public int LayersDrawn { get; private set; }

    /// <summary>Layers laid down from the kept picture in the last frame played.</summary>
    public int LayersReused { get; private set; }

    /// <summary>Layers of which only the changed area was drawn again in the last frame played.</summary>
    public int LayersRedrawnInPart { get; private set; }

    /// <summary>The box round the canvas areas the last frame was drawn in, when only parts of it were drawn; null when drawn whole.</summary>
    public RectF? FrameArea { get; private set; }

    /// <summary>The canvas areas the last frame was drawn in, each a pass of its own; empty when drawn whole.</summary>
    public IReadOnlyList<RectF> FrameAreas => FrameArea is null ? [] : areas.Rects;

    /// <summary>Plays the frame; <paramref name="whole"/> draws all of it whatever the renderer keeps (a window uncovered, a new focus).</summary>
    public void Play(RecordingRenderer frame, IRenderer target, bool whole = false)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(target);
        LayersDrawn = 0;
        LayersReused = 0;
        LayersRedrawnInPart = 0;
        seen.Clear();
        var pad = EdgePixels / MathF.Max(frame.Fit.Scale, 0.01f);
        var kept = target.Capabilities.Frame;
        FrameArea = !whole && kept is not null && ChangedFrameAreas(frame, kept, pad) ? areas.Union : null;
        if (FrameArea is null)
        {
            target.BeginFrame(frame.Fit, frame.Background);
            PlayCommands(frame, target, pad, null);
        }
        else
        {
            // Each area is a pass of its own, with what paints into it.
            foreach (var area in areas.Rects)
            {
                kept!.BeginFramePart(frame.Fit, frame.Background, area);
                PlayCommands(frame, target, pad, area);
            }
        }

        target.EndFrame();
        ForgetUnseen();
        if (kept is not null)
        {
            shownFrame.Store(frame.Fit.Bounds, frame.CommandSpan, frame.PointSpan);
            shownFit = frame.Fit;
        }
    }

    /// <summary>An alpha group at <paramref name="push"/> that holds one rectangle of square corners and nothing else.</summary>
    private static bool IsLoneSquareFill(ReadOnlySpan<DrawCommand> commands, int push) =>
        push + 2 < commands.Length
        && commands[push + 1] is { Kind: DrawKind.FillRect, Value: 0f }
        && commands[push + 2].Kind == DrawKind.PopAlpha;

    /// <summary>Sends one recorded command to the renderer.</summary>
    public static void Replay(in DrawCommand c, ReadOnlySpan<Vector2> points, IRenderer target)
    {
        ArgumentNullException.ThrowIfNull(target);
        switch (c.Kind)
        {
            case DrawKind.FillRect:
                target.FillRect(c.World, c.Rect, c.Color, c.Value);
                break;
            case DrawKind.StrokeRect:
                target.StrokeRect(c.World, c.Rect, c.Color, c.Thickness, c.Value);
                break;
            case DrawKind.FillEllipse:
                target.FillEllipse(c.World, c.Rect, c.Color);
                break;
            case DrawKind.FillRadial:
                target.FillRadial(c.World, c.Rect, c.Color, c.Value);
                break;
            case DrawKind.Line:
                target.DrawLine(points.Slice(c.PointOffset, c.PointCount), c.Thickness, c.Color);
                break;
            case DrawKind.Text:
                target.DrawText(c.World, new Vector2(c.Rect.X, c.Rect.Y), c.Source ?? string.Empty, c.Start, c.Length, c.Value, c.Color, c.StrikeThrough);
                break;
            case DrawKind.PushClip:
                target.PushClip(c.Rect);
                break;
            case DrawKind.PopClip:
                target.PopClip();
                break;
            case DrawKind.PushAlpha:
                target.PushAlphaGroup(c.Value);
                break;
            case DrawKind.PopAlpha:
                target.PopAlphaGroup();
                break;
            case DrawKind.PushLayer:
                target.PushKeptLayer((int)c.Value, c.Rect);
                break;
            case DrawKind.PopLayer:
                target.PopKeptLayer();
                break;
        }
    }

    /// <summary>
    /// Draws again only the area of a kept layer that its changed commands touch, with every command
    /// that paints into that area (clips all kept); false, drawing nothing, when the change is not of
    /// paint alone or covers most of the layer, which then draws whole.
    /// </summary>
    private static bool TryRedrawPart(int key, RectF bounds, LayerRecord copy, ReadOnlySpan<DrawCommand> content, ReadOnlySpan<Vector2> points, CanvasFit fit, ILayerKeeper cache, IRenderer target)
    {
        // A few pixels more than the widest soft edge, in canvas units.
        var pad = EdgePixels / MathF.Max(fit.Scale, 0.01f);
        if (!copy.ChangedArea(content, points, pad, out var area) || area.Width * area.Height > bounds.Width * bounds.Height * 0.5f)
        {
            return false;
        }

        cache.PushKeptLayerPart(key, bounds, area);
        foreach (ref readonly var c in content)
        {
            if (!CommandBounds.TryGet(c, points, pad, out var paint) || CommandBounds.Overlap(paint, area))
            {
                Replay(c, points, target);
            }
        }

        target.PopKeptLayer();
        return true;
    }

    /// <summary>Sends the frame's commands to the renderer, kept layers laid down or redrawn as they need; inside an area, only what paints into it.</summary>
    private void PlayCommands(RecordingRenderer frame, IRenderer target, float pad, RectF? area)
    {
        var commands = frame.CommandSpan;
        var points = frame.PointSpan;
        var cache = target.Capabilities.Layers;
        var depth = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];

            // A fade over one plain rectangle (a screen's cover) is that rectangle drawn at the fade's
            // alpha: the same pixels, without a picture of the whole window to draw it into.
            if (c.Kind == DrawKind.PushAlpha && IsLoneSquareFill(commands, i))
            {
                ref readonly var fill = ref commands[i + 1];
                if (depth > 0 || area is not { } at || !CommandBounds.TryGet(fill, points, pad, out var covered) || CommandBounds.Overlap(covered, at))
                {
                    Replay(fill with { Color = fill.Color with { A = fill.Color.A * c.Value } }, points, target);
                }

                i += 2;
                continue;
            }

            // Drawing a part: what paints outside it is already there.
            if (depth == 0 && area is { } part && CommandBounds.TryGet(c, points, pad, out var paint) && !CommandBounds.Overlap(paint, part))
            {
                continue;
            }

            if (c.Kind == DrawKind.PushLayer && depth == 0)
            {
                var end = LayerRecord.MatchingPop(commands, i);
                var key = (int)c.Value;
                var content = commands[(i + 1)..end];
                seen.Add(key);
                if (!copies.TryGetValue(key, out var copy))
                {
                    copy = new LayerRecord();
                    copies[key] = copy;
                }

                if (cache is not null && copy.Bounds == c.Rect && copy.SameAs(content, points) && cache.KeepsLayer(key, c.Rect))
                {
                    cache.DrawKeptLayer(key, c.Rect);
                    LayersReused++;
                    i = end;
                    continue;
                }

                if (cache is not null && copy.Bounds == c.Rect && cache.KeepsLayer(key, c.Rect) && TryRedrawPart(key, c.Rect, copy, content, points, frame.Fit, cache, target))
                {
                    copy.Store(c.Rect, content, points);
                    LayersRedrawnInPart++;
                    i = end;
                    continue;
                }

                copy.Store(c.Rect, content, points);
                LayersDrawn++;
            }

            depth += c.Kind switch
            {
                DrawKind.PushLayer => 1,
                DrawKind.PopLayer => depth > 0 ? -1 : 0,
                _ => 0,
            };
            if (c.Kind == DrawKind.PushAlpha)
            {
                target.PushAlphaGroup(c.Value, GroupBounds(commands, points, pad, i));
                continue;
            }

            Replay(c, points, target);
        }
    }

    /// <summary>The canvas box that the commands of the alpha group opened at <paramref name="push"/> paint inside.</summary>
    private static RectF GroupBounds(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vector2> points, float pad, int push)
    {
        var bounds = default(RectF);
        var open = 0;
        for (var j = push; j < commands.Length; j++)
        {
            ref readonly var c = ref commands[j];
            open += c.Kind switch
            {
                DrawKind.PushAlpha => 1,
                DrawKind.PopAlpha => -1,
                _ => 0,
            };
            if (open == 0)
            {
                break;
            }

            if (CommandBounds.TryGet(c, points, pad, out var paint))
            {
                bounds = CommandBounds.Union(bounds, paint);
            }
        }

        return bounds;
    }

    /// <summary>Whether the areas that turn the held last frame into this one (in <see cref="areas"/>) are small enough to be worth drawing alone.</summary>
    private bool ChangedFrameAreas(RecordingRenderer frame, IFrameKeeper keeper, float pad)
    {
        var canvas = frame.Fit.Bounds;
        if (frame.Fit != shownFit || !keeper.KeepsFrame(frame.Fit) || !shownFrame.FrameChangedArea(frame.CommandSpan, frame.PointSpan, pad, areas))
        {
            return false;
        }

        // Nothing changed at all is still a frame: one pixel's worth of it is drawn again.
        if (areas.Rects.Count == 0)
        {
            areas.Add(new RectF(canvas.X, canvas.Y, 1f, 1f));
        }

        return areas.Area() <= canvas.Width * canvas.Height * 0.5f;
    }

    private void ForgetUnseen()
    {
        if (copies.Count == seen.Count)
        {
            return;
        }

        stale.Clear();
        foreach (var key in copies.Keys)
        {
            if (!seen.Contains(key))
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            copies.Remove(key);
        }
    }
}
