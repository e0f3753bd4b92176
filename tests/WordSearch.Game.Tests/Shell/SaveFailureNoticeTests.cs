/*
 * Checks that a player whose progress can't be written is told so, once, by a notice that lies
 * over the screens. The tests make saving fail through the file system, by putting a file where a
 * folder belongs or a folder where a file belongs, and then save through the game's own paths.
 * PlayerNotice.Showing gives the text on screen, or null when there is none, and the log shows how
 * often the player was told.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Shell;

public class SaveFailureNoticeTests
{
    /// <summary>A file where the data folder should be: nothing of the player's can be saved any more.</summary>
    private static void BreakDataFolder(string folder)
    {
        // The folder has to go first, since a file can't take a name that a directory holds.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "not a folder");
    }

    [Fact]
    public void The_first_failed_save_is_shown_once_over_every_screen_and_goes_after_a_while()
    {
        using var game = new GameRig();
        var host = game.Host;
        var folder = host.DataFolder;
        BreakDataFolder(folder);
        try
        {
            Assert.Null(PlayerNotice.Showing);

            Persistent_PlayerData.Instance!.NewGameStarted(GameMode.Easy);
            host.Step();

            var shown = PlayerNotice.Showing;
            Assert.NotNull(shown);
            Assert.StartsWith("Your progress could not be saved: ", shown, StringComparison.Ordinal);
            Assert.True(host.Get(PlayerNotice.PanelName).ActiveInHierarchy);

            // It stays over the next screen, and the next failure (the settings, here) does not tell it again.
            game.Open(UtilNames.Scene_Settings);
            // The second failure gets its own log entry but leaves the notice as it is.
            Persistent_PlayerSettings.Instance!.SavePlayerSettings();
            Assert.Equal(shown, PlayerNotice.Showing);
            Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Persistent_PlayerSettings -> SavePlayerSettings: can't write", StringComparison.Ordinal));

            host.StepSeconds(PlayerNotice.ShownSeconds);
            Assert.Null(PlayerNotice.Showing);

            // A third failure, after the notice has gone, must not bring it back; the log
            // therefore holds one notice for all three.
            Persistent_PlayerData.Instance.NewGameStarted(GameMode.Hard);
            host.Step();
            Assert.Null(PlayerNotice.Showing);
            Assert.Single(host.LogSink.Entries, e => e.Message.StartsWith("Notice to the player: Your progress could not be saved", StringComparison.Ordinal));
        }
        finally
        {
            // Runs before the rig is disposed, and also when an assertion fails, so the blocking
            // file does not stay behind.
            File.Delete(folder);
        }
    }

    [Fact]
    public void A_press_on_the_notice_puts_it_away_and_the_screen_under_it_works_on()
    {
        using var game = new GameRig();
        var host = game.Host;
        PlayerNotice.TellOnce("test", "Something the player should know.");
        host.Step();
        Assert.Equal("Something the player should know.", PlayerNotice.Showing);

        host.Click(host.Get(PlayerNotice.PanelName));
        Assert.Null(PlayerNotice.Showing);

        host.Click(host.Get("btnSettings"));
        host.StepSeconds(1f);
        Assert.Equal(UtilNames.Scene_Settings, host.ActiveScene.Name);
        // A repeat with the same key and text is refused, although the notice was pressed away and
        // the screen has changed since.
        Assert.False(PlayerNotice.TellOnce("test", "Something the player should know."));
    }

    [Fact]
    public void A_game_that_cannot_be_saved_when_it_is_left_is_told_on_the_main_menu()
    {
        using var game = new GameRig(41, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        // A directory at the saved game's path makes writing that file fail. The file inside keeps
        // the directory from being empty, and reading it at the end shows that the failed save
        // removed nothing.
        Directory.CreateDirectory(game.SavedGameFile);
        File.WriteAllText(Path.Combine(game.SavedGameFile, "kept"), "kept");

        game.Host.Click(game.Host.Get(GamePlayScene.MenuButtonName));
        game.Host.StepSeconds(0.5f);

        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        Assert.StartsWith("Your progress could not be saved: ", PlayerNotice.Showing, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(game.SavedGameFile, "kept")));
        Directory.Delete(game.SavedGameFile, recursive: true);
    }
}
