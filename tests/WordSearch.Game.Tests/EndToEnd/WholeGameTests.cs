/*
 * Plays games from the menu to the win screen and checks the board, the win rows, the player
 * record and the saved file against each other. Times are exact because the rig steps frames of a
 * sixtieth of a second, so waiting a number of frames sets how slow a game is. The record is read
 * before, during and after play, and once more after a restart, to show that it was written and
 * not just held in memory. The last test uses a bare host in place of the rig's own, to open the
 * gameplay screen without the services it needs.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>Whole games from the main menu to the win screen, played through the pointer.</summary>
public class WholeGameTests
{
    [Theory]
    [InlineData(GameMode.Easy, 11)]
    [InlineData(GameMode.Medium, 12)]
    [InlineData(GameMode.Hard, 13)]
    [InlineData(GameMode.Extreme, 14)]
    public void A_new_game_played_to_the_last_word_is_recorded_and_opens_the_win_screen(GameMode mode, int seed)
    {
        using var game = new GameRig(seed, drawEachFrame: false);
        game.OpenGame(mode);

        var (rows, columns) = GridHelper.GetGridSize(mode);
        Assert.Equal(rows * columns, game.Letters.Count);
        Assert.All(game.Letters, l => Assert.Matches("^[A-Z]$", l));
        var words = game.Words;
        Assert.NotEmpty(words);
        var player = Persistent_PlayerData.Instance!;
        var statistic = player.GetStatistic(mode)!;
        // A start is counted when the game opens, before any word is found.
        Assert.Equal(1, statistic.Games_Started);

        // Held in a local because its clock is read after the gameplay scene has given way to the
        // win screen.
        var timer = game.Timer;
        // The last word is left out, since finding it ends the game and the checks in the loop
        // need the board.
        foreach (var word in words.SkipLast(1))
        {
            // Ten frames before each word give the game a known minimum length, used below.
            game.Host.Step(10);
            game.FindWord(word);
            Assert.Equal(UtilNames.Scene_GamePlay, game.Host.ActiveScene.Name);
            Assert.Contains("<s>" + word + "</s>", game.ListText, StringComparison.Ordinal);
        }

        Assert.Equal(words.Count - 1, game.FoundLines.Count);
        game.Host.Step(10);
        game.FindWord(words[^1]);

        // The release of the last word ends the game; the win screen opens at the end of that frame.
        Assert.Equal(UtilNames.Scene_WinGame, game.Host.ActiveScene.Name);
        // The rows are compared in order. The time is formatted from the recorded one, so the
        // screen and the record must agree, and a first win ranks #1.
        GameWinData[] winRows =
        [
            new("Difficulty", mode.ToString()),
            new("Time", TimerController.FormatClock(statistic.TopGames_Time[0])),
            new("Position", "#1"),
        ];
        Assert.Equal(winRows, Persistent_GameData.Instance!.GameWinData);

        // The time recorded is the clock at the release; the clock ran on for the rest of that frame.
        Assert.Equal(timer.delta_time - (1f / 60f), statistic.TopGames_Time[0], 0.0001f);
        // Ten frames for each word: with 12 words that is 120 frames, so the time must be over 2
        // seconds.
        Assert.True(statistic.TopGames_Time[0] > 10f * (words.Count / 60f));

        Assert.Equal(1, statistic.Games_Started);
        Assert.Equal(1, statistic.Games_Finished);
        Assert.Single(statistic.TopGames_Time);
        Assert.Equal(1, statistic.CurrentWinStreak);
        Assert.Equal(1, player.CurrentWinStreak);
        Assert.Equal(1, player.BestWinStreak);

        // A few more frames would reveal a save written late, after the win.
        game.Host.Step(5);
        Assert.False(File.Exists(game.SavedGameFile));

        // What the player record wrote is what the next run reads.
        game.Restart();
        // Fetched anew after the restart, while statistic still holds the values from before it.
        var reread = Persistent_PlayerData.Instance!.GetStatistic(mode)!;
        Assert.Equal((1, 1), (reread.Games_Started, reread.Games_Finished));
        Assert.Equal(statistic.TopGames_Time, reread.TopGames_Time);
        Assert.False(File.Exists(game.SavedGameFile));
    }

    [Fact]
    public void A_second_slower_win_ranks_second_and_extends_the_streak_and_a_game_left_unfinished_does_not_count_as_won()
    {
        using var game = new GameRig(21, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        game.FindWords(int.MaxValue);
        // Index 2 is the Position row, after Difficulty and Time.
        Assert.Equal("#1", Persistent_GameData.Instance!.GameWinData[2].RecordValue);
        var first = Persistent_PlayerData.Instance!.GameData_Easy.TopGames_Time[0];

        game.ToMainMenu();
        game.OpenGame(GameMode.Easy);
        // Waits for the whole first time and one second more. After a first win of 4.5 seconds
        // that is 270 + 60 = 330 frames, so the second win is slower before a word is even found.
        game.Host.Step((int)(first * 60f) + 60);
        game.FindWords(int.MaxValue);

        var rows = Persistent_GameData.Instance!.GameWinData;
        Assert.Equal(new GameWinData("Position", "#2"), rows[2]);
        var easy = Persistent_PlayerData.Instance!.GameData_Easy;
        Assert.Equal((2, 2), (easy.Games_Started, easy.Games_Finished));
        Assert.Equal(2, easy.CurrentWinStreak);
        Assert.Equal(2, Persistent_PlayerData.Instance.BestWinStreak);
        // The faster time keeps the first place in the list.
        Assert.Equal(first, easy.TopGames_Time[0]);

        // A third game, left after one word: started, not won.
        game.ToMainMenu();
        game.OpenGame(GameMode.Easy);
        game.FindWords(1);
        game.Host.Click(game.Host.Get(Game.Screens.GamePlayScene.MenuButtonName));
        // The start is counted but no win, and the game is kept on disk to be resumed.
        Assert.Equal((3, 2), (easy.Games_Started, easy.Games_Finished));
        Assert.True(File.Exists(game.SavedGameFile));
    }

    [Fact]
    public void The_gameplay_screen_opened_without_the_services_goes_to_the_main_menu_at_once_and_saves_nothing()
    {
        using var game = new GameRig(drawEachFrame: false);
        // The rig's host gives way to a bare one on the same data folder, so SavedGameFile still
        // names the place where a save would appear.
        game.Host.Dispose();
        using var host = new Engine.Hosting.HeadlessHost(Game.Screens.GameScenes.All(), game.DataFolder);
        // Starting at build index 3 opens the gameplay scene without passing through the main
        // menu.
        host.Start(3);
        Assert.Equal(UtilNames.Scene_GamePlay, host.ActiveScene.Name);

        host.Step();
        Assert.Equal(0, host.ActiveScene.BuildIndex);
        host.Step(3);
        Assert.False(File.Exists(game.SavedGameFile));
        // The return must come from the missing services, before the controller gets as far as
        // looking for a difficulty and logging this error.
        Assert.False(host.LogSink.Contains(LogLevel.Error, "GameController: no difficulty is chosen; back to the main menu"));
    }
}
