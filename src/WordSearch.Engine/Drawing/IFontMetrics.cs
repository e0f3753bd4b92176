namespace WordSearch.Engine.Drawing;

/// <summary>Sizes of text in the drawn font, in canvas units, for a font size in canvas units.</summary>
public interface IFontMetrics
{
    float MeasureWidth(string text, int start, int length, float fontSize);

    /// <summary>The height of one line box.</summary>
    float LineHeight(float fontSize);

    /// <summary>
    /// Where the ink of the run lies in its line box: x from the box's left, y downwards from the
    /// box's top (so letters can be centred by their ink rather than by the line box).
    /// </summary>
    RectF InkBounds(string text, int start, int length, float fontSize);
}
