using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Core;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;

namespace WordSearch.Game.Progress;

/// <summary>
/// The statistics screen's figures beyond the counters. A difficulty tab: the average and the best
/// time, and a bar per win of the last <see cref="ChartWins"/> (oldest at the left, the height its
/// time against the slowest of them). The "all" tab: the daily streak, this month's days as a small
/// map (a won day filled), and per category the games won and the best time. The times come from the
/// player record; the order of the wins and their categories from the win history beside it.
/// </summary>
public sealed class StatisticsCharts : Component
{
    public const int ChartWins = 30;
    public const int MaxCategories = 6;
    public const string NoWins = "No wins yet";

    public UiText? txtSummary;

    /// <summary>The bars are laid in this area, side by side, from its bottom.</summary>
    public ScreenObject? Bars;

    public UiText? txtBarsEmpty;

    /// <summary>Makes one bar (a won game) or one day of the map (won or not); the chart sizes and places it.</summary>
    public Func<ScreenObject>? BarTemplate;

    public Func<bool, ScreenObject>? DayTemplate;

    public UiText? txtStreak;

    /// <summary>The month's days are laid in this area, a column per weekday, Monday first.</summary>
    public ScreenObject? Month;

    public UiText? txtCategories;

    public float DayGap = 8f;

    /// <summary>The times of the bars shown last, oldest first.</summary>
    public IReadOnlyList<float> ShownTimes { get; private set; } = [];

    /// <summary>The days of the month filled as won, shown last.</summary>
    public IReadOnlyList<int> ShownWonDays { get; private set; } = [];

    /// <summary>"Average 01:23 · Best 00:45", or the empty state.</summary>
    public static string Summary(IReadOnlyList<float> times)
    {
        ArgumentNullException.ThrowIfNull(times);
        var counted = times.Where(t => float.IsFinite(t) && t >= 0f).ToList();
        return counted.Count == 0
            ? NoWins
            : "Average " + Statistics_WorkStation.Float_To_Time(counted.Average()) + " · Best " + Statistics_WorkStation.Float_To_Time(counted.Min());
    }

    /// <summary>The lines of the categories: "Animals: 3 won, best 01:02", most won first.</summary>
    public static string CategoryLines(IReadOnlyList<(string Category, int Won, float Best)> categories)
    {
        ArgumentNullException.ThrowIfNull(categories);
        if (categories.Count == 0)
        {
            return "By category: " + NoWins.ToLowerInvariant();
        }

        var lines = categories.Take(MaxCategories)
            .Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.Category}: {c.Won} won, best {Statistics_WorkStation.Float_To_Time(c.Best)}"));
        return "By category\n" + string.Join("\n", lines);
    }

    /// <summary>A difficulty tab: its figures from the shown times (fastest first), its bars from the history.</summary>
    public void ShowDifficulty(GameMode mode, IReadOnlyList<float> times)
    {
        if (txtSummary is not null)
        {
            txtSummary.Text = Summary(times ?? []);
        }

        ShownTimes = WinHistory.LastTimes(WinHistory.Load(), mode, ChartWins);
        LayBars();
    }

    /// <summary>The "all" tab: the daily streak, this month's map and the categories.</summary>
    public void ShowAll()
    {
        var won = Persistent_PlayerData.Instance?.lstDailyChallengeData;
        var today = GameClock.Today;
        if (txtStreak is not null)
        {
            var streak = DailyStreak.Of(won, today);
            // A streak laid out in two lines breaks after its name, not inside the count.
            var joint = txtStreak.WordWrap ? "\n" : " ";
            txtStreak.Text = string.Create(CultureInfo.InvariantCulture, $"Daily streak:{joint}{streak} {(streak == 1 ? "day" : "days")}");
        }

        ShownWonDays = [.. (won ?? []).Where(w => w is not null && w.Year == today.Year && w.Month == today.Month).Select(w => w.Day).Distinct().Order()];
        LayMonth(today);
        if (txtCategories is not null)
        {
            txtCategories.Text = CategoryLines(WinHistory.ByCategory(WinHistory.Load()));
        }
    }

    /// <summary>The bars laid again for their area's size, once the screen has changed its arrangement.</summary>
    public void LayBarsAgain()
    {
        if (ShownTimes.Count > 0)
        {
            LayBars();
        }
    }

    private static void Clear(ScreenObject area)
    {
        foreach (var old in area.Children.ToList())
        {
            old.Destroy();
        }
    }

    private void LayBars()
    {
        txtBarsEmpty?.Owner.SetActive(ShownTimes.Count == 0);
        if (Bars is null || BarTemplate is null)
        {
            return;
        }

        Clear(Bars);
        if (ShownTimes.Count == 0)
        {
            return;
        }

        var size = Bars.Rect.SizeDelta;
        var slot = size.X / ChartWins;
        var width = slot * 0.7f;
        var slowest = Math.Max(ShownTimes.Max(), 1f);
        for (var i = 0; i < ShownTimes.Count; i++)
        {
            var bar = BarTemplate();
            bar.Name = "Bar" + i.ToString(CultureInfo.InvariantCulture);

            // Every bar shows: the quickest win is still a stub, not nothing.
            var height = Math.Max(width, size.Y * (ShownTimes[i] / slowest));
            bar.Rect.Place(Anchors.BottomLeft, Anchors.Bottom, new Vector2((i * slot) + (slot * 0.5f), 0f), new Vector2(width, height));
            Bars.AddChild(bar);
        }
    }

    private void LayMonth(DateTime today)
    {
        if (Month is null || DayTemplate is null)
        {
            return;
        }

        Clear(Month);
        var first = DailyDate.WeekColumn(new DateTime(today.Year, today.Month, 1, 0, 0, 0, DateTimeKind.Local));
        var days = DateTime.DaysInMonth(today.Year, today.Month);
        var cell = (Month.Rect.SizeDelta.X - (6f * DayGap)) / 7f;
        for (var d = 1; d <= days; d++)
        {
            var slot = first + d - 1;
            var won = ShownWonDays.Contains(d);
            var day = DayTemplate(won);
            day.Name = "Day" + d.ToString(CultureInfo.InvariantCulture);
            day.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2((slot % 7) * (cell + DayGap), -(slot / 7) * (cell + DayGap)), new Vector2(cell));
            Month.AddChild(day);
        }
    }
}
