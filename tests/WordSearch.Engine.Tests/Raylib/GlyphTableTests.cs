using WordSearch.Engine.Drawing;
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

public class GlyphTableTests
{
    // A font rasterised at 10 px: advance, ink offset from the pen and the line's top, ink size.
    private static readonly GlyphTable Table = new(10,
    [
        new GlyphMetrics('?', 5f, 1f, 2f, 3f, 6f),
        new GlyphMetrics('A', 6f, 0f, 2f, 6f, 6f),
        new GlyphMetrics('g', 5f, 1f, 4f, 4f, 6f),
        new GlyphMetrics(' ', 3f, 0f, 0f, 3f, 10f), // raylib gives the space a blank box a line high
        new GlyphMetrics('i', 0f, 1f, 1f, 2f, 7f), // no advance: the pen moves by the width
        new GlyphMetrics('H', 6f, 0f, 2f, 6f, 6f),
        new GlyphMetrics(0x1F600, 9f, 0f, 1f, 9f, 9f),
    ]);

    [Theory]
    [InlineData("A", 10f, 6f)]
    [InlineData("A", 20f, 12f)]
    [InlineData("A A", 10f, 15f)]
    [InlineData("i", 10f, 2f)]
    [InlineData("Z", 10f, 5f)] // a missing character is drawn, and measured, as '?'
    [InlineData("\U0001F600", 10f, 9f)] // a surrogate pair is one glyph
    [InlineData("", 10f, 0f)]
    public void Width_follows_the_pen_as_the_text_is_drawn(string text, float size, float expected)
    {
        Assert.Equal(expected, Table.MeasureWidth(text, 0, text.Length, size), 3);
    }

    [Fact]
    public void Width_of_a_run_counts_only_the_run()
    {
        Assert.Equal(11f, Table.MeasureWidth("xAgA", 1, 2, 10f), 3);
    }

    [Fact]
    public void Ink_is_the_union_of_the_glyph_boxes_placed_by_the_pen()
    {
        // "Ag": A at pen 0 (0..6, 2..8), g at pen 6 (7..11, 4..10).
        Assert.Equal(new RectF(0f, 2f, 11f, 8f), Table.InkBounds("Ag", 0, 2, 10f));
        Assert.Equal(new RectF(0f, 4f, 22f, 16f), Table.InkBounds("Ag", 0, 2, 20f));
    }

    [Fact]
    public void Spaces_have_no_ink_but_move_the_pen()
    {
        Assert.Equal(new RectF(3f, 2f, 6f, 6f), Table.InkBounds(" A ", 0, 3, 10f));
        var blank = Table.InkBounds("  ", 0, 2, 10f);
        Assert.Equal(0f, blank.Width);
        Assert.Equal(5f, blank.Y); // mid-line, so centring a blank run leaves it in place
    }

    [Fact]
    public void Strike_through_runs_through_the_middle_of_the_capitals()
    {
        Assert.Equal(0.5f, Table.StrikeCentre, 3);
    }

    [Fact]
    public void Out_of_range_runs_are_cut_to_the_text()
    {
        Assert.Equal(6f, Table.MeasureWidth("A", 0, 5, 10f), 3);
        Assert.Equal(0f, Table.MeasureWidth("A", 3, 1, 10f), 3);
    }
}
