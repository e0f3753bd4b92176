/*
 * Runs FrameLoop over a scripted window and presenter, and checks what the game hears, what is
 * shown and how long the loop waits. A test that runs the loop builds a LoopRig, books window
 * actions at script times with At, calls Loop.Run once, and only then reads what the probe,
 * presenter and window wrote down. The bookings must come first, because Run returns only when the
 * loop has ended. A booked Close ends it, except in the frame-limit test, where the limit does.
 * StepTime is checked by itself, without a rig.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Input;

namespace WordSearch.Engine.Tests.Hosting;

public class FrameLoopTests
{
    /// <summary>
    /// The length of one frame in seconds, used below as the tolerance for things that may happen
    /// one pass late.
    /// </summary>
    private const double Frame = FrameSchedule.FrameSeconds;

    /// <summary>Every rest is at most a frame's length, and while running the game is stepped at least every longest wait.</summary>
    private static void AssertWaitsBounded(ScriptedWindow window, bool paused = false)
    {
        // The lower bound keeps the loop from spinning on empty or negative rests; the 1e-9 on top
        // absorbs rounding in the added-up script times.
        Assert.All(window.Rests, r => Assert.InRange(r, 0.0005d, Frame + 1e-9));
        if (paused)
        {
            // Minimised, the game is not stepped at all.
            return;
        }

        // Compares each step time with the one before, so it starts at 1 and a run of one step
        // passes. A gap may exceed LongestWait by a frame, the most a single rest may last, and
        // may not be negative.
        for (var i = 1; i < window.Steps.Count; i++)
        {
            Assert.InRange(window.Steps[i] - window.Steps[i - 1], 0d, FrameSchedule.LongestWait + Frame + 1e-9);
        }
    }

    /// <summary>
    /// The rows close the window at the very start, at rest, while the picture changes every frame,
    /// and at 1.5 s in a window minimised since 1 s.
    /// </summary>
    [Theory]
    [InlineData(0d, false, false)]
    [InlineData(0.05d, false, false)]
    [InlineData(1.234d, false, false)]
    [InlineData(5d, false, false)]
    [InlineData(0.5d, true, false)]
    [InlineData(2.345d, true, false)]
    [InlineData(1.5d, false, true)]
    public void A_close_request_ends_the_loop_at_its_next_pass_and_the_game_hears_quit(double at, bool busy, bool minimisedFirst)
    {
        using var rig = new LoopRig(busy: busy);
        if (minimisedFirst)
        {
            rig.Window.At(1d, w => w.Minimise(true));
        }

        rig.Window.At(at, w => w.Close());

        var result = rig.Loop.Run();

        Assert.True(result.Closed);
        // Together with the next assertion this makes quit both the last thing heard and heard
        // only once.
        Assert.Equal("quit", rig.Probe.Journal[^1]);
        Assert.Single(rig.Probe.Journal, "quit");
        Assert.Equal(1, rig.Window.Closings);
        // Seen at the first poll after it, and no more than one step after that.
        Assert.InRange(rig.Window.Now - at, -1e-9, Frame + 1e-9);
        Assert.InRange(rig.Window.Steps.Count(s => s >= at), 0, 1);
        AssertWaitsBounded(rig.Window, minimisedFirst);
    }

    [Theory]
    [InlineData("resting", 1)]
    [InlineData("running", 1)]
    [InlineData("two in one poll", 2)]
    [InlineData("held across polls", 1)]
    [InlineData("pressed off the button", 0)]
    [InlineData("while minimised", 0)]
    public void A_click_reaches_the_button_under_it_once_whenever_it_comes(string how, int clicks)
    {
        // Only "running" keeps the picture changing. In the other cases the loop is idle when the
        // click comes, so the click itself has to be noticed during a rest.
        using var rig = new LoopRig(busy: how == "running");
        var at = rig.ButtonPixel;
        switch (how)
        {
            // Both cases share one script and differ only in the rig's busy flag above.
            case "resting" or "running":
                rig.Window.At(2d, w => w.Click(at));
                break;
            case "two in one poll":
                // Both clicks are made in one booked action, so press, release, press, release are
                // waiting together. They count as two clicks only if the loop spreads them over
                // several frames instead of keeping the last state.
                rig.Window.At(2d, w =>
                {
                    w.Click(at);
                    w.Click(at);
                });
                break;
            case "held across polls":
                // Press and release are put in the inbox 0.2 s apart, many frames, so the button
                // must remember the press between polls.
                rig.Window.At(2d, w => w.Inbox.Add(WindowEvent.PointerAt(at, true)));
                rig.Window.At(2.2d, w => w.Inbox.Add(WindowEvent.PointerAt(at, false)));
                break;
            case "pressed off the button":
                rig.Window.At(2d, w => w.Click(at + new System.Numerics.Vector2(0, 200)));
                break;
            case "while minimised":
                rig.Window.At(1d, w => w.Minimise(true));
                // The click falls between minimising at 1 s and restoring at 2.5 s. The expected
                // count of 0 also means it is not kept and delivered after the restore.
                rig.Window.At(2d, w => w.Click(at));
                rig.Window.At(2.5d, w => w.Minimise(false));
                break;
        }

        rig.Window.At(3d, w => w.Close());
        rig.Loop.Run();

        Assert.Equal(clicks, rig.Clicks);
        AssertWaitsBounded(rig.Window, how == "while minimised");
    }

    /// <summary>
    /// The probe writes keys to Journal and text to Typed, so each is compared in its own order:
    /// "a" from 1 s and "xyz" from 2 s make "axyz", while Ctrl+V appears only as a key.
    /// </summary>
    [Fact]
    public void Key_taps_typed_and_pasted_text_reach_the_game_in_the_order_they_came()
    {
        using var rig = new LoopRig();
        rig.Window.At(1d, w =>
        {
            w.Key(InputKey.A);
            w.Type("a");
        });
        rig.Window.At(1.5d, w => w.Key(InputKey.V, KeyModifiers.Control));
        rig.Window.At(2d, w =>
        {
            w.Type("xyz");
            w.Key(InputKey.B);
            w.Key(InputKey.C);
        });
        rig.Window.At(3d, w => w.Close());

        rig.Loop.Run();

        Assert.Equal(["key A", "ctrl+V", "key B", "key C", "quit"], rig.Probe.Journal);
        Assert.Equal("axyz", rig.Probe.Typed.ToString());
    }

    /// <summary>After the first frame nothing moves; one thing happens at 1 s. What is shown, and what the game hears.</summary>
    [Theory]
    [InlineData("nothing", "whole", "quit")]
    [InlineData("resize", "whole whole", "quit")]
    [InlineData("focus lost", "whole whole", "blur quit")]
    [InlineData("exposed", "whole whole", "quit")]
    [InlineData("new display scale", "whole whole", "quit")]
    [InlineData("minimised and restored", "whole whole", "pause resume quit")]
    public void A_still_picture_is_shown_once_and_again_only_when_the_window_asks(string what, string shown, string heard)
    {
        using var rig = new LoopRig();
        rig.Window.At(1d, w =>
        {
            // "nothing" matches no case on purpose: the window stays untouched, which leaves the
            // first frame as the only one shown.
            switch (what)
            {
                case "resize":
                    w.Resize(1600, 900);
                    break;
                case "focus lost":
                    w.Focus(false);
                    break;
                case "exposed":
                    w.Expose();
                    break;
                case "new display scale":
                    w.Rescale(2f);
                    break;
                case "minimised and restored":
                    w.Minimise(true);
                    break;
            }
        });
        if (what == "minimised and restored")
        {
            // Restoring needs a booking of its own, half a second later, so that there is a
            // minimised stretch to examine below.
            rig.Window.At(1.5d, w => w.Minimise(false));
        }

        rig.Window.At(4d, w => w.Close());

        var result = rig.Loop.Run();

        // The presenter writes screenshots into the same list as "shot"; they are left out so that
        // only frames are compared.
        Assert.Equal(shown, string.Join(' ', rig.Presenter.Shown.Where(s => s != "shot")));

        // Every pass that drew nothing let the presenter rest, as minimised only while the window was.
        Assert.Equal(result.Frames, rig.Presenter.Shown.Count(s => s != "shot") + rig.Presenter.Rests.Count);
        Assert.Equal(what == "minimised and restored", rig.Presenter.Rests.Contains(true));
        Assert.Equal(heard, string.Join(' ', rig.Probe.Journal));

        // Resting, a frame is recorded only when the window or the picture moved.
        Assert.InRange(rig.Loop.Recorded, 1, 4);
        // The game is still stepped while the picture rests; only the recording of frames is
        // saved.
        Assert.True(rig.Loop.Stepped > rig.Loop.Recorded);
        if (what == "minimised and restored")
        {
            // Between minimising at 1 s and restoring at 1.5 s no step may fall. One frame is
            // allowed after the first for a pass already due, and the 1e-9 leaves out the step
            // made at the restore itself.
            Assert.DoesNotContain(rig.Window.Steps, s => s > 1d + Frame && s < 1.5d - 1e-9);
        }

        AssertWaitsBounded(rig.Window, what == "minimised and restored");
    }

    [Theory]
    [InlineData(false, "whole")]
    [InlineData(true, "parts")]
    public void A_small_change_is_drawn_in_parts_where_the_renderer_keeps_its_frame(bool keepsFrame, string shownAfterTheFirst)
    {
        // The renderer is the only difference between the rows: the first can build on the frame
        // it kept, the second has to be given the whole picture each time.
        IRenderer renderer = keepsFrame ? new PixelBoxRenderer(540, 960, 2f) : new RecordingRenderer();
        using var rig = new LoopRig(renderer);
        var at = rig.ButtonPixel;
        rig.Window.At(1d, w => w.Click(at));
        rig.Window.At(3d, w => w.Close());

        rig.Loop.Run();

        var shown = rig.Presenter.Shown.Where(s => s != "shot").ToList();
        // The first frame is whole in both rows, since there is no earlier frame to change in
        // parts.
        Assert.Equal("whole", shown[0]);
        // Needed before the check below, because Assert.All passes on an empty list and would hide
        // a click that drew nothing.
        Assert.True(shown.Count > 1, "the button's press and fade were not shown");
        Assert.All(shown.Skip(1), s => Assert.Equal(shownAfterTheFirst, s));
        Assert.Equal(1, rig.Clicks);
    }

    /// <summary>
    /// The minimised row shows that passes which draw nothing count too: the window goes down at
    /// 0.2 s and never returns, yet the loop still ends at 90.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(90, false)]
    [InlineData(90, true)]
    public void A_frame_limit_counts_every_pass_and_the_screenshot_is_taken_once_at_the_end(int limit, bool minimised)
    {
        using var rig = new LoopRig(frameLimit: limit);
        if (minimised)
        {
            rig.Window.At(0.2d, w => w.Minimise(true));
        }

        var result = rig.Loop.Run();

        Assert.Equal(limit, result.Frames);
        Assert.False(result.Closed);
        Assert.True(result.ScreenshotWritten);
        Assert.Single(rig.Presenter.Shown, "shot");
        // Shown must then end with the shot followed by the last frame. A window minimised to the
        // end shows no frame there, so the order cannot be asked of it.
        if (!minimised)
        {
            // Inside the last frame, before it is shown.
            Assert.Equal("shot", rig.Presenter.Shown[^2]);
        }

        Assert.Equal("quit", rig.Probe.Journal[^1]);
    }

    /// <summary>
    /// The result is the elapsed time held between 0 and the planned wait plus 0.1 s: 3.0 with a
    /// wait of 0.0166 gives 0.1166, and 0.4 with 0.05 gives 0.15. Negative, NaN and infinite times
    /// give 0, so infinity is not treated as a long stall.
    /// </summary>
    [Theory]
    [InlineData(0.016, 0.0166, 0.016f)]
    [InlineData(-1.0, 0.0166, 0f)]
    [InlineData(3.0, 0.0166, 0.1166f)] // after a stall the game steps a tenth of a second beyond the wait, not three
    [InlineData(0.05, 0.05, 0.05f)] // a planned rest is stepped whole
    [InlineData(0.4, 0.05, 0.15f)]
    [InlineData(double.NaN, 0.0166, 0f)]
    [InlineData(double.PositiveInfinity, 0.0166, 0f)]
    public void Frame_time_is_the_real_time_clamped_to_the_planned_wait_and_a_hitch(double elapsed, double plannedWait, float expected)
    {
        Assert.Equal(expected, FrameLoop.StepTime(elapsed, plannedWait), 4);
    }
}
