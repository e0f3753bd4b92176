/*
 * Plays puzzles made from the player's own words through the real screens: words are typed on the
 * create screen, the board is played, and the results are read from the win screen, the saved game
 * and the kept times. GameRig drives the game, and the shared Persistent_ objects are inspected
 * directly. The thread through the first two tests is separation: a custom game must leave the
 * ordinary statistics, win streak and daily wins untouched while its time is kept in a list of its
 * own.
 */
using System.Text.Json;
using WordSearch.Engine.Input;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

public class CustomGameTests
{
    /// <summary>
    /// Expects the main menu to be showing, and checks the scene at once so that a failed change of
    /// screen is reported here and not at a later missing field.
    /// </summary>
    private static void OpenCreateScreen(GameRig s)
    {
        s.Host.Click(s.Host.Get("btnCreatePuzzle"));
        s.Host.Step();
        Assert.Equal(UtilNames.Scene_CreatePuzzle, s.Host.ActiveScene.Name);
    }

    /// <summary>
    /// The click comes first because typed text goes to the field that has the focus; the step
    /// afterwards lets the screen react before its status is read.
    /// </summary>
    private static void Type(GameRig s, string field, string text)
    {
        s.Host.Click(s.Host.Get(field));
        s.Host.TypeText(text);
        s.Host.Step();
    }

    private static string Status(GameRig s) => s.Host.Get("txtStatus").GetComponent<UiText>()!.Text;

    /// <summary>
    /// A custom game still runs under one of the four ordinary modes, so its start or finish could
    /// slip into that mode's counters. The tuples compare both counters at once and show both when
    /// they differ.
    /// </summary>
    private static void AssertNothingCounted()
    {
        var player = Persistent_PlayerData.Instance!;
        foreach (var stats in new[] { player.GameData_Easy, player.GameData_Medium, player.GameData_Hard, player.GameData_Extreme })
        {
            Assert.Equal((0, 0), (stats.Games_Started, stats.Games_Finished));
        }

        Assert.Equal((0, 0), (player.CurrentWinStreak, player.BestWinStreak));
        Assert.Empty(player.lstDailyChallengeData);
    }

    [Fact]
    public void Own_words_typed_on_the_create_screen_are_played_to_the_end_and_count_only_in_their_own_times()
    {
        using var s = new GameRig();
        OpenCreateScreen(s);
        Type(s, "fldWords", "Apple, Banana\nCherry, ox, apple");
        Type(s, "fldTitle", "Fruit");
        // Five entries shrink to three: "ox" is too short, and the second "apple" differs from the
        // first just by case. Only the start of the status is compared, so more text may follow
        // it.
        Assert.StartsWith("3 words ready.\nox: fewer than 3 letters\napple: the same as Apple, merged", Status(s), StringComparison.Ordinal);

        // A second size: the board is 13 by 13.
        s.Host.Click(s.Host.Get("btnSize"));
        Assert.Equal("Grid 13 × 13", ScreenKitLabel(s, "btnSize"));
        s.Host.Click(s.Host.Get("btnPlay"));
        s.Host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, s.Host.ActiveScene.Name);
        // The mode follows from the chosen grid size: 13 by 13 is played as Medium.
        Assert.Equal(GameMode.Medium, s.Controller._GameMode);
        Assert.Equal(["APPLE", "BANANA", "CHERRY"], s.Words);
        Assert.Equal("Fruit", s.Controller._wordsToSearch!.txtCategory!.Text);

        foreach (var word in s.Words)
        {
            s.Host.Step(10);
            s.FindWord(word);
        }

        s.Host.Step(2);
        Assert.Equal(UtilNames.Scene_WinGame, s.Host.ActiveScene.Name);
        // The win screen has neither a difficulty nor a streak row here, as the game counts toward
        // neither.
        Assert.Equal(["Puzzle", "Time", "Position"], Persistent_GameData.Instance!.GameWinData.Select(r => r.RecordName));
        Assert.Equal("Fruit", Persistent_GameData.Instance.GameWinData[0].RecordValue);
        Assert.Equal("#1", Persistent_GameData.Instance.GameWinData[2].RecordValue);
        Assert.False(File.Exists(s.SavedGameFile));
        AssertNothingCounted();
        Assert.Equal(["Fruit"], KeptPuzzles.Load().Times.Select(t => t.Title));

        // "Play Again" goes back to the create screen with the same words, on a new board, and shows the
        // time in the screen's own short list.
        var seed = ((OwnPuzzleGame)Persistent_GameSettings.Instance!.Kind!).Puzzle!.Seed;
        s.Host.StepSeconds(0.5f);
        s.Click(WinGameScene.PlayAgainButtonName);
        s.Host.Step();
        Assert.Equal(UtilNames.Scene_CreatePuzzle, s.Host.ActiveScene.Name);
        var station = s.Host.Get(CreatePuzzleScene.StationName).GetComponent<CreatePuzzle_WorkStation>()!;
        // The words come back in the upper-case form they were played in, not as they were typed.
        Assert.Equal(["APPLE", "BANANA", "CHERRY"], station.Check.Words);
        Assert.Equal(("Fruit", GameMode.Medium), (KitField.FieldOf(s.Host.Get("fldTitle")).Text, station.Size));
        Assert.NotEqual(seed, station.Seed);
        // The time depends on how long the run took, so just its shape is matched.
        Assert.Matches(@"^Your fastest: \d\d:\d\d Fruit$", GameRig.TextOf(s.Host.Get("txtTimes")).Text);
    }

    [Fact]
    public void A_custom_game_left_midway_is_marked_in_the_saved_game_and_resumes_as_one()
    {
        using var s = new GameRig();
        OpenCreateScreen(s);
        Type(s, "fldWords", "kiwi, lemon, mango, olive");
        s.Host.Click(s.Host.Get("btnPlay"));
        s.Host.Step();
        // Kept before leaving, as the reference both for the board rebuilt from the saved code and
        // for the resumed game.
        var letters = s.Letters;
        s.FindWord("KIWI");
        s.ToMainMenu();

        using (var saved = JsonDocument.Parse(File.ReadAllText(s.SavedGameFile)))
        {
            var keys = saved.RootElement.EnumerateObject().Select(p => p.Name).ToList();
            // Compares names and order: the custom mark has to come after the seven keys of an
            // ordinary save.
            Assert.Equal(["Difficulty", "Category", "GridLetters", "Words", "WordsFound", "LineRenderers", "DeltaTimer", "Custom"], keys);
            var custom = saved.RootElement.GetProperty("Custom");
            Assert.Equal(CustomPuzzle.DefaultTitle, custom.GetProperty("Title").GetString());
            var puzzle = PuzzleCode.Decode(custom.GetProperty("Code").GetString(), out _);
            Assert.Equal(["KIWI", "LEMON", "MANGO", "OLIVE"], puzzle!.Words);
            // The code alone is enough to rebuild the board, since generating from the decoded
            // puzzle gives the same letters that were on screen.
            Assert.Equal(letters, puzzle.Generate().Letters);
        }

        s.Restart();
        s.OpenGame(GameMode.Easy, resume: true);
        Assert.Equal(letters, s.Letters);
        Assert.Equal(["KIWI"], s.WordsFound);
        Assert.Equal(CustomPuzzle.DefaultTitle, s.Controller._wordsToSearch!.txtCategory!.Text);

        // A resumed game opens paused.
        s.Host.Tap(InputKey.P);
        s.Host.Step();
        // Four words were typed and KIWI was found before the restart, so three finish the game.
        s.FindWords(3);
        s.Host.Step(2);
        Assert.Equal(UtilNames.Scene_WinGame, s.Host.ActiveScene.Name);
        AssertNothingCounted();
        Assert.Single(KeptPuzzles.Load().Times);

        // The next plain game writes the file it always did: no mark of a custom puzzle.
        s.ToMainMenu();
        s.OpenGame(GameMode.Easy);
        s.ToMainMenu();
        Assert.DoesNotContain("Custom", File.ReadAllText(s.SavedGameFile), StringComparison.Ordinal);
        // One start, not two: the plain game just opened is counted, the custom one before it was
        // not.
        Assert.Equal(1, Persistent_PlayerData.Instance!.GameData_Easy.Games_Started);
    }

    [Fact]
    public void Play_with_no_playable_word_says_so_and_stays()
    {
        using var s = new GameRig();
        OpenCreateScreen(s);
        // Two letters are below the minimum of three, and "42" gives no word either, so the list
        // ends up empty although the field is not.
        Type(s, "fldWords", "ox, 42");
        s.Host.Click(s.Host.Get("btnPlay"));
        // Gives the message time to open before its heading is read.
        s.Host.StepSeconds(0.3f);
        Assert.Equal(UtilNames.Scene_CreatePuzzle, s.Host.ActiveScene.Name);
        Assert.Equal("No words yet", s.Host.Get("dlgMessage").FindDescendant("txtHeading")!.GetComponent<UiText>()!.Text);
    }

    private static string ScreenKitLabel(GameRig s, string button) =>
        ScreenKit.LabelOf(s.Host.Get(button)).Text;
}
