using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Game.Progress;

/// <summary>
/// The statistics screen in a window wide enough for two columns: the tabs and the counters at the
/// left, the chart, the table and the daily map at the right from the top; in portrait (or a window
/// too narrow for two) everything goes back where the screen put it.
/// </summary>
public sealed class StatisticsWideLayout : CanvasFollower
{
    /// <summary>Between the two columns.</summary>
    public const float ColumnGap = 96f;

    /// <summary>The screen's root, the design column in portrait.</summary>
    public ScreenObject? Root;

    public ScreenObject? Tabs;
    public ScreenObject? Top;
    public ScreenObject? Bottom;

    /// <summary>The bottom container's distance from the top in two columns: under the top bar.</summary>
    public float WideTop = 192f;

    public float Margin = 48f;

    /// <summary>
    /// Parts of the right column laid out smaller in portrait (where larger text takes their room) and
    /// the place, size and scale they have in two columns.
    /// </summary>
    public IReadOnlyList<(ScreenObject Object, Vector2 Position, Vector2 Size, Vector2 Scale)> WidePlaces = [];

    /// <summary>Called after the screen has changed arrangement, for what is laid out from sizes.</summary>
    public Action? Arranged;

    private readonly List<(LayoutRect Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, Vector2 Scale)> portrait = [];
    private bool twoColumns;

    /// <summary>Whether the screen is in two columns now.</summary>
    public bool TwoColumns => twoColumns;

    /// <summary>The width a window's canvas needs for two columns.</summary>
    public static float TwoColumnWidth => (2f * CanvasFit.DesignWidth) + ColumnGap;

    protected override void Arrange(CanvasFit fit)
    {
        var wide = fit.Width >= TwoColumnWidth;
        if (wide == twoColumns || Root is null || Tabs is null || Top is null || Bottom is null)
        {
            return;
        }

        if (portrait.Count == 0)
        {
            foreach (var o in new[] { Root, Tabs, Top, Bottom }.Concat(WidePlaces.Select(p => p.Object)))
            {
                var r = o.Rect;
                portrait.Add((r, r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition, r.SizeDelta, r.Scale));
            }
        }

        twoColumns = wide;
        if (!wide)
        {
            foreach (var (r, min, max, pivot, position, size, scale) in portrait)
            {
                r.AnchorMin = min;
                r.AnchorMax = max;
                r.Pivot = pivot;
                r.AnchoredPosition = position;
                r.SizeDelta = size;
                r.Scale = scale;
            }

            Arranged?.Invoke();
            return;
        }

        foreach (var (o, position, size, scale) in WidePlaces)
        {
            o.Rect.AnchoredPosition = position;
            o.Rect.SizeDelta = size;
            o.Rect.Scale = scale;
        }

        Root.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(TwoColumnWidth, CanvasFit.DesignHeight));

        // The left column: the tabs and the counters keep their rows, in the left half.
        foreach (var o in new[] { Tabs, Top })
        {
            var r = o.Rect;
            var y = r.AnchoredPosition.Y;
            var height = r.SizeDelta.Y;
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 1f);
            r.AnchoredPosition = new Vector2(Margin, y);
            r.SizeDelta = new Vector2(CanvasFit.DesignWidth - (2f * Margin), height);
        }

        // The right column: the charts and the table, from under the top bar to the bottom.
        var b = Bottom.Rect;
        b.AnchorMin = new Vector2(1f, 0f);
        b.AnchorMax = new Vector2(1f, 1f);
        b.Pivot = new Vector2(1f, 1f);
        b.AnchoredPosition = new Vector2(-Margin, -WideTop);
        b.SizeDelta = new Vector2(CanvasFit.DesignWidth - (2f * Margin), -(WideTop + Margin));
        Arranged?.Invoke();
    }
}
