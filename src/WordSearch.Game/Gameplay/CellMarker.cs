using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Gameplay;

/// <summary>Puts a marker (the keyboard cursor, the hover mark) exactly over a cell, in the cells' own layout space.</summary>
public static class CellMarker
{
    /// <summary>A marker's corner radius as a share of the cell's side, as the cells' own.</summary>
    public const float CornerShare = 0.18f;

    public static void PlaceOn(ScreenObject marker, GridSquare cell)
    {
        ArgumentNullException.ThrowIfNull(marker);
        ArgumentNullException.ThrowIfNull(cell);
        var from = cell.Owner.Rect;
        var to = marker.Rect;
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
    }
}
