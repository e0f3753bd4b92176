/*
 * Checks how a window size becomes a canvas and how the scene follows it. CanvasFit.ForScreen is
 * tested alone first, for arrangement, width, scale, bars and the mapping both ways; the other
 * tests resize a live host and look at rects, presses and the CanvasChanged event. The canvas
 * stays 1920 high: portrait keeps 1080 across and adds bars, while wide grows sideways to fill the
 * window.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Tests.Ui.Pointer;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Engine.Tests.Ui.Layout;

public class AdaptiveCanvasTests
{
    /// <summary>
    /// The digits are decimal places. Canvas sizes run into the thousands, where float rounding
    /// already shows in the later decimals.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, int digits = 2)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
    }

    [Theory]
    // window -> arrangement, canvas width, scale, bars
    [InlineData(540f, 960f, CanvasArrangement.Portrait, 1080f, 0.5f, 0f, 0f)]
    [InlineData(1080f, 1920f, CanvasArrangement.Portrait, 1080f, 1f, 0f, 0f)]
    [InlineData(1000f, 1000f, CanvasArrangement.Portrait, 1080f, 0.5208333f, 218.75f, 0f)]
    [InlineData(333f, 1001f, CanvasArrangement.Portrait, 1080f, 0.3083333f, 0f, 204.5f)]
    [InlineData(1281f, 961f, CanvasArrangement.Portrait, 1080f, 0.5005208f, 370.21875f, 0f)] // just under 4:3
    [InlineData(1282f, 961f, CanvasArrangement.Wide, 2561.332f, 0.5005208f, 0f, 0f)] // just over it
    [InlineData(1600f, 900f, CanvasArrangement.Wide, 3413.333f, 0.46875f, 0f, 0f)]
    [InlineData(1920f, 1080f, CanvasArrangement.Wide, 3413.333f, 0.5625f, 0f, 0f)]
    [InlineData(1001f, 333f, CanvasArrangement.Wide, 5771.532f, 0.1734375f, 0f, 0f)]
    public void The_window_chooses_the_arrangement_and_the_canvas_follows_it(
        float w, float h, CanvasArrangement arrangement, float canvasWidth, float scale, float barX, float barY)
    {
        // In portrait the scale is the smaller of w / 1080 and h / 1920: 1000 x 1000 gives 0.5208,
        // the canvas covers 562.5 pixels, and (1000 - 562.5) / 2 = 218.75 is left at each side. In
        // wide the scale is h / 1920 and the width follows from it: 1600 / 0.46875 = 3413.333.
        var fit = CanvasFit.ForScreen(w, h);
        Assert.Equal(arrangement, fit.Arrangement);
        Assert.Equal(canvasWidth, fit.Width, 2);
        Assert.Equal(1920f, fit.Height);
        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal(barX, fit.OffsetX, 2);
        Assert.Equal(barY, fit.OffsetY, 2);

        // The canvas's corners sit on the edges of what it covers, y up in the canvas and down on screen.
        AssertNear(new Vector2(0f, 1920f), fit.ScreenToCanvas(new Vector2(barX, barY)));
        AssertNear(new Vector2(canvasWidth, 0f), fit.ScreenToCanvas(new Vector2(w - barX, h - barY)));
        var p = new Vector2(517.3f, 1333.7f);
        AssertNear(p, fit.ScreenToCanvas(fit.CanvasToScreen(p)));
        // The matrix and the method are two ways to the same mapping and must agree, or things
        // would be drawn away from where they are pressed.
        AssertNear(fit.CanvasToScreen(p), Vector2.Transform(p, fit.CanvasToScreenMatrix));
    }

    [Theory]
    [InlineData(0f, 900f)]
    [InlineData(1600f, 0f)]
    [InlineData(float.NaN, 900f)]
    public void A_window_without_area_maps_nothing_and_keeps_the_layout(float w, float h)
    {
        var fit = CanvasFit.ForScreen(w, h);
        // A scale of zero marks a fit that maps nothing; ScreenToCanvas then answers zero where a
        // division would give infinity or NaN.
        Assert.Equal(0f, fit.Scale);
        Assert.Equal(Vector2.Zero, fit.ScreenToCanvas(new Vector2(10f, 10f)));

        using var host = UiTestScene.Start(_ => { });
        // A wide layout is set first, so that keeping it can be told apart from falling back to
        // the 1080 units the host starts with.
        host.Resize(1600f, 900f);
        host.Runtime.FitCanvas(w, h);
        Assert.Equal(CanvasArrangement.Wide, host.Runtime.Arrangement);
        Assert.Equal(3413.333f, host.Runtime.Canvas.Width, 2);
    }

    [Theory]
    // window, the pixel the player presses (the right edge's button in the middle of its height)
    [InlineData(540f, 960f)]
    [InlineData(997f, 1603f)]
    [InlineData(1000f, 1000f)] // portrait with bars at the sides
    [InlineData(1283f, 961f)]
    [InlineData(1601f, 899f)]
    [InlineData(2561f, 1081f)]
    public void A_press_lands_on_what_is_drawn_under_it_in_either_arrangement(float w, float h)
    {
        // Both objects log to one list, so it shows the order of events as well as which object
        // got them.
        var events = new List<string>();
        using var host = UiTestScene.Start(s =>
        {
            // One button at the canvas's right edge, one stretched over the left half.
            var right = new ScreenObject("right");
            right.Rect.Place(Anchors.Right, Anchors.Right, new Vector2(-10f, 0f), new Vector2(100f, 100f));
            right.AddComponent<UiImage>();
            right.AddComponent<PointerLog>(l => l.Events = events);
            s.Add(right);
            var left = new ScreenObject("left");
            left.Rect.SetAnchors((Vector2.Zero, new Vector2(0.5f, 1f)), Anchors.Center);
            // With no size delta the rect is exactly its anchor span, the left half of the canvas
            // at any width.
            left.Rect.SizeDelta = Vector2.Zero;
            left.AddComponent<UiImage>();
            left.AddComponent<PointerLog>(l => l.Events = events);
            s.Add(left);
        });
        host.Resize(w, h);
        host.Step();

        // Where the button is drawn, in window pixels: its canvas centre through the fit.
        var right = host.Get("right");
        var pixel = host.Fit.CanvasToScreen(right.Rect.WorldCenter);
        // The button's centre lies 10 units of margin and 50 of half width in from the canvas
        // edge. At 540 x 960 the scale is 0.5, so that is 30 pixels from the right, at 510.
        Assert.Equal(host.Fit.CanvasOnScreen.X + host.Fit.CanvasOnScreen.Width - ((10f + 50f) * host.Fit.Scale), pixel.X, 1);
        // The press starts as a window pixel and goes back through the fit, so an error in either
        // direction of the mapping would miss the button.
        host.Click(host.PixelToCanvas(pixel));

        // A quarter of the window's width in, half-way down: the left half in a wide window, and in
        // a portrait one as long as the canvas reaches that far.
        var quarter = host.PixelToCanvas(new Vector2(host.Fit.OffsetX + (host.Fit.CanvasOnScreen.Width * 0.25f), h * 0.5f));
        host.Click(quarter);

        Assert.Equal(["right:down", "right:up", "right:click", "left:down", "left:up", "left:click"], events);
        // The bar offset must drop out: a quarter of the covered pixels is a quarter of the canvas
        // width.
        Assert.Equal(host.Runtime.Canvas.Width * 0.25f, quarter.X, 1);
    }

    [Fact]
    public void Resizing_lays_out_every_root_again_and_tells_the_screens_once_per_new_size()
    {
        var changes = new List<CanvasArrangement>();
        ScreenObject? column = null;
        using var host = UiTestScene.Start(s =>
        {
            var edge = new ScreenObject("edge");
            edge.Rect.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-48f, -48f), new Vector2(120f, 120f));
            var child = new ScreenObject("child");
            // The child only fills its parent, so its position is right only if the new layout
            // reaches below the roots.
            child.Rect.Stretch();
            edge.AddChild(child);
            s.Add(edge);
            column = new ScreenObject("column");
            column.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, CanvasFit.DesignSize);
            s.Add(column);
        });
        // Subscribed after the start, so the list holds changes caused by the resizes below and
        // not the first fit.
        host.Runtime.CanvasChanged += fit => changes.Add(fit.Arrangement);
        var child = host.Get("child");
        Assert.Equal(1080f - 48f - 60f, child.Rect.WorldCenter.X, 2);

        host.Resize(1600f, 900f);
        Assert.Equal(3413.333f - 48f - 60f, child.Rect.WorldCenter.X, 1);
        Assert.Equal(1920f - 48f - 60f, child.Rect.WorldCenter.Y, 1);
        // The column keeps its 1080 width, so the wide canvas leaves (3413.333 - 1080) / 2, about
        // 1166.7, at each side.
        Assert.Equal((3413.333f - 1080f) * 0.5f, column!.Rect.WorldBounds.X, 1);

        // The same canvas at twice the pixels is no change of layout.
        host.Resize(3200f, 1800f);
        host.Resize(700f, 900f);
        Assert.Equal(1080f - 48f - 60f, child.Rect.WorldCenter.X, 2);
        Assert.Equal(0f, column.Rect.WorldBounds.X, 2);

        // Three resizes give two entries, because 3200 x 1800 has the same canvas size as 1600 x
        // 900 and differs only in scale.
        Assert.Equal([CanvasArrangement.Wide, CanvasArrangement.Portrait], changes);
    }

    [Fact]
    public void A_background_inside_a_centred_column_covers_the_whole_canvas_even_while_its_dialog_is_scaled()
    {
        ScreenObject? column = null;
        ScreenObject? dialog = null;
        using var host = UiTestScene.Start(s =>
        {
            column = new ScreenObject("column");
            column.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, CanvasFit.DesignSize);
            var background = new ScreenObject("background");
            // The parent is only 1080 wide, so stretching to it would leave the sides of a wide
            // canvas bare; FillsCanvas goes by the canvas instead.
            background.Rect.FillsCanvas = true;
            background.AddComponent<UiImage>();
            column.AddChild(background);
            dialog = new ScreenObject("dialog");
            dialog.Rect.Stretch();
            var backdrop = new ScreenObject("backdrop");
            backdrop.Rect.FillsCanvas = true;
            backdrop.AddComponent<UiImage>();
            dialog.AddChild(backdrop);
            column.AddChild(dialog);
            s.Add(column);
        });

        foreach (var (w, h) in new[] { (540f, 960f), (1601f, 899f), (1000f, 1000f), (2561f, 1081f) })
        {
            host.Resize(w, h);
            // If the backdrop followed this scale it would shrink to nine tenths, 972 of 1080
            // units in portrait, and uncover the edges.
            dialog!.Rect.Scale = new Vector2(0.9f, 0.9f);
            foreach (var name in new[] { "background", "backdrop" })
            {
                var bounds = host.Get(name).Rect.WorldBounds;
                Assert.Equal(0f, bounds.X, 1);
                Assert.Equal(0f, bounds.Y, 1);
                Assert.Equal(host.Runtime.Canvas.Width, bounds.Width, 1);
                Assert.Equal(1920f, bounds.Height, 1);
            }

            // A press anywhere on the canvas, even beside the column, reaches the backdrop.
            var hits = host.Runtime.Router.HitQuery(new Vector2(host.Runtime.Canvas.Width - 5f, 5f));
            // At 1601 x 899 the canvas is about 3419 wide and the column ends near 2250, so this
            // point is well outside it. The backdrop comes before the background because the
            // dialog is the later child.
            Assert.Equal("backdrop", hits[0].Name);
            dialog.Rect.Scale = Vector2.One;
        }
    }
}
