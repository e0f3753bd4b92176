using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Game.Shell;

/// <summary>
/// Where the win screen puts the finished board. In portrait it takes the badge's place under the top
/// bar, above the heading (the badge steps aside). In a wide window the screen's column moves to the
/// right and the board stands at its left, as tall as the window allows, the pair centred; the column
/// keeps its badge. Without a board the screen is as it always was.
/// </summary>
public sealed class WinLayout : CanvasFollower
{
    /// <summary>Between the board and the column in a wide window.</summary>
    public const float ColumnGap = 96f;

    public const float Margin = 48f;

    /// <summary>The screen's root, the design column.</summary>
    public ScreenObject? Root;

    public WinBoard? Board;

    /// <summary>The check mark the board stands in for in portrait.</summary>
    public ScreenObject? Badge;

    /// <summary>The board's room in portrait: its top under the top bar, its height down to the heading.</summary>
    public float PortraitTop = 192f;

    public float PortraitHeight = 484f;

    public float PortraitWidth = 984f;

    /// <summary>Whether the board stands beside the column now.</summary>
    public bool SideBySide { get; private set; }

    /// <summary>The side of the wide board's square room on a canvas this wide.</summary>
    public static float WideSide(float canvasWidth) =>
        MathF.Min(CanvasFit.DesignHeight - (2f * Margin), canvasWidth - CanvasFit.DesignWidth - ColumnGap - (2f * Margin));

    protected override void Arrange(CanvasFit fit)
    {
        if (Root is null || Board is null)
        {
            return;
        }

        var shown = Board.IsShown;
        Board.Owner.SetActive(shown);
        SideBySide = shown && fit.IsWide;
        if (!SideBySide)
        {
            Root.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, CanvasFit.DesignSize);
            Badge?.SetActive(!shown);
            Board.Owner.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -PortraitTop), new Vector2(PortraitWidth, PortraitHeight));
            Board.Fit();
            return;
        }

        // Board, gap, column, centred across the canvas; the board's room in the column's own space.
        var side = WideSide(fit.Width);
        var left = (fit.Width - (side + ColumnGap + CanvasFit.DesignWidth)) * 0.5f;
        var columnCentre = left + side + ColumnGap + (CanvasFit.DesignWidth * 0.5f);
        Root.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(columnCentre - (fit.Width * 0.5f), 0f), CanvasFit.DesignSize);
        Badge?.SetActive(true);
        Board.Owner.Rect.Place(Anchors.Left, Anchors.Left, new Vector2(-(side + ColumnGap), 0f), new Vector2(side, side));
        Board.Fit();
    }
}
