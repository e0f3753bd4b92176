/*
 * Covers what the player is told when something cannot be saved: a short notice over the current
 * screen, shown once, while every detail goes to the log. The tests make real saves fail by
 * putting a file, a folder or a device link where the data should go, then step the host and read
 * PlayerNotice.Showing. The wording is tested apart from that, by giving SaveFailureNotice.Reason
 * a path and an exception directly. What has been told is remembered after the notice has gone, so
 * later failures stay silent on screen.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Common;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Shell;

public class SaveFailureNoticeTests
{
    /// <summary>A file where the data folder should be: nothing of the player's can be saved any more.</summary>
    private static void BreakDataFolder(string folder)
    {
        // The folder's path becomes an ordinary file, so nothing can be created below it any more.
        // The caller has to delete that file when it is done.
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
            // The second failure is still logged in full; only the notice is held back.
            Persistent_PlayerSettings.Instance!.SavePlayerSettings();
            Assert.Equal(shown, PlayerNotice.Showing);
            Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Persistent_PlayerSettings -> SavePlayerSettings: can't write", StringComparison.Ordinal));

            // Some time has already passed since the notice came up, so stepping its full length
            // is enough to see it go.
            host.StepSeconds(PlayerNotice.ShownSeconds);
            Assert.Null(PlayerNotice.Showing);

            // A new failure after the notice has gone is not told either: the limit is once
            // altogether, not once at a time.
            Persistent_PlayerData.Instance.NewGameStarted(GameMode.Hard);
            host.Step();
            Assert.Null(PlayerNotice.Showing);
            Assert.Single(host.LogSink.Entries, e => e.Message.StartsWith("Notice to the player: Your progress could not be saved", StringComparison.Ordinal));
        }
        finally
        {
            // The path is a file by now, so it is deleted as one, also when an assertion above has
            // failed.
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
        // TellOnce answers false for something already told, even though the player has put the
        // notice away since.
        Assert.False(PlayerNotice.TellOnce("test", "Something the player should know."));
    }

    [Fact]
    public void A_game_that_cannot_be_saved_when_it_is_left_is_told_on_the_main_menu()
    {
        using var game = new GameRig(41, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        // A folder under the saved game's name cannot be replaced by a file. The file inside keeps
        // it from being empty, and shows afterwards that the failed save removed nothing.
        Directory.CreateDirectory(game.SavedGameFile);
        File.WriteAllText(Path.Combine(game.SavedGameFile, "kept"), "kept");

        // Leaving the game through its menu button is what sets off the save, so the failure is
        // met on the way to the main menu and has to show there.
        game.Host.Click(game.Host.Get(GamePlayScene.MenuButtonName));
        game.Host.StepSeconds(0.5f);

        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        Assert.StartsWith("Your progress could not be saved: ", PlayerNotice.Showing, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(game.SavedGameFile, "kept")));
        Directory.Delete(game.SavedGameFile, recursive: true);
    }

    /// <summary>
    /// Each row holds the path being saved, the exception and the reason expected. Errors 28 and
    /// 122 are both told as a full disk and 30 as a read-only folder, while 5 has no wording of its
    /// own and falls back to naming the file.
    /// </summary>
    public static TheoryData<string, Exception, string> Failures()
    {
        // Taken from the system at run time, because a folder under the player's home is told with
        // "~" in place of that part, whatever the account.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = Path.Combine(home, ".local", "share", "WordSearch");
        // Lies outside the home folder and is too long to show, so only the last folder's name is
        // told. With "\\board_data.ini" added, the backslash belongs to the last part of a Unix
        // path, so the folder holding the file is "saved" and not "word-search-data".
        var deep = "/media/player/a-disk-with-a-long-name/games/saved/word-search-data";
        var temp = "player.idt.4242.17.tmp";
        return new()
        {
            { Path.Combine(data, "player.idt"), new IOException($"No space left on device : '{data}/{temp}'", 28), "the disk is full" },
            { Path.Combine(data, "player.idt"), new IOException($"Disk quota exceeded : '{data}/{temp}'", 122), "the disk is full" },
            { Path.Combine(data, "player.idt"), new UnauthorizedAccessException($"Access to the path '{data}/{temp}' is denied."), "the folder ~/.local/share/WordSearch cannot be written to" },
            { Path.Combine(deep, "player.idt"), new UnauthorizedAccessException($"Access to the path '{deep}/{temp}' is denied."), "the folder \"word-search-data\" cannot be written to" },
            { deep + "\\board_data.ini", new IOException($"Read-only file system : '{deep}\\board_data.ini.1.1.tmp'", 30), "the folder \"saved\" is read-only" },
            { Path.Combine(data, "window.ini"), new NotAFileException(Path.Combine(data, "window.ini"), "a link to a character device"), "window.ini is not an ordinary file, so it is left as it is" },
            { "/tmp/gone/playersettings.ini", new DirectoryNotFoundException("Could not find a part of the path '/tmp/gone/playersettings.ini.1.1.tmp'."), "the folder /tmp/gone is missing" },
            { deep + "\\board_data.ini", new IOException("Input/output error : '/x.tmp'", 5), "board_data.ini cannot be written" },
        };
    }

    /// <summary>The player reads what stood in the way in a few words; the full path and the system's message stay in the log.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_save_is_told_in_a_short_sentence_without_the_temporary_file(string path, Exception failure, string told)
    {
        var reason = SaveFailureNotice.Reason(path, failure);

        Assert.Equal(told, reason);
        Assert.DoesNotContain(".tmp", reason, StringComparison.Ordinal);
        // No single word may be longer than 40 characters. The long path above is 66 without a
        // space and would fail if told in full, while "~/.local/share/WordSearch" has 25.
        Assert.True(reason.Split(' ').Max(w => w.Length) <= 40, reason);
    }

    [DeviceFact]
    public void A_save_refused_at_a_link_to_a_device_is_told_once_and_the_node_stays()
    {
        using var game = new GameRig();
        var host = game.Host;
        var file = Path.Combine(host.DataFolder, "playersettings.ini");
        // The link can only be made once the name is free; File.Delete does nothing if the file is
        // not there.
        File.Delete(file);
        SpecialFiles.Make(SpecialFiles.DeviceLink, file);

        // Saved twice on purpose: both attempts are refused, and the single notice in the log at
        // the end shows that the second one was not told.
        Persistent_PlayerSettings.Instance!.SavePlayerSettings();
        Persistent_PlayerSettings.Instance.SavePlayerSettings();
        host.Step();

        Assert.Equal(SaveFailureNotice.Prefix + "playersettings.ini is not an ordinary file, so it is left as it is", PlayerNotice.Showing);
        // The device must still be one, so the refused save neither replaced it nor removed it.
        Assert.True(SpecialFiles.IsDevice(SpecialFiles.DeviceBeside(file)));
        // The log names the full path and the kind of thing found there, while the notice above
        // gives the file name alone.
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"{file} is a link to a character device; nothing is written there", StringComparison.Ordinal));
        Assert.Single(host.LogSink.Entries, e => e.Message.StartsWith("Notice to the player: ", StringComparison.Ordinal));
    }
}
