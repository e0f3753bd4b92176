/*
 * Tests the statistics kept for one difficulty: the ranked list of winning times, perfect games,
 * win streaks and win rate. Times, dates and assists live in three separate lists joined only by
 * index, so an insertion must put all three entries at the same place, and a repair must fill up
 * an assists list that is missing or too short. StatisticWith builds a record with given times,
 * and tests that need a known date set the game clock after creating a host.
 */
using System.Globalization;
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Tests.Progress;

public class GameDataStatisticTests
{
    /// <summary>
    /// Day 3 and month 12 cannot be confused, so the cultures' different date orders show in the
    /// text.
    /// </summary>
    private static readonly DateTime WinDay = new(2026, 12, 3, 15, 30, 0);

    /// <summary>
    /// Columns are the stored times, the new time, its position counted from 1, and the resulting
    /// list. A new 45 among 30, 45, 45 and 60 goes after both equal times, to position 4.
    /// </summary>
    public static TheoryData<float[], float, int, float[]> Insertions => new()
    {
        { [], 50f, 1, [50f] },
        { [30f, 45f, 45f, 60f], 45f, 4, [30f, 45f, 45f, 45f, 60f] },
        { [30f, 45f, 60f], 10f, 1, [10f, 30f, 45f, 60f] },
        { [30f, 45f, 60f], 75f, 4, [30f, 45f, 60f, 75f] },
        { [30f, 45f, 60f], 60f, 4, [30f, 45f, 60f, 60f] },
        { [30f, 30f], 30f, 3, [30f, 30f, 30f] },
        { [30f, 45f], 44.99f, 2, [30f, 44.99f, 45f] },
    };

    [Theory]
    [MemberData(nameof(Insertions))]
    public void New_score_is_inserted_by_time_and_ties_rank_after(float[] stored, float time, int expectedPosition, float[] expectedTimes)
    {
        using var host = new HeadlessHost([]);
        GameClock.SetNow(WinDay);
        var stat = StatisticWith(stored);
        var assists = new GameUsedAssists { CheckPuzzle = true };

        var position = stat.SetNewScore(time, assists);

        Assert.Equal(expectedPosition, position);
        Assert.Equal(expectedTimes, stat.TopGames_Time);
        // The three lists stay parallel: the new game's date and assists sit at the same index as its time.
        Assert.Equal(expectedTimes.Length, stat.TopGames_Date.Count);
        Assert.Equal(expectedTimes.Length, stat.lst_GamesUsedAssists!.Count);
        // The position counts from 1 and the lists from 0, hence the subtraction.
        Assert.Equal(GameDataStatistic.TodayText(), stat.TopGames_Date[position - 1]);
        Assert.Same(assists, stat.lst_GamesUsedAssists[position - 1]);
        // Every date stored earlier must survive, so the new entry was inserted and did not
        // overwrite one.
        Assert.Equal(stored.Length, stat.TopGames_Date.Count(d => d.StartsWith("old", StringComparison.Ordinal)));
    }

    [Fact]
    public void First_win_without_assists_is_position_one_and_a_perfect_game()
    {
        using var host = new HeadlessHost([]);
        var stat = new GameDataStatistic("Easy");

        var position = stat.SetNewScore(42.5f, new GameUsedAssists());

        Assert.Equal("easy", stat.Type);
        Assert.Equal(1, position);
        Assert.Single(stat.TopGames_Time);
        Assert.Single(stat.TopGames_Date);
        Assert.Single(stat.lst_GamesUsedAssists!);
        Assert.Equal((1, 1, 1), (stat.PerfectGames, stat.CurrentWinStreak, stat.BestWinStreak));
        Assert.Equal(0, stat.Games_Finished); // the player record counts the win itself
    }

    /// <summary>
    /// Sets one flag per row, so each assist is shown to be enough by itself to deny a perfect
    /// game. The win still extends the streak.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, true)]
    public void Any_assist_makes_the_win_imperfect(bool hint, bool quickNotes, bool checkPuzzle, bool livesRefreshed)
    {
        using var host = new HeadlessHost([]);
        var stat = new GameDataStatistic("hard");
        var assists = new GameUsedAssists { Hint = hint, QuickNotes = quickNotes, CheckPuzzle = checkPuzzle, LivesRefreshed = livesRefreshed };

        stat.SetNewScore(10f, assists);

        Assert.True(assists.CheckIfAnyAssistIsUsed());
        Assert.Equal(0, stat.PerfectGames);
        Assert.Equal(1, stat.CurrentWinStreak);
    }

    /// <summary>
    /// Three wins, a break and one more win leave a current streak of 1, while the best stays at 3.
    /// </summary>
    [Fact]
    public void Best_streak_keeps_its_height_after_a_break()
    {
        var stat = new GameDataStatistic("medium");
        stat.UpdateWinStreak();
        stat.UpdateWinStreak();
        stat.UpdateWinStreak();
        stat.BreakWinStreak();
        stat.UpdateWinStreak();

        Assert.Equal((1, 3), (stat.CurrentWinStreak, stat.BestWinStreak));
    }

    /// <summary>
    /// The percentage is cut, not rounded: 2 of 3 is 66.67 and gives 66. No games started gives 0
    /// instead of a division by zero. In the last row a 32-bit product with 100 would overflow, and
    /// a float ratio would round up to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 3, 100f)]
    [InlineData(3, 2, 66f)]
    [InlineData(7, 1, 14f)]
    [InlineData(1, 0, 0f)]
    [InlineData(0, 2, 0f)]
    [InlineData(2_000_000_000, 1_999_999_999, 99f)]
    public void Win_rate_is_whole_percent(int started, int finished, float expected)
    {
        var stat = new GameDataStatistic("easy") { Games_Started = started, Games_Finished = finished };

        Assert.Equal(expected, stat.GetWinRatePercentage());
    }

    /// <summary>
    /// A held count of -1 stands for a null list. A list that is too short grows to the number of
    /// times, while the one with 6 entries for 5 times keeps all 6.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(0, 5)]
    [InlineData(2, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void Assists_list_is_repaired_to_the_length_of_the_time_list(int assistsHeld, int times)
    {
        var stat = StatisticWith([.. Enumerable.Range(1, times).Select(i => (float)i)]);
        var held = Enumerable.Range(0, Math.Max(assistsHeld, 0)).Select(_ => new GameUsedAssists { Hint = true }).ToList();
        stat.lst_GamesUsedAssists = assistsHeld < 0 ? null : held;

        stat.CheckIfGameAssistsIsUpdated();

        var list = stat.lst_GamesUsedAssists;
        Assert.NotNull(list);
        Assert.Equal(Math.Max(assistsHeld, times), list.Count);
        Assert.Equal(held, list.Take(held.Count)); // the entries it had stay, in place
        Assert.All(list.Skip(held.Count), a => Assert.False(a.CheckIfAnyAssistIsUsed()));
    }

    [Theory]
    [InlineData("en-US", "12/3/2026")]
    [InlineData("de-DE", "03.12.2026")]
    [InlineData("en-GB", "03/12/2026")]
    public void Date_of_a_win_is_the_short_date_of_the_current_culture(string culture, string expected)
    {
        using var host = new HeadlessHost([]);
        GameClock.SetNow(WinDay);
        // The culture is set for the running thread, so the finally block puts it back even when
        // an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var stat = new GameDataStatistic("easy");

            stat.SetNewScore(12f, new GameUsedAssists());

            Assert.Equal(expected, stat.TopGames_Date[0]);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Fills the lists directly instead of calling SetNewScore, so streaks and perfect games are
    /// left untouched. Nothing is sorted here: pass times in ascending order when testing
    /// insertion. The "old" dates let a test tell stored entries from a new one.
    /// </summary>
    private static GameDataStatistic StatisticWith(float[] times)
    {
        var stat = new GameDataStatistic("easy");
        for (var i = 0; i < times.Length; i++)
        {
            stat.TopGames_Time.Add(times[i]);
            stat.TopGames_Date.Add("old" + i.ToString(CultureInfo.InvariantCulture));
            stat.lst_GamesUsedAssists!.Add(new GameUsedAssists());
        }

        return stat;
    }
}
