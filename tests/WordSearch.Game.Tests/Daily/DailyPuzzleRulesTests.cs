/*
 * Checks the date rules behind the daily puzzle without opening a screen: seeds, streaks, the
 * state of each day in a month, weekday columns, valid dates and English labels. Today is passed
 * in as a fixed date, 10 March 2026, so the results don't depend on the clock. Wins are built by
 * hand as data entries and handed to the streak and calendar code.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Daily;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Tests.Daily;

public class DailyPuzzleRulesTests
{
    private static readonly DateTime Today = new(2026, 3, 10);

    /// <summary>
    /// Each row holds a description, the days won and the expected streak. Days are counted from 1
    /// March 2026, so 0 is 28 February and -1 is 27 February; the last row is therefore 12 days in
    /// a row.
    /// </summary>
    public static TheoryData<string, int[], int> Streaks => new()
    {
        { "nothing won", [], 0 },
        { "today alone", [10], 1 },
        { "yesterday alone: today not won yet keeps it", [9], 1 },
        { "three days up to today", [8, 9, 10], 3 },
        { "a gap breaks it", [6, 7, 9, 10], 2 },
        { "nothing since the day before yesterday", [7, 8], 0 },
        { "across the month's start", [-1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], 12 },
    };

    [Fact]
    public void Every_day_of_the_calendar_has_a_seed_of_its_own()
    {
        var seeds = new HashSet<ulong>();
        var days = 0;
        for (var d = DailyPuzzle.FirstDay; d.Year < 2040; d = d.AddDays(1), days++)
        {
            // Add returns false for a value already in the set, so the first repeated seed fails
            // with its date in the message.
            Assert.True(seeds.Add(DailyPuzzle.SeedOf(DailyDate.Of(d))), $"{d:yyyy-MM-dd} shares its seed");
        }

        // Guards against a loop that ran too briefly to prove anything: 1 November 2021 to the end
        // of 2039 is 6635 days.
        Assert.True(days > 6000);
    }

    /// <summary>
    /// The difficulty sits in the upper 32 bits and the running number in the lower ones. The
    /// number runs separately per difficulty, as both November rows have 1. The 67 fits a count of
    /// the days 29 to 31 since the start: 5 in 2021, 29 in each of 2022 and 2023, 3 in January
    /// 2024, then this one.
    /// </summary>
    [Theory]
    [InlineData(2021, 11, 1, 0x5753_4441_494C_5900UL + (1UL << 32) + 1UL)]
    [InlineData(2021, 11, 29, 0x5753_4441_494C_5900UL + (4UL << 32) + 1UL)]
    [InlineData(2024, 2, 29, 0x5753_4441_494C_5900UL + (4UL << 32) + 67UL)]
    public void A_days_seed_is_the_base_plus_its_difficulty_and_running_number(int year, int month, int day, ulong seed) =>
        Assert.Equal(seed, DailyPuzzle.SeedOf(new DailyDate(year, month, day)));

    [Theory]
    [MemberData(nameof(Streaks))]
    public void The_daily_streak_counts_consecutive_days_back_from_today_or_yesterday(string what, int[] daysOfMarch, int streak)
    {
        var won = daysOfMarch.Select(d => new DateTime(2026, 3, 1).AddDays(d - 1))
            .Select(d => new DailyChallengeData { Year = d.Year, Month = d.Month, Day = d.Day }).ToList();

        // Entries that name no real day never count, nor break anything.
        won.Add(new DailyChallengeData { Year = 2026, Month = 2, Day = 30 });
        won.Add(new DailyChallengeData());

        // The row's description is the failure message, which Assert.Equal could not carry.
        Assert.True(streak == DailyStreak.Of(won, Today), what);
    }

    [Fact]
    public void A_month_shows_won_days_today_earlier_and_locked_days()
    {
        List<DailyChallengeData> won = [new() { Year = 2026, Month = 3, Day = 2, Won_Time = 61f }];

        var march = DailyCalendarController.MonthDays(2026, 3, won, Today);

        Assert.Equal(31, march.Count);
        // The list is in day order from index 0, so march[0] is the 1st and march[9] is the 10th,
        // today.
        Assert.Equal(DayState.Earlier, march[0].State);
        Assert.Equal(DayState.Won, march[1].State);
        Assert.Equal(61f, march[1].Win!.Won_Time);
        Assert.Equal(DayState.Today, march[9].State);
        Assert.All(march.Skip(10), d => Assert.Equal(DayState.Locked, d.State));

        // The calendar begins on 1 November 2021: the month before has nothing to play.
        Assert.All(DailyCalendarController.MonthDays(2021, 10, won, Today), d => Assert.Equal(DayState.Locked, d.State));
        Assert.Equal(DayState.Earlier, DailyCalendarController.MonthDays(2021, 11, won, Today)[0].State);
    }

    /// <summary>
    /// DayOfWeek in .NET starts at Sunday with 0, so the column has to be shifted: Monday becomes 0
    /// and Sunday 6.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 1, 6)] // a Sunday
    [InlineData(2026, 6, 1, 0)] // a Monday
    [InlineData(2024, 2, 29, 3)] // a Thursday
    public void A_days_column_counts_from_monday(int year, int month, int day, int column) =>
        Assert.Equal(column, DailyDate.WeekColumn(new DateTime(year, month, day)));

    /// <summary>
    /// A DateTime built from these impossible dates would throw; IsValid has to answer false for
    /// them instead.
    /// </summary>
    [Theory]
    [InlineData(2026, 2, 29, false)]
    [InlineData(2024, 2, 29, true)]
    [InlineData(2026, 13, 1, false)]
    [InlineData(0, 1, 1, false)]
    [InlineData(2026, 4, 31, false)]
    public void Only_real_days_are_valid(int year, int month, int day, bool valid) =>
        Assert.Equal(valid, new DailyDate(year, month, day).IsValid);

    [Fact]
    public void Month_titles_and_day_labels_are_english_whatever_the_culture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German would give "März" and "Dezember", so a label formatted with the current
            // culture fails here. The old culture is put back afterwards so that later code on
            // this thread is not affected.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("March 2026", DailyCalendarController.MonthTitle(2026, 3));
            Assert.Equal("December 25", new DailyDate(2026, 12, 25).ShortLabel());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
