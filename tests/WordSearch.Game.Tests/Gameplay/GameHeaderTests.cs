/*
 * Opens whole games through a GameRig and reads the header texts by object name. The timer setting
 * decides the layout: with the timer on, difficulty and count are two texts of their own; with it
 * off, one text in the top bar holds both. The count must follow words found in play and survive a
 * return to the menu, a restart and a resume.
 */
using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gameplay;

/// <summary>The gameplay screen's header: difficulty, kind of game and words found, as a player plays.</summary>
public class GameHeaderTests
{
    private static string Text(GameRig game, string name) => GameRig.TextOf(game.Host.Get(name)).Text;

    [Theory]
    [InlineData(GameMode.Medium, null, false)]
    [InlineData(GameMode.Hard, "Animals", true)]
    public void The_header_names_the_difficulty_and_the_theme_and_counts_the_words_found(GameMode mode, string? theme, bool timerOn)
    {
        using var game = new GameRig(21, drawEachFrame: false);
        // Set before the game opens, because the checks below depend on which header objects
        // exist.
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, timerOn);
        game.OpenGame(mode, theme: theme);
        var total = game.Words.Count;

        Assert.Equal(theme ?? string.Empty, game.Controller._wordsToSearch!.txtCategory!.Text);
        if (timerOn)
        {
            Assert.Equal(mode.ToString(), Text(game, GamePlayScene.HeaderDifficultyName));
            Assert.Equal($"0 / {total}", Text(game, GamePlayScene.HeaderFoundName));
            Assert.Null(game.Host.Find(GamePlayScene.HeaderBarName));
        }
        else
        {
            // The top bar's middle, empty without the timer, says it instead.
            Assert.Equal($"{mode} · 0 / {total}", Text(game, GamePlayScene.HeaderBarName));
            Assert.Null(game.Host.Find(GamePlayScene.HeaderFoundName));
        }

        game.FindWords(2);
        var shown = timerOn ? Text(game, GamePlayScene.HeaderFoundName) : Text(game, GamePlayScene.HeaderBarName);
        // Checking only the ending suits both layouts: with 38 words the texts would be "2 / 38"
        // and "Medium · 2 / 38".
        Assert.EndsWith($"2 / {total}", shown, StringComparison.Ordinal);
    }

    [Fact]
    public void A_resumed_game_counts_the_words_it_had_found()
    {
        using var game = new GameRig(22, drawEachFrame: false);
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, true);
        game.OpenGame(GameMode.Easy);
        game.FindWords(3);
        // Taken before leaving the game, so the resumed header must show the old total as well as
        // the three found words.
        var total = game.Words.Count;
        game.ToMainMenu();

        game.Restart();
        // Set again after the restart, so the separate count text is there whatever became of the
        // earlier setting.
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, true);
        game.OpenGame(GameMode.Easy, resume: true);
        game.Host.Tap(InputKey.P);
        game.Host.Step();
        Assert.Equal($"3 / {total}", Text(game, GamePlayScene.HeaderFoundName));
        Assert.Equal("Easy", Text(game, GamePlayScene.HeaderDifficultyName));
    }

    /// <summary>
    /// A total of zero gives an empty text and not "0 / 0".
    /// </summary>
    [Theory]
    [InlineData(3, 38, "3 / 38")]
    [InlineData(0, 0, "")]
    [InlineData(12, 12, "12 / 12")]
    public void The_count_reads_found_slash_all(int found, int total, string text) =>
        Assert.Equal(text, Game.Gameplay.GP_GameHeader.FoundText(found, total));
}
