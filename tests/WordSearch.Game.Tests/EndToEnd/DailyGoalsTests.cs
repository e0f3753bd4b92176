/*
 * Follows the daily goals from a win to an opened chest, then reads the resulting player file and
 * measures the main menu. The wins, the hints and the three collected flags live in the player
 * data, and the chests' captions are drawn from them. The rig's clock is set by the test, which
 * makes the change of day repeatable. The file test decodes the data independently of the game's
 * own loader, so it checks the stored format itself and not merely that the game can read back
 * what it wrote.
 */
using System.Formats.Nrbf;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Daily;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The day's three chests on the main menu, and the player file after every new feature has touched it.</summary>
public class DailyGoalsTests
{
    private static readonly DateTime March10 = new(2026, 3, 10, 10, 0, 0);

    private static string ChestText(GameRig game, int index) =>
        game.Host.Get(DailyChests.ChestName(index)).FindChild("txtChestState")!.GetComponent<UiText>()!.Text;

    /// <summary>
    /// The caption is the sign of the state: a reward such as "1 hint" means locked, "Open" means
    /// ready and "Opened" means already taken.
    /// </summary>
    private static bool ChestOpens(GameRig game, int index) => ChestText(game, index) == "Open";

    /// <summary>
    /// Starts and ends on the main menu, so calls can follow one another and the chests can be read
    /// straight after.
    /// </summary>
    private static void WinEasyGame(GameRig game)
    {
        game.OpenGame(GameMode.Easy);
        // The largest int stands for as many words as the board has, so the game is won whatever
        // the number of words.
        game.FindWords(int.MaxValue);
        Assert.Equal(UtilNames.Scene_WinGame, game.Host.ActiveScene.Name);
        game.ToMainMenu();

        // The win screen may have shown a full-screen ad, which takes every press until it is closed.
        game.Host.StepSeconds(1f);
        // The ad is optional, so it is looked up with Find and closed if present; left open, it
        // would swallow the next press on a chest.
        if (game.Host.Find(DesktopAdsOverlay.InterstitialName) is { } ad)
        {
            game.Host.Click(ad.FindDescendant(DesktopAdsOverlay.CloseButtonName)!);
            game.Host.Step(2);
        }
    }

    [Fact]
    public void A_chest_opens_once_its_goal_of_1_3_or_5_wins_is_reached_gives_its_hints_and_all_start_again_the_next_day()
    {
        using var game = new GameRig(51, drawEachFrame: false, now: March10);
        var player = GameRig.Player;
        Assert.Equal(["1 hint", "1 hint", "3 hints"], [ChestText(game, 0), ChestText(game, 1), ChestText(game, 2)]);
        Assert.False(ChestOpens(game, 0));

        // A locked chest does nothing when pressed.
        game.Click(DailyChests.ChestName(0));
        // A new player starts with 2 hints, and the numbers below build on that: 3 after the first
        // chest, 4 after the second, 7 after the third.
        Assert.Equal(2, player.HintsAvailable);

        WinEasyGame(game);
        Assert.Equal("Today's goals · 1 win", game.Text("txtDailyGoals"));
        Assert.Equal("Open", ChestText(game, 0));
        Assert.True(ChestOpens(game, 0));
        Assert.False(ChestOpens(game, 1));

        game.Click(DailyChests.ChestName(0));
        Assert.Equal(3, player.HintsAvailable);
        Assert.True(player.DR_winCollect1);
        Assert.Equal("Opened", ChestText(game, 0));
        Assert.False(ChestOpens(game, 0));

        // The caption says for a moment what the chest gave, then the day's wins again.
        Assert.Equal("+1 hint", game.Text("txtDailyGoals"));
        // A second press on an opened chest must not pay again.
        game.Click(DailyChests.ChestName(0));
        Assert.Equal(3, player.HintsAvailable);
        // Waits slightly longer than the notice lasts, so the check does not fall on the moment of
        // the change.
        game.Host.StepSeconds(DailyChests.NoticeSeconds + 0.1f);
        Assert.Equal("Today's goals · 1 win", game.Text("txtDailyGoals"));

        // Two more wins reach the second goal; two after that the third, which gives three hints.
        WinEasyGame(game);
        WinEasyGame(game);
        Assert.True(ChestOpens(game, 1));
        Assert.False(ChestOpens(game, 2));
        game.Click(DailyChests.ChestName(1));
        Assert.Equal(4, player.HintsAvailable);
        // Sets the count to the third goal directly instead of playing two more games. Going to
        // the main menu again lets the chests show the new number before the press.
        player.DR_wins = 5;
        game.ToMainMenu();
        game.Click(DailyChests.ChestName(2));
        Assert.Equal(7, player.HintsAvailable);
        Assert.Equal("+3 hints", game.Text("txtDailyGoals"));
        Assert.Equal((true, true, true), (player.DR_winCollect1, player.DR_winCollect2, player.DR_winCollect3));

        // The same day after a restart: still opened.
        game.Restart();
        Assert.Equal("Opened", ChestText(game, 2));
        Assert.Equal(7, GameRig.Player.HintsAvailable);

        // The next day everything starts again; the hints stay.
        game.Now = March10.AddDays(1);
        // The restart matters as much as the new date: the player data is loaded again under the
        // new day, and that is when the day's wins and chests are expected back at the start.
        game.Restart();
        Assert.Equal(0, GameRig.Player.DR_wins);
        Assert.Equal(["1 hint", "1 hint", "3 hints"], [ChestText(game, 0), ChestText(game, 1), ChestText(game, 2)]);
        Assert.Equal(7, GameRig.Player.HintsAvailable);
    }

    [Fact]
    public void The_player_file_after_a_daily_win_with_a_hint_and_an_opened_chest_reads_with_the_standard_decoder()
    {
        using var game = new GameRig(52, drawEachFrame: false, now: March10);
        // Today's puzzle is played with one hint, then one chest is opened, so that a single file
        // holds a daily win, a used assist and a collected goal.
        game.OpenCalendar();
        game.PressDay(10);
        game.Click(HintTemplates.HintButtonName);
        game.FindAllWords();
        game.ToMainMenu();
        game.Click(DailyChests.ChestName(0));
        var player = GameRig.Player;
        // Taken from the live data to compare with the stored value, since the time of the run is
        // not known beforehand.
        var time = player.lstDailyChallengeData[0].Won_Time;

        using var file = File.OpenRead(game.DataFolder + "/player.idt");
        // NrbfDecoder reads .NET's binary serialization format into plain records without creating
        // the stored types, so types and members are checked by name.
        var root = NrbfDecoder.DecodeClassRecord(file);

        Assert.Equal("PlayerData", root.TypeName.FullName);
        Assert.Equal(2, root.GetInt32("HintsAvailable")); // 2 - 1 used + 1 from the chest
        Assert.Equal(1, root.GetInt32("DR_wins"));
        Assert.True(root.GetBoolean("DR_winCollect1"));
        Assert.False(root.GetBoolean("DR_winCollect2"));
        // Still the full 3 tickets, because today's puzzle is free.
        Assert.Equal(3, root.GetInt32("DcTicketsAvailable"));

        var daily = root.GetClassRecord("lstDailyChallengeData")!;
        // A serialized List keeps its backing array in _items, which may be longer than the list;
        // _size tells how many entries count. With a size of 1, the entry at index 0 is the win.
        Assert.Equal(1, daily.GetInt32("_size"));
        var won = (ClassRecord)((SZArrayRecord<SerializationRecord>)daily.GetArrayRecord("_items")!).GetArray()[0]!;
        Assert.Equal("DailyChallengeData", won.TypeName.FullName);
        // The order of the members is checked as well as their names.
        Assert.Equal(["Year", "Month", "Day", "Won_OnDay", "Won_Time"], won.MemberNames);
        Assert.Equal((2026, 3, 10), (won.GetInt32("Year"), won.GetInt32("Month"), won.GetInt32("Day")));
        Assert.Equal(time, won.GetSingle("Won_Time"));
        Assert.False(string.IsNullOrEmpty(won.GetString("Won_OnDay")));

        var medium = root.GetClassRecord("GameData_Medium")!;
        // The day is a Medium puzzle, so its win lands in these statistics; the hint keeps it from
        // counting as perfect.
        Assert.Equal(0, medium.GetInt32("PerfectGames"));
        var assists = medium.GetClassRecord("lst_GamesUsedAssists")!;
        var first = (ClassRecord)((SZArrayRecord<SerializationRecord>)assists.GetArrayRecord("_items")!).GetArray()[0]!;
        Assert.True(first.GetBoolean("Hint"));
        Assert.False(first.GetBoolean("QuickNotes"));
    }

    [Fact]
    public void The_portrait_menu_with_every_row_shown_fits_the_canvas_without_overlap()
    {
        // A saved game is needed for the Resume button to appear, which makes this the fullest
        // form of the menu.
        using var game = new GameRig(53, savedGame: GameMode.Easy, drawEachFrame: false);
        string[] names =
        [
            "txtDailyGoals", DailyChests.ChestName(0), DailyChests.ChestName(1), DailyChests.ChestName(2), "Board", "txtTitle", "txtCaption",
            "btnNewGame", "btnResume", "btnDailyPuzzle", "btnCreatePuzzle", "btnStatistics", "btnSettings",
        ];
        var bounds = names.Select(n => (Name: n, Box: game.Host.Get(n).Rect.WorldBounds)).ToList();
        // The portrait canvas is 1080 by 1920 units, and both corners of every box must lie inside
        // it.
        var canvas = new Engine.Drawing.RectF(0f, 0f, 1080f, 1920f);

        foreach (var (name, box) in bounds)
        {
            Assert.True(canvas.Contains(box.Min) && canvas.Contains(box.Max), $"{name} leaves the canvas: {box}");
        }

        // Starting b after a compares each pair once and never a box with itself: 13 names give 78
        // pairs.
        for (var a = 0; a < bounds.Count; a++)
        {
            for (var b = a + 1; b < bounds.Count; b++)
            {
                var (p, q) = (bounds[a].Box, bounds[b].Box);
                // Two boxes are apart when one ends before the other begins on at least one axis.
                // The "or equal" lets neighbours share an edge.
                var apart = p.Max.X <= q.Min.X || q.Max.X <= p.Min.X || p.Max.Y <= q.Min.Y || q.Max.Y <= p.Min.Y;
                Assert.True(apart, $"{bounds[a].Name} overlaps {bounds[b].Name}");
            }
        }
    }
}
