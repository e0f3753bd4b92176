/*
 * Checks how RichTextParser turns strike and colour tags into styled runs and which tags it leaves
 * as plain text. A run holds a start and length into the source string, so Describe cuts the text
 * out of the source and adds the style as a short string to compare. The malformed cases use
 * VisibleText instead, as the styles do not matter there.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Ui.Text;

public class RichTextParserTests
{
    /// <summary>
    /// The alpha byte 0x66 is 102, and 102 / 255 = 0.4.
    /// </summary>
    private static readonly Color Red40 = Color.FromBytes(0xFF, 0x00, 0x00, 0x66);

    /// <summary>Each run as "text|colour hex or -|s or -".</summary>
    private static string[] Describe(string source)
    {
        var runs = RichTextParser.Parse(source);
        return [.. runs.Select(r => $"{source.Substring(r.Start, r.Length)}|{(r.Color is { } c ? Hex(c) : "-")}|{(r.StrikeThrough ? "s" : "-")}")];
    }

    private static string Hex(Color c) =>
        $"{Color.ToByte(c.R):X2}{Color.ToByte(c.G):X2}{Color.ToByte(c.B):X2}{Color.ToByte(c.A):X2}";

    [Fact]
    public void The_word_list_markup_gives_a_coloured_struck_run_between_plain_ones()
    {
        Assert.Equal(
            ["ART |-|-", "BIRD|FF000066|s", " CAT|-|-"],
            Describe("ART <color=#FF000066><s>BIRD</s></color> CAT"));

        var run = RichTextParser.Parse("<color=#FF000066>X</color>")[0];
        Assert.Equal(Red40, run.Color);
    }

    /// <summary>
    /// In the first case c is still struck after the inner closing tag, so strikes nest instead of
    /// toggling. In the second, c goes back to the outer green. The third overlaps its tags, and
    /// the last shows that tag names and hex digits ignore case.
    /// </summary>
    [Theory]
    [InlineData("<s>a<s>b</s>c</s>d", new[] { "a|-|s", "b|-|s", "c|-|s", "d|-|-" })]
    [InlineData("<color=#00FF00FF>a<color=#0000FFFF>b</color>c</color>", new[] { "a|00FF00FF|-", "b|0000FFFF|-", "c|00FF00FF|-" })]
    [InlineData("<s><color=#112233FF>a</s>b</color>", new[] { "a|112233FF|s", "b|112233FF|-" })]
    [InlineData("<COLOR=#aabbccdd>a</Color>", new[] { "a|AABBCCDD|-" })]
    public void Tags_nest_and_the_innermost_colour_wins(string source, string[] expected)
    {
        // Runs next to each other with the same style stay separate only where a tag sat between them.
        Assert.Equal(expected, Describe(source));
    }

    /// <summary>
    /// A colour needs the hash and exactly eight hex digits: six, nine, a G or a missing hash leave
    /// the tag as text, and its closing tag too. A lone "&lt;" does not stop a later real tag from
    /// being read, so "x&lt;y&lt;s&gt;z&lt;/s&gt;" shows "x&lt;yz".
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("x<y<s>z</s>", "x<yz")]
    [InlineData("<color=#FF0000>red</color>", "<color=#FF0000>red</color>")]
    [InlineData("<color=#GG0000FF>x</color>", "<color=#GG0000FF>x</color>")]
    [InlineData("<color=#FF0000FF0>x</color>", "<color=#FF0000FF0>x</color>")]
    [InlineData("<color=FF0000FF>x</color>", "<color=FF0000FF>x</color>")]
    [InlineData("<s>open", "<s>open")]
    [InlineData("closed</s>", "closed</s>")]
    [InlineData("<color=#FF0000FF>open", "<color=#FF0000FF>open")]
    [InlineData("<s>a</s></s>", "a</s>")]
    [InlineData("<s", "<s")]
    [InlineData("", "")]
    public void Unknown_malformed_and_unpaired_tags_are_shown_as_written(string source, string visible)
    {
        var runs = RichTextParser.Parse(source);
        Assert.Equal(visible, RichTextParser.VisibleText(source, runs));
    }

    [Fact]
    public void A_closing_tag_pairs_with_the_nearest_opening_one_and_the_other_stays_literal()
    {
        // The inner opening tag takes the closing one, so the first "<s>" stays in the text and
        // "a" is not struck.
        Assert.Equal(["<s>a|-|-", "b|-|s"], Describe("<s>a<s>b</s>"));
        Assert.Equal(["a|-|s", "</s>x|-|-"], Describe("<s>a</s></s>x"));
    }

    [Fact]
    public void A_parser_reused_for_another_text_keeps_nothing_of_the_last()
    {
        var parser = new RichTextParser();
        var runs = new List<RichTextRun>();
        parser.Parse("<s>a", runs);
        // The first text left a tag open. If that carried over, this closing tag would pair with
        // it; instead it stays literal, giving one plain run of 5 characters. The list must also
        // be emptied of the first text's runs.
        parser.Parse("b</s>", runs);
        Assert.Equal([new RichTextRun(0, 5, null, false)], runs);
    }
}
