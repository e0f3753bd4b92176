/*
 * Runs the gameplay clock inside a headless host, so elapsed time is exactly the frame count times
 * the frame length given to Step. One scene holds two objects: a clock with a text component
 * beside it and one without, which covers the missing-text path. The tests drive the clock by
 * frames, by pausing, and by the static OnUpdateTimerMethod event that restores a time, then read
 * back both the counted seconds and the text on screen. xUnit builds a new instance for each case,
 * so each starts with a freshly started host.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class TimerControllerTests : IDisposable
{
    private readonly HeadlessHost host;

    public TimerControllerTests()
    {
        host = new HeadlessHost(
        [
            new SceneDefinition("Play", s =>
            {
                var o = new ScreenObject("Timer");
                o.AddComponent<UiText>();
                o.AddComponent<TimerController>();
                s.Add(o);
                var bare = new ScreenObject("BareTimer");
                bare.AddComponent<TimerController>();
                s.Add(bare);
            }),
        ]);
        host.Start();
    }

    private TimerController Timer => host.Get("Timer").GetComponent<TimerController>()!;

    private string Shown => host.Get("Timer").GetComponent<UiText>()!.Text;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_clock_advances_with_each_frame_and_shows_its_text()
    {
        host.Step(3, 0.5f);

        Assert.Equal(1.5f, Timer.GetCurrentTime_Float());
        Assert.Equal("00:01", Shown);
        Assert.Equal("1.5", Timer.GetCurrentTime());

        // 1.5 s plus 58.5 s lands exactly on 60 s, so the text must roll over to the next minute.
        host.Step(1, 58.5f);

        Assert.Equal("01:00", Shown);
        Assert.Equal(Shown, Timer.GetFormatedTimer());
    }

    [Fact]
    public void A_paused_clock_keeps_its_time_and_text_until_unpaused()
    {
        host.Step(2, 0.75f);
        Timer.PauseTimer();

        // Ten seconds of frames pass while paused; the total must stay at the 1.5 s reached
        // before.
        host.Step(10, 1f);

        Assert.Equal(1.5f, Timer.delta_time);
        Assert.Equal("00:01", Shown);

        Timer.UnpauseTimer();
        host.Step(1, 1f);

        Assert.Equal(2.5f, Timer.delta_time);
        Assert.Equal("00:02", Shown);
    }

    [Fact]
    public void A_restored_time_is_shown_at_once_even_while_paused()
    {
        host.Step();
        Timer.PauseTimer();

        // No frame runs between the event and the checks, so the handler itself must rewrite the
        // text: 125 s is 2 min 5 s.
        EventsGeneral.OnUpdateTimerMethod(125f);

        Assert.Equal(125f, Timer.delta_time);
        Assert.Equal("02:05", Shown);

        host.Step(5);

        Assert.Equal("02:05", Shown);
    }

    [Fact]
    public void An_inactive_clock_does_not_hear_the_restored_time()
    {
        var timer = Timer;
        host.Step(1, 2f);
        timer.Owner.SetActive(false);

        EventsGeneral.OnUpdateTimerMethod(500f);
        host.Step(3, 1f);

        // Still the 2 s from before deactivation: neither the 500 s event nor the three later
        // frames were counted.
        Assert.Equal(2f, timer.delta_time);

        timer.Owner.SetActive(true);
        EventsGeneral.OnUpdateTimerMethod(10f);

        Assert.Equal("00:10", Shown);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    [InlineData(float.PositiveInfinity)]
    public void A_restored_time_that_is_no_time_starts_the_clock_from_zero(float stored)
    {
        host.Step(1, 4f);

        EventsGeneral.OnUpdateTimerMethod(stored);

        Assert.Equal(0f, Timer.delta_time);
        Assert.Equal("00:00", Shown);
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("TimerController -> OnUpdateTimer:", StringComparison.Ordinal));

        // Counting goes on from zero, not from the 4 s before the bad value; a NaN kept in the
        // total would have spoiled each later sum.
        host.Step(1, 1f);

        Assert.Equal("00:01", Shown);
    }

    [Fact]
    public void A_clock_without_its_text_says_so_and_still_counts()
    {
        var bare = host.Get("BareTimer").GetComponent<TimerController>()!;

        host.Step(1, 61f);

        Assert.True(host.LogSink.Contains(LogLevel.Error, "TimerController: Can't find component UiText"));
        Assert.Equal("01:01", bare.GetFormatedTimer());
    }
}
