/*
 * Checks the prompt that asks for a rating: when the main menu opens it, what each answer does to
 * the saved counter, and what the player sees when the page can't be opened. The arrival test
 * reloads the menu with known random seeds. The others go through OpenPrompt, which opens the
 * prompt directly and puts a recording opener in place of the real one, then press a button and
 * read the counter, the opened addresses, the notice or the log.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Ads;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Shell;

public class RatingPromptTests
{
    /// <summary>
    /// The limit is strict: at 5 the prompt stays shut whatever is drawn, and 6 is the first value
    /// that lets it open.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(400, true)]
    public void On_arrival_the_prompt_opens_only_past_five_starts_and_on_a_draw_below_2_of_40(int counter, bool canPrompt)
    {
        using var rig = new GameRig();
        var prompts = 0;
        for (var seed = 0; seed < 100; seed++)
        {
            GameRig.Player.CounterRateus = counter;
            // Seeding comes before the load because the menu draws on arrival. A Random with the
            // same seed then foretells that draw, which holds only while it is the first one taken
            // after seeding.
            EngineRandom.Seed(seed);
            var drawBelow2 = new Random(seed).Next(0, 40) < 2;
            rig.Host.Runtime.Scenes.LoadScene(0);
            rig.Host.Step(2);

            var opened = rig.Animator("MsgRateGame").CurrentClipName == "Open";
            Assert.Equal(canPrompt && drawBelow2, opened);
            prompts += opened ? 1 : 0;
        }

        // Over a hundred arrivals the one-in-twenty chance came up at least once.
        Assert.Equal(canPrompt, prompts > 0);
    }

    /// <summary>
    /// The rows fit taking off 300 for yes and 70 for no until the counter is 5 or less: 306 gives
    /// 6, still too high, then -294; 80 gives 10, then -60. Counters already at 5 or below stay as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData(6, true, -294)]
    [InlineData(6, false, -64)]
    [InlineData(80, false, -60)]
    [InlineData(306, true, -294)]
    [InlineData(5, true, 5)]
    [InlineData(-10, false, -10)]
    public void Each_answer_pushes_the_counter_below_the_threshold_and_saves_the_record(int counter, bool yes, int expected)
    {
        using var rig = new GameRig();
        var opener = OpenPrompt(rig, counter);

        rig.Click(yes ? "btnRateYes" : "btnRateNo");
        rig.Host.StepSeconds(0.3f);

        Assert.Equal(expected, GameRig.Player.CounterRateus);
        Assert.Equal(0f, rig.Alpha("MsgRateGame"));
        // Read back through the save system, so a counter changed only in memory fails here.
        var reread = PlayerData_SaveSystem.LoadPlayer();
        Assert.NotNull(reread);
        Assert.Equal(expected, reread.CounterRateus);
        // Yes opens the page once even when the counter needed no change, as in the row with 5.
        Assert.Equal(yes ? [UtilGameNames.Load(UtilGameNames.DefaultPath).GamePage] : [], opener.Opened);
    }

    [Fact]
    public void On_the_desktop_rate_now_opens_the_game_s_web_page_from_the_configuration_not_the_phone_s_store_link()
    {
        var page = UtilGameNames.Load(UtilGameNames.DefaultPath).GamePage;
        Assert.StartsWith("https://", page, StringComparison.Ordinal);

        using var rig = new GameRig();
        var opener = OpenPrompt(rig, 6);
        var rate = rig.Host.Get("MsgRateGame").GetComponent<RateGameButton>()!;
        Assert.Equal("market://details?id=" + MainMenuScene.ApplicationIdentifier, rate.StoreLink);
        rig.Click("btnRateYes");
        Assert.Equal([page], opener.Opened);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task When_nothing_can_open_the_page_the_player_is_told_so_with_the_address(bool opened, bool told)
    {
        using var rig = new GameRig();
        var opener = OpenPrompt(rig, 6);
        rig.Host.Get("MsgRateGame").GetComponent<RateGameButton>()!._GamePage = "https://example.org/game";

        rig.Click("btnRateYes");
        rig.Host.Step(3);
        // The opener's answer is still pending, so it is too early to tell the player anything.
        Assert.Null(PlayerNotice.Showing);

        // The opener answers a little later, from another thread as a real one would.
        await Task.Run(() => opener.Answer.SetResult(opened));
        rig.Host.Step(2);

        Assert.Equal(told ? RateGameButton.LinkNoticePrefix + "https://example.org/game" : null, PlayerNotice.Showing);
        // The counter drops by 300 whether or not the page opened, so a failed link does not bring
        // the prompt back at once.
        Assert.Equal(-294, GameRig.Player.CounterRateus);
    }

    [Fact]
    public void Without_an_application_identifier_the_store_is_not_opened_and_that_is_logged()
    {
        using var rig = new GameRig();
        var opener = OpenPrompt(rig, 6);
        // An identifier of blanks only counts as missing. The answer still lowers the counter.
        rig.Host.Get("MsgRateGame").GetComponent<RateGameButton>()!._ApplicationIdentifier = " ";

        rig.Click("btnRateYes");

        Assert.Empty(opener.Opened);
        Assert.Equal(-294, GameRig.Player.CounterRateus);
        Assert.Contains(rig.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("RateGameButton:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Triggers the animation itself, so the prompt opens without the random draw and also for
    /// counters of 5 or less. The opener is swapped before any press, and the 0.3 seconds let the
    /// opening play.
    /// </summary>
    private static RecordingStoreLinkOpener OpenPrompt(GameRig rig, int counter)
    {
        var opener = new RecordingStoreLinkOpener();
        rig.Host.Get("MsgRateGame").GetComponent<RateGameButton>()!._StoreLinkOpener = opener;
        GameRig.Player.CounterRateus = counter;
        rig.Host.Get("Canvas").GetComponent<MainMenu_WorkStation>()!.MsgRateGame!.SetTrigger("Open");
        rig.Host.StepSeconds(0.3f);
        return opener;
    }
}
