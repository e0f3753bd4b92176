/*
 * Checks WindowKeeper.Foreseen, which works out the window's size from the options, the saved
 * state and the monitor sizes alone, so no window is needed.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

/// <summary>The size the hidden window is made at, told before it exists, so that it shows without a resize.</summary>
public class WindowKeeperTests
{
    private const int MinW = 270;
    private const int MinH = 480;

    /// <summary>
    /// An asked size wins over the saved one, and either is cut to the 1920 by 1080 monitor, the
    /// first of the two listed. With neither, the size is four fifths of that monitor: 1536 by 864.
    /// </summary>
    public static TheoryData<string, WindowSize?, WindowState?, int, int> Cases => new()
    {
        // what is known -> the size the window is made at
        { "the first window on a full-HD monitor", null, null, 1536, 864 },
        { "asked on the command line", new WindowSize(540, 960), null, 540, 960 },
        { "asked larger than the monitor", new WindowSize(2500, 1500), null, 1920, 1080 },
        { "the saved window", null, new WindowState(100, 100, 1200, 700), 1200, 700 },
        { "the saved window, asked otherwise for this run", new WindowSize(800, 600), new WindowState(100, 100, 1200, 700), 800, 600 },
        { "a saved window larger than the monitor", null, new WindowState(0, 0, 2400, 1300), 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_is_made_at_the_size_it_will_be_placed_at(string what, WindowSize? asked, WindowState? saved, int width, int height)
    {
        var options = new WindowOptions("font.ttf") { Size = asked };
        // The tuples are compared inside Assert.True so that a failure shows the case's
        // description.
        Assert.True((width, height) == WindowKeeper.Foreseen(options, saved, [(1920, 1080), (1280, 1024)], MinW, MinH, (540, 960)), what);
    }

    [Fact]
    public void Without_the_monitors_the_window_is_made_at_the_fallback_size()
    {
        var options = new WindowOptions("font.ttf");
        Assert.Equal((540, 960), WindowKeeper.Foreseen(options, null, null, MinW, MinH, (540, 960)));
        // An empty list counts as no monitors, and then even a saved size gives way to the
        // fallback.
        Assert.Equal((540, 960), WindowKeeper.Foreseen(options, new WindowState(5, 5, 900, 700), [], MinW, MinH, (540, 960)));
    }
}
