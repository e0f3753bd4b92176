using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Raylib;

/// <summary>Text sizes in the font the renderer draws with; a line box is one font size high, as drawn.</summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly GlyphTable glyphs;

    internal RaylibFontMetrics(GlyphTable glyphs) => this.glyphs = glyphs;

    public float MeasureWidth(string text, int start, int length, float fontSize) => glyphs.MeasureWidth(text, start, length, fontSize);

    public float LineHeight(float fontSize) => fontSize;

    public RectF InkBounds(string text, int start, int length, float fontSize) => glyphs.InkBounds(text, start, length, fontSize);
}
