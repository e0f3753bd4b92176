/*
 * Pins the conversions between the 1080 x 1920 canvas, whose y runs up, and screen pixels, whose
 * rows run down from the top. CanvasFit supplies the scale and the bars, and ScreenMapping applies
 * them to mouse positions and clip rectangles. Further cases turn top-based rectangles into the
 * bottom-based rows of scissors and render textures, and the last covers the tint for fading a
 * group.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

public class ScreenMappingTests
{
    [Theory]
    // window (logical), render pixels, mouse (logical) -> canvas
    [InlineData(540f, 960f, 540f, 960f, 270f, 480f, 540f, 960f)]
    [InlineData(540f, 960f, 1080f, 1920f, 270f, 480f, 540f, 960f)] // twice the pixels: the mouse still hits the middle
    [InlineData(540f, 960f, 1080f, 1920f, 0f, 0f, 0f, 1920f)] // top-left of the window is the canvas's top-left (y up)
    [InlineData(540f, 960f, 1080f, 1920f, 540f, 960f, 1080f, 0f)]
    [InlineData(1000f, 960f, 1000f, 960f, 500f, 960f, 540f, 0f)] // bars left and right: the middle stays the middle
    [InlineData(1000f, 960f, 1000f, 960f, 100f, 480f, -260f, 960f)] // on the left bar: off the canvas
    public void Mouse_maps_to_the_canvas_through_the_dpi_and_the_letterbox(
        float sw, float sh, float rw, float rh, float mx, float my, float cx, float cy)
    {
        // The fit is in render pixels but the mouse is in window units, so both sizes are passed:
        // 270 of 540 becomes pixel 540 of 1080.
        var fit = CanvasFit.ForScreen(rw, rh);
        var canvas = ScreenMapping.MouseToCanvas(fit, new Vector2(mx, my), new Vector2(sw, sh), new Vector2(rw, rh));
        // The tolerance is two canvas units, which is one pixel at a scale of 0.5.
        Assert.Equal(cx, canvas.X, 2f);
        Assert.Equal(cy, canvas.Y, 2f);
    }

    [Fact]
    public void Clip_of_the_whole_canvas_is_the_canvas_on_screen_without_the_bars()
    {
        var fit = CanvasFit.ForScreen(1000f, 960f);
        // At 960 / 1920 = 0.5 pixel per unit the canvas is 540 wide, leaving (1000 - 540) / 2 =
        // 230 on each side.
        var r = ScreenMapping.ClipToPixels(fit, new RectF(0f, 0f, 1080f, 1920f));
        Assert.Equal(new PixelRect(230, 0, 540, 960), r);
    }

    [Fact]
    public void Clip_of_the_lower_half_of_the_canvas_is_the_lower_half_of_the_screen()
    {
        var fit = CanvasFit.ForScreen(540f, 960f);
        Assert.Equal(new PixelRect(0, 480, 540, 480), ScreenMapping.ClipToPixels(fit, new RectF(0f, 0f, 1080f, 960f)));
    }

    [Fact]
    public void Abutting_clips_share_no_pixel_row()
    {
        // This odd size puts the shared edge between pixel rows: 777.7 units at about 0.501 are
        // roughly 389.6 pixels. Both clips must round it to the same row, or they would overlap or
        // leave a gap.
        var fit = CanvasFit.ForScreen(541f, 963f);
        var lower = ScreenMapping.ClipToPixels(fit, new RectF(0f, 0f, 1080f, 777.7f));
        var upper = ScreenMapping.ClipToPixels(fit, new RectF(0f, 777.7f, 1080f, 500f));
        Assert.Equal(upper.Bottom, lower.Y);
        Assert.True(upper.Intersect(lower).IsEmpty);
    }

    [Theory]
    [InlineData(0, 0, 540, 960, 960, 0)]
    [InlineData(10, 100, 50, 20, 960, 840)] // rows 100..119 from the top are rows 840..859 from the bottom
    public void Scissor_rows_count_from_the_bottom_of_the_target(int x, int y, int w, int h, int target, int glY)
    {
        Assert.Equal(new PixelRect(x, glY, w, h), ScreenMapping.ToGlScissor(new PixelRect(x, y, w, h), target));
    }

    [Theory]
    [InlineData(0, 0, 540, 960, 960, 0f)]
    [InlineData(10, 100, 50, 20, 960, 840f)]
    public void Render_texture_regions_are_read_upside_down(int x, int y, int w, int h, int textureHeight, float sourceY)
    {
        // The source starts at textureHeight - y - h, so 960 - 100 - 20 = 840.
        var (sx, sy, sw, sh) = ScreenMapping.RenderTextureSource(new PixelRect(x, y, w, h), textureHeight);
        Assert.Equal((float)x, sx);
        Assert.Equal(sourceY, sy);
        Assert.Equal((float)w, sw);
        Assert.Equal(-h, sh); // the negative height flips the rows back upright
    }

    /// <summary>
    /// Premultiplied colours already contain their alpha, so fading must scale R, G and B along
    /// with A. Values above 1 are capped, NaN counts as 0, and 0.5 x 255 = 127.5 rounds to 128.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(1f, 255)]
    [InlineData(2f, 255)]
    [InlineData(float.NaN, 0)]
    public void Group_tint_scales_all_four_channels_alike(float alpha, int expected)
    {
        var t = RaylibColors.PremultipliedTint(alpha);
        Assert.Equal(expected, t.R);
        Assert.Equal(expected, t.G);
        Assert.Equal(expected, t.B);
        Assert.Equal(expected, t.A);
    }
}
