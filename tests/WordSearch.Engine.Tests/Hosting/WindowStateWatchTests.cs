/*
 * Checks which window states WindowStateWatch hands out to be saved. Each test feeds Observe
 * states with rising times in seconds, where a returned state is due for saving and null means
 * nothing is, then asks OnClose for a change not yet handed out. The watch remembers earlier
 * calls, so their order matters and each scenario builds its own instance.
 */
using WordSearch.Engine.Hosting;

namespace WordSearch.Engine.Tests.Hosting;

public class WindowStateWatchTests
{
    private static readonly WindowState Normal = new(100, 100, 1200, 700);

    [Fact]
    public void A_drag_is_written_once_when_it_has_held_still_not_at_every_step()
    {
        var watch = new WindowStateWatch(Normal);
        var saves = new List<WindowState>();
        // Steps are 1/30 s apart: X climbs by 10 each time to 250 at i = 15 (0.5 s), then stays
        // there to i = 30.
        for (var i = 0; i <= 30; i++)
        {
            // The window moves for half a second, then rests.
            var now = Normal with { X = 100 + Math.Min(i, 15) * 10 };
            if (watch.Observe(now, i / 30.0) is { } s)
            {
                saves.Add(s);
            }
        }

        for (var i = 31; i <= 60; i++)
        {
            if (watch.Observe(Normal with { X = 250 }, i / 30.0) is { } s)
            {
                saves.Add(s);
            }
        }

        // Comparing the whole list catches a saved halfway position as well as a second save of
        // the resting one.
        Assert.Equal([Normal with { X = 250 }], saves);
        Assert.Null(watch.OnClose());
    }

    [Fact]
    public void Maximised_and_full_screen_keep_the_normal_place_and_size_to_come_back_to()
    {
        var watch = new WindowStateWatch(Normal);
        Assert.Null(watch.Observe(Normal, 0));

        // Maximised, the window covers the monitor; what is kept is the normal window, marked maximised.
        watch.Observe(new WindowState(0, 0, 1920, 1050, Maximised: true), 1);
        // Unchanged for one second, the state counts as settled, so it comes back here instead of
        // waiting for OnClose.
        var saved = watch.Observe(new WindowState(0, 0, 1920, 1050, Maximised: true), 2);
        Assert.Equal(Normal with { Maximised = true }, saved);

        // Seen only once, this has no time to settle and is left to OnClose; the earlier maximised
        // mark must not linger.
        watch.Observe(new WindowState(0, 0, 1920, 1080, FullScreen: true), 3);
        Assert.Equal(Normal with { FullScreen = true }, watch.OnClose());
    }

    [Fact]
    public void Full_screen_the_launcher_asked_for_is_not_saved_until_the_player_leaves_it()
    {
        var watch = new WindowStateWatch(Normal, launcherFullScreen: true);
        var full = new WindowState(0, 0, 1280, 800, FullScreen: true);
        watch.Observe(Normal, 0);
        Assert.Null(watch.Observe(full, 1));
        // A second's rest would settle an ordinary change, but the launcher's full screen still
        // gives null.
        Assert.Null(watch.Observe(full, 2));
        Assert.Null(watch.OnClose());

        // Once the player leaves full screen and goes back, full screen is the player's own choice.
        var player = new WindowStateWatch(Normal, launcherFullScreen: true);
        player.Observe(Normal, 0);
        player.Observe(full, 1);
        player.Observe(Normal, 2);
        player.Observe(full, 3);
        Assert.Equal(Normal with { FullScreen = true }, player.OnClose());
    }

    [Fact]
    public void Closing_writes_a_change_that_had_no_time_to_settle_and_nothing_when_nothing_changed()
    {
        var unchanged = new WindowStateWatch(Normal);
        unchanged.Observe(Normal, 0);
        Assert.Null(unchanged.OnClose());

        var resized = new WindowStateWatch(Normal);
        resized.Observe(Normal with { Width = 1600, Height = 900 }, 0);
        Assert.Equal(Normal with { Width = 1600, Height = 900 }, resized.OnClose());

        // Nothing saved before (a first start): the first window is written on closing.
        var first = new WindowStateWatch();
        first.Observe(Normal, 0);
        Assert.Equal(Normal, first.OnClose());
    }
}
