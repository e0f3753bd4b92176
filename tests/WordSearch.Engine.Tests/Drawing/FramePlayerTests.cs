using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Tests.Drawing;

public class FramePlayerTests
{
    private static readonly RectF Bounds = new(0f, 0f, 500f, 500f);
    private static readonly CanvasFit Fit = CanvasFit.ForScreen(540, 960);

    /// <summary>A frame: a line before the layer (its points shift the layer's), the layer of two cells and a line, a text after it.</summary>
    private static RecordingRenderer Frame(float cell = 0.1f, float lineEnd = 90f, int linesBefore = 1, string after = "A")
    {
        var r = new RecordingRenderer();
        r.BeginFrame(Fit, Color.Black);
        for (var i = 0; i < linesBefore; i++)
        {
            r.DrawLine([new Vector2(1f, 1f), new Vector2(2f, 2f)], 4f, Color.White);
        }

        r.PushCachedLayer(7, Bounds);
        r.FillRect(Matrix3x2.Identity, new RectF(0f, 0f, 10f, 10f), new Color(cell, 0f, 0f));
        r.FillRect(Matrix3x2.Identity, new RectF(10f, 0f, 10f, 10f), new Color(0.5f, 0f, 0f));
        r.DrawLine([new Vector2(10f, 10f), new Vector2(lineEnd, 10f)], 4f, Color.White);
        r.PopCachedLayer();
        r.DrawText(Matrix3x2.Identity, Vector2.Zero, after, 0, after.Length, 20f, Color.White, false);
        r.EndFrame();
        return r;
    }

    [Fact]
    public void An_unchanged_layer_is_laid_down_from_the_held_picture_and_the_rest_is_drawn_again()
    {
        var target = new LayerCacheRenderer();
        var player = new FramePlayer();
        player.Play(Frame(), target);
        Assert.Equal(["line 1-2", "layer 7", "fill 0.1", "fill 0.5", "line 10-90", "end", "text A"], target.Journal);

        // Only what lies outside the layer changed, and a second line before it moved its points along.
        player.Play(Frame(linesBefore: 2, after: "B"), target);
        Assert.Equal(["line 1-2", "line 1-2", "held 7", "text B"], target.Journal);
        Assert.Equal((0, 1), (player.LayersDrawn, player.LayersReused));
    }

    [Theory]
    [InlineData(0.2f, 90f)] // a cell's colour
    [InlineData(0.1f, 120f)] // a line's point
    public void A_change_inside_the_layer_draws_it_afresh(float cell, float lineEnd)
    {
        var target = new LayerCacheRenderer();
        var player = new FramePlayer();
        player.Play(Frame(), target);
        player.Play(Frame(cell, lineEnd), target);
        Assert.Contains("layer 7", target.Journal);
        Assert.DoesNotContain("held 7", target.Journal);
        Assert.Equal((1, 0), (player.LayersDrawn, player.LayersReused));

        // And the new content is what is kept from then on.
        player.Play(Frame(cell, lineEnd), target);
        Assert.Contains("held 7", target.Journal);
    }

    [Fact]
    public void A_layer_the_renderer_lost_is_drawn_again_though_its_commands_are_the_same()
    {
        var target = new LayerCacheRenderer();
        var player = new FramePlayer();
        player.Play(Frame(), target);
        target.LoseLayers();
        player.Play(Frame(), target);
        Assert.Contains("fill 0.1", target.Journal);
        Assert.DoesNotContain("held 7", target.Journal);
    }

    [Fact]
    public void A_renderer_that_keeps_no_pictures_gets_every_command_every_frame()
    {
        var first = Frame();
        var replayed = new RecordingRenderer();
        var player = new FramePlayer();
        player.Play(first, replayed);
        player.Play(first, replayed);
        Assert.True(replayed.SamePictureAs(first));
        Assert.Equal(first.Commands.Count, replayed.Commands.Count);
    }

    [Theory]
    [InlineData("same", true)]
    [InlineData("colour", false)]
    [InlineData("point", false)]
    [InlineData("text", false)]
    [InlineData("extra line before", false)]
    public void Pictures_compare_by_what_they_draw(string change, bool same)
    {
        var a = Frame();
        var b = change switch
        {
            "colour" => Frame(cell: 0.3f),
            "point" => Frame(lineEnd: 91f),
            "text" => Frame(after: "Z"),
            "extra line before" => Frame(linesBefore: 2),
            _ => Frame(),
        };
        Assert.Equal(same, a.SamePictureAs(b));
        Assert.Equal(same, b.SamePictureAs(a));
    }

    [Fact]
    public void A_window_sized_differently_or_a_new_background_is_a_new_picture()
    {
        var a = Frame();
        var b = new RecordingRenderer();
        new FramePlayer().Play(a, b);
        Assert.True(a.SamePictureAs(b));

        var other = new RecordingRenderer();
        other.BeginFrame(CanvasFit.ForScreen(1600, 900), Color.Black);
        foreach (var c in a.CommandSpan)
        {
            FramePlayer.Replay(c, a.PointSpan, other);
        }

        Assert.False(a.SamePictureAs(other));
        var dark = new RecordingRenderer();
        dark.BeginFrame(Fit, Color.White);
        foreach (var c in a.CommandSpan)
        {
            FramePlayer.Replay(c, a.PointSpan, dark);
        }

        Assert.False(a.SamePictureAs(dark));
    }

    [Theory]
    [InlineData("transparent", true)]
    [InlineData("background colour on the bare background", true)]
    [InlineData("background colour over a panel of that same colour", true)]
    [InlineData("background colour over a panel of another colour", false)]
    [InlineData("background colour inside a kept layer", false)]
    [InlineData("another colour", false)]
    public void Skipping_what_is_invisible_keeps_a_hidden_clock_from_making_a_new_picture(string how, bool hidden)
    {
        var background = new Color(0.9f, 0.9f, 0.95f);
        RecordingRenderer Draw(string clock)
        {
            var r = new RecordingRenderer { SkipsInvisible = true, Fonts = new FakeFontMetrics() };
            r.BeginFrame(Fit, background);
            r.FillRect(Matrix3x2.Identity, new RectF(0f, 0f, 50f, 50f), Color.White); // far from the clock
            var panel = how.Contains("same colour", StringComparison.Ordinal) ? background : Color.White;
            if (how.Contains("panel", StringComparison.Ordinal))
            {
                r.FillRect(Matrix3x2.Identity, new RectF(400f, 1700f, 300f, 150f), panel, 20f);
            }

            var layer = how.Contains("layer", StringComparison.Ordinal);
            if (layer)
            {
                r.PushCachedLayer(1, new RectF(0f, 0f, 1080f, 1920f));
            }

            var color = how switch
            {
                "transparent" => Color.White.WithAlpha(0f),
                "another colour" => Color.Black,
                _ => background,
            };
            r.DrawText(Matrix3x2.Identity, new Vector2(450f, 1800f), clock, 0, clock.Length, 72f, color, false);
            if (layer)
            {
                r.PopCachedLayer();
            }

            r.EndFrame();
            return r;
        }

        Assert.Equal(hidden, Draw("00:01").SamePictureAs(Draw("00:02")));
        Assert.Equal(hidden, !Draw("00:01").Texts().Contains("00:01"));
    }

    [Fact]
    public void A_backdrop_in_the_background_colour_is_left_out_but_the_same_paint_over_a_shape_is_kept()
    {
        var background = new Color(0.9f, 0.9f, 0.95f);
        var r = new RecordingRenderer { SkipsInvisible = true };
        r.BeginFrame(Fit, background);
        r.FillRect(Matrix3x2.Identity, new RectF(0f, 0f, 1080f, 1920f), background);
        r.FillEllipse(Matrix3x2.Identity, new RectF(100f, 100f, 50f, 50f), Color.Black);
        r.FillRect(Matrix3x2.Identity, new RectF(110f, 110f, 10f, 10f), background); // the paper of an icon
        r.FillRect(Matrix3x2.Identity, new RectF(500f, 500f, 10f, 10f), background.WithAlpha(0.5f));
        Assert.Equal([DrawKind.FillEllipse, DrawKind.FillRect, DrawKind.FillRect], r.Commands.Select(c => c.Kind));
        Assert.Equal(new RectF(110f, 110f, 10f, 10f), r.Commands[1].Rect);
    }
}
