using System.Globalization;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The game clock: how long the current game has been played, in seconds, shown as mm:ss (with the
/// hours in front once there are any). It advances with every frame unless paused; a resumed game
/// sets it from the saved time.
/// </summary>
public sealed class TimerController : Component, IScheduledChange
{
    public string hour_ = string.Empty;
    public string minute_ = string.Empty;
    public string seconds_ = string.Empty;
    public string timer_ = string.Empty;
    public UiText? txtTimer;
    public float delta_time;
    public bool stop_clock;

    private (int Hours, int Minutes, int Seconds) shown = (-1, -1, -1);

    /// <summary>
    /// The hours within the day, minutes and seconds of a time after rounding it to whole
    /// milliseconds; whole days are dropped. A negative or undefined time counts as zero.
    /// </summary>
    public static (int Hours, int Minutes, int Seconds) ClockParts(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            return (0, 0, 0);
        }

        var milliseconds = Math.Floor(((double)seconds * 1000d) + 0.5d);
        var wholeSeconds = Math.Floor(milliseconds / 1000d);
        var hours = Math.Floor(wholeSeconds / 3600d) % 24d;
        var minutes = Math.Floor(wholeSeconds / 60d) % 60d;
        return ((int)hours, (int)minutes, (int)(wholeSeconds % 60d));
    }

    /// <summary>The clock text of a time: "mm:ss", or "hh:mm:ss" when the hours are not zero.</summary>
    public static string FormatClock(float seconds)
    {
        var (h, m, s) = ClockParts(seconds);
        return ClockTexts.Of(h, m, s);
    }

    /// <summary>The digits of n, with a leading "0" when there is only one.</summary>
    public static string FormatTimeZero(int n) =>
        n is >= 0 and < 100 ? ClockTexts.Digits(n) : n.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    public void UpdateTimer()
    {
        FormatTimer();
        if (txtTimer is not null)
        {
            txtTimer.Text = timer_;
        }
    }

    public void FormatTimer()
    {
        var parts = ClockParts(delta_time);
        if (parts == shown && timer_.Length > 0)
        {
            return;
        }

        shown = parts;
        hour_ = FormatTimeZero(parts.Hours);
        minute_ = FormatTimeZero(parts.Minutes);
        seconds_ = FormatTimeZero(parts.Seconds);
        timer_ = ClockTexts.Of(parts.Hours, parts.Minutes, parts.Seconds);
    }

    /// <summary>Sets the clock to a restored time and shows it at once, paused or not.</summary>
    public void OnUpdateTimer(float deltaTime)
    {
        if (!float.IsFinite(deltaTime) || deltaTime < 0f)
        {
            Log.Warning($"TimerController -> OnUpdateTimer: {deltaTime.ToString(CultureInfo.InvariantCulture)} is not a playing time; the clock starts from 0");
            deltaTime = 0f;
        }

        delta_time = deltaTime;
        UpdateTimer();
    }

    /// <summary>Until the shown second changes; a stopped clock does not change on its own.</summary>
    public double SecondsUntilChange
    {
        get
        {
            if (stop_clock || !float.IsFinite(delta_time))
            {
                return double.PositiveInfinity;
            }

            // The shown second turns over where the time, rounded to whole milliseconds, reaches it.
            var milliseconds = Math.Floor(((double)Math.Max(delta_time, 0f) * 1000d) + 0.5d);
            var next = (Math.Floor(milliseconds / 1000d) + 1d) * 1000d;
            return Math.Max(0d, ((next - 0.5d) / 1000d) - delta_time);
        }
    }

    public void PauseTimer() => stop_clock = true;

    public void UnpauseTimer() => stop_clock = false;

    public string GetFormatedTimer() => timer_;

    public float GetCurrentTime_Float() => delta_time;

    public string GetCurrentTime() => delta_time.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        txtTimer = Owner.GetComponent<UiText>();
        if (txtTimer is null)
        {
            Log.Error("TimerController: Can't find component UiText");
        }
    }

    protected override void OnEnable() => EventsGeneral.OnUpdateTimer += OnUpdateTimer;

    protected override void OnDisable() => EventsGeneral.OnUpdateTimer -= OnUpdateTimer;

    protected override void OnFrame(float deltaTime)
    {
        if (stop_clock)
        {
            return;
        }

        delta_time += deltaTime;
        UpdateTimer();
    }
}
