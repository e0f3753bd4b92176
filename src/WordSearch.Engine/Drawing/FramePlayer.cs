using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// Plays a recorded frame into a renderer. A cached layer whose commands are the same as when the
/// renderer last drew it, and whose picture the renderer still holds, is laid down whole instead of
/// being drawn again; any change in it draws it afresh.
/// </summary>
public sealed class FramePlayer
{
    private readonly Dictionary<int, LayerCopy> copies = [];
    private readonly List<int> seen = [];
    private readonly List<int> stale = [];

    /// <summary>Layers drawn afresh in the last frame played.</summary>
    public int LayersDrawn { get; private set; }

    /// <summary>Layers laid down from the held picture in the last frame played.</summary>
    public int LayersReused { get; private set; }

    public void Play(RecordingRenderer frame, IRenderer target)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(target);
        LayersDrawn = 0;
        LayersReused = 0;
        seen.Clear();
        var commands = frame.CommandSpan;
        var points = frame.PointSpan;
        var cache = target as ILayerCache;
        var depth = 0;
        target.BeginFrame(frame.Fit, frame.Background);
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == DrawKind.PushLayer && depth == 0)
            {
                var end = MatchingPop(commands, i);
                var key = (int)c.Value;
                var content = commands[(i + 1)..end];
                seen.Add(key);
                if (!copies.TryGetValue(key, out var copy))
                {
                    copy = new LayerCopy();
                    copies[key] = copy;
                }

                if (cache is not null && copy.Bounds == c.Rect && copy.SameAs(content, points) && cache.HoldsLayer(key, c.Rect))
                {
                    cache.DrawHeldLayer(key, c.Rect);
                    LayersReused++;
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
            Replay(c, points, target);
        }

        target.EndFrame();
        ForgetUnseen();
    }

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
                target.PushCachedLayer((int)c.Value, c.Rect);
                break;
            case DrawKind.PopLayer:
                target.PopCachedLayer();
                break;
        }
    }

    /// <summary>The index of the pop that closes the layer opened at <paramref name="open"/>; the end of the frame when it is never closed.</summary>
    private static int MatchingPop(ReadOnlySpan<DrawCommand> commands, int open)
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
