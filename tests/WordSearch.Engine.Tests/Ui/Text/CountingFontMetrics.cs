using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Tests.Ui.Text;

/// <summary>
/// Fake metrics that count how often they are asked, with ink placed off the line box's centre:
/// a character is 0.6 of the size wide, a line 1.2 high, the ink from 0.1 to 0.5 across and 0.4 to
/// 1.0 down, so centring by ink and by box differ.
/// </summary>
internal sealed class CountingFontMetrics : IFontMetrics
{
    public int Measures { get; private set; }

    public float MeasureWidth(string text, int start, int length, float fontSize)
    {
        Measures++;
        return length * 0.6f * fontSize;
    }

    public float LineHeight(float fontSize) => 1.2f * fontSize;

    public RectF InkBounds(string text, int start, int length, float fontSize) =>
        new(0.1f * fontSize, 0.4f * fontSize, ((length * 0.6f) - 0.2f) * fontSize, 0.6f * fontSize);
}
