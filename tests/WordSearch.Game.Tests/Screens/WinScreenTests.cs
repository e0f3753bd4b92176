/*
 * Opens the win screen with prepared results and checks its confetti, counted-in time, best-time
 * tag, table, ad count and ways back to the main menu. The results travel through
 * Persistent_GameData: a test fills GameWinData there first, and the screen builds one table row
 * per entry when it opens. The time row counts up at first under full motion, so tests that read
 * final values let the count end. One test skips the usual boot to see the screen cope without its
 * services.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Game.Access;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Screens;

public class WinScreenTests
{
    /// <summary>
    /// Three rows cover the dividers and the counted time; the single row covers a table whose
    /// first row is also its last and has no time to count.
    /// </summary>
    public static TheoryData<GameWinData[]> Rows => new()
    {
        new GameWinData[] { new("Difficulty", "Hard"), new("Time", "04:12"), new("Position", "#3") },
        new GameWinData[] { new("Position", "none") },
    };

    /// <summary>
    /// Under full motion the pieces fly and the time starts below its final value; under reduced
    /// motion no piece appears and the final time stands from the first frame. Both must end in the
    /// same still picture.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_bursts_into_confetti_and_counts_its_time_in_but_is_a_still_frame_under_reduced_motion(bool reduced)
    {
        using var game = new GameRig();
        var host = game.Host;
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.Motion = reduced ? MotionChoice.Reduced : MotionChoice.Full);
        Persistent_GameData.Instance!.GameWinData = [new("Difficulty", "Hard"), new("Time", "04:12"), new("Position", "#3")];
        game.Open(UtilNames.Scene_WinGame);
        host.Step();
        var celebration = host.Get(WinGameScene.StationName).GetComponent<WinCelebration>()!;
        // Child 1 is the time, because the rows keep the order of the data: difficulty, time,
        // position.
        var time = GameRig.TextOf(host.Get(UtilNames.WinStatisticsContainer).Children[1].FindChild("txtValue")!);
        Assert.Equal(reduced ? 0 : WinCelebration.Pieces, celebration.PiecesFlying);
        if (reduced)
        {
            Assert.Equal("04:12", time.Text);
        }
        else
        {
            // 04:12 is 252 seconds, so anything up to 251 shows that the count has not arrived
            // yet.
            Assert.InRange(WinCelebration.SecondsOf(time.Text)!.Value, 0f, 251f);
        }

        host.StepSeconds(WinCelebration.CountSeconds * 0.5f);
        // Halfway through the count only the reduced case may show the final time, so the expected
        // answer is the flag itself.
        Assert.Equal(reduced, time.Text == "04:12");
        host.StepSeconds(WinCelebration.BurstSeconds);
        Assert.Equal("04:12", time.Text);
        Assert.Equal(0, celebration.PiecesFlying);
        // The pieces must be removed from the tree, not just stop being counted as flying.
        Assert.Empty(host.Get("Confetti").Children);
    }

    /// <summary>
    /// Compares the words as drawn with the tag behind them, since text enlarged to 150 or 200
    /// percent could spill over while the object's own rectangle still fitted.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    [InlineData(200)]
    public void The_best_time_tag_holds_its_words_at_every_text_size(int percent)
    {
        using var game = new GameRig();
        var host = game.Host;
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.TextSize = percent);
        Persistent_GameData.Instance!.GameWinData = [new("Difficulty", "Hard"), new("Time", "04:12"), new("Position", "#1")];
        Persistent_GameData.Instance.WinPosition = 1;
        game.Open(UtilNames.Scene_WinGame);
        host.StepSeconds(1f);

        var tag = host.Get(WinGameScene.BestTimeName).FindChild("Tag")!.Rect.WorldBounds;
        // Single also demands that the words are drawn exactly once; none or two would throw.
        var words = host.Renderer.Commands.Single(c => c.Kind == Engine.Drawing.DrawKind.Text && c.Text == WinGameScene.BestTimeText);
        var width = host.Fonts.MeasureWidth(words.Source!, words.Start, words.Length, words.Value);
        // The command's Value serves as the text's height and its Rect.Y as the top edge, so the
        // box starts one height lower. The world transform then brings it into the same space as
        // the tag's bounds.
        var box = new Engine.Drawing.RectF(words.Rect.X, words.Rect.Y - words.Value, width, words.Value).TransformBounds(words.World);
        // Sideways the words must fit exactly; one unit is tolerated above and below.
        Assert.True(box.X >= tag.X && box.Max.X <= tag.Max.X && box.Y >= tag.Y - 1f && box.Max.Y <= tag.Max.Y + 1f, $"\"{WinGameScene.BestTimeText}\" at {box} on its tag {tag}");

        // Nor does the tag reach the heading above it or the table below.
        Assert.True(host.Get("txtHeading").Rect.WorldBounds.Y >= tag.Max.Y && tag.Y >= host.Get(UtilNames.WinStatisticsContainer).Rect.WorldBounds.Max.Y);
    }

    /// <summary>
    /// Parts are weighted by 60 from the right: 4 * 60 + 12 = 252 and 3600 + 2 * 60 + 3 = 3723.
    /// Text that is no time gives null rather than 0, and one bad part, as in "12:x4", spoils the
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("04:12", 252f)]
    [InlineData("1:02:03", 3723f)]
    [InlineData("none", null)]
    [InlineData("", null)]
    [InlineData("12:x4", null)]
    public void A_shown_time_reads_back_as_seconds(string shown, float? seconds) =>
        Assert.Equal(seconds, WinCelebration.SecondsOf(shown));

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_table_shows_each_row_of_the_game_data_in_order_with_dividers_between(GameWinData[] rows)
    {
        using var game = new GameRig();
        var host = game.Host;
        Persistent_GameData.Instance!.GameWinData = [.. rows];
        game.Open(UtilNames.Scene_WinGame);

        // Once the time has counted in.
        host.StepSeconds(WinCelebration.CountSeconds + 0.1f);
        var table = host.Get(UtilNames.WinStatisticsContainer);
        // Each row is 100 high and the table grows with them: 300 for three rows, 100 for one.
        Assert.Equal(100f * rows.Length, table.Rect.Height, 3);
        Assert.Equal(rows.Length, table.Children.Count);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = table.Children[i];
            Assert.Equal(rows[i].RecordName, GameRig.TextOf(row.FindChild("txtTitle")!).Text);
            Assert.Equal(rows[i].RecordValue, GameRig.TextOf(row.FindChild("txtValue")!).Text);
            // Dividers stand only between rows: for three rows the flags are true, true, false,
            // and a single row has none.
            Assert.Equal(i < rows.Length - 1, row.FindChild("Separator")!.ActiveSelf);
        }

        // Stacked from the top of the table, one under the other.
        var tops = table.Children.Select(r => r.Rect.WorldBounds.Max.Y).ToArray();
        // World Y grows upwards, so tops already sorted from high to low mean that the first entry
        // is uppermost.
        Assert.Equal(tops.OrderByDescending(y => y), tops);
        Assert.Equal(table.Rect.WorldBounds.Max.Y, tops[0], 2);
    }

    /// <summary>
    /// With nothing to show the table is absent but the menu button remains, so the player can
    /// still leave.
    /// </summary>
    [Fact]
    public void Without_rows_there_is_no_table_and_the_rows_stay_for_a_second_visit()
    {
        using var game = new GameRig();
        var host = game.Host;
        game.Open(UtilNames.Scene_WinGame);
        Assert.Null(host.Find(UtilNames.WinStatisticsContainer));
        Assert.NotNull(host.Find(WinGameScene.MainMenuButtonName));

        Persistent_GameData.Instance!.GameWinData = [new("Difficulty", "Easy")];
        game.Open(UtilNames.Scene_WinGame);
        // The second opening must neither double the rows nor find them gone: the screen reads
        // GameWinData without emptying it.
        game.Open(UtilNames.Scene_WinGame);
        Assert.Single(host.Get(UtilNames.WinStatisticsContainer).Children);
        Assert.Equal([new GameWinData("Difficulty", "Easy")], Persistent_GameData.Instance.GameWinData);
    }

    /// <summary>
    /// Starts the host directly in the win scene, so scene 0 has not created the services. The
    /// screen must ask for scene 0 during its own start, before any frame, and log no error on the
    /// way. The null check also relies on no earlier test having left a colours manager in the
    /// static Instance.
    /// </summary>
    [Fact]
    public void Opened_before_the_boot_it_goes_to_the_main_menu_at_once()
    {
        using var host = new HeadlessHost(GameScenes.All()).Start(GameScenes.All().ToList().FindIndex(d => d.Name == UtilNames.Scene_WinGame));
        Assert.Null(Persistent_ColorsManager.Instance);
        Assert.Equal(0, host.Runtime.Scenes.PendingSceneIndex);

        host.Step();
        Assert.Equal(0, host.ActiveScene.BuildIndex);
        Assert.NotNull(Persistent_ColorsManager.Instance);
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }

    /// <summary>
    /// The counter runs down, so one opportunity lowers it by one. It is compared with its value
    /// just before opening, because the way there may already have changed it.
    /// </summary>
    [Fact]
    public void Opening_the_win_screen_is_one_interstitial_opportunity()
    {
        using var game = new GameRig();
        var host = game.Host;
        var ads = Persistent_AdsManager.Instance!;
        var before = ads.SequentialInterstitial;
        game.Open(UtilNames.Scene_WinGame);
        Assert.Equal(before - 1, ads.SequentialInterstitial);
    }

    public static TheoryData<string> WaysBack => ["menu button", "back key"];

    /// <summary>
    /// The button and the key must act alike, with exactly one sound each, and the main menu is
    /// active one frame later.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysBack))]
    public void Every_way_back_plays_the_button_sound_and_opens_the_main_menu(string way)
    {
        using var game = new GameRig();
        var host = game.Host;
        Persistent_GameData.Instance!.GameWinData = [new("Difficulty", "Easy")];
        game.Open(UtilNames.Scene_WinGame);

        switch (way)
        {
            case "menu button":
                host.Click(host.Get(WinGameScene.MainMenuButtonName));
                break;
            default:
                host.PressBack();
                // A key press is handled in the next frame, so it needs this step before the sound
                // can be counted.
                host.Step();
                break;
        }

        Assert.Equal(1, game.ButtonSounds);
        host.Step();
        Assert.Equal(0, host.ActiveScene.BuildIndex);
    }
}
