/*
 * Checks the calendar rule that gives each date a difficulty and a running number within that
 * difficulty, counted from 1 November 2021. The day of the month alone decides the difficulty, and
 * the number adds up whole years, whole months and the current month. Hand-worked dates pin single
 * results, a day-by-day walk confirms that no number is skipped or repeated, and the remaining
 * tests pin the partial counts.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Tests.Progress;

public class DailyChallengeCalendarTests
{
    /// <summary>
    /// 29 February 2024 is Extreme 67: 5 days in late 2021, 29 each in 2022 and 2023, 3 in January
    /// 2024 and the day itself.
    /// </summary>
    [Theory]
    [InlineData(2021, 11, 1, GameMode.Easy, 1)]
    [InlineData(2021, 11, 10, GameMode.Medium, 1)]
    [InlineData(2021, 11, 22, GameMode.Hard, 1)]
    [InlineData(2021, 11, 29, GameMode.Extreme, 1)]
    [InlineData(2021, 12, 5, GameMode.Easy, 14)]
    [InlineData(2021, 12, 31, GameMode.Extreme, 5)]
    [InlineData(2022, 1, 3, GameMode.Easy, 21)]
    [InlineData(2022, 2, 28, GameMode.Hard, 28)]
    [InlineData(2022, 3, 29, GameMode.Extreme, 9)]
    [InlineData(2024, 2, 29, GameMode.Extreme, 67)]
    [InlineData(2023, 1, 1, GameMode.Easy, 127)]
    // Before the start nothing is rejected: 2021 before November counts only its own month,
    // an earlier year counts its months from January as if no year came before it.
    [InlineData(2021, 5, 7, GameMode.Easy, 7)]
    [InlineData(2021, 10, 30, GameMode.Extreme, 2)]
    [InlineData(2020, 3, 3, GameMode.Easy, 21)]
    [InlineData(2020, 3, 29, GameMode.Extreme, 5)]
    public void Day_maps_to_its_difficulty_and_running_number(int year, int month, int day, GameMode type, int index)
    {
        var result = DailyChallengeData.GetIndexGameForPeriod(year, month, day);

        Assert.Equal(new DailyChallengeData.structIndexPeriod(type, index), result);
    }

    [Fact]
    public void Every_day_since_the_start_is_the_next_number_of_its_difficulty()
    {
        var counts = new Dictionary<GameMode, int>();
        // Keeps its own tally per difficulty up to the end of 2028, so it crosses the leap years
        // 2024 and 2028 and each change of month and year.
        for (var date = new DateTime(2021, 11, 1); date.Year < 2029; date = date.AddDays(1))
        {
            var result = DailyChallengeData.GetIndexGameForPeriod(date.Year, date.Month, date.Day);
            counts[result.type] = counts.GetValueOrDefault(result.type) + 1;

            Assert.True(counts[result.type] == result.index, $"{date:yyyy-MM-dd}: {result.type} #{result.index}, expected #{counts[result.type]}");
        }
    }

    [Theory]
    [InlineData(1, GameMode.Easy)]
    [InlineData(9, GameMode.Easy)]
    [InlineData(10, GameMode.Medium)]
    [InlineData(21, GameMode.Medium)]
    [InlineData(22, GameMode.Hard)]
    [InlineData(28, GameMode.Hard)]
    [InlineData(29, GameMode.Extreme)]
    [InlineData(31, GameMode.Extreme)]
    public void Day_of_the_month_gives_the_difficulty(int day, GameMode expected) =>
        Assert.Equal(expected, DailyChallengeData.GetType(day));

    /// <summary>
    /// The day is the last one counted. Medium runs from 10 to 21, so day 30 gives 12; Extreme
    /// begins on 29, so day 28 gives 0, as in a February of 28 days.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 31, 9)]
    [InlineData(GameMode.Easy, 4, 4)]
    [InlineData(GameMode.Medium, 30, 12)]
    [InlineData(GameMode.Hard, 28, 7)]
    [InlineData(GameMode.Extreme, 28, 0)]
    [InlineData(GameMode.Extreme, 29, 1)]
    [InlineData(GameMode.Extreme, 30, 2)]
    [InlineData(GameMode.Extreme, 31, 3)]
    public void Month_counts_the_days_of_a_difficulty(GameMode type, int day, int expected) =>
        Assert.Equal(expected, DailyChallengeData.GetIndexForMonth(type, day));

    /// <summary>
    /// Easy has 9 days in each of 12 months, 108 in all. Extreme has 3 in each of seven long months
    /// and 2 in each of four 30-day months, 29 in all; the starting year has only 2 + 3 = 5.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, false, 108, 18)]
    [InlineData(GameMode.Medium, true, 144, 24)]
    [InlineData(GameMode.Hard, false, 84, 14)]
    [InlineData(GameMode.Extreme, false, 29, 5)]
    public void Year_counts_the_days_of_a_difficulty(GameMode type, bool isLeap, int wholeYear, int startingYear)
    {
        Assert.Equal(wholeYear, DailyChallengeData.GetIndexForYear(type, isLeap));
        Assert.Equal(startingYear, DailyChallengeData.GetDaysForStartingYear(type));
    }

    [Fact]
    public void Leap_year_has_one_more_extreme_day_and_the_start_is_november_2021()
    {
        Assert.Equal(30, DailyChallengeData.GetIndexForYear(GameMode.Extreme, true));
        Assert.Equal(2021, DailyChallengeData.GetStartingYear());
        Assert.Equal(11, DailyChallengeData.GetStartingMonth());
    }

    [Fact]
    public void New_record_is_blank()
    {
        var data = new DailyChallengeData();

        Assert.Equal((0, 0, 0, string.Empty, 0f), (data.Year, data.Month, data.Day, data.Won_OnDay, data.Won_Time));
    }
}
