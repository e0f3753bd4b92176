using WordSearch.Engine.Hosting;

namespace WordSearch.Engine.Tests.Hosting;

public class WindowPlacementTests
{
    private const int MinW = 270;
    private const int MinH = 480;

    private static readonly ScreenArea FullHd = new(0, 0, 1920, 1080);

    [Theory]
    // monitor, display scale -> the first window (window units) and its corner (screen pixels)
    [InlineData(1920, 1080, 1f, 1536, 864, 192, 108)]
    [InlineData(3840, 2160, 2f, 1536, 864, 384, 216)] // a 4K monitor at 200 %: the same window, twice the pixels
    [InlineData(3840, 2160, 1f, 3072, 1728, 384, 216)] // a 4K monitor at 100 %: a window of 4K pixels too
    [InlineData(1080, 1920, 1f, 864, 1536, 108, 192)] // a portrait monitor: a portrait window
    [InlineData(2560, 1440, 1.5f, 1365, 768, 256, 144)]
    [InlineData(800, 560, 1f, 640, 480, 80, 40)] // never smaller than the minimum...
    [InlineData(640, 400, 1f, 512, 400, 64, 0)] // ...nor larger than the monitor, which wins
    public void The_first_window_takes_four_fifths_of_the_monitor_in_its_orientation(int mw, int mh, float scale, int w, int h, int x, int y)
    {
        Assert.Equal(new WindowState(x, y, w, h), WindowPlacement.First(new ScreenArea(0, 0, mw, mh), scale, MinW, MinH));
    }

    [Theory]
    // saved window -> where it opens on a full-HD monitor beside a second one at its right (1920..3840)
    [InlineData(100, 100, 1200, 700, 100, 100, 1200, 700)] // on the primary: unchanged
    [InlineData(2500, 300, 1200, 700, 2500, 300, 1200, 700)] // on the second: unchanged
    [InlineData(4200, 300, 1200, 700, 360, 190, 1200, 700)] // right of every monitor: back, centred on the primary
    [InlineData(100, -900, 1200, 700, 360, 190, 1200, 700)] // above the top: its title bar unreachable
    [InlineData(-1100, 200, 1200, 700, 0, 200, 1200, 700)] // mostly off the left edge but grabbable: moved wholly on
    [InlineData(-1150, 200, 1200, 700, 360, 190, 1200, 700)] // less than a grip's width on screen: centred
    [InlineData(500, 1060, 800, 600, 560, 240, 800, 600)] // its top strip too low to grab: centred
    [InlineData(500, 1000, 800, 600, 500, 480, 800, 600)] // grabbable but hanging off the bottom: pulled up
    [InlineData(1700, 50, 800, 600, 1920, 50, 800, 600)] // across both: onto the one that shows more of its top
    [InlineData(50, 50, 5000, 3000, 1920, 0, 1920, 1080)] // larger than its monitor: cut down to the one it covers most
    [InlineData(300, 300, 100, 100, 300, 300, 270, 480)] // smaller than the minimum: grown to it
    public void A_saved_window_opens_where_it_was_unless_no_monitor_shows_its_top(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        ScreenArea[] monitors = [FullHd, new(1920, 0, 1920, 1080)];
        var restored = WindowPlacement.Restore(new WindowState(x, y, w, h, Maximised: true), monitors, 0, 1f, MinW, MinH);
        Assert.Equal(new WindowState(ex, ey, ew, eh, Maximised: true), restored);
    }

    [Fact]
    public void A_window_saved_on_an_unplugged_monitor_comes_back_onto_the_primary_one_at_the_scale_of_that_one()
    {
        var saved = new WindowState(2500, 300, 1600, 900, FullScreen: true);
        var restored = WindowPlacement.Restore(saved, [new ScreenArea(0, 0, 2560, 1440)], 0, 2f, MinW, MinH);

        // 1600 x 900 window units do not fit 1280 x 720 of them: the monitor's size, at its corner.
        Assert.Equal(new WindowState(0, 0, 1280, 720, FullScreen: true), restored);
        Assert.NotNull(WindowPlacement.OnMonitor(restored, [new ScreenArea(0, 0, 2560, 1440)], 2f));
    }

    [Fact]
    public void Without_any_monitor_reported_the_saved_window_is_taken_as_it_is()
    {
        var saved = new WindowState(-50, 20, 800, 600);
        Assert.Equal(saved, WindowPlacement.Restore(saved, [], 0, 1f, MinW, MinH));
    }

    [Fact]
    public void A_size_asked_for_is_centred_and_made_to_fit_the_monitor()
    {
        Assert.Equal(new WindowState(160, 90, 1600, 900), WindowPlacement.Centred(FullHd, 1f, 1600, 900, MinW, MinH));
        Assert.Equal(new WindowState(0, 0, 1920, 1080), WindowPlacement.Centred(FullHd, 1f, 4000, 3000, MinW, MinH));
        Assert.Equal(new WindowState(0, 0, 960, 540), WindowPlacement.Centred(FullHd, 2f, 1600, 900, MinW, MinH));
    }
}
