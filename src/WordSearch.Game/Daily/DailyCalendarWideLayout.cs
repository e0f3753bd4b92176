using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Game.Daily;

/// <summary>
/// The calendar in a wide window: the month row, the weekday names and the days grow as one (cells and
/// their text together) to fill the height under the top bar, at the left, and the streak, the tickets and
/// the rule stand in a column at their right, level with the first week. In portrait (or a window with no
/// room to grow) everything stays where the screen put it.
/// </summary>
public sealed class DailyCalendarWideLayout : CanvasFollower
{
    /// <summary>Between the calendar and the column at its right.</summary>
    public const float ColumnGap = 96f;

    public const float Margin = 48f;

    /// <summary>The least growth worth a change of arrangement.</summary>
    public const float LeastScale = 1.05f;

    /// <summary>The screen's root, the design column in portrait.</summary>
    public ScreenObject? Root;

    /// <summary>The month row, the weekday names and the days, laid out in a design column.</summary>
    public ScreenObject? Calendar;

    /// <summary>The streak, the tickets and the rule, laid out in a design column.</summary>
    public ScreenObject? Info;

    /// <summary>Where the calendar's first row (the month) starts, from the top of its column.</summary>
    public float CalendarTop;

    /// <summary>Where the calendar's last row (the days) ends, from the top of its column.</summary>
    public float CalendarBottom;

    /// <summary>Where the info column's first line starts, from the top of its column.</summary>
    public float InfoTop;

    /// <summary>Where the days start, from the top of the calendar's column: the info column stands level with them.</summary>
    public float DaysTop;

    private readonly List<(LayoutRect Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, Vector2 Scale)> portrait = [];

    /// <summary>Whether the calendar is grown beside its column now.</summary>
    public bool IsWide { get; private set; }

    /// <summary>How much the calendar has grown: 1 in portrait.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>
    /// How much the calendar grows on a canvas <paramref name="canvasWidth"/> units wide (1920 high): as
    /// far as the height under the top bar allows, and the width beside the info column; 1 when that is
    /// too little to be worth it.
    /// </summary>
    public float ScaleFor(float canvasWidth)
    {
        var height = CalendarBottom - CalendarTop;
        if (height <= 0f || canvasWidth <= CanvasFit.DesignWidth)
        {
            return 1f;
        }

        var byHeight = (CanvasFit.DesignHeight - Margin - CalendarTop) / height;
        var byWidth = (canvasWidth - (2f * Margin) - ColumnGap - CanvasFit.DesignWidth) / CanvasFit.DesignWidth;
        var scale = MathF.Min(byHeight, byWidth);
        return scale >= LeastScale ? scale : 1f;
    }

    protected override void Arrange(CanvasFit fit)
    {
        if (Root is null || Calendar is null || Info is null)
        {
            return;
        }

        if (portrait.Count == 0)
        {
            foreach (var o in new[] { Root, Calendar, Info })
            {
                var r = o.Rect;
                portrait.Add((r, r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition, r.SizeDelta, r.Scale));
            }
        }

        var scale = fit.IsWide ? ScaleFor(fit.Width) : 1f;
        if (scale == Scale)
        {
            return;
        }

        Scale = scale;
        IsWide = scale > 1f;
        if (!IsWide)
        {
            foreach (var (r, min, max, pivot, position, size, local) in portrait)
            {
                r.AnchorMin = min;
                r.AnchorMax = max;
                r.Pivot = pivot;
                r.AnchoredPosition = position;
                r.SizeDelta = size;
                r.Scale = local;
            }

            return;
        }

        var column = CanvasFit.DesignSize;
        var width = (2f * Margin) + (column.X * scale) + ColumnGap + column.X;
        Root.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(width, CanvasFit.DesignHeight));

        // The calendar's column grows from its top left; raised so that its month row stays where it was.
        var c = Calendar.Rect;
        c.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Margin, CalendarTop * (scale - 1f)), column);
        c.Scale = new Vector2(scale);

        // The info column at the right, its first line level with the grown first week.
        var daysAt = CalendarTop + ((DaysTop - CalendarTop) * scale);
        Info.Rect.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-Margin, InfoTop - daysAt), column);
        Info.Rect.Scale = Vector2.One;
    }
}
