using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Ui.Text;

/// <summary>A text that scrolls: too many lines keep their size and show a window of whole lines from the top.</summary>
public sealed class UiTextScrollTests
{
    // Seven words; at size 10 a letter is 6 wide and a line 12 high.
    private const string Words = "AAA BB CCCC D EEE FF G";

    private static (HeadlessHost Host, UiText Text) Scrolling(float width, float height, bool columns, float gutter = 0f, Action<UiText>? configure = null)
    {
        UiText text = null!;
        var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("List", 100, 200, width, height);
            text = o.AddComponent<UiText>(t =>
            {
                t.Text = Words;
                t.FontSize = 10f;
                t.FlowInColumns = columns;
                t.WordWrap = !columns;
                t.ColumnGap = 5f;
                t.Alignment = TextAlignment.MiddleCenter;
                t.Scrolls = true;
                t.ScrollGutter = gutter;
                configure?.Invoke(t);
            });
            s.Add(o);
        });
        host.Step();
        return (host, text);
    }

    private static List<DrawCommand> Drawn(HeadlessHost host)
    {
        host.Step();
        return [.. host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text)];
    }

    public static TheoryData<float, bool, float, int, string[]> Windows => new()
    {
        // width, columns, gutter, first line asked -> the words shown, line by line
        // One column of seven rows (two columns need 47): two rows at a time.
        { 40f, true, 0f, 0, ["AAA", "BB"] },
        { 40f, true, 0f, 3, ["D", "EEE"] },
        { 40f, true, 0f, 99, ["FF", "G"] },
        { 40f, true, 0f, -4, ["AAA", "BB"] },

        // Two columns fit 50 beside a gutter of 10: four rows.
        { 60f, true, 10f, 0, ["AAA", "BB", "EEE", "FF"] },
        { 60f, true, 10f, 2, ["CCCC", "D", "G"] },

        // Wrapped at 30: AAA / BB / CCCC / D EEE / FF G.
        { 30f, false, 0f, 2, ["CCCC", "D EEE"] },
        { 30f, false, 0f, 3, ["D EEE", "FF G"] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Lines_past_the_rectangle_are_reached_by_the_first_line_shown_from_the_top_and_the_rest_are_not_drawn(float width, bool columns, float gutter, int first, string[] shown)
    {
        var (host, text) = Scrolling(width, 24f, columns, gutter);
        using (host)
        {
            Assert.True(text.Overflows);
            Assert.Equal(2, text.VisibleLines);
            text.ScrollTo(first);
            var drawn = Drawn(host);
            Assert.Equal(shown, drawn.Select(c => c.Text));

            // The first line shown stands at the rectangle's top, the second under it; none lies past the
            // room kept for the bar, and every one keeps its size.
            Assert.Equal(24f, drawn.Max(c => c.Rect.Y), 3);
            Assert.Equal(12f, drawn.Min(c => c.Rect.Y), 3);
            Assert.All(drawn, c => Assert.InRange(c.Rect.X + host.Fonts.MeasureWidth(c.Source!, c.Start, c.Length, c.Value), 0f, width - gutter + 0.001f));
            Assert.All(drawn, c => Assert.Equal(10f, c.Value));
            Assert.Equal(text.LineCount - 2, text.MaxFirstLine);
        }
    }

    [Fact]
    public void A_text_that_fits_is_laid_out_as_it_would_be_without_scrolling_and_finds_its_words_lines()
    {
        var (plain, plainText) = Scrolling(100f, 100f, columns: true, configure: t => t.Scrolls = false);
        var (scrolling, scrollingText) = Scrolling(100f, 100f, columns: true, gutter: 20f);
        using (plain)
        using (scrolling)
        {
            Assert.False(scrollingText.Overflows);
            Assert.Equal(0, scrollingText.MaxFirstLine);
            Assert.Equal(Drawn(plain).Select(c => (c.Text, c.Rect)), Drawn(scrolling).Select(c => (c.Text, c.Rect)));

            // "EEE" starts at 14: the fifth word, in a list that fits 100 high (eight rows) in one column.
            Assert.Equal(plainText.LineOf(14), scrollingText.LineOf(14));
            Assert.Equal(4, scrollingText.LineOf(14));
            Assert.Equal(-1, scrollingText.LineOf(3));
        }
    }

    [Fact]
    public void Above_the_usual_text_size_a_scrolling_list_keeps_the_player_s_size_where_a_plain_one_shrinks()
    {
        var (shrinking, shrinkingText) = Scrolling(40f, 36f, columns: true, configure: t => { t.Scrolls = false; t.MinFontSize = 5f; });
        var (host, text) = Scrolling(40f, 36f, columns: true, configure: t => t.MinFontSize = 5f);
        using (shrinking)
        using (host)
        {
            UiText.TextScale = 2f;
            host.Step();
            Assert.True(shrinkingText.DrawnFontSize < 20f);
            Assert.Equal(20f, text.DrawnFontSize);
            Assert.True(text.Overflows);

            // At 20 a line is 24 high: one at a time, each word alone (the two longest need 84 side by side).
            Assert.Equal(1, text.VisibleLines);
            Assert.Equal(7, text.LineCount);
            Assert.All(Drawn(host), c => Assert.Equal(20f, c.Value));
        }
    }
}
