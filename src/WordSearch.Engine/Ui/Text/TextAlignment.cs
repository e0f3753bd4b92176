namespace WordSearch.Engine.Ui.Text;

/// <summary>Where text sits in its rectangle: a row (top, middle, bottom) and a column (left, center, right).</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
