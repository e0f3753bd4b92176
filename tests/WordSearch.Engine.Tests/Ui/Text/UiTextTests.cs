using System.Numerics;
using WordSearch.Engine.Audio;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Ui.Text;

public class UiTextTests
{
    /// <summary>
    /// The component exists only once the build callback has run inside Start, so the local starts
    /// as null and is filled there. The object sits at (100, 200) rather than at the origin, which
    /// lets a test tell local coordinates from canvas ones. The caller must dispose the returned
    /// host.
    /// </summary>
    private static (HeadlessHost Host, UiText Text) TextIn(float width, float height, Action<UiText> configure)
    {
        UiText text = null!;
        var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Text", 100, 200, width, height);
            text = o.AddComponent(configure);
            s.Add(o);
        });
        host.Step();
        return (host, text);
    }

    /// <summary>
    /// The list covers the latest frame alone: the scene has been stepped twice by the time TextIn
    /// returns, yet one run of text still gives one command.
    /// </summary>
    private static List<DrawCommand> TextCommands(HeadlessHost host) =>
        [.. host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text)];

    /// <summary>
    /// Horizontally the 88 spare units go right of the text, half each side (44) or left of it.
    /// Vertically the top edge is 50 for the top, 25 + 6 = 31 for the middle and 12 for the bottom,
    /// where the line box rests on the lower edge.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 50f)]
    [InlineData(TextAlignment.TopCenter, 44f, 50f)]
    [InlineData(TextAlignment.MiddleCenter, 44f, 31f)]
    [InlineData(TextAlignment.MiddleRight, 88f, 31f)]
    [InlineData(TextAlignment.BottomLeft, 0f, 12f)]
    [InlineData(TextAlignment.BottomRight, 88f, 12f)]
    public void A_line_is_placed_in_its_rectangle_by_the_alignment(TextAlignment alignment, float left, float top)
    {
        // "AB" at size 10 is 12 wide and its line box 12 high, in a 100 x 50 rectangle.
        var (host, _) = TextIn(100, 50, t => { t.Text = "AB"; t.FontSize = 10; t.Alignment = alignment; });
        using (host)
        {
            var cmd = Assert.Single(TextCommands(host));
            Assert.Equal("AB", cmd.Text);
            Assert.Equal(left, cmd.Rect.X, 3);
            Assert.Equal(top, cmd.Rect.Y, 3);
            Assert.Equal(10f, cmd.Value);
            // The rectangle above is local to the object; its canvas position travels in the World
            // transform, so the local origin must land on (100, 200).
            Assert.Equal(new Vector2(100, 200), Vector2.Transform(Vector2.Zero, cmd.World));
        }
    }

    [Fact]
    public void Word_wrap_breaks_between_words_and_keeps_styles_across_the_break()
    {
        // Words of three letters are 18 wide at size 10, a space 3: two words fit in 40, three do not.
        var (host, text) = TextIn(40, 100, t => { t.Text = "AAA <s>BBB CCC</s>"; t.FontSize = 10; t.WordWrap = true; });
        using (host)
        {
            var cmds = TextCommands(host);
            Assert.Equal(["AAA ", "BBB", "CCC"], cmds.Select(c => c.Text));
            Assert.Equal([false, true, true], cmds.Select(c => c.StrikeThrough));
            Assert.Equal([100f, 100f, 88f], cmds.Select(c => c.Rect.Y));
            Assert.Equal(21f, cmds[1].Rect.X, 3);
            Assert.Equal(2, text.LineCount);
            // The preferred width is that of the unwrapped text, 3 x 18 + 2 x 3 = 60, while the
            // preferred height counts the two wrapped lines.
            Assert.Equal(60f, text.PreferredWidth, 3);
            Assert.Equal(24f, text.PreferredHeight, 3);

            // With wrapping off the styled run is whole again, so one command holds both words and
            // the space between them.
            text.WordWrap = false;
            host.Step();
            Assert.Equal(1, text.LineCount);
            Assert.Equal(["AAA ", "BBB CCC"], TextCommands(host).Select(c => c.Text));
        }
    }

    /// <summary>
    /// The preferred width is that of the widest line, not the sum: "A" and "BB" give 12. The
    /// 20-letter word needs 120 units in a box of 40 but stays on one line, as there is no space to
    /// break at. Empty text has no lines at all.
    /// </summary>
    [Theory]
    [InlineData("A\nBB", 2, 12f)]
    [InlineData("HELLO", 1, 30f)]
    [InlineData("WORDTOOLONGFORTHEBOX", 1, 120f)]
    [InlineData("", 0, 0f)]
    public void Lines_break_at_newlines_and_a_lone_long_word_overflows(string source, int lines, float preferredWidth)
    {
        var (host, text) = TextIn(40, 100, t => { t.Text = source; t.FontSize = 10; t.WordWrap = true; });
        using (host)
        {
            Assert.Equal(lines, text.LineCount);
            Assert.Equal(preferredWidth, text.PreferredWidth, 3);
        }
    }

    [Fact]
    public void Tag_colours_replace_the_element_colour_but_keep_its_alpha_and_tint()
    {
        var (host, text) = TextIn(400, 100, t =>
        {
            t.Text = "<color=#FF000066>X</color>Y";
            t.Color = new Color(0f, 0f, 1f, 0.5f);
        });
        using (host)
        {
            // The tint is set after the first frames, so the next step has to pick it up.
            text.Tint = new Color(0.5f, 0.5f, 0.5f, 1f);
            host.Step();
            var cmds = TextCommands(host);
            // Hex alpha 66 is 102/255 = 0.4, multiplied by the element's 0.5 to give 0.2. The tint
            // halves the red to 0.5. Alpha is rounded first because the colours are compared
            // exactly.
            Assert.Equal(new Color(0.5f, 0f, 0f, 0.4f * 0.5f), cmds[0].Color with { A = MathF.Round(cmds[0].Color.A, 4) });
            Assert.Equal(new Color(0f, 0f, 0.5f, 0.5f), cmds[1].Color);
        }
    }

    [Fact]
    public void Without_rich_text_the_tags_are_shown()
    {
        var (host, _) = TextIn(1000, 100, t => { t.Text = "<s>A</s>"; t.RichText = false; });
        using (host)
        {
            var cmd = Assert.Single(TextCommands(host));
            Assert.Equal("<s>A</s>", cmd.Text);
            Assert.False(cmd.StrikeThrough);
        }
    }

    [Fact]
    public void A_cell_letter_is_centred_by_its_ink_not_its_line_box()
    {
        // This host serves only to supply the Fit for drawing; the scene under test runs in the
        // separate runtime below.
        using var host = new HeadlessHost([]);
        var fonts = new CountingFontMetrics();
        UiText byBox = null!;
        UiText byInk = null!;
        var runtime = new EngineRuntime(
            [new SceneDefinition("T", s =>
            {
                var a = UiTestScene.At("Box", 0, 0, 100, 100);
                byBox = a.AddComponent<UiText>(t => { t.Text = "A"; t.FontSize = 100; t.Alignment = TextAlignment.MiddleCenter; });
                var b = UiTestScene.At("Ink", 0, 0, 100, 100);
                byInk = b.AddComponent<UiText>(t => { t.Text = "A"; t.FontSize = 100; t.Alignment = TextAlignment.MiddleCenter; t.CenterByInk = true; });
                s.Add(a);
                s.Add(b);
            })],
            new RecordingAudioBackend(),
            fonts);
        runtime.OpenScene(0);
        var renderer = new RecordingRenderer();
        runtime.Draw(renderer, host.Fit);

        var texts = renderer.Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        // Box: 60 wide, 120 high, centred. Ink: x 10..50, y 40..100 below the top, centred on (50, 50).
        Assert.Equal(20f, texts[0].Rect.X, 3);
        // The line box is centred, so its top is at 50 + 120 / 2 = 110.
        Assert.Equal(110f, texts[0].Rect.Y, 3);
        Assert.Equal(20f, texts[1].Rect.X, 3);
        // The ink's middle lies (40 + 100) / 2 = 70 below the top, so the top goes to 50 + 70 =
        // 120, ten higher than by the box. Sideways both ways agree, because the ink's middle is
        // also the middle of the 60-wide box.
        Assert.Equal(120f, texts[1].Rect.Y, 3);
    }

    [Fact]
    public void The_layout_is_redone_only_when_text_size_or_rectangle_change_and_drawing_it_allocates_nothing()
    {
        using var host = new HeadlessHost([]);
        var fonts = new CountingFontMetrics();
        UiText text = null!;
        var runtime = new EngineRuntime(
            [new SceneDefinition("T", s =>
            {
                var o = UiTestScene.At("Text", 0, 0, 300, 100);
                text = o.AddComponent<UiText>(t => { t.Text = "ONE <color=#FF0000FF>TWO</color> THREE"; t.WordWrap = true; });
                s.Add(o);
            })],
            new RecordingAudioBackend(),
            fonts);
        runtime.OpenScene(0);
        var renderer = new RecordingRenderer();
        // This first draw does the measuring and stays outside the allocation window. The check
        // for a count above zero keeps the later equality from passing on a counter that never
        // moved.
        runtime.Draw(renderer, host.Fit);
        var afterFirst = fonts.Measures;
        Assert.True(afterFirst > 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            runtime.Draw(renderer, host.Fit);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(afterFirst, fonts.Measures);

        // Equal text, a new colour and a moved rectangle of the same size leave the line breaks as
        // they were, so none of them may cause a measurement.
        text.Text = "ONE <color=#FF0000FF>TWO</color> THREE";
        text.Color = Color.Black;
        text.Owner.Rect.AnchoredPosition = new Vector2(10, 10);
        runtime.Draw(renderer, host.Fit);
        Assert.Equal(afterFirst, fonts.Measures);

        foreach (var change in new Action[]
        {
            () => text.Text = "OTHER",
            () => text.FontSize = 20,
            () => text.Owner.Rect.SizeDelta = new Vector2(200, 100),
            () => text.Alignment = TextAlignment.BottomRight,
        })
        {
            // The count is taken afresh before each change, so every one of them has to cause
            // measuring by itself. Alignment is among them, although it moves no line break.
            var measured = fonts.Measures;
            change();
            runtime.Draw(renderer, host.Fit);
            Assert.True(fonts.Measures > measured);
        }
    }
}
