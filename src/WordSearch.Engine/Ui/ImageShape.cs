namespace WordSearch.Engine.Ui;

/// <summary>The outline an image fills.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}
