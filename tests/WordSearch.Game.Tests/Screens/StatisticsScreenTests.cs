/*
 * Drives the statistics screen of the running game and checks the numbers, charts, table, layout
 * and way out that a player would meet. A typical test builds a GameRig, writes figures into the
 * shared player data, opens the screen, lets frames pass and then reads the texts and images from
 * the host. Data and filter settings go in before the screen or tab that shows them is opened.
 * Prepare and AddWins fill one difficulty's statistic, while CounterTexts and Rows read back what
 * is displayed. Expected texts depend on the culture, which is therefore pinned around each test.
 */
using System.Globalization;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.EndToEnd;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Screens;

/// <summary>
/// xUnit builds a new instance for each test case and disposes it afterwards, so the constructor
/// and Dispose bracket every case, each theory row included.
/// </summary>
public sealed class StatisticsScreenTests : IDisposable
{
    /// <summary>
    /// Captured by the field initializer, which runs before the constructor body. Were it read
    /// after the switch, Dispose would restore en-US instead of the culture the thread had.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// The counters print thousands with a group separator, as in "2,003", so on a machine with
    /// another culture the expected text would differ.
    /// </summary>
    public StatisticsScreenTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Puts the earlier culture back so that en-US does not leak into whatever runs next on this
    /// thread.
    /// </summary>
    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>
    /// Fractions of a second are cut, not rounded: 65.9 gives 01:05. Hours appear only when there
    /// are some: 3725 = 3600 + 2 * 60 + 5 gives 01:02:05. Whole days drop out, so 25 hours read
    /// 01:00:00. Negative and NaN inputs fall back to 00:00.
    /// </summary>
    [Theory]
    [InlineData(65.9f, "01:05")]
    [InlineData(75.4f, "01:15")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(25f * 3600f, "01:00:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    public void Times_show_minutes_and_seconds_with_hours_once_there_are_any(float seconds, string shown) =>
        Assert.Equal(shown, Statistics_WorkStation.Float_To_Time(seconds));

    /// <summary>
    /// The sums are 6 + 4 + 3 + 1990 = 2003 started, 5 + 3 + 2 + 0 = 10 won and 4 + 3 = 7 perfect.
    /// Ten wins in 2003 games are about 0.5 percent, shown as 0%. Each difficulty's own streak is
    /// 0, so the 7 and 9 at the end can only come from the player's overall streaks.
    /// </summary>
    [Fact]
    public void The_all_tab_sums_the_difficulties_takes_the_overall_streaks_and_draws_the_pie_of_the_wins()
    {
        using var game = new GameRig();
        var host = game.Host;
        var player = Persistent_PlayerData.Instance!;
        Prepare(player.GameData_Easy, started: 6, won: 5, perfect: 4, streak: 0);
        Prepare(player.GameData_Medium, started: 4, won: 3, perfect: 3, streak: 0);
        Prepare(player.GameData_Hard, started: 3, won: 2, perfect: 0, streak: 0);
        Prepare(player.GameData_Extreme, started: 1990, won: 0, perfect: 0, streak: 0);
        player.CurrentWinStreak = 7;
        player.BestWinStreak = 9;

        game.Open(UtilNames.Scene_Statistics);
        host.StepSeconds(1f);

        Assert.Equal(["2,003", "10", "0%", "7", "7", "9"], CounterTexts(host));
        var wedges = host.Get("PieGraph").Children;
        // Shares of the ten wins: 5, 3, 2 and 0 tenths. Each wedge is turned back by the shares
        // before it, times 360: 0, then -180, then -180 - 108 = -288, then -288 - 72 = -360. The
        // empty Extreme wedge still exists and gets a rotation.
        Assert.Equal([0.5f, 0.3f, 0.2f, 0f], wedges.Select(w => w.GetComponent<UiImage>()!.FillAmount), new FloatEq());
        Assert.Equal([0f, -180f, -288f, -360f], wedges.Select(w => w.Rect.Rotation), new FloatEq());
        // The table is hidden on this tab, yet its rows can be read because Rows searches the tree
        // from the roots, whereas Find returns null for the same block two lines below.
        Assert.All(Rows(host), r => Assert.Equal(("-", "-"), r));
        Assert.NotNull(host.Find("PieBlock"));
        Assert.Null(host.Find("TableBlock"));

        // Each wedge and its key share a colour, and no two difficulties look alike.
        var keys = new[] { "Key_Easy", "Key_Medium", "Key_Hard", "Key_Extreme" }.Select(k => host.Get(k).FindChild("imgKey")!.GetComponent<UiImage>()!.Color).ToArray();
        Assert.Equal(keys, wedges.Select(w => w.GetComponent<UiImage>()!.Color));
        Assert.Equal(4, keys.Distinct().Count());
    }

    /// <summary>
    /// Plays real games instead of writing figures, so the charts are checked against what the game
    /// itself records: one daily game on the 4th, then two Medium games. The clock is fixed in
    /// January 2027, which is why the month map has 31 cells and the only won day is 4.
    /// </summary>
    [Fact]
    public void A_difficulty_shows_its_average_and_best_and_a_bar_per_recent_win_and_all_shows_the_month_s_daily_wins()
    {
        using var game = new GameRig(9, now: new DateTime(2027, 1, 4, 10, 0, 0));
        game.OpenCalendar();
        game.PressDay(4);
        game.FindAllWords();
        game.ToMainMenu();
        for (var i = 0; i < 2; i++)
        {
            // Starts afresh each time, so that the second pass is a new game and adds a second
            // win.
            game.OpenGameDirectly(GameMode.Medium, resume: false);
            game.FindWords(int.MaxValue);
            game.ToMainMenu();
        }

        // A new run, so that no ad between games stands in front of the screen.
        game.Restart();
        game.Open(UtilNames.Scene_Statistics);
        game.Host.StepSeconds(1f);
        // The statistics are read only after the restart, so the wins must have outlived the run
        // that made them.
        var charts = game.Host.Get(StatisticsScene.StationName).GetComponent<StatisticsCharts>()!;
        Assert.Equal([4], charts.ShownWonDays);
        Assert.Equal(31, game.Host.Get("MonthMap").Children.Count);
        Assert.Equal("Daily streak: 1 day", game.Text("txtStatsStreak"));

        game.Host.Click(game.Host.Get("Tab_Medium"));
        game.Host.StepSeconds(0.3f);
        // Both sides are sorted before the comparison: it demands the same times, not that the
        // chart shows them in the stored order. Two Medium wins give two bars.
        var times = GameRig.Player.GameData_Medium.TopGames_Time;
        Assert.Equal(times.Order(), charts.ShownTimes.Order());
        Assert.Equal(2, game.Host.Get("Bars").Children.Count);
        Assert.Equal(StatisticsCharts.Summary(times), game.Text("txtSummary"));
        Assert.StartsWith("Average ", game.Text("txtSummary"), StringComparison.Ordinal);
        Assert.False(game.Host.Get("ChartBlock").FindDescendant("txtBarsEmpty")!.ActiveSelf);

        // A difficulty without wins says so in the chart's place.
        game.Host.Click(game.Host.Get("Tab_Hard"));
        game.Host.StepSeconds(0.3f);
        Assert.Equal(StatisticsCharts.NoWins, game.Text("txtSummary"));
        Assert.Empty(game.Host.Get("Bars").Children);
        Assert.True(game.Host.Get("ChartBlock").FindDescendant("txtBarsEmpty")!.ActiveSelf);
    }

    /// <summary>
    /// World Y grows upwards here: Max.Y is a top edge and Y a bottom edge. Beside therefore means
    /// that the charts' left edge lies past the counters' right edge, and under means that the
    /// charts' top is no higher than the counters' bottom.
    /// </summary>
    [Fact]
    public void A_wide_window_lays_the_screen_in_two_columns_and_a_portrait_one_in_one()
    {
        using var game = new GameRig();
        game.Host.Resize(1600f, 900f);
        game.Open(UtilNames.Scene_Statistics);
        game.Host.StepSeconds(1f);
        var counters = game.Host.Get("TopContainer").Rect.WorldBounds;
        var charts = game.Host.Get("BottomContainer").Rect.WorldBounds;
        var tabs = game.Host.Get("Tabs").Rect.WorldBounds;
        Assert.True(charts.X > counters.Max.X, $"{charts} beside {counters}");
        // The charts start level with the tabs, so the right column uses the full height instead
        // of starting beside the counters.
        Assert.Equal(tabs.Max.Y, charts.Max.Y, 1);
        Assert.True(game.Host.Get(StatisticsScene.StationName).GetComponent<StatisticsWideLayout>()!.TwoColumns);

        // A tab still answers in two columns.
        game.Host.Click(game.Host.Get("Tab_Easy"));
        game.Host.StepSeconds(0.3f);
        Assert.NotNull(game.Host.Find("TableBlock"));

        // The window changes while the screen is open, and a single frame has to be enough to go
        // back to one column. The bounds are read again because the earlier values describe the
        // wide layout.
        game.Host.Resize(540f, 960f);
        game.Host.Step();
        counters = game.Host.Get("TopContainer").Rect.WorldBounds;
        charts = game.Host.Get("BottomContainer").Rect.WorldBounds;
        Assert.True(charts.Max.Y <= counters.Y, $"{charts} under {counters}");
        Assert.Equal(counters.X, charts.X, 1);
    }

    /// <summary>
    /// Four games started and none won makes the total of wins 0. The shares must then come out as
    /// 0 and not as the NaN that 0 / 0 gives in floating point, and the percentage reads 0%.
    /// </summary>
    [Fact]
    public void Without_won_games_no_wins_yet_stands_in_the_pie_s_place_and_every_counter_shows_0()
    {
        using var game = new GameRig();
        var host = game.Host;
        Prepare(Persistent_PlayerData.Instance!.GameData_Hard, started: 4, won: 0, perfect: 0, streak: 0);
        game.Open(UtilNames.Scene_Statistics);
        host.StepSeconds(1f);
        Assert.All(host.Get("PieGraph").Children, w => Assert.Equal(0f, w.GetComponent<UiImage>()!.FillAmount));
        Assert.Equal(["4", "0", "0%", "0", "0", "0"], CounterTexts(host));

        // No flat grey disc: the words say it, in the disc's place.
        Assert.Null(host.Find("imgPieBack"));
        var noWins = host.Get(StatisticsScene.EmptyPieName);
        Assert.Equal(StatisticsScene.EmptyPieText, GameRig.TextOf(noWins).Text);
        // Checked by position and by draw command: the words share the centre of the pie and
        // really reach the renderer, which finding the object in the tree would not prove.
        Assert.Equal(host.Get("PieGraph").Rect.WorldBounds.Center, noWins.Rect.WorldBounds.Center);
        Assert.Contains(host.Renderer.Commands, c => c.Text == StatisticsScene.EmptyPieText);

        // A difficulty's table keeps its rows of "-".
        host.Click(host.Get("Tab_Hard"));
        host.StepSeconds(1f);
        Assert.All(Rows(host), r => Assert.Equal(("-", "-"), r));
    }

    /// <summary>
    /// Wins per difficulty and the number of lines expected. Slices lie in a ring, so three filled
    /// ones have three borders and four have four. A lone slice fills the disc and has no
    /// neighbour, hence 0.
    /// </summary>
    public static TheoryData<int[], int> Wins => new()
    {
        { [5, 3, 2, 0], 3 },
        { [0, 4, 0, 0], 0 },
        { [1, 1, 1, 1], 4 },
    };

    /// <summary>
    /// Empty slices must not add a line. For 5, 3, 2, 0 the lines stand at 0, -180 and -288, where
    /// the filled wedges start; the empty wedge's -360 would only double the line at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wins))]
    public void A_line_in_the_page_s_colour_parts_each_pair_of_neighbouring_slices(int[] won, int lines)
    {
        using var game = new GameRig();
        var host = game.Host;
        var player = Persistent_PlayerData.Instance!;
        GameDataStatistic[] stats = [player.GameData_Easy, player.GameData_Medium, player.GameData_Hard, player.GameData_Extreme];
        for (var i = 0; i < 4; i++)
        {
            Prepare(stats[i], started: won[i], won: won[i], perfect: 0, streak: 0);
        }

        game.Open(UtilNames.Scene_Statistics);
        host.StepSeconds(1f);

        var wedges = host.Get("PieGraph").Children;
        // Only wedges that are actually drawn count as starts, in the order of the difficulties,
        // which the separators must follow.
        var starts = wedges.Where(w => w.GetComponent<UiImage>()!.FillAmount > 0f).Select(w => w.Rect.Rotation).ToList();
        var separators = host.Get("PieSeparators").Children;
        Assert.Equal(lines, separators.Count);
        // A lone slice still has a start at 0 but gets no line, so the two lists may be compared
        // only when lines are expected.
        if (lines > 0)
        {
            Assert.Equal(starts, separators.Select(s => s.Rect.Rotation), new FloatEq());
        }

        // With no separators this holds trivially; the count above is what covers the case of a
        // lone slice.
        Assert.All(separators, s => Assert.Equal(Persistent_ColorsManager.Instance!.Background, s.GetComponent<UiImage>()!.Color));
        Assert.NotNull(host.Find("imgPieBack"));
        Assert.Null(host.Find(StatisticsScene.EmptyPieName));
    }

    /// <summary>
    /// Measures the visible gap from the end of one name to the next colour mark, so long and short
    /// names must be spaced alike.
    /// </summary>
    [Fact]
    public void The_key_s_entries_stand_evenly_apart_and_centred_whatever_their_names()
    {
        using var game = new GameRig();
        var host = game.Host;
        game.Open(UtilNames.Scene_Statistics);
        host.Step();

        var row = host.Get("PieLegend").Rect.WorldBounds;
        var entries = new[] { "Key_Easy", "Key_Medium", "Key_Hard", "Key_Extreme" }
            .Select(k =>
            {
                var key = host.Get(k);
                var label = GameRig.TextOf(key.FindChild("txtKey")!);
                var left = key.FindChild("imgKey")!.Rect.WorldBounds.Min.X;
                // The right end comes from the width of the words, not from the label's rectangle,
                // because a rectangle wider than its text would hide uneven gaps.
                var right = label.Owner.Rect.WorldBounds.Min.X + label.PreferredWidth;
                return (left, right);
            })
            .ToList();
        var gaps = entries.Zip(entries.Skip(1), (a, b) => b.left - a.right).ToList();
        Assert.All(gaps, g => Assert.Equal(gaps[0], g, 2));
        Assert.True(gaps[0] > 16f, "the entries do not touch");
        // Equal sums of left and right edges mean equal midpoints, so this is the centring check
        // without dividing both sides by two.
        Assert.Equal(row.Min.X + row.Max.X, entries[0].left + entries[^1].right, 2);
    }

    /// <summary>
    /// Hard has 12 of 14 games won, 85.7 percent, shown cut to 85%. Easy has 2 of 3, shown as 66%.
    /// Twelve times are stored for Hard but the table has ten rows, so 01:00 to 01:09 appear and
    /// the last two do not.
    /// </summary>
    [Fact]
    public void A_difficulty_tab_shows_its_own_counters_and_its_ten_fastest_games()
    {
        using var game = new GameRig();
        var host = game.Host;
        var player = Persistent_PlayerData.Instance!;
        var hard = player.GameData_Hard;
        Prepare(hard, started: 14, won: 12, perfect: 11, streak: 4);
        hard.BestWinStreak = 6;
        // Time, date and assists of one game share an index across three lists, so all three must
        // grow together.
        for (var i = 0; i < 12; i++)
        {
            hard.TopGames_Time.Add(60f + i);
            hard.TopGames_Date.Add("day " + i.ToString(CultureInfo.InvariantCulture));
            hard.lst_GamesUsedAssists!.Add(new GameUsedAssists());
        }

        // Easy counts two wins but gets three stored times. The table follows the lists and shows
        // three rows, while the counter keeps to 2. The best streak stays 0 beside a current
        // streak of 2, as it is shown just as stored.
        Prepare(player.GameData_Easy, started: 3, won: 2, perfect: 2, streak: 2);
        AddWins(player.GameData_Easy, 3);

        game.Open(UtilNames.Scene_Statistics);
        host.Click(host.Get("Tab_Hard"));
        host.StepSeconds(1f);

        Assert.Equal(["14", "12", "85%", "11", "4", "6"], CounterTexts(host));
        var rows = Rows(host);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => ("day " + i, Statistics_WorkStation.Float_To_Time(60f + i))), rows);
        Assert.Null(host.Find("PieBlock"));
        Assert.Equal("Hard", host.Get(StatisticsScene.StationName).GetComponent<Statistics_WorkStation>()!.ModeSet);

        // The picked tab is the filled one: its cover is gone and its label is in the background colour.
        var colors = Persistent_ColorsManager.Instance!;
        Assert.Null(host.Find("gobjHard"));
        Assert.NotNull(host.Find("gobjAll"));
        Assert.Equal(colors.Background, host.Get("txtHard").GetComponent<UiText>()!.Color);
        Assert.Equal(colors.ThemeColor, host.Get("txtAll").GetComponent<UiText>()!.Color);

        host.Click(host.Get("Tab_Easy"));
        host.StepSeconds(1f);
        Assert.Equal(["3", "2", "66%", "2", "2", "0"], CounterTexts(host));
        Assert.Equal(3, Rows(host).Count(r => r != ("-", "-")));
        Assert.All(Rows(host).Skip(3), r => Assert.Equal(("-", "-"), r));

        host.Click(host.Get("Tab_All"));
        host.StepSeconds(1f);
        Assert.NotNull(host.Find("PieBlock"));
        // One sound for each of the three tab clicks; opening the screen adds none.
        Assert.Equal(3, game.ButtonSounds);
    }

    /// <summary>
    /// Hints allowed, refills allowed, then the dates that must remain. True keeps the games that
    /// used that assist and false leaves them out; the two filters work independently.
    /// </summary>
    public static TheoryData<bool, bool, string[]> Filters => new()
    {
        { true, true, ["plain", "hint", "refill", "notes"] },
        { false, true, ["plain", "refill", "notes"] },
        { true, false, ["plain", "hint", "notes"] },
        { false, false, ["plain", "notes"] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void The_assist_filters_of_the_store_leave_out_games_that_used_a_hint_or_a_refill(bool hints, bool refills, string[] shown)
    {
        using var game = new GameRig();
        var host = game.Host;
        var settings = Persistent_PlayerSettings.Instance!;
        settings.UpdateSettingState(UtilNames.StatGA_Hint, hints);
        settings.UpdateSettingState(UtilNames.StatGA_RefillLives, refills);
        // Quick notes are switched off in every case, yet the "notes" game is expected in every
        // case: this setting does not filter the table.
        settings.UpdateSettingState(UtilNames.StatGA_QuickNotes, false);
        var medium = Persistent_PlayerData.Instance!.GameData_Medium;
        (string Date, GameUsedAssists Used)[] games =
        [
            ("plain", new GameUsedAssists()),
            ("hint", new GameUsedAssists { Hint = true }),
            ("refill", new GameUsedAssists { LivesRefreshed = true }),
            ("notes", new GameUsedAssists { QuickNotes = true, CheckPuzzle = true }),
        ];
        for (var i = 0; i < games.Length; i++)
        {
            medium.TopGames_Date.Add(games[i].Date);
            medium.TopGames_Time.Add(100f + i);
            medium.lst_GamesUsedAssists!.Add(games[i].Used);
        }

        game.Open(UtilNames.Scene_Statistics);
        host.Click(host.Get("Tab_Medium"));

        // Unused rows show "-" and are dropped, leaving the dates in table order.
        Assert.Equal(shown, Rows(host).Select(r => r.Date).Where(d => d != "-"));
        // Filtering affects only what is shown; the stored games must all remain, or switching a
        // filter back on could not bring them back.
        Assert.Equal(4, medium.TopGames_Date.Count);
    }

    /// <summary>
    /// Easy holds five wins beforehand, so zeros in every counter show that an unknown name does
    /// not keep or borrow earlier figures. The covered Easy tab stays covered, and a warning
    /// records the name.
    /// </summary>
    [Fact]
    public void A_name_that_is_no_difficulty_shows_an_empty_statistic_and_keeps_the_tab_colours()
    {
        using var game = new GameRig();
        var host = game.Host;
        Prepare(Persistent_PlayerData.Instance!.GameData_Easy, started: 5, won: 5, perfect: 5, streak: 5);
        game.Open(UtilNames.Scene_Statistics);
        host.StepSeconds(1f);
        var station = host.Get(StatisticsScene.StationName).GetComponent<Statistics_WorkStation>()!;

        station.InitStatistic_Mode("daily");
        host.StepSeconds(1f);

        Assert.Equal(["0", "0", "0%", "0", "0", "0"], CounterTexts(host));
        Assert.All(Rows(host), r => Assert.Equal(("-", "-"), r));
        Assert.NotNull(host.Find("gobjEasy"));
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "Statistics_WorkStation -> InitStatistic_Mode: daily is not a difficulty"));
    }

    /// <summary>
    /// Both ways out must do the same work: save, play one button sound and load scene 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_by_the_home_button_or_the_back_key_saves_the_settings_and_opens_the_main_menu(bool backKey)
    {
        using var game = new GameRig();
        var host = game.Host;
        game.Open(UtilNames.Scene_Statistics);
        var file = Persistent_PlayerSettings.path;
        // Removed first, so that the file found after leaving can only have been written by
        // leaving.
        File.Delete(file);

        if (backKey)
        {
            host.PressBack();
            // The key press needs a frame to be handled. The scene change itself takes one more
            // frame, stepped for both ways further down.
            host.Step();
        }
        else
        {
            host.Click(game.Home);
        }

        Assert.True(File.Exists(file));
        Assert.Equal(1, game.ButtonSounds);
        host.Step();
        Assert.Equal(0, host.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// Sets only the counters. BestWinStreak and the three lists of top games keep their values, so
    /// a test that needs them fills them itself.
    /// </summary>
    private static void Prepare(GameDataStatistic s, int started, int won, int perfect, int streak)
    {
        s.Games_Started = started;
        s.Games_Finished = won;
        s.PerfectGames = perfect;
        s.CurrentWinStreak = streak;
    }

    /// <summary>
    /// Adds n games of 30, 60, 90 seconds and so on, already fastest first, one entry to each
    /// parallel list. The counters are not touched, so they may disagree with the number of games
    /// listed.
    /// </summary>
    private static void AddWins(GameDataStatistic s, int n)
    {
        for (var i = 0; i < n; i++)
        {
            s.TopGames_Time.Add(30f * (i + 1));
            s.TopGames_Date.Add("easy " + i.ToString(CultureInfo.InvariantCulture));
            s.lst_GamesUsedAssists!.Add(new GameUsedAssists());
        }
    }

    /// <summary>
    /// Texts in the order started, won, percentage won, perfect, current streak, best streak.
    /// </summary>
    private static string[] CounterTexts(HeadlessHost host) =>
        Enumerable.Range(0, 6).Select(i => GameRig.TextOf(host.Get("Counter_" + i.ToString(CultureInfo.InvariantCulture)).FindChild("txtNumber")!).Text).ToArray();

    /// <summary>
    /// Looks through the descendants of the scene's roots because Find does not return the table
    /// while another tab hides it. Rows are numbered from 1 to 10, and unused ones come back as a
    /// pair of "-".
    /// </summary>
    private static List<(string Date, string Time)> Rows(HeadlessHost host)
    {
        var table = host.Runtime.Scenes.ActiveScene.Roots.Select(r => r.FindDescendant("TableBlock")).First(t => t is not null)!;
        return Enumerable.Range(1, 10)
            .Select(i => table.FindChild("Row_" + i.ToString(CultureInfo.InvariantCulture))!)
            .Select(r => (GameRig.TextOf(r.FindChild("txtDate")!).Text, GameRig.TextOf(r.FindChild("txtTime")!).Text))
            .ToList();
    }

    /// <summary>
    /// Fill amounts and rotations come from float arithmetic, so 0.3 or -288 may be off in the last
    /// digits; a difference below 0.0001 counts as equal.
    /// </summary>
    private sealed class FloatEq : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and nearly equal floats hash
        /// differently, so every value gets the same one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
