using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// A screen of one column of rows that, in a window wide enough, splits into two: the rows from
/// <see cref="SplitAt"/> on go into a second column at the right, level with the first; in portrait
/// (or a window too narrow for two) they come back under the others, in their order.
/// </summary>
public sealed class WideTwoColumns : CanvasFollower
{
    public const float ColumnGap = 96f;

    /// <summary>The screen's root, the design column in portrait.</summary>
    public ScreenObject? Root;

    /// <summary>The column of rows (a vertical stack).</summary>
    public ScreenObject? Column;

    /// <summary>The first row that goes into the second column.</summary>
    public int SplitAt;

    private readonly List<ScreenObject> moved = [];
    private ScreenObject? second;
    private (Vector2 Position, Vector2 Size) rootPortrait;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position) columnPortrait;
    private bool twoColumns;

    public static float TwoColumnWidth => (2f * CanvasFit.DesignWidth) + ColumnGap;

    public bool TwoColumns => twoColumns;

    /// <summary>The second column while there are two; null otherwise.</summary>
    public ScreenObject? SecondColumn => twoColumns ? second : null;

    protected override void Arrange(CanvasFit fit)
    {
        var wide = fit.Width >= TwoColumnWidth;
        if (wide == twoColumns || Root is null || Column?.Parent is not { } parent)
        {
            return;
        }

        twoColumns = wide;
        var c = Column.Rect;
        if (wide)
        {
            rootPortrait = (Root.Rect.AnchoredPosition, Root.Rect.SizeDelta);
            columnPortrait = (c.AnchorMin, c.AnchorMax, c.Pivot, c.AnchoredPosition);
            Root.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(TwoColumnWidth, CanvasFit.DesignHeight));
            var width = c.SizeDelta.X;
            c.AnchorMin = Anchors.TopLeft;
            c.AnchorMax = Anchors.TopLeft;
            c.Pivot = Anchors.TopLeft;
            c.AnchoredPosition = new Vector2((CanvasFit.DesignWidth - width) * 0.5f, columnPortrait.Position.Y);

            if (second is null)
            {
                second = ScreenKit.Column(Column.Name + "Right");
                parent.AddChild(second);
            }

            second.Rect.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-(CanvasFit.DesignWidth - width) * 0.5f, columnPortrait.Position.Y), new Vector2(width, 0f));
            second.SetActive(true);
            moved.Clear();
            while (Column.Children.Count > SplitAt)
            {
                var row = Column.Children[SplitAt];
                moved.Add(row);
                row.SetParent(second);
            }

            return;
        }

        foreach (var row in moved)
        {
            row.SetParent(Column);
        }

        moved.Clear();
        second?.SetActive(false);
        Root.Rect.AnchoredPosition = rootPortrait.Position;
        Root.Rect.SizeDelta = rootPortrait.Size;
        c.AnchorMin = columnPortrait.AnchorMin;
        c.AnchorMax = columnPortrait.AnchorMax;
        c.Pivot = columnPortrait.Pivot;
        c.AnchoredPosition = columnPortrait.Position;
    }
}
