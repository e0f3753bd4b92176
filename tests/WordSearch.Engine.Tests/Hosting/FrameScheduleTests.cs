/*
 * Checks how long the schedule waits before the next frame: one frame while something moves,
 * longer once the picture has been still for SettleFrames frames. NextFrameIn is told whether the
 * picture changed, whether input is busy and in how many seconds something is due, with infinity
 * for nothing. The schedule counts still frames between calls, so the order of calls matters, and
 * Settled brings a new one to the idle state.
 */
using WordSearch.Engine.Hosting;

namespace WordSearch.Engine.Tests.Hosting;

public class FrameScheduleTests
{
    private const double Frame = FrameSchedule.FrameSeconds;

    private static FrameSchedule Settled()
    {
        var s = new FrameSchedule();
        // A change first, so the still frames below are counted from a known point.
        s.NextFrameIn(pictureChanged: true, inputBusy: false, double.PositiveInfinity);
        for (var i = 0; i < FrameSchedule.SettleFrames; i++)
        {
            s.NextFrameIn(false, false, double.PositiveInfinity);
        }

        return s;
    }

    [Theory]
    [InlineData(true, false, double.PositiveInfinity)] // the picture moved
    [InlineData(false, true, double.PositiveInfinity)] // a finger is on the screen
    [InlineData(false, false, 0.0)] // a routine resumes on the next frame
    [InlineData(false, false, 0.004)]
    [InlineData(false, false, double.NaN)]
    public void Frames_come_at_the_full_rate_when_something_moves_or_is_due_at_once(bool changed, bool busy, double due)
    {
        // A due time of 0, 0.004 or NaN gives exactly one frame, neither less nor an undefined
        // wait.
        Assert.Equal(Frame, Settled().NextFrameIn(changed, busy, due));
    }

    [Theory]
    [InlineData(double.PositiveInfinity, FrameSchedule.LongestWait)]
    [InlineData(0.03, 0.03)] // the timer's next second
    [InlineData(5.0, FrameSchedule.LongestWait)]
    public void A_settled_picture_waits_for_what_is_due_but_never_longer_than_the_longest_wait(double due, double expected)
    {
        // 0.03 passes through unchanged, while 5 seconds and infinity are both cut to LongestWait.
        Assert.Equal(expected, Settled().NextFrameIn(false, false, due));
    }

    [Fact]
    public void The_picture_settles_only_after_a_few_still_frames_and_a_change_or_a_wake_brings_the_full_rate_back()
    {
        var s = new FrameSchedule();
        Assert.Equal(Frame, s.NextFrameIn(true, false, double.PositiveInfinity));
        // Starts at 1, so it makes one call fewer than SettleFrames; the call after the loop is
        // the one that settles.
        for (var i = 1; i < FrameSchedule.SettleFrames; i++)
        {
            Assert.Equal(Frame, s.NextFrameIn(false, false, double.PositiveInfinity));
            Assert.False(s.Idle);
        }

        Assert.Equal(FrameSchedule.LongestWait, s.NextFrameIn(false, false, double.PositiveInfinity));
        Assert.True(s.Idle);
        s.Wake();
        Assert.False(s.Idle);
        // Nothing changed and nothing is due, so the full rate here comes from Wake alone.
        Assert.Equal(Frame, s.NextFrameIn(false, false, double.PositiveInfinity));
    }
}
