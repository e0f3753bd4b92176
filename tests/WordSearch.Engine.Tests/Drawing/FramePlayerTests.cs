/*
 * Records frames with RecordingRenderer, plays them through FramePlayer into a second renderer and
 * checks what arrives there. LayerKeeperRenderer journals the commands and held pictures it is
 * given, while PixelBoxRenderer holds pixels that can be compared with a frame drawn whole. A
 * player compares a frame with the one before it, so tests of reuse keep the same player and
 * target from one Play to the next. The last tests look at the recorder itself: when two
 * recordings count as the same picture, and what it leaves out when SkipsInvisible is set.
 */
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
        // Each parameter changes one thing: a colour or a point inside the layer, or the number of
        // lines or the text outside it. The defaults give the same frame each time, so a test can
        // record it again and expect reuse.
        var r = new RecordingRenderer();
        r.BeginFrame(Fit, Color.Black);
        // Each line here adds two points to the frame's shared list, so with two lines the layer's
        // own line starts at point 4 instead of 2, though it draws the same.
        for (var i = 0; i < linesBefore; i++)
        {
            r.DrawLine([new Vector2(1f, 1f), new Vector2(2f, 2f)], 4f, Color.White);
        }

        r.PushKeptLayer(7, Bounds);
        r.FillRect(Matrix3x2.Identity, new RectF(0f, 0f, 10f, 10f), new Color(cell, 0f, 0f));
        r.FillRect(Matrix3x2.Identity, new RectF(10f, 0f, 10f, 10f), new Color(0.5f, 0f, 0f));
        r.DrawLine([new Vector2(10f, 10f), new Vector2(lineEnd, 10f)], 4f, Color.White);
        r.PopKeptLayer();
        r.DrawText(Matrix3x2.Identity, Vector2.Zero, after, 0, after.Length, 20f, Color.White, false);
        r.EndFrame();
        return r;
    }

    /// <summary>
    /// A fade over one rectangle of square corners (a screen's cover) reaches the renderer as that
    /// rectangle at the fade's alpha: one shape over what is there gives the same pixels either way, and
    /// the renderer needs no picture of the whole window for it. Anything more in the fade keeps the fade.
    /// </summary>
    [Theory]
    [InlineData("square", "fill 0.5 a0.2")]
    [InlineData("rounded", "push 0.4 | fill 0.5 a0.5 | pop")]
    [InlineData("two squares", "push 0.4 | fill 0.5 a0.5 | fill 0.5 a0.5 | pop")]
    [InlineData("text", "push 0.4 | text | pop")]
    public void A_fade_over_one_square_rectangle_is_the_rectangle_drawn_at_the_fade_s_alpha(string inside, string played)
    {
        var frame = new RecordingRenderer();
        frame.BeginFrame(Fit, Color.Black);
        // The fade of 0.4 over a colour of alpha 0.5 gives the 0.2 expected of the single square.
        frame.PushAlphaGroup(0.4f);
        var cover = new RectF(0f, 0f, 540f, 960f);
        var colour = new Color(0.5f, 0f, 0f, 0.5f);
        switch (inside)
        {
            case "text":
                frame.DrawText(Matrix3x2.Identity, Vector2.Zero, "A", 0, 1, 20f, colour, false);
                break;
            default:
                frame.FillRect(Matrix3x2.Identity, cover, colour, inside == "rounded" ? 8f : 0f);
                // Two overlapping squares cannot be folded in this way: inside the fade they build
                // up to 0.75, shown at 0.3, while drawn one by one at 0.2 they would reach 0.36.
                if (inside == "two squares")
                {
                    frame.FillRect(Matrix3x2.Identity, cover, colour);
                }

                break;
        }

        frame.PopAlphaGroup();
        frame.EndFrame();
        var target = new RecordingRenderer();
        new FramePlayer().Play(frame, target);

        // Turns a command into a short word so that a whole frame compares as one string; the
        // alpha is rounded to two places because the product of two floats may not be exactly 0.2.
        static string Name(DrawCommand c) => c.Kind switch
        {
            DrawKind.FillRect => $"fill {c.Color.R.ToString(System.Globalization.CultureInfo.InvariantCulture)} a{c.Color.A.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}",
            DrawKind.PushAlpha => $"push {c.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            DrawKind.PopAlpha => "pop",
            _ => c.Kind.ToString().ToLowerInvariant(),
        };
        Assert.Equal(played, string.Join(" | ", target.Commands.Select(Name)));
    }

    /// <summary>
    /// A fade is played with the box its content paints inside, a nested fade's content included and
    /// nothing after its end, so a renderer can compose it in a picture no larger.
    /// </summary>
    [Fact]
    public void A_fade_reaches_the_renderer_with_the_box_its_content_paints_inside()
    {
        var frame = new RecordingRenderer();
        frame.BeginFrame(Fit, Color.Black);
        frame.PushAlphaGroup(0.5f);
        frame.FillRect(Matrix3x2.Identity, new RectF(10f, 20f, 30f, 40f), Color.White, 4f);
        frame.PushAlphaGroup(0.5f);
        // The rounded corners matter: a fade over a lone square rectangle is replaced by that
        // rectangle, and there would be no inner group to measure.
        frame.FillRect(Matrix3x2.Identity, new RectF(100f, 200f, 50f, 10f), Color.White, 4f);
        frame.PopAlphaGroup();
        frame.PopAlphaGroup();
        // This lies after both fades have ended; if it were counted, the outer box would reach to
        // 310 instead of 150 and 210.
        frame.FillRect(Matrix3x2.Identity, new RectF(300f, 300f, 10f, 10f), Color.White);
        frame.EndFrame();
        var target = new LayerKeeperRenderer();
        new FramePlayer().Play(frame, target);

        // Boxes are listed in the order the fades open, so the outer one is at index 0 and the
        // nested one at index 1.
        Assert.Equal(2, target.GroupBounds.Count);
        static void Holds(RectF box, float x0, float y0, float x1, float y1)
        {
            // Widened by the shapes' soft edges alone: a few pixels, under 8 canvas units at this scale.
            Assert.InRange(box.X, x0 - 8f, x0);
            Assert.InRange(box.Y, y0 - 8f, y0);
            Assert.InRange(box.X + box.Width, x1, x1 + 8f);
            Assert.InRange(box.Y + box.Height, y1, y1 + 8f);
        }

        // The outer box joins both rectangles: its left and top come from the first (10, 20), its
        // right and bottom from the nested one (100 + 50, 200 + 10).
        Holds(target.GroupBounds[0], 10f, 20f, 150f, 210f);
        Holds(target.GroupBounds[1], 100f, 200f, 150f, 210f);
    }

    [Fact]
    public void An_unchanged_layer_is_laid_down_from_the_held_picture_and_the_rest_is_drawn_again()
    {
        var target = new LayerKeeperRenderer();
        var player = new FramePlayer();
        player.Play(Frame(), target);
        // With nothing held yet, the layer's content is drawn between "layer 7" and "end", which
        // makes the picture later frames can use.
        Assert.Equal(["line 1-2", "layer 7", "fill 0.1", "fill 0.5", "line 10-90", "end", "text A"], target.Journal);

        // Only what lies outside the layer changed, and a second line before it moved its points along.
        player.Play(Frame(linesBefore: 2, after: "B"), target);
        // The journal covers the latest frame only. "held 7" stands in for the layer's three
        // commands, and the shifted point positions do not count as a change.
        Assert.Equal(["line 1-2", "line 1-2", "held 7", "text B"], target.Journal);
        Assert.Equal((0, 1), (player.LayersDrawn, player.LayersReused));
    }

    [Theory]
    [InlineData(0.2f, 90f)] // a cell's colour
    [InlineData(0.1f, 120f)] // a line's point
    public void A_change_of_paint_inside_the_layer_draws_only_what_lies_in_its_area_again(float cell, float lineEnd)
    {
        var target = new LayerKeeperRenderer();
        var player = new FramePlayer();
        player.Play(Frame(), target);
        player.Play(Frame(cell, lineEnd), target);
        Assert.Contains("part 7", target.Journal);
        Assert.DoesNotContain("held 7", target.Journal);
        // The three counters describe the last Play, so a layer redrawn in part counts neither as
        // drawn nor as reused.
        Assert.Equal((0, 0, 1), (player.LayersDrawn, player.LayersReused, player.LayersRedrawnInPart));

        // And the new content is what is kept from then on.
        player.Play(Frame(cell, lineEnd), target);
        // Playing the same frame once more must find it unchanged, which holds only if the partial
        // redraw also updated the commands the player compares against.
        Assert.Contains("held 7", target.Journal);
    }

    [Fact]
    public void A_layer_whose_commands_change_in_number_or_over_most_of_it_is_drawn_afresh()
    {
        // Cells are strips 50 wide and 500 high, and only the first takes the given colour, so the
        // number of commands and the size of a change can be varied apart.
        static RecordingRenderer Board(int cells, float colour)
        {
            var r = new RecordingRenderer();
            r.BeginFrame(Fit, Color.Black);
            r.PushKeptLayer(3, Bounds);
            for (var i = 0; i < cells; i++)
            {
                r.FillRect(Matrix3x2.Identity, new RectF(i * 50f, 0f, 50f, 500f), new Color(i == 0 ? colour : 0.5f, 0f, 0f));
            }

            r.PopKeptLayer();
            r.EndFrame();
            return r;
        }

        var target = new LayerKeeperRenderer();
        var player = new FramePlayer();
        player.Play(Board(2, 0.1f), target);
        player.Play(Board(3, 0.1f), target);
        // Going from two strips to three changes the number of commands, and that alone is enough
        // for the layer to be drawn whole.
        Assert.Equal((1, 0), (player.LayersDrawn, player.LayersRedrawnInPart));

        // One cell's colour is a part; the first cell grown over the whole layer is not.
        player.Play(Board(3, 0.2f), target);
        // The recoloured strip covers 50 of the layer's 500 units, a tenth of its area, so a
        // partial redraw is chosen.
        Assert.Equal((0, 1), (player.LayersDrawn, player.LayersRedrawnInPart));
        var wide = new RecordingRenderer();
        wide.BeginFrame(Fit, Color.Black);
        wide.PushKeptLayer(3, Bounds);
        // The frame still has three commands, so the count does not decide; the first one growing
        // from 50 to 500 units wide makes the changed area the whole layer.
        wide.FillRect(Matrix3x2.Identity, new RectF(0f, 0f, 500f, 500f), Color.White);
        wide.FillRect(Matrix3x2.Identity, new RectF(50f, 0f, 50f, 500f), new Color(0.5f, 0f, 0f));
        wide.FillRect(Matrix3x2.Identity, new RectF(100f, 0f, 50f, 500f), new Color(0.5f, 0f, 0f));
        wide.PopKeptLayer();
        wide.EndFrame();
        player.Play(wide, target);
        Assert.Equal((1, 0), (player.LayersDrawn, player.LayersRedrawnInPart));
    }

    [Fact]
    public void A_board_redrawn_in_parts_frame_after_frame_has_the_pixels_of_one_drawn_whole()
    {
        // Eight by eight cells that overlap their neighbours by a unit, each with a letter; cells change
        // colour and letters frame after frame, as a sweeping finger makes them.
        var fit = CanvasFit.ForScreen(CanvasFit.DesignWidth, CanvasFit.DesignHeight);
        var bounds = new RectF(0f, 0f, 96f, 96f);
        RecordingRenderer Board(int[] colours, string[] letters)
        {
            var r = new RecordingRenderer();
            r.BeginFrame(fit, Color.Black);
            r.PushKeptLayer(5, bounds);
            for (var i = 0; i < 64; i++)
            {
                // Each cell reaches one unit past its 12-unit slot on every side: cell 0 spans -1
                // to 13 and cell 1 spans 11 to 25. Repainting one cell therefore touches its
                // neighbours, which must be redrawn in the right order within the changed area.
                var cell = new RectF((i % 8 * 12f) - 1f, (i / 8 * 12f) - 1f, 14f, 14f);
                r.FillRect(Matrix3x2.Identity, cell, new Color(colours[i] / 255f, 0f, 0f), 3f);
                // Fill values are even, so the stroke's are odd, and the letters use 200, above
                // both; a pixel painted by the wrong kind of command cannot match by chance.
                r.StrokeRect(Matrix3x2.Identity, cell, new Color((colours[i] + 1) / 255f, 0f, 0f), 1f, 3f);
                r.DrawText(Matrix3x2.CreateTranslation(cell.X + 3f, cell.Y + 2f), Vector2.Zero, letters[i], 0, 1, 10f, new Color(200 / 255f, 0f, 0f), false);
            }

            r.PopKeptLayer();
            r.EndFrame();
            return r;
        }

        // The fixed seed gives the same run of changes each time, so a failing frame can be
        // reproduced.
        var random = new Random(11);
        var colours = new int[64];
        var letters = new char[64];
        Array.Fill(colours, 10);
        Array.Fill(letters, 'A');
        var target = new PixelBoxRenderer(100, 100);
        var player = new FramePlayer();
        // This first frame draws the layer whole and gives the loop a picture to update; the same
        // player and target then carry on through all forty frames.
        player.Play(Board(colours, [.. letters.Select(l => l.ToString())]), target);
        var parts = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            // A run of neighbours, now and then two far apart.
            var first = random.Next(64);
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                // Every fifth frame picks cells anywhere on the board, so the changes may lie far
                // apart; the others take one to three cells in a row, wrapping from 63 to 0.
                var i = frame % 5 == 4 ? random.Next(64) : (first + n) % 64;
                colours[i] = random.Next(2, 100) * 2;
                letters[i] = random.Next(2) == 0 ? 'I' : 'W';
            }

            var board = Board(colours, [.. letters.Select(l => l.ToString())]);
            player.Play(board, target);
            parts += player.LayersRedrawnInPart;
            var whole = new PixelBoxRenderer(100, 100);
            // A new player and an empty target have nothing to reuse, so this is the whole drawing
            // that the updated picture must equal.
            new FramePlayer().Play(board, whole);
            Assert.Equal(whole.Layer(5), target.Layer(5));
        }

        // Without a lower bound the pixel checks would also pass if the layer were drawn whole
        // each time; at least half of the frames must take the partial path.
        Assert.InRange(parts, 20, 40);
    }

    [Fact]
    public void A_frame_drawn_in_its_changed_area_alone_has_the_pixels_of_one_drawn_whole()
    {
        // A board kept as a layer, a line swept over it from a fixed cell, the word so far in a box
        // below it and a count above it, changing as a held finger changes them frame after frame.
        var fit = CanvasFit.ForScreen(CanvasFit.DesignWidth, CanvasFit.DesignHeight);
        RecordingRenderer Screen(int[] colours, int reach, string word, int found, bool extra)
        {
            var r = new RecordingRenderer();
            r.BeginFrame(fit, Color.Black);
            r.DrawText(Matrix3x2.Identity, new Vector2(100f, 2f), $"{found}", 0, $"{found}".Length, 10f, new Color(40 / 255f, 0f, 0f), false);
            r.PushKeptLayer(5, new RectF(0f, 20f, 96f, 96f));
            for (var i = 0; i < 64; i++)
            {
                r.FillRect(Matrix3x2.Identity, new RectF(i % 8 * 12f, 20f + (i / 8 * 12f), 12f, 12f), new Color(colours[i] / 255f, 0f, 0f));
            }

            r.PopKeptLayer();
            // The line is recorded after the layer yet lies over it, so moving it uncovers board
            // that must be put back. At reach 5 it runs from (6, 50) to (66, 74); at reach 0 both
            // ends are the same point.
            r.DrawLine([new Vector2(6f, 50f), new Vector2(6f + (reach * 12f), 50f + (reach % 3 * 12f))], 6f, new Color(90 / 255f, 0f, 0f));
            r.FillRect(Matrix3x2.Identity, new RectF(20f, 124f, 60f, 14f), new Color(70 / 255f, 0f, 0f));
            r.DrawText(Matrix3x2.Identity, new Vector2(24f, 126f), word, 0, word.Length, 8f, new Color(60 / 255f, 0f, 0f), false);
            if (extra)
            {
                r.FillRect(Matrix3x2.Identity, new RectF(120f, 120f, 20f, 20f), Color.White);
            }

            r.EndFrame();
            return r;
        }

        var random = new Random(5);
        var colours = new int[64];
        Array.Fill(colours, 20);
        var target = new PixelBoxRenderer(160, 160);
        var player = new FramePlayer();
        var (word, found, parts) = ("", 0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            var reach = frame % 8;
            // The word grows by a letter a frame to seven, then empties when reach returns to 0,
            // so its text also has to be erased and not only added to.
            word = reach == 0 ? "" : word + (char)('A' + random.Next(26));
            if (frame % 7 == 6)
            {
                // On frames 6, 13, 20 and so on, the count above the board and a cell inside the
                // layer change together, so one frame has changes in two distant places.
                found++;
                colours[random.Next(64)] = random.Next(2, 100) * 2;
            }

            if (frame == 30)
            {
                // The target drops its frame before this one is played, so the player must draw it
                // whole although it still knows the previous commands.
                target.LoseFrame();
            }

            // The extra rectangle changes the number of commands on frame 20, when it appears, and
            // on frame 22, when it is gone; frame 21 has the same number as frame 20 and can be
            // drawn in part.
            var screen = Screen(colours, reach, word, found, extra: frame is 20 or 21);
            player.Play(screen, target, whole: frame == 40);
            // FrameArea is null when the frame was drawn whole, so this counts the frames limited
            // to an area. The five whole ones are 0, 20, 22, 30 and 40.
            parts += player.FrameArea is null ? 0 : 1;
            var whole = new PixelBoxRenderer(160, 160);
            new FramePlayer().Play(screen, whole);
            Assert.Equal(whole.Frame, target.Frame);
        }

        // The first frame, the two that add and take away a command, the lost one and the one asked for whole.
        Assert.Equal(60 - 5, parts);
    }

    [Fact]
    public void A_layer_the_renderer_lost_is_drawn_again_though_its_commands_are_the_same()
    {
        var target = new LayerKeeperRenderer();
        var player = new FramePlayer();
        player.Play(Frame(), target);
        // The commands alone would say that nothing changed, so the player must also ask whether
        // the renderer still has the picture.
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
        // After two plays the count is still that of one frame: nothing was left out the second
        // time, and the frames did not pile up in the recording.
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
        // The comparison is made both ways round, so a frame with additional commands differs
        // whichever side it is on.
        Assert.Equal(same, b.SamePictureAs(a));
    }

    [Fact]
    public void A_window_sized_differently_or_a_new_background_is_a_new_picture()
    {
        var a = Frame();
        var b = new RecordingRenderer();
        new FramePlayer().Play(a, b);
        // This is the control: playing into another recorder keeps the picture the same, so the
        // differences below come from the window size or the background alone.
        Assert.True(a.SamePictureAs(b));

        var other = new RecordingRenderer();
        other.BeginFrame(CanvasFit.ForScreen(1600, 900), Color.Black);
        foreach (var c in a.CommandSpan)
        {
            // Replaying the commands one by one leaves out the source's own start of frame, so the
            // fit set above stays. Lines need the source's points, as a command does not hold them
            // itself.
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
        // Draws the same screen with only the clock's text changed. The case's wording picks the
        // setup: "panel" puts a shape under the clock, "same colour" paints it like the
        // background, and "layer" wraps the clock in a kept layer.
        RecordingRenderer Draw(string clock)
        {
            var r = new RecordingRenderer { SkipsInvisible = true, Fonts = new FakeFontMetrics() };
            r.BeginFrame(Fit, background);
            // A white shape elsewhere must not matter: what counts is whether something else was
            // painted where the clock stands.
            r.FillRect(Matrix3x2.Identity, new RectF(0f, 0f, 50f, 50f), Color.White); // far from the clock
            var panel = how.Contains("same colour", StringComparison.Ordinal) ? background : Color.White;
            if (how.Contains("panel", StringComparison.Ordinal))
            {
                r.FillRect(Matrix3x2.Identity, new RectF(400f, 1700f, 300f, 150f), panel, 20f);
            }

            var layer = how.Contains("layer", StringComparison.Ordinal);
            if (layer)
            {
                r.PushKeptLayer(1, new RectF(0f, 0f, 1080f, 1920f));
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
                r.PopKeptLayer();
            }

            r.EndFrame();
            return r;
        }

        // The two frames differ only in the clock, so they can be the same picture only if its
        // text was left out of both.
        Assert.Equal(hidden, Draw("00:01").SamePictureAs(Draw("00:02")));
        Assert.Equal(hidden, !Draw("00:01").Texts().Contains("00:01"));
    }

    [Fact]
    public void A_backdrop_in_the_background_colour_is_left_out_but_the_same_paint_over_a_shape_is_kept()
    {
        var background = new Color(0.9f, 0.9f, 0.95f);
        var r = new RecordingRenderer { SkipsInvisible = true };
        r.BeginFrame(Fit, background);
        // Nothing has been painted yet, so this fill changes no pixel and is dropped.
        r.FillRect(Matrix3x2.Identity, new RectF(0f, 0f, 1080f, 1920f), background);
        r.FillEllipse(Matrix3x2.Identity, new RectF(100f, 100f, 50f, 50f), Color.Black);
        r.FillRect(Matrix3x2.Identity, new RectF(110f, 110f, 10f, 10f), background); // the paper of an icon
        // Paint that is half transparent is kept even on the bare background, so a matching colour
        // alone does not get a fill dropped.
        r.FillRect(Matrix3x2.Identity, new RectF(500f, 500f, 10f, 10f), background.WithAlpha(0.5f));
        Assert.Equal([DrawKind.FillEllipse, DrawKind.FillRect, DrawKind.FillRect], r.Commands.Select(c => c.Kind));
        // The rectangle's place shows that it was the backdrop that went and the small fill over
        // the ellipse that stayed; the kinds alone would not tell them apart.
        Assert.Equal(new RectF(110f, 110f, 10f, 10f), r.Commands[1].Rect);
    }

    [Theory]
    [InlineData("in the background's colour", new[] { DrawKind.FillRect })]
    [InlineData("in another colour", new[] { DrawKind.FillRect, DrawKind.FillRect })]
    [InlineData("with rounded corners", new[] { DrawKind.Line, DrawKind.Text, DrawKind.FillRect, DrawKind.FillRect })]
    [InlineData("translucent", new[] { DrawKind.Line, DrawKind.Text, DrawKind.FillRect, DrawKind.FillRect })]
    [InlineData("short of the canvas", new[] { DrawKind.Line, DrawKind.Text, DrawKind.FillRect, DrawKind.FillRect })]
    [InlineData("turned", new[] { DrawKind.Line, DrawKind.Text, DrawKind.FillRect, DrawKind.FillRect })]
    [InlineData("inside a clip", new[] { DrawKind.Line, DrawKind.Text, DrawKind.PushClip, DrawKind.FillRect, DrawKind.PopClip, DrawKind.FillRect })]
    [InlineData("inside a fade", new[] { DrawKind.Line, DrawKind.Text, DrawKind.PushAlpha, DrawKind.FillRect, DrawKind.PopAlpha, DrawKind.FillRect })]
    [InlineData("inside a kept layer", new[] { DrawKind.Line, DrawKind.Text, DrawKind.PushLayer, DrawKind.FillRect, DrawKind.PopLayer, DrawKind.FillRect })]
    public void An_opaque_fill_over_the_whole_canvas_leaves_out_what_it_hides(string how, DrawKind[] expected)
    {
        var background = new Color(0.96f, 0.97f, 0.98f);
        var wide = CanvasFit.ForScreen(1600f, 900f);
        RecordingRenderer Draw(string clock)
        {
            var r = new RecordingRenderer { SkipsInvisible = true, Fonts = new FakeFontMetrics() };
            r.BeginFrame(wide, background);
            r.DrawLine([new Vector2(10f, 10f), new Vector2(300f, 300f)], 8f, Color.Black);
            r.DrawText(Matrix3x2.Identity, new Vector2(450f, 900f), clock, 0, clock.Length, 72f, Color.Black, false);
            var canvas = wide.Bounds;
            // One unit short leaves a strip where the line and the clock could show, so nothing
            // may be dropped.
            var cover = how == "short of the canvas" ? canvas with { Width = canvas.Width - 1f } : canvas;
            // Even this slight turn about the centre lifts the corners off the canvas edges, so
            // the cover no longer hides everything.
            var world = how == "turned" ? Matrix3x2.CreateRotation(0.01f, canvas.Center) : Matrix3x2.Identity;
            var color = how switch
            {
                "in another colour" => Color.White,
                "translucent" => background.WithAlpha(0.99f),
                _ => background,
            };
            switch (how)
            {
                // Each of these groups spans the canvas or has no bounds, yet a cover inside one
                // must still leave the earlier commands alone.
                case "inside a clip": r.PushClip(canvas); break;
                case "inside a fade": r.PushAlphaGroup(0.5f); break;
                case "inside a kept layer": r.PushKeptLayer(3, canvas); break;
            }

            r.FillRect(world, cover, color, how == "with rounded corners" ? 12f : 0f);
            switch (how)
            {
                case "inside a clip": r.PopClip(); break;
                case "inside a fade": r.PopAlphaGroup(); break;
                case "inside a kept layer": r.PopKeptLayer(); break;
            }

            // What comes after the cover is drawn over it, and stays.
            r.FillRect(Matrix3x2.Identity, new RectF(100f, 100f, 200f, 80f), Color.Black);
            r.EndFrame();
            return r;
        }

        var frame = Draw("00:01");
        // In the background's colour the cover itself goes as well, leaving one fill; in another
        // colour it stays, leaving two.
        Assert.Equal(expected, frame.Commands.Select(c => c.Kind));
        // The two cases where the cover hides what came before leave at most two commands; the
        // rest keep four or more.
        var hides = expected.Length <= 2;
        // Dropping the line must drop its points as well, or leftovers would remain in the frame's
        // point list.
        Assert.Equal(hides, frame.PointSpan.IsEmpty);

        // A clock ticking under the cover makes no new picture; one that shows does.
        Assert.Equal(hides, frame.SamePictureAs(Draw("00:02")));

        // Only the window's recording leaves things out: tests read everything asked for.
        var plain = new RecordingRenderer();
        plain.BeginFrame(wide, background);
        plain.DrawText(Matrix3x2.Identity, new Vector2(450f, 900f), "00:01", 0, 5, 72f, Color.Black, false);
        plain.FillRect(Matrix3x2.Identity, wide.Bounds, background);
        // SkipsInvisible is off here, so both the hidden text and the fill in the background's
        // colour are recorded.
        Assert.Equal(2, plain.Commands.Count);
    }
}
