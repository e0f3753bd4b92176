/*
 * Follows the ways from the main menu into a game: the difficulty panel, the saved-game dialog,
 * the Resume button and a direct call to NewGameController. Each test builds its own GameRig,
 * whose savedGame argument decides whether a difficulty starts at once or first asks through
 * MsgGameExists. Outcomes are read from the active scene, the settings flags, the win streaks and
 * the saved file. Settings and player data are static members of the rig class, so tests change
 * them only after a rig has been built.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Shell;

public class NewGameFlowTests
{
    [Theory]
    [InlineData("btnEasy", GameMode.Easy)]
    [InlineData("btnMedium", GameMode.Medium)]
    [InlineData("btnHard", GameMode.Hard)]
    [InlineData("btnExtreme", GameMode.Extreme)]
    public void Without_a_saved_game_a_difficulty_opens_a_new_game_of_it_at_once(string button, GameMode mode)
    {
        using var rig = new GameRig();
        // Both flags start on, so finding them off afterwards shows that the press cleared them.
        GameRig.Settings._ContinuePreviousGame = true;
        GameRig.Settings._IsDailyChallenge = true;
        rig.OpenPanel();
        // Counted after the panel has opened, so the one extra sound belongs to the difficulty
        // button.
        var before = rig.ButtonSounds;

        rig.Click(button);

        Assert.Equal("GamePlay", rig.Scene);
        Assert.Equal(mode, GameRig.Settings._GameMode);
        Assert.False(GameRig.Settings._ContinuePreviousGame);
        Assert.False(GameRig.Settings._IsDailyChallenge);
        Assert.Equal(before + 1, rig.ButtonSounds);
    }

    /// <summary>
    /// Width comes first, so Hard has 16 columns and 17 rows. The separator is the multiplication
    /// sign, and a plain letter x would not match.
    /// </summary>
    [Theory]
    [InlineData("btnEasy", "10 × 10")]
    [InlineData("btnHard", "16 × 17")]
    [InlineData("btnExtreme", "20 × 22")]
    public void Each_difficulty_shows_its_board_as_width_by_height(string button, string caption)
    {
        using var rig = new GameRig();
        rig.OpenPanel();

        var texts = rig.Host.Get(button).GetComponentsInChildren<WordSearch.Engine.Ui.Text.UiText>().Select(t => t.Text);
        Assert.Contains(caption, texts);
    }

    [Fact]
    public void With_a_saved_game_a_difficulty_only_opens_the_dialog()
    {
        using var rig = new GameRig(savedGame: GameMode.Hard);
        // Streaks above zero make it visible if merely asking the question already broke them.
        GameRig.Player.CurrentWinStreak = 3;
        GameRig.Player.GameData_Easy.CurrentWinStreak = 2;
        rig.OpenPanel();

        rig.Click("btnEasy");
        rig.Host.StepSeconds(0.3f);

        Assert.Equal("MainMenu", rig.Scene);
        Assert.Equal("Open", rig.Animator("MsgGameExists").CurrentClipName);
        Assert.Equal(1f, rig.Alpha("MsgGameExists"));
        Assert.Equal(GameMode.None, GameRig.Settings._GameMode);
        Assert.False(GameRig.Settings._ContinuePreviousGame);
        Assert.Equal(3, GameRig.Player.CurrentWinStreak);
        Assert.Equal(2, GameRig.Player.GameData_Easy.CurrentWinStreak);
    }

    [Fact]
    public void The_new_game_answer_breaks_both_streaks_and_opens_the_chosen_difficulty_keeping_the_old_file()
    {
        using var rig = new GameRig(savedGame: GameMode.Hard);
        GameRig.Player.CurrentWinStreak = 3;
        GameRig.Player.GameData_Easy.CurrentWinStreak = 2;
        // The saved game is Hard and the chosen one Easy, so this streak is the control: only the
        // overall and the Easy streak may fall to 0, and this one stays at 4.
        GameRig.Player.GameData_Hard.CurrentWinStreak = 4;
        GameRig.Settings._ContinuePreviousGame = true;
        rig.OpenPanel();
        rig.Click("btnEasy");
        rig.Host.StepSeconds(0.3f);
        var before = rig.ButtonSounds;

        rig.Click("btnMsgNewGame");

        Assert.Equal("GamePlay", rig.Scene);
        Assert.Equal(GameMode.Easy, GameRig.Settings._GameMode);
        Assert.False(GameRig.Settings._ContinuePreviousGame);
        Assert.Equal(0, GameRig.Player.CurrentWinStreak);
        Assert.Equal(0, GameRig.Player.GameData_Easy.CurrentWinStreak);
        Assert.Equal(4, GameRig.Player.GameData_Hard.CurrentWinStreak);
        // Starting over does not delete the earlier save, even though its streaks have been given
        // up.
        Assert.True(File.Exists(rig.SavedGameFile));
        // The count was taken with the dialog open, so the answer button itself adds no button
        // sound.
        Assert.Equal(before, rig.ButtonSounds);
    }

    /// <summary>Opening a game straight from the command line follows the panel's rules, the saved-game dialog's new-game answer included.</summary>
    [Theory]
    [InlineData(GameMode.None, 3)]
    [InlineData(GameMode.Hard, 0)]
    public void Opening_a_new_game_directly_ends_the_streaks_only_over_a_saved_game(GameMode savedGame, int streakAfter)
    {
        using var rig = new GameRig(savedGame: savedGame);
        GameRig.Player.CurrentWinStreak = 3;
        GameRig.Player.GameData_Medium.CurrentWinStreak = 3;
        GameRig.Settings._ContinuePreviousGame = true;

        // Calls the controller without any click, so neither the panel nor the dialog appears and
        // the rule for a saved game has to be applied by OpenNewGame itself.
        NewGameController.OfMainMenu(rig.Host.Runtime)!.OpenNewGame(GameMode.Medium);
        rig.Host.StepSeconds(0.5f);

        Assert.Equal("GamePlay", rig.Scene);
        Assert.Equal(GameMode.Medium, GameRig.Settings._GameMode);
        Assert.False(GameRig.Settings._ContinuePreviousGame);
        // Without a saved game both streaks stay at 3; over a saved Hard game both drop to 0,
        // though the game being opened is Medium.
        Assert.Equal((streakAfter, streakAfter), (GameRig.Player.CurrentWinStreak, GameRig.Player.GameData_Medium.CurrentWinStreak));
        Assert.Equal(1, GameRig.Player.GameData_Medium.Games_Started);
        // The file is there afterwards exactly when it was there before: the new game has neither
        // removed the old save nor written one of its own by this point.
        Assert.Equal(savedGame != GameMode.None, File.Exists(rig.SavedGameFile));
    }

    [Fact]
    public void The_resume_answer_resumes_the_saved_difficulty_not_the_one_pressed()
    {
        // The saved and the pressed difficulty differ on purpose, since equal ones could not show
        // which of the two was resumed.
        using var rig = new GameRig(savedGame: GameMode.Hard);
        rig.OpenPanel();
        rig.Click("btnExtreme");
        rig.Host.StepSeconds(0.3f);

        rig.Click("btnMsgResume");

        Assert.Equal("GamePlay", rig.Scene);
        Assert.Equal(GameMode.Hard, GameRig.Settings._GameMode);
        Assert.True(GameRig.Settings._ContinuePreviousGame);
        Assert.False(GameRig.Settings._IsDailyChallenge);
    }

    /// <summary>
    /// The strings choose a branch below. Only "btnClose" is looked up as an object; the backdrop
    /// is pressed by position and "back key" goes through the host.
    /// </summary>
    [Theory]
    [InlineData("btnClose")]
    [InlineData("Backdrop")]
    [InlineData("back key")]
    public void Closing_the_dialog_returns_to_the_panel_and_changes_nothing(string closer)
    {
        using var rig = new GameRig(savedGame: GameMode.Medium);
        rig.OpenPanel();
        var panel = rig.Host.Get("PanelNewGame");
        rig.Click("btnHard");
        rig.Host.StepSeconds(0.3f);
        var dialog = rig.Host.Get("MsgGameExists");

        // One dialog at a time: the panel is gone while the question is asked, so nothing of it shows around the dialog.
        Assert.False(panel.ActiveSelf);
        Assert.DoesNotContain(rig.Host.Renderer.Commands, c => c.Text is "Extreme" or "Choose a difficulty");

        // The backdrop is pressed beside the panel, near the top of the screen.
        if (closer == "Backdrop")
        {
            rig.Host.Click(new System.Numerics.Vector2(540f, 1860f));
        }
        else if (closer == "back key")
        {
            rig.Host.PressBack();
            rig.Host.Step();
        }
        else
        {
            // Searched inside the dialog because the panel has a button of the same name.
            rig.Host.Click(dialog.FindDescendant(closer)!);
        }

        rig.Host.StepSeconds(0.5f);

        Assert.Equal("Close", rig.Animator("MsgGameExists").CurrentClipName);
        Assert.Equal(0f, rig.Alpha("MsgGameExists"));
        Assert.Equal("MainMenu", rig.Scene);
        Assert.Equal(GameMode.None, GameRig.Settings._GameMode);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f, panel.GetComponent<Engine.Ui.GroupAlpha>()!.Alpha);

        // The faded dialog takes no presses: the panel's buttons under it answer again.
        Assert.Same(rig.Host.Get("btnHard"), rig.Host.Runtime.Router.HandlerAt(HeadlessHost.CenterOf(rig.Host.Get("btnHard"))));
        // The save is still there after the dialog was dismissed, so the same button asks again
        // instead of starting a game.
        rig.Click("btnHard");
        Assert.Equal("MainMenu", rig.Scene);
        Assert.Equal("Open", rig.Animator("MsgGameExists").CurrentClipName);
    }

    [Fact]
    public void A_dialog_that_is_not_to_close_on_its_backdrop_stays_open()
    {
        using var rig = new GameRig(savedGame: GameMode.Medium);
        // Set before the dialog opens; the press used here is the one that closes the dialog in
        // the test above.
        rig.Host.Get("MsgGameExists").GetComponent<MessagePopUpController>()!.CloseOnClickOutside = false;
        rig.OpenPanel();
        rig.Click("btnHard");
        rig.Host.StepSeconds(0.3f);

        rig.Host.Click(new System.Numerics.Vector2(540f, 1860f));
        rig.Host.StepSeconds(0.3f);

        Assert.Equal("Open", rig.Animator("MsgGameExists").CurrentClipName);
        Assert.Equal(1f, rig.Alpha("MsgGameExists"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Resume_is_offered_only_while_a_game_is_saved(bool saved)
    {
        using var rig = new GameRig(savedGame: saved ? GameMode.Medium : GameMode.None);

        // The button's absence is a valid result here, so Find is used and its null is compared
        // with the expected state.
        Assert.Equal(saved, rig.Host.Find("btnResume") is not null);
    }

    [Fact]
    public void Resume_on_the_menu_takes_the_saved_difficulty_and_sets_the_resume_flag()
    {
        using var rig = new GameRig(savedGame: GameMode.Extreme);
        // Puts in a different difficulty and the daily flag, both of which Resume has to
        // overwrite: Easy becomes Extreme and the flag goes off.
        GameRig.Settings.SetGameMode(GameMode.Easy, true);

        rig.Click("btnResume");

        Assert.Equal("GamePlay", rig.Scene);
        Assert.Equal(GameMode.Extreme, GameRig.Settings._GameMode);
        Assert.False(GameRig.Settings._IsDailyChallenge);
        Assert.True(GameRig.Settings._ContinuePreviousGame);
        Assert.Equal(1, rig.ButtonSounds);
    }

    [Fact]
    public void The_panel_hides_after_its_close_and_a_quick_reopen_keeps_it_open()
    {
        using var rig = new GameRig();
        rig.OpenPanel();
        var panel = rig.Host.Get("PanelNewGame");

        rig.Host.Click(panel.FindDescendant("btnClose")!);
        // Read straight after the press: the closing clip is running, and the panel is deactivated
        // only once the hide delay has passed.
        Assert.Equal("Close", panel.GetComponent<Engine.Ui.Animation.UiAnimator>()!.CurrentClipName);
        rig.Host.StepSeconds(NewGameController.PanelHideDelay);
        Assert.False(panel.ActiveSelf);

        // Faded out but not yet hidden, the panel lets the press through to New Game again.
        rig.OpenPanel();
        rig.Host.Click(panel.FindDescendant("btnClose")!);
        // A quarter of a second is shorter than the hide delay, as the next check confirms, so the
        // hiding is still pending when New Game is pressed.
        rig.Host.StepSeconds(0.25f);
        Assert.True(panel.ActiveSelf);
        rig.Click("btnNewGame");
        // Long enough to pass the moment when the first close would have hidden the panel, so a
        // pending hide that was not called off would show here.
        rig.Host.StepSeconds(1f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f, panel.GetComponent<Engine.Ui.GroupAlpha>()!.Alpha);
    }

    [Theory]
    [InlineData("btnStatistics", "Statistics")]
    [InlineData("btnSettings", "Settings")]
    public void The_other_screens_open_with_the_button_sound(string button, string scene)
    {
        using var rig = new GameRig();

        rig.Click(button);

        Assert.Equal(scene, rig.Scene);
        Assert.Equal(1, rig.ButtonSounds);
    }

    [Fact]
    public void A_saved_game_found_unreadable_on_resume_is_moved_aside_and_the_menu_stays()
    {
        using var rig = new GameRig(savedGame: GameMode.Hard);
        // JSON cut off after the colon cannot be parsed. It is written after the rig has built the
        // menu, so the Resume button is already there to be pressed.
        File.WriteAllText(rig.SavedGameFile, "{\"Difficulty\":");

        rig.Click("btnResume");

        Assert.Equal("MainMenu", rig.Scene);
        Assert.False(GameRig.Settings._ContinuePreviousGame);
        // With the file moved away nothing is left to resume, so the button has to go without the
        // menu being reopened.
        Assert.Null(rig.Host.Find("btnResume"));
        Assert.True(File.Exists(rig.SavedGameFile + ".unreadable"));
        // Only the start of the message is compared, so the wording after the prefix may change
        // without breaking the test.
        Assert.Contains(rig.Host.LogSink.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Warning && e.Message.StartsWith("NewGameController -> OnClick_ResumeGame:", StringComparison.Ordinal));
    }
}
