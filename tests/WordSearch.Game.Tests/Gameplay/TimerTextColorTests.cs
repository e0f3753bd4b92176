/*
 * Checks the colour of the gameplay timer's text against the theme and the show-timer setting. A
 * hidden timer is not deactivated: it is painted in the theme's background colour, so each test
 * compares colours rather than visibility. ThemedBoard supplies the host, canvas and two themes,
 * and AddTimer puts a text with its colouring component on that canvas.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class TimerTextColorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Timer_shows_in_the_theme_colour_only_when_the_setting_is_on(bool showTimer)
    {
        using var t = new ThemedBoard();
        if (showTimer)
        {
            // Set before the timer is added, so its first colour already has to follow the
            // setting.
            Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, true);
        }

        var text = AddTimer(t);
        t.Host.Step();
        var a = ThemedBoard.ThemeA;
        var b = ThemedBoard.ThemeB;
        Assert.Equal(showTimer ? a.ThemeColor : a.Background, text.Color);

        t.Persistent().ChangeThemeByIndex(1);
        t.Host.Step();
        // One frame after the switch the old colour still stands; after 15 more the fade has not
        // reached its end, and half a second later it has.
        Assert.Equal(showTimer ? a.ThemeColor : a.Background, text.Color);
        t.Host.Step(15);
        Assert.NotEqual(showTimer ? b.ThemeColor : b.Background, text.Color);
        t.Host.StepSeconds(0.5f);
        Assert.Equal(showTimer ? b.ThemeColor : b.Background, text.Color);
        Assert.False(text.Owner.GetComponent<ColorUI_GpTimerText>()!.lerpActive);
    }

    [Fact]
    public void First_start_hides_the_timer()
    {
        using var t = new ThemedBoard();
        Assert.False(Persistent_PlayerSettings.Instance!.GetSettingState(UtilNames.Setting_ShowTimer));
        var text = AddTimer(t);
        t.Host.Step();

        Assert.Equal(ThemedBoard.ThemeA.Background, text.Color);
    }

    [Fact]
    public void A_setting_changed_elsewhere_shows_when_the_timer_comes_back()
    {
        using var t = new ThemedBoard();
        var text = AddTimer(t);
        t.Host.Step();

        text.Owner.SetActive(false);
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, true);
        // No frame is stepped afterwards, so activation itself must read the setting again and
        // apply the colour.
        text.Owner.SetActive(true);

        Assert.Equal(ThemedBoard.ThemeA.ThemeColor, text.Color);
    }

    [Fact]
    public void Missing_text_is_logged_once_and_nothing_fails()
    {
        using var t = new ThemedBoard();
        var o = new ScreenObject("Timer");
        var timer = o.AddComponent<ColorUI_GpTimerText>();
        t.Canvas.AddChild(o);
        // Frames, a theme change and a reactivation are the moments that touch the text; together
        // they may log the error just once.
        t.Host.Step(3);
        t.Persistent().ChangeThemeByIndex(1);
        t.Host.Step(3);
        o.SetActive(false);
        o.SetActive(true);

        Assert.Single(t.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message == "ColorUI_GpTimerText: Can't find component Text");
        Assert.False(timer.lerpActive);
    }

    internal static UiText AddTimer(ThemedBoard t)
    {
        var o = new ScreenObject("TimerText");
        var text = o.AddComponent<UiText>();
        o.AddComponent<ColorUI_GpTimerText>();
        t.Canvas.AddChild(o);
        return text;
    }
}
