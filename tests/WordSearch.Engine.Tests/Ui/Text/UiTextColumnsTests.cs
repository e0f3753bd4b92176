/*
 * Checks how UiText flows words down columns, shrinks them to fit and keeps their markup.
 * ColumnsIn builds a scene with one text and steps a frame, so the draw commands and the column
 * count can be read at once. The expected positions are worked out from the letter and line sizes,
 * with Y as the top edge of a word. They are relative to the text's own rectangle, so its place at
 * 100, 200 does not enter into them.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Ui.Text;

public class UiTextColumnsTests
{
    // Seven words; at size 10 a letter is 6 wide and a line 12 high.
    private const string Words = "AAA BB CCCC D EEE FF G";

    /// <summary>
    /// The caller must dispose the returned host. The configure callback runs last and can override
    /// the settings made here.
    /// </summary>
    private static (HeadlessHost Host, UiText Text) ColumnsIn(float width, float height, string source, Action<UiText>? configure = null)
    {
        UiText text = null!;
        var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("List", 100, 200, width, height);
            text = o.AddComponent<UiText>(t =>
            {
                t.Text = source;
                t.FontSize = 10f;
                t.FlowInColumns = true;
                t.ColumnGap = 5f;
                t.Alignment = TextAlignment.TopLeft;
                configure?.Invoke(t);
            });
            s.Add(o);
        });
        host.Step();
        return (host, text);
    }

    private static List<DrawCommand> TextCommands(HeadlessHost host) =>
        [.. host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text)];

    /// <summary>
    /// At height 36 three rows fit, so the columns are 24, 18 and 6 wide and start at 0, 24 + 5 =
    /// 29 and 29 + 18 + 5 = 52. Together they take 58, and centring in 100 shifts them by 21. At
    /// height 50 four rows fit and two columns do. At 200 one column is 7 * 12 = 84 high, so in the
    /// middle its top is at (200 + 84) / 2 = 142.
    /// </summary>
    [Theory]
    // height, alignment -> columns, the left of each word's column and its top
    [InlineData(36f, TextAlignment.TopLeft, 3, new[] { 0f, 0f, 0f, 29f, 29f, 29f, 52f }, new[] { 36f, 24f, 12f, 36f, 24f, 12f, 36f })]
    [InlineData(36f, TextAlignment.TopCenter, 3, new[] { 21f, 21f, 21f, 50f, 50f, 50f, 73f }, new[] { 36f, 24f, 12f, 36f, 24f, 12f, 36f })]
    [InlineData(50f, TextAlignment.TopLeft, 2, new[] { 0f, 0f, 0f, 0f, 29f, 29f, 29f }, new[] { 50f, 38f, 26f, 14f, 50f, 38f, 26f })]
    [InlineData(200f, TextAlignment.MiddleLeft, 1, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f }, new[] { 142f, 130f, 118f, 106f, 94f, 82f, 70f })]
    public void Words_run_down_the_fewest_columns_the_height_allows_each_as_wide_as_its_widest_word(
        float height, TextAlignment alignment, int columns, float[] lefts, float[] tops)
    {
        var (host, text) = ColumnsIn(100f, height, Words, t => t.Alignment = alignment);
        using (host)
        {
            var cmds = TextCommands(host);
            Assert.Equal(["AAA", "BB", "CCCC", "D", "EEE", "FF", "G"], cmds.Select(c => c.Text));
            Assert.Equal(lefts, cmds.Select(c => MathF.Round(c.Rect.X, 3)));
            Assert.Equal(tops, cmds.Select(c => MathF.Round(c.Rect.Y, 3)));
            Assert.Equal(columns, text.ColumnCount);
            Assert.Equal(10f, text.DrawnFontSize);
        }
    }

    [Fact]
    public void Columns_too_wide_for_the_rectangle_shrink_the_text_only_when_allowed_and_no_further_than_needed()
    {
        // Three columns need 58 at size 10; the rectangle is 40 wide.
        var (kept, keptText) = ColumnsIn(40f, 36f, Words);
        using (kept)
        {
            // No minimum size is set here, so the text keeps size 10 and its three columns run
            // past the rectangle.
            Assert.Equal(10f, keptText.DrawnFontSize);
            Assert.Equal(3, keptText.ColumnCount);
        }

        var (host, text) = ColumnsIn(40f, 36f, Words, t => t.MinFontSize = 5f);
        using (host)
        {
            // In 5 % steps from 10, the first size that fits is about 7.35: four rows of 8.8 go
            // into 36, and two columns need 47 * 0.735 = 34.6. At 7.74 there are still three rows,
            // and 58 * 0.774 = 44.9 is too wide.
            var size = text.DrawnFontSize;
            Assert.InRange(size, 5f, 9.99f);

            // Smaller letters leave room for a fourth row, so two columns do.
            Assert.Equal(2, text.ColumnCount);
            var cmds = TextCommands(host);
            Assert.All(cmds, c => Assert.Equal(size, c.Value));
            // The first check is on a word's right edge and the next on its bottom edge, each with
            // a small allowance for rounding.
            Assert.All(cmds, c => Assert.InRange(c.Rect.X + (c.Text.Length * 0.6f * size), 0f, 40.001f));
            Assert.All(cmds, c => Assert.InRange(c.Rect.Y - (1.2f * size), -0.001f, 36f));

            // One step (5 %) larger would not have fitted.
            var larger = size / 0.95f;
            var rows = (int)MathF.Floor(36f / (1.2f * larger));
            // At size 10 two columns take 24 + 5 + 18 = 47 and three take 58. The sum scales the
            // gap along with the letters.
            var twoColumns = (rows >= 4 ? 47f : 58f) * larger / 10f;
            Assert.True(twoColumns > 40f);
        }

        // Even at size 6 the word "CCCC" is 14.4 wide and cannot fit in 10, so the text stops at
        // the minimum. A 5 % step from 6.30 would pass it, to 5.99, yet exactly 6 is expected.
        var (floor, floorText) = ColumnsIn(10f, 36f, Words, t => t.MinFontSize = 6f);
        using (floor)
        {
            Assert.Equal(6f, floorText.DrawnFontSize, 3);
        }
    }

    [Fact]
    public void A_struck_word_keeps_its_colour_and_strike_in_its_column_and_a_new_text_lays_out_again()
    {
        // Two rows fit in 24, so "CCCC" starts the second column at 18 + 5 = 23. The tags add
        // neither words nor width.
        var (host, text) = ColumnsIn(100f, 24f, "AAA <color=#FF000066><s>BB</s></color> CCCC");
        using (host)
        {
            var cmds = TextCommands(host);
            Assert.Equal(["AAA", "BB", "CCCC"], cmds.Select(c => c.Text));
            Assert.Equal([false, true, false], cmds.Select(c => c.StrikeThrough));
            Assert.Equal(new Color(1f, 0f, 0f, 0.4f).R, cmds[1].Color.R, 3);
            Assert.Equal(2, text.ColumnCount);
            Assert.Equal(23f, cmds[2].Rect.X, 3);

            // The new text is laid out and drawn by the next step; its two words fit in one
            // column, and no command of the old text may remain.
            text.Text = "AAA BB";
            host.Step();
            Assert.Equal(1, text.ColumnCount);
            Assert.Equal(["AAA", "BB"], TextCommands(host).Select(c => c.Text));
        }
    }
}
