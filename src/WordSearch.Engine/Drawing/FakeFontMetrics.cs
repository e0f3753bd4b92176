namespace WordSearch.Engine.Drawing;

/// <summary>
/// Deterministic metrics for headless runs: every character is 0.6 of the size wide (a space 0.3),
/// a line is 1.2 of the size high, capitals' ink runs from 0.25 to 0.95 of the size below the top.
/// </summary>
public sealed class FakeFontMetrics : IFontMetrics
{
    public const float CharWidth = 0.6f;
    public const float SpaceWidth = 0.3f;
    public const float LineFactor = 1.2f;

    public float MeasureWidth(string text, int start, int length, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        var w = 0f;
        for (var i = start; i < start + length; i++)
        {
            w += text[i] == ' ' ? SpaceWidth : CharWidth;
        }

        return w * fontSize;
    }

    public float LineHeight(float fontSize) => LineFactor * fontSize;

    public RectF InkBounds(string text, int start, int length, float fontSize) =>
        new(0f, 0.25f * fontSize, MeasureWidth(text, start, length, fontSize), 0.7f * fontSize);
}
