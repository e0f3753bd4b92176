/*
 * Checks the clock's text formatting without a host, first through the static helpers and then
 * through an instance whose seconds are set by hand. FormatTimer must run after delta_time
 * changes, since it fills the hour, minute and second parts and the joined text together.
 */
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Tests.Gameplay;

public class TimerFormatTests
{
    /// <summary>
    /// 59.9994 s rounds to 59999 ms and stays at 00:59, while 59.9995 s reaches 60000 ms and turns
    /// to 01:00. 255600 s is 2 days and 23 hours, so only 23:00:00 remains.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(0.4f, "00:00")]
    [InlineData(59.6f, "00:59")]
    [InlineData(59.9994f, "00:59")]
    [InlineData(59.9995f, "01:00")]
    [InlineData(60f, "01:00")]
    [InlineData(125f, "02:05")]
    [InlineData(3599.999f, "59:59")]
    [InlineData(3599.9996f, "01:00:00")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(7325f, "02:02:05")]
    [InlineData(86399f, "23:59:59")]
    [InlineData(86400f, "00:00")]
    [InlineData(90061f, "01:01:01")]
    [InlineData(255600f, "23:00:00")]
    [InlineData(-5f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(float.PositiveInfinity, "00:00")]
    public void The_clock_text_rounds_to_whole_milliseconds_and_drops_days(float seconds, string expected) =>
        Assert.Equal(expected, TimerController.FormatClock(seconds));

    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(59, "59")]
    [InlineData(100, "100")]
    [InlineData(123456, "123456")]
    public void Parts_are_padded_to_two_digits(int n, string expected) =>
        Assert.Equal(expected, TimerController.FormatTimeZero(n));

    [Fact]
    public void The_parts_are_kept_beside_the_clock_text()
    {
        var timer = new TimerController { delta_time = 3723.5f };

        timer.FormatTimer();

        Assert.Equal(("01", "02", "03"), (timer.hour_, timer.minute_, timer.seconds_));
        Assert.Equal("01:02:03", timer.GetFormatedTimer());

        // Below one hour the text leaves the hours out, yet the hour part is still reset to "00"
        // instead of keeping "01".
        timer.delta_time = 65f;
        timer.FormatTimer();

        Assert.Equal(("00", "01", "05"), (timer.hour_, timer.minute_, timer.seconds_));
        Assert.Equal("01:05", timer.timer_);
    }
}
