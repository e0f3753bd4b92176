/*
 * Plays daily puzzles from the calendar to the win and checks what is kept on the way: the day's
 * record, tickets, the streak and the saved game. GameRig drives the screens with a fixed clock at
 * 10 March 2026, so "today" is always the 10th. Pressing a day leads to one of several results
 * depending on shared player data and the saved game: it starts free, costs a ticket, resumes,
 * asks first, offers a video or does nothing. Many checks therefore depend on the steps before
 * them in the same test.
 */
using WordSearch.Engine.Input;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Daily;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The daily puzzle played from its calendar, through the pointer.</summary>
public class DailyPuzzleTests
{
    private static readonly DateTime March10 = new(2026, 3, 10, 10, 0, 0);

    // A won day takes no press, yet it is no faded cell: its time and number read at 4.5 : 1 on it, in every theme.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_won_day_keeps_its_colours_and_its_text_reads_clearly(int theme)
    {
        using var game = new GameRig(6, drawEachFrame: false, now: March10);
        game.OpenCalendar();
        game.PressDay(10);
        game.FindAllWords();
        game.ToMainMenu();
        Persistent_ColorsManager.Instance!.ChangeThemeByIndex(theme);
        // Leaves a second for the theme change to settle before the calendar is opened again and
        // its colours are measured.
        game.Host.StepSeconds(1f);
        game.OpenCalendar();
        game.Host.StepSeconds(0.5f);

        var day = game.Day(10);
        Assert.False(game.DayIsPlayable(10));

        // Each day's number stands above its captions, never on them (a won day's and any other's).
        foreach (var d in new[] { day, game.Day(9) })
        {
            var number = d.FindChild("Text")!.Rect.WorldBounds;
            var difficulty = d.FindChild("txtDifficulty")!.Rect.WorldBounds;
            // Y grows upwards here, so the number's lower edge must be at or above the caption's
            // upper edge. Half a unit of overlap is tolerated.
            Assert.True(number.Y >= difficulty.Max.Y - 0.5f, $"{d.Name}: {number} over {difficulty}");
        }

        // DrawnColor is used on both sides of the comparison, so a fade applied to a won day would
        // show up in the measured contrast.
        var fill = day.FindChild("Fill")!.GetComponent<Engine.Ui.UiImage>()!.DrawnColor;
        foreach (var text in new[] { day.FindChild("txtTime")!, day.FindChild("Text")!, day.FindChild("txtDifficulty")! })
        {
            var ink = text.GetComponent<Engine.Ui.Text.UiText>()!.DrawnColor;
            Assert.True(WordPalette.ContrastRatio(ink, fill) >= 4.5, $"{text.Name}: {WordPalette.ContrastRatio(ink, fill):0.0} : 1");
        }
    }

    [Fact]
    public void Todays_puzzle_from_the_calendar_to_the_win_is_recorded_as_the_day_and_marked_on_the_calendar()
    {
        using var game = new GameRig(5, drawEachFrame: false, now: March10);
        game.OpenCalendar();

        Assert.Equal("March 2026", game.Text("txtMonth"));
        Assert.Equal("Daily streak: 0 days", game.Text("txtStreak"));
        // The 10th is today and the 1st an earlier day, both open to play; the 11th has not come
        // yet and is locked.
        Assert.True(game.DayIsPlayable(10));
        Assert.True(game.DayIsPlayable(1));
        Assert.False(game.DayIsPlayable(11));
        // The difficulty depends on the day and is shown even on a locked day such as the 30th.
        Assert.Equal("Med.", game.Day(10).FindChild("txtDifficulty")!.GetComponent<Engine.Ui.Text.UiText>()!.Text);
        Assert.Equal("Extr.", game.Day(30).FindChild("txtDifficulty")!.GetComponent<Engine.Ui.Text.UiText>()!.Text);

        game.PressDay(10);
        Assert.Equal(UtilNames.Scene_GamePlay, game.Host.ActiveScene.Name);
        Assert.Equal(GameMode.Medium, game.Controller._GameMode);
        // If the game were not a daily one, the cast would give null and the comparison would fail
        // with a clear message instead of an exception.
        Assert.Equal(new DailyDate(2026, 3, 10), (game.Controller.Kind as DailyGame)?.Day);
        Assert.Equal("Daily · March 10", game.Controller._wordsToSearch!.txtCategory!.Text);

        // Today's puzzle costs no ticket.
        var player = Persistent_PlayerData.Instance!;
        Assert.Equal(3, player.DcTicketsAvailable);

        game.FindAllWords();
        // Single both proves that the win was recorded once and returns the entry for the checks
        // below.
        var won = Assert.Single(player.lstDailyChallengeData);
        Assert.Equal((2026, 3, 10), (won.Year, won.Month, won.Day));

        // The win names the day and the daily streak with this win in it.
        var rows = Persistent_GameData.Instance!.GameWinData.ConvertAll(r => (r.RecordName, r.RecordValue));
        // The row at index 2 is passed over, since its value varies with the run; the count of
        // shown rows below still includes it.
        Assert.Equal([("Puzzle", "Daily · March 10"), ("Difficulty", "Medium")], rows.Take(2));
        Assert.Equal(("Position", "#1"), rows[3]);
        Assert.Equal(("Daily streak", "1 day"), rows[4]);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(5, game.Host.Get(UtilNames.WinStatisticsContainer).Children.Count(c => c.ActiveSelf));
        // The same time must stand in the day's record and in the Medium best list, so a daily win
        // counts in the ordinary statistics too.
        Assert.Equal(player.GameData_Medium.TopGames_Time[0], won.Won_Time);
        Assert.Equal(1, player.GameData_Medium.Games_Finished);
        Assert.Equal(1, player.GameData_Medium.PerfectGames);

        // Play Again after a daily puzzle leads back to the calendar, which shows the win.
        game.Click(WinGameScene.PlayAgainButtonName);
        game.Host.Step(2);
        Assert.Equal(DailyCalendarScene.SceneName, game.Host.ActiveScene.Name);
        var day = game.Day(10);
        Assert.False(game.DayIsPlayable(10));
        Assert.NotNull(day.FindDescendant("imgWon"));
        Assert.Equal(TimerController.FormatClock(won.Won_Time), day.FindChild("txtTime")!.GetComponent<Engine.Ui.Text.UiText>()!.Text);
        // The 9th is the control: it was not played, so it must not carry the mark.
        Assert.Null(game.Day(9).FindDescendant("imgWon"));
        Assert.Equal("Daily streak: 1 day", game.Text("txtStreak"));

        // Pressing the won day again starts nothing.
        game.PressDay(10);
        Assert.Equal(DailyCalendarScene.SceneName, game.Host.ActiveScene.Name);
    }

    [Fact]
    public void Earlier_months_are_reachable_back_to_the_calendars_first_and_no_month_after_this_one()
    {
        using var game = new GameRig(6, drawEachFrame: false, now: March10);
        game.OpenCalendar();
        // The calendar opens on the current month, so there is nothing further ahead to go to.
        Assert.False(game.Host.Get("btnMonthNext").GetComponent<Engine.Ui.Controls.UiButton>()!.Interactable);

        game.Click("btnMonthPrevious");
        Assert.Equal("February 2026", game.Text("txtMonth"));
        Assert.True(game.DayIsPlayable(28));
        Assert.Equal("Hard", game.Day(28).FindChild("txtDifficulty")!.GetComponent<Engine.Ui.Text.UiText>()!.Text);
        // February 2026 has 28 days, so a cell for the 29th must be absent, not just locked.
        Assert.Null(game.Host.Get(DailyCalendarScene.ControllerName).FindDescendant("Day29"));

        // From February 2026 back to November 2021 is 51 months. The 60 presses go 9 beyond that
        // to show that the calendar stops at its first month.
        for (var i = 0; i < 60; i++)
        {
            game.Click("btnMonthPrevious");
        }

        Assert.Equal("November 2021", game.Text("txtMonth"));
        Assert.True(game.DayIsPlayable(1));
        Assert.False(game.Host.Get("btnMonthPrevious").GetComponent<Engine.Ui.Controls.UiButton>()!.Interactable);

        // An earlier month's day is played for a ticket like any earlier day.
        game.PressDay(29);
        Assert.Equal(new DailyDate(2021, 11, 29), (game.Controller.Kind as DailyGame)?.Day);
        Assert.Equal(GameMode.Extreme, game.Controller._GameMode);
        // One of the 3 tickets a new player has is spent on the earlier day.
        Assert.Equal(2, GameRig.Player.DcTicketsAvailable);
    }

    [Fact]
    public void The_same_day_gives_the_same_board_whatever_the_seed_and_another_day_another_board()
    {
        // Opens a fresh game for each call and disposes it on return, so the boards can't
        // influence each other. Words and letters are read while the rig is still alive.
        List<string> Board(int seed, int day, out List<string> words)
        {
            using var game = new GameRig(seed, drawEachFrame: false, now: March10);
            game.OpenCalendar();
            game.PressDay(day);
            words = game.Words;
            return game.Letters;
        }

        // The first two calls change just the rig's seed and keep the day; the third goes back to
        // seed 101 and changes the day, so each comparison has a single cause.
        var first = Board(101, 7, out var firstWords);
        var second = Board(202, 7, out var secondWords);
        var otherDay = Board(101, 8, out _);

        Assert.Equal(first, second);
        Assert.Equal(firstWords, secondWords);
        Assert.NotEqual(first, otherDay);

        // The seeds do differ for every other game: a plain game of the same difficulty.
        using var plainA = new GameRig(101, drawEachFrame: false, now: March10);
        plainA.OpenGame(GameMode.Easy);
        using var plainB = new GameRig(202, drawEachFrame: false, now: March10);
        plainB.OpenGame(GameMode.Easy);
        // Without this check the equal daily boards would prove little, as the rig's seed might
        // have had no effect on any game.
        Assert.NotEqual(plainA.Letters, plainB.Letters);
    }

    [Fact]
    public void An_earlier_day_costs_a_ticket_its_saved_game_resumes_free_and_with_none_left_a_video_watched_to_the_end_earns_one()
    {
        using var game = new GameRig(8, drawEachFrame: false, now: March10);
        var player = Persistent_PlayerData.Instance!;
        game.OpenCalendar();
        Assert.Equal("Tickets: 3", game.Text("txtTickets"));

        game.PressDay(3);
        Assert.Equal(new DailyDate(2026, 3, 3), (game.Controller.Kind as DailyGame)?.Day);
        Assert.Equal(2, player.DcTicketsAvailable);
        // The letters are kept to recognise the board when the saved day is resumed.
        var board = game.Letters;
        game.FindWords(1);

        // Left for the menu, the game is saved with its day after the seven keys every game has.
        game.ToMainMenu();
        var saved = File.ReadAllText(game.SavedGameFile);
        // The pattern is tied to the end of the file, so the day has to be the last key, directly
        // after DeltaTimer.
        Assert.Matches("\"DeltaTimer\":[^,]+,\"Daily\":\\{\"Year\":2026,\"Month\":3,\"Day\":3\\}\\}$", saved);

        // The saved day from the calendar resumes, at no cost.
        game.OpenCalendar();
        Assert.Equal("Tickets: 2", game.Text("txtTickets"));
        game.PressDay(3);
        Assert.Equal(board, game.Letters);
        // The one word found before leaving is still marked, so the progress came back along with
        // the board.
        Assert.Single(game.WordsFound);
        Assert.Equal(2, player.DcTicketsAvailable);

        // With no ticket left an earlier day asks for a video instead of opening.
        game.ToMainMenu();
        // Asks for far more than the 2 tickets left; the count stops at zero, as the check after
        // the unfinished video shows.
        player.RemoveDcTickets(99);
        game.OpenCalendar();
        game.PressDay(4);
        Assert.Equal(DailyCalendarScene.SceneName, game.Host.ActiveScene.Name);
        // The message fades in, so time has to pass before its alpha is above zero.
        game.Host.StepSeconds(0.3f);
        Assert.True(game.Alpha("MsgNoTickets") > 0f);

        // Closed before its end, the video earns nothing.
        game.Host.Click(game.Host.Get("btnWatchForTicket"));
        game.WatchRewarded(toTheEnd: false);
        Assert.Equal(0, player.DcTicketsAvailable);
        Assert.Equal(DailyCalendarController.NoRewardText, game.Text("txtMessage"));
        // The message stays open after the unfinished video, which lets the player try again
        // straight away.
        Assert.True(game.Alpha("MsgNoTickets") > 0f);

        game.Host.Click(game.Host.Get("btnWatchForTicket"));
        game.WatchRewarded(toTheEnd: true);
        Assert.Equal(1, player.DcTicketsAvailable);
        game.Host.StepSeconds(0.3f);
        // A ticket earned closes the message but does not start the day; the player has to press
        // it again.
        Assert.Equal(0f, game.Alpha("MsgNoTickets"));
        Assert.Equal("Tickets: 1", game.Text("txtTickets"));

        // The saved game of day 3 is still there: the player is asked before day 4 replaces it.
        game.PressDay(4);
        game.Host.StepSeconds(0.3f);
        Assert.True(game.Alpha("MsgDailyGameExists") > 0f);
        // Nothing is paid while the question is open. The ticket goes when the player confirms,
        // which brings the count to 0 below.
        Assert.Equal(1, player.DcTicketsAvailable);
        game.Host.Click(game.Host.Get("btnPlayDaily"));
        game.Host.Step(2);
        Assert.Equal(new DailyDate(2026, 3, 4), (game.Controller.Kind as DailyGame)?.Day);
        Assert.Equal(0, player.DcTicketsAvailable);
    }

    [Fact]
    public void A_daily_game_resumed_from_the_main_menu_is_still_the_day_and_its_win_counts_for_the_day()
    {
        using var game = new GameRig(9, drawEachFrame: false, now: March10);
        game.OpenCalendar();
        game.PressDay(10);
        var words = game.Words;
        game.FindWords(2);
        game.ToMainMenu();

        // The restart drops the running state, so the day can be known just from the saved game.
        game.Restart();
        game.OpenGame(GameMode.Medium, resume: true);
        // The main menu's way of resuming knows nothing of the calendar, yet the game must come
        // back as that day and not as a plain Medium game.
        Assert.Equal(new DailyDate(2026, 3, 10), (game.Controller.Kind as DailyGame)?.Day);
        Assert.Equal(words, game.Words);
        Assert.Equal("Daily · March 10", game.Controller._wordsToSearch!.txtCategory!.Text);

        // A resumed game opens paused.
        game.Host.Tap(InputKey.P);
        game.Host.Step();
        game.FindAllWords();
        var won = Assert.Single(Persistent_PlayerData.Instance!.lstDailyChallengeData);
        Assert.Equal(10, won.Day);
        // The mode must still be daily after the win, as the settings decide how the finished game
        // is treated.
        Assert.True(Persistent_GameSettings.Instance!.IsDailyChallengeMode());
    }
}
