/*
 * Wins games and follows Play Again from the win screen, checking which scene opens and which
 * difficulty and theme go with it. WinAndWait and PressPlayAgain carry a test from an open game to
 * the win screen and on to the next scene, in that order. Other tests open the win screen
 * directly, and then have to supply its win data and the kind of game themselves.
 */
using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Daily;
using WordSearch.Game.Screens;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The win screen's "Play Again" and its word on a best time, after whole games through the pointer.</summary>
public class PlayAgainTests
{
    /// <summary>
    /// Needs a game that is open and not paused. Finds all the words left, then steps two frames so
    /// that the win screen can settle.
    /// </summary>
    private static void WinAndWait(GameRig game)
    {
        game.FindWords(int.MaxValue);
        Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
        game.Host.Step(2);
    }

    /// <summary>
    /// Works only on the win screen; the half second covers the change of scene, so callers can
    /// look at the new one at once.
    /// </summary>
    private static void PressPlayAgain(GameRig game)
    {
        game.Click(WinGameScene.PlayAgainButtonName);
        game.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Runs once without a theme and once with one, since a null theme has to be carried over as
    /// null.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, null)]
    [InlineData(GameMode.Hard, "Animals")]
    public void Play_again_opens_a_fresh_game_of_the_same_difficulty_and_words(GameMode mode, string? theme)
    {
        using var game = new GameRig(41, drawEachFrame: false);
        game.OpenGame(mode, theme: theme);
        var firstWords = game.Words;
        WinAndWait(game);

        PressPlayAgain(game);
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        Assert.Equal(mode, game.Controller._GameMode);
        Assert.Equal(theme, game.Controller._wordsToSearch!._Category);
        Assert.Empty(game.WordsFound);
        // Same difficulty and theme, but a new draw of words: a replay of the same board would
        // fail here.
        Assert.NotEqual(firstWords, game.Words);
        Assert.Equal(2, GameRig.Player.GetStatistic(mode)!.Games_Started);
    }

    /// <summary>
    /// After the restart, the theme can only come from what was stored, not from the settings of
    /// the run that chose it.
    /// </summary>
    [Fact]
    public void A_themed_game_resumed_in_a_later_run_is_played_again_with_its_theme()
    {
        using var game = new GameRig(42, drawEachFrame: false);
        game.OpenGame(GameMode.Medium, theme: "Animals");
        game.FindWords(1);
        game.ToMainMenu();

        game.Restart();
        game.OpenGame(GameMode.Medium, resume: true);

        // A resumed game opens paused.
        game.Host.Tap(InputKey.P);
        game.Host.Step();
        WinAndWait(game);
        PressPlayAgain(game);

        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        Assert.Equal("Animals", game.Controller._wordsToSearch!._Category);
        // The resume must not carry over into the game that Play Again opens.
        Assert.False(GameRig.Settings.GetContinuePreviousGame());
    }

    [Fact]
    public void The_first_win_is_a_new_best_time_and_a_slower_second_win_shows_only_its_rank()
    {
        using var game = new GameRig(43, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        WinAndWait(game);
        var badge = game.Host.Get(WinGameScene.BestTimeName);
        Assert.True(badge.ActiveInHierarchy);
        Assert.Equal(WinGameScene.BestTimeText, GameRig.TextOf(badge.FindChild("txtBestTime")!).Text);

        // It pops in: smaller than its size at first, then settled at full size.
        Assert.True(badge.Rect.Scale.X < 1f);
        game.Host.StepSeconds(1f);
        // Compared to three decimals, as the animation ends on a float.
        Assert.Equal(1f, badge.Rect.Scale.X, 3);

        PressPlayAgain(game);
        // Sets the clock to an hour, so the second win is sure to be slower than the first.
        game.Timer.delta_time = 3600f;
        WinAndWait(game);
        // The badge may be missing or merely hidden; both count as not shown.
        Assert.False(game.Host.Find(WinGameScene.BestTimeName)?.ActiveInHierarchy ?? false);
        // Two Easy wins are now on record, and the slower one ranks second.
        Assert.Equal("#2", Persistent_GameData.Instance!.GameWinData.Single(r => r.RecordName == "Position").RecordValue);
    }

    [Fact]
    public void The_win_screen_has_one_way_home_and_play_again_above_it()
    {
        using var game = new GameRig();
        // No game was played, so the screen is given a record to show.
        Persistent_GameData.Instance!.GameWinData = [new("Difficulty", "Easy")];
        game.Open(UtilNames.Scene_WinGame);

        Assert.False(game.Home.ActiveInHierarchy);
        var again = game.Host.Get(WinGameScene.PlayAgainButtonName).Rect.WorldBounds;
        var menu = game.Host.Get(WinGameScene.MainMenuButtonName).Rect.WorldBounds;
        // Y grows upwards: the lower edge of Play Again must lie above the upper edge of Main
        // Menu, so the two cannot overlap.
        Assert.True(again.Min.Y > menu.Max.Y, "Play Again stands above Main Menu");
        Assert.True(game.Host.Get(WinGameScene.PlayAgainButtonName).GetComponent<Engine.Ui.Controls.UiButton>()!.StartsFocus);
    }

    /// <summary>
    /// Pairs each kind of game with the scene Play Again should open; null means there is no game
    /// to repeat.
    /// </summary>
    public static TheoryData<string, string?> Kinds => new()
    {
        { "custom", UtilNames.Scene_CreatePuzzle },
        { "daily", UtilNames.Scene_DailyPuzzle },
        { "plain", UtilNames.Scene_GamePlay },
        { "none", null },
    };

    /// <summary>
    /// Checks the choice twice: first as the value PlayAgainScene returns, then by pressing the
    /// button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Play_again_leads_by_the_kind_of_game_just_won(string kind, string? scene)
    {
        using var game = new GameRig();
        var settings = GameRig.Settings;
        // "none" has no case, so the settings stay as a new rig has them.
        switch (kind)
        {
            case "custom":
                settings.SetKind(new OwnPuzzleGame(new CustomPuzzle("Mine", ["ONE", "TWO"], GameMode.Easy, 7)), isDailyChallenge: false);
                break;
            case "daily":
                settings.SetKind(new DailyGame(new DailyDate(2026, 3, 2)), isDailyChallenge: true);
                break;
            case "plain":
                settings.SetGameMode(GameMode.Medium, false);
                break;
        }

        Assert.Equal(scene, WinGame_WorkStation.PlayAgainScene(settings));

        Persistent_GameData.Instance!.GameWinData = [new("Difficulty", "Easy")];
        game.Open(UtilNames.Scene_WinGame);
        game.Click(WinGameScene.PlayAgainButtonName);
        Assert.Equal(1, game.ButtonSounds);
        game.Host.StepSeconds(0.5f);
        // With nothing to play again, the button falls back to the main menu.
        Assert.Equal(scene ?? GameScenes.MainMenu, game.Scene);
    }
}
