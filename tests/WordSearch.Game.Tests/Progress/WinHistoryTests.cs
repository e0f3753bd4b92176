/*
 * Checks the list of wins that WinHistory keeps in a file, and the summary text that
 * StatisticsCharts makes from times. Wins go in through Add and come back through Load, whose
 * result feeds the queries per difficulty and per category. Damaged files are written straight to
 * WinHistory.FilePath before loading, inside a SceneRig that is set up first.
 */
using WordSearch.Engine.Core;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Progress;

public class WinHistoryTests
{
    [Fact]
    public void Wins_are_kept_in_the_order_won_and_read_back_per_difficulty_and_category()
    {
        using var rig = new SceneRig();
        // Add takes no date, so the day stored with each win comes from this clock.
        GameClock.SetNow(new DateTime(2027, 1, 4, 10, 0, 0));
        foreach (var (mode, seconds, category) in new[] { (GameMode.Easy, 50f, "Animals"), (GameMode.Hard, 90f, string.Empty), (GameMode.Easy, 40f, "Fruit"), (GameMode.Easy, 70f, "Animals") })
        {
            WinHistory.Add(mode, seconds, category);
        }

        var data = WinHistory.Load();
        Assert.Equal([50f, 40f, 70f], WinHistory.LastTimes(data, GameMode.Easy, 30));
        // A limit drops the oldest wins and leaves the rest in the order won: of 50, 40, 70 the
        // last two remain.
        Assert.Equal([40f, 70f], WinHistory.LastTimes(data, GameMode.Easy, 2));
        Assert.Empty(WinHistory.LastTimes(data, GameMode.Medium, 30));
        // Each entry is category, number of wins and best time: Animals was won in 50 and 70, so 2
        // and 50. The Hard win has an empty category and appears in no group.
        Assert.Equal([("Animals", 2, 50f), ("Fruit", 1, 40f)], WinHistory.ByCategory(data));
        Assert.All(data.Wins, w => Assert.Equal("2027-01-04", w.Day));
    }

    // What the file holds; how many wins come back; whether the file as it was is kept aside; whether it
    // is still read (entries dropped) or was moved away (unreadable).
    [Theory]
    [InlineData("{\"Wins\":[{\"Difficulty\":1,\"Seconds\":5,\"Day\":\"2027-01-01\",\"Category\":\"\"}]}", 1, false, true)]
    [InlineData("{\"Wins\":[{\"Difficulty\":9,\"Seconds\":5},{\"Difficulty\":2,\"Seconds\":-1},{\"Difficulty\":3,\"Seconds\":7}]}", 1, true, true)]
    [InlineData("not json at all", 0, true, false)]
    [InlineData("{\"Wins\":null}", 0, true, false)]
    [InlineData("{\"Wins\":[{\"Difficulty\":\"x\"}]}", 0, true, false)]
    public void A_damaged_history_keeps_what_it_can_and_the_file_as_it_was_beside_it(string content, int kept, bool keptAside, bool stillThere)
    {
        using var rig = new SceneRig();
        File.WriteAllText(WinHistory.FilePath, content);
        var data = WinHistory.Load();
        // In the second case difficulty 9 and the negative time are dropped, while the third entry
        // stays although it has no day or category.
        Assert.Equal(kept, data.Wins.Count);
        var aside = WinHistory.FilePath + ".unreadable";
        Assert.Equal(keptAside, File.Exists(aside));
        Assert.Equal(stillThere, File.Exists(WinHistory.FilePath));

        // The next win is written beside what was kept aside, never over it.
        WinHistory.Add(GameMode.Easy, 3f, null);
        // Where the file was moved away, Add starts a new one, so the count is 0 + 1.
        Assert.Equal(kept + 1, WinHistory.Load().Wins.Count);
        if (keptAside)
        {
            Assert.Equal(content, File.ReadAllText(aside));
        }
    }

    /// <summary>
    /// The best time is the smallest. Hours show only from 3600 seconds on: 3600 and 7200 average
    /// 5400, shown as 01:30:00, while 30, 60 and 90 average 60, shown as 01:00.
    /// </summary>
    [Theory]
    [InlineData(new float[0], StatisticsCharts.NoWins)]
    [InlineData(new[] { 65f }, "Average 01:05 · Best 01:05")]
    [InlineData(new[] { 30f, 60f, 90f }, "Average 01:00 · Best 00:30")]
    [InlineData(new[] { 3600f, 7200f }, "Average 01:30:00 · Best 01:00:00")]
    public void The_summary_gives_the_average_and_the_best_time(float[] times, string shown) =>
        Assert.Equal(shown, StatisticsCharts.Summary(times));
}
