/*
 * Plays games through a GameRig, leaves them half-way and checks both the saved game file and what
 * a resume makes of it. Some tests save a real game and compare it with the state read from the
 * rig beforehand; others plant or spoil a file and expect it to be moved aside under an
 * "unreadable" name. LeaveGame performs the exit, SavedGame builds file content, and the two
 * assert helpers hold the shared expectations. State has to be captured before the game is left or
 * restarted, since afterwards the rig shows another scene or another run.
 */
using System.Text.Json;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Common;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>Games left half-played and taken up again: the menu button, the back key, the pause and quit notifications.</summary>
public class LeaveAndResumeTests
{
    /// <summary>
    /// The first two ways lead back to the main menu. The last two only send a notification, and
    /// the restart later in the test plays the part of the kill.
    /// </summary>
    public enum Leave
    {
        MenuButton,
        BackKey,
        PauseThenKilled,
        QuitThenKilled,
    }

    /// <summary>
    /// Takes a snapshot of letters, words and lines, leaves, checks the file, restarts, resumes and
    /// compares all of it again before winning. Each row pairs one way of leaving with a different
    /// difficulty, so board sizes vary without running every combination.
    /// </summary>
    [Theory]
    [InlineData(Leave.MenuButton, GameMode.Medium)]
    [InlineData(Leave.BackKey, GameMode.Easy)]
    [InlineData(Leave.PauseThenKilled, GameMode.Hard)]
    [InlineData(Leave.QuitThenKilled, GameMode.Extreme)]
    public void A_game_left_half_played_comes_back_as_it_was_and_can_be_won(Leave how, GameMode mode)
    {
        using var game = new GameRig(31, drawEachFrame: false);
        game.OpenGame(mode);
        var words = game.Words;
        // Integer division rounds down: of 9 words, 4 would be found and 5 left, so there is
        // something both to restore and to finish.
        game.FindWords(words.Count / 2);
        // Lets the clock gain some time, so that a clock wrongly started again from zero would not
        // match the saved one.
        game.Host.Step(120);

        var letters = game.Letters;
        var found = game.WordsFound;
        var listText = game.ListText;
        // Keeps the end points as tuples, which compare by value, because the resumed game has a
        // line controller and line objects of its own.
        var lines = game.Controller._LineRedererController!.Linerenderers.ConvertAll(l => (l.Point1, l.Point2));
        // ToArray copies the points, so the snapshot does not depend on the drawn lines after
        // their scene is gone.
        var drawn = game.FoundLines.ConvertAll(o => o.GetComponent<Engine.Ui.UiLine>()!.Points.ToArray());
        Assert.Equal(words.Count / 2, found.Count);
        // One line belongs to each found word; AssertFileHolds relies on the same rule for the
        // file.
        Assert.Equal(found.Count, lines.Count);

        // A setting changed in memory only: every way of leaving saves the settings, a pause and a quit as well as the menu.
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, true);
        LeaveGame(game, how);
        // Read after leaving, not before: the back key needs a frame to act and the clock may move
        // in it, while the file is compared with this value exactly.
        var time = game.Timer.delta_time;
        Assert.True(File.Exists(game.SavedGameFile));
        AssertFileHolds(game.SavedGameFile, mode, letters, words, found, time);

        var throughTheMenu = how is Leave.MenuButton or Leave.BackKey;
        if (throughTheMenu)
        {
            // Build index 0 is the main menu. A pause or a quit is not expected to change the
            // scene, so nothing is asked of it there.
            Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        }

        game.Restart();
        // The new run can know the changed setting only from disk, so this fails if the chosen way
        // of leaving did not save it.
        Assert.True(Persistent_PlayerSettings.Instance!.GetSettingState(UtilNames.Setting_ShowTimer));

        // The main menu resumes with the saved game's difficulty.
        Assert.True(ActiveGameData.GameDataFileExist());
        Assert.Equal(mode.ToString(), ActiveGameData.ReadBoardLevel());
        game.OpenGame(mode, resume: true);

        Assert.Equal(letters, game.Letters);
        Assert.Equal(words, game.Words);
        Assert.Equal(found, game.WordsFound);
        Assert.Equal(listText, game.ListText);
        // Both the controller's lines and the drawn ones are compared, since the first could be
        // restored without the second being drawn again.
        Assert.Equal(lines, game.Controller._LineRedererController!.Linerenderers.ConvertAll(l => (l.Point1, l.Point2)));
        Assert.Equal(drawn, game.FoundLines.ConvertAll(o => o.GetComponent<Engine.Ui.UiLine>()!.Points.ToArray()));

        // The game comes back paused: the clock holds the stored time exactly until the player goes on.
        Assert.Equal(time, game.Timer.delta_time);
        game.Host.Step(60);
        Assert.Equal(time, game.Timer.delta_time);
        // P ends the pause; one frame is then enough for the clock to pass the stored time.
        game.Host.Tap(InputKey.P);
        game.Host.Step();
        Assert.True(game.Timer.delta_time > time);
        // Still one: the count has survived the restart, and a resume is not a second start.
        Assert.Equal(1, Persistent_PlayerData.Instance!.GetStatistic(mode)!.Games_Started);

        // A word found before leaving counts for nothing now; the rest win the game.
        game.FindWord(found[0]);
        Assert.Equal(found, game.WordsFound);
        // int.MaxValue stands for all the words still to be found, however many the board has.
        game.FindWords(int.MaxValue);
        Assert.Equal(UtilNames.Scene_WinGame, game.Host.ActiveScene.Name);
        var statistic = Persistent_PlayerData.Instance!.GetStatistic(mode)!;
        // One game over two runs gives one start and one finish.
        Assert.Equal((1, 1), (statistic.Games_Started, statistic.Games_Finished));
        // The winning time includes the time played before leaving, so it must exceed the stored
        // time.
        Assert.True(statistic.TopGames_Time[0] > time);
        game.Host.Step(3);
        // A won game leaves nothing to resume, so its file has to be gone a few frames after the
        // win.
        Assert.False(File.Exists(game.SavedGameFile));
    }

    /// <summary>
    /// Sends the return notification twice: once with no pause before it, when no file may appear,
    /// and once after a real pause, when the file must stay as the pause wrote it.
    /// </summary>
    [Fact]
    public void Coming_back_from_the_background_writes_nothing_and_the_clock_has_not_run_meanwhile()
    {
        using var game = new GameRig(32, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        game.FindWords(1);
        game.Host.Pause(false);
        Assert.False(File.Exists(game.SavedGameFile));

        game.Host.Pause(true);
        var written = File.ReadAllBytes(game.SavedGameFile);
        game.Host.Pause(false);
        // The whole file is compared, stored time included, so a save on return with a clock that
        // had moved on would show here.
        Assert.Equal(written, File.ReadAllBytes(game.SavedGameFile));
    }

    /// <summary>
    /// Saves a Hard game, then plays an Easy one over it. The old file may be replaced only when
    /// the new game is itself saved, so a new game lost before that does not cost the player the
    /// older one.
    /// </summary>
    [Fact]
    public void A_new_game_started_over_an_older_saved_game_keeps_the_old_file_until_its_first_save()
    {
        using var game = new GameRig(33, drawEachFrame: false);
        game.OpenGame(GameMode.Hard);
        game.FindWords(2);
        game.Host.Click(game.Host.Get(GamePlayScene.MenuButtonName));
        var old = File.ReadAllBytes(game.SavedGameFile);

        game.OpenGame(GameMode.Easy);
        game.Host.Step(30);
        game.FindWords(1);
        // Neither starting a game nor finding a word counts as a save.
        Assert.Equal(old, File.ReadAllBytes(game.SavedGameFile));

        // The pause is the new game's first save, and from here the file describes the Easy game
        // alone.
        game.Host.Pause(true);
        AssertFileHolds(game.SavedGameFile, GameMode.Easy, game.Letters, game.Words, game.WordsFound, game.Timer.delta_time);
    }

    /// <summary>
    /// A Medium board has 169 letters, so 100 is too few and 170 is one too many. The last two rows
    /// have the right count and fail on the cell or the word list instead. The first string of each
    /// row names the case in a failure.
    /// </summary>
    public static TheoryData<string, string> SavedGamesThatDoNotFitTheirBoard => new()
    {
        { "too few letters for the difficulty", SavedGame(GameMode.Medium, 100, ["CAT"]) },
        { "too many letters for the difficulty", SavedGame(GameMode.Medium, 170, ["CAT"]) },
        { "a cell of two letters", SavedGame(GameMode.Medium, 169, ["CAT"], odd: "AB") },
        { "no words", SavedGame(GameMode.Medium, 169, []) },
    };

    [Theory]
    [MemberData(nameof(SavedGamesThatDoNotFitTheirBoard))]
    public void A_saved_game_that_does_not_fit_its_board_is_moved_aside_on_resume_and_a_new_game_of_its_difficulty_starts(string what, string content)
    {
        using var game = new GameRig(34, drawEachFrame: false);
        File.WriteAllText(game.SavedGameFile, content);
        // The menu is opened after the file is planted, so that it finds a saved game to offer.
        game.ToMainMenu();

        game.OpenGame(GameMode.Medium, resume: true);

        AssertMovedAsideAndNewGameStarted(game, content, what);
    }

    /// <summary>Ways a real saved game can go bad and still read as JSON of the right shape.</summary>
    public static TheoryData<string> SpoiledSavedGames => new()
    {
        "lower-case letters",
        "every word found",
        "a found word not in the list",
        "two thousand lines",
    };

    /// <summary>
    /// Starts from a file the game wrote itself and spoils one property, so a refusal can be put
    /// down to that change. The content is kept as a string to compare with the file that is moved
    /// aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpoiledSavedGames))]
    public void A_real_saved_game_that_could_never_be_won_is_moved_aside_on_resume_and_a_new_game_starts(string how)
    {
        using var game = new GameRig(37, drawEachFrame: false);
        game.OpenGame(GameMode.Medium);
        game.FindWords(1);
        game.Host.Click(game.Host.Get(GamePlayScene.MenuButtonName));
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(game.SavedGameFile))!;
        switch (how)
        {
            case "lower-case letters":
                // The number of cells stays right and each is still one letter; only the case is
                // wrong.
                json["GridLetters"] = new System.Text.Json.Nodes.JsonArray([.. json["GridLetters"]!.AsArray().Select(l => (System.Text.Json.Nodes.JsonNode?)l!.GetValue<string>().ToLowerInvariant())]);
                break;
            case "every word found":
                // A JsonNode can have only one parent, so the list must be cloned before it is
                // assigned to a second property.
                json["WordsFound"] = json["Words"]!.DeepClone();
                break;
            case "a found word not in the list":
                json["WordsFound"]!.AsArray().Add("NOTALISTEDWORD");
                break;
            default:
                var line = json["LineRenderers"]![0]!;
                // One word was found, so the file has one line. Each of the 2,000 copies is cloned
                // separately, because a node cannot stand in an array twice.
                json["LineRenderers"] = new System.Text.Json.Nodes.JsonArray([.. Enumerable.Range(0, 2_000).Select(_ => line.DeepClone())]);
                break;
        }

        var content = json.ToJsonString();
        File.WriteAllText(game.SavedGameFile, content);
        // Playing the real game has already counted one start. It is set back to zero because the
        // shared assertion expects exactly one, that of the replacement game.
        Persistent_PlayerData.Instance!.GameData_Medium.Games_Started = 0;

        game.OpenGame(GameMode.Medium, resume: true);

        AssertMovedAsideAndNewGameStarted(game, content, how);
    }

    [DeviceTheory]
    [InlineData("named pipe")]
    [InlineData(SpecialFiles.DeviceLink)]
    [InlineData("two megabytes")]
    public void A_saved_game_that_is_no_regular_file_or_far_too_large_is_moved_aside_when_resumed_and_the_menu_stays(string what)
    {
        using var game = new GameRig(38, drawEachFrame: false);
        if (what is SpecialFiles.NamedPipe or SpecialFiles.DeviceLink)
        {
            SpecialFiles.Make(what, game.SavedGameFile);
        }
        else
        {
            // Well-formed JSON of a little over 2,097,152 characters, so its size is what stands
            // out, not its syntax.
            File.WriteAllText(game.SavedGameFile, "{\"Difficulty\":2,\"Category\":\"" + new string('A', 2 * 1024 * 1024) + "\"}");
        }

        game.ToMainMenu();
        // Clicks the button itself instead of using OpenGame, because no game is expected to open.
        game.Host.Click(game.Host.Get("btnResume"));
        game.Host.Step(2);

        // Nothing hangs or fills the memory: the file is refused unread and there is nothing to resume.
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        Assert.False(Engine.Files.SafeFile.Exists(game.SavedGameFile));
        Assert.Single(Directory.GetFileSystemEntries(game.Parent, "*board_data.ini.unreadable*"));
        Assert.Contains(game.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("ActiveGameData -> LoadGameData:", StringComparison.Ordinal));
        // Only the device link is really tested here; for the other cases the first half is
        // already true. Moving the link aside must leave the device a device.
        Assert.True(what != SpecialFiles.DeviceLink || SpecialFiles.IsDevice(SpecialFiles.DeviceBeside(game.SavedGameFile)));
    }

    /// <summary>
    /// A directory takes the name the bad file would be moved to, so the move fails. Leaving the
    /// new game would normally save it over the file; here the save must be refused, and the player
    /// told.
    /// </summary>
    [Fact]
    public void A_saved_game_that_can_be_neither_resumed_nor_moved_aside_is_never_written_over()
    {
        using var game = new GameRig(39, drawEachFrame: false);
        var content = SavedGame(GameMode.Medium, 100, ["CAT"]);
        File.WriteAllText(game.SavedGameFile, content);
        Directory.CreateDirectory(game.SavedGameFile + ".unreadable"); // in the way of the move
        game.ToMainMenu();

        game.OpenGame(GameMode.Medium, resume: true);
        game.Host.Click(game.Host.Get(GamePlayScene.MenuButtonName));
        game.Host.StepSeconds(0.5f);

        // The old content is worth more than the new game's progress: the file stays as it was, a
        // notice shows and the log gives the reason.
        Assert.Equal(content, File.ReadAllText(game.SavedGameFile));
        Assert.StartsWith("Your progress could not be saved: ", WordSearch.Game.Shell.PlayerNotice.Showing, StringComparison.Ordinal);
        Assert.Contains(game.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("will not be overwritten this run", StringComparison.Ordinal));
    }

    /// <summary>
    /// The three fail at different points: the first is no JSON at all, the second ends inside an
    /// array, and the third parses but yields no object.
    /// </summary>
    public static TheoryData<string, string> UnreadableSavedGames => new()
    {
        { "not JSON", "board of letters" },
        { "cut off", "{\"Difficulty\":2,\"Category\":\"\",\"GridLetters\":[\"A\",\"B\"" },
        { "the JSON null", "null" },
    };

    /// <summary>The menu reads the saved game before it resumes; this is a file that went bad after that.</summary>
    [Theory]
    [MemberData(nameof(UnreadableSavedGames))]
    public void A_saved_game_found_unreadable_by_the_gameplay_screen_is_moved_aside_and_a_new_game_starts(string what, string content)
    {
        using var game = new GameRig(35, drawEachFrame: false);
        File.WriteAllText(game.SavedGameFile, content);

        // Goes past the menu, so the gameplay screen is the first to read the file.
        game.OpenGameDirectly(GameMode.Medium, resume: true);

        AssertMovedAsideAndNewGameStarted(game, content, what);
    }

    /// <summary>
    /// Without a difficulty there is no board to start a new game on, so unlike the other bad files
    /// this one leaves the player at the menu.
    /// </summary>
    [Fact]
    public void A_saved_game_that_names_no_difficulty_is_moved_aside_and_the_menu_no_longer_offers_it()
    {
        using var game = new GameRig(36, drawEachFrame: false);
        var content = SavedGame(GameMode.None, 100, ["CAT"]);
        File.WriteAllText(game.SavedGameFile, content);
        game.ToMainMenu();

        game.Host.Click(game.Host.Get("btnResume"));
        game.Host.Step(2);

        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        Assert.False(File.Exists(game.SavedGameFile));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(game.Parent, "*board_data.ini.unreadable*"))));
        Assert.Null(game.Host.Find("btnResume"));
        // A missing difficulty must not be taken for Easy and counted as a started game.
        Assert.Equal(0, Persistent_PlayerData.Instance!.GameData_Easy.Games_Started);
    }

    /// <summary>
    /// Shared ending for the bad files resumed as Medium. It needs the Medium start count to be
    /// zero before the resume, and it leaves the new game at the end, which writes a fresh saved
    /// game.
    /// </summary>
    private static void AssertMovedAsideAndNewGameStarted(GameRig game, string content, string what)
    {
        // The start and end of the message are fixed; the reason between them differs with each
        // kind of damage.
        Assert.Contains(game.Host.LogSink.Entries, e => e.Level == LogLevel.Error
            && e.Message.StartsWith("GameController -> SetGridFromFile: the saved game can't be resumed", StringComparison.Ordinal)
            && e.Message.EndsWith("a new Medium game is started", StringComparison.Ordinal));
        var aside = Directory.GetFiles(game.Parent, "*board_data.ini.unreadable*");
        // Assert.True is used because it can carry the case name into the failure message.
        Assert.True(aside.Length == 1, what);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.False(File.Exists(game.SavedGameFile));

        Assert.Equal(169, game.Letters.Count);
        Assert.All(game.Letters, l => Assert.Matches("^[A-Z]$", l));
        Assert.NotEmpty(game.Words);
        Assert.Empty(game.WordsFound);
        Assert.Equal(1, Persistent_PlayerData.Instance!.GameData_Medium.Games_Started);

        // The new game is a game like any other: left, it is saved in place of the old one.
        game.Host.PressBack();
        game.Host.Step();
        AssertFileHolds(game.SavedGameFile, GameMode.Medium, game.Letters, game.Words, [], game.Timer.delta_time);
    }

    /// <summary>
    /// Carries out one way of leaving up to the point where the saved game is written. The back key
    /// is followed by a frame in which it takes effect; the other ways need none.
    /// </summary>
    private static void LeaveGame(GameRig game, Leave how)
    {
        switch (how)
        {
            case Leave.MenuButton:
                game.Host.Click(game.Host.Get(GamePlayScene.MenuButtonName));
                break;
            case Leave.BackKey:
                game.Host.PressBack();
                game.Host.Step();
                break;
            case Leave.PauseThenKilled:
                game.Host.Pause(true);
                break;
            case Leave.QuitThenKilled:
                game.Host.Quit();
                break;
        }
    }

    /// <summary>
    /// Parses the raw JSON instead of using the game's loader, so a mistake shared by writer and
    /// reader cannot hide.
    /// </summary>
    private static void AssertFileHolds(string file, GameMode mode, List<string> letters, List<string> words, List<string> found, float time)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var root = json.RootElement;
        // Names and order are both compared, so adding, renaming or moving a saved property fails
        // here.
        Assert.Equal(
            ["Difficulty", "Category", "GridLetters", "Words", "WordsFound", "LineRenderers", "DeltaTimer"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal((int)mode, root.GetProperty("Difficulty").GetInt32());
        Assert.Equal(string.Empty, root.GetProperty("Category").GetString());
        Assert.Equal(letters, root.GetProperty("GridLetters").EnumerateArray().Select(e => e.GetString()!));
        Assert.Equal(words, root.GetProperty("Words").EnumerateArray().Select(e => e.GetString()!));
        Assert.Equal(found, root.GetProperty("WordsFound").EnumerateArray().Select(e => e.GetString()!));
        Assert.Equal(found.Count, root.GetProperty("LineRenderers").GetArrayLength());
        // Compared without tolerance: the time must come back from its text as the same float.
        Assert.Equal(time, root.GetProperty("DeltaTimer").GetSingle());
    }

    /// <summary>
    /// Fills the board with "A" and goes through the real serializer, so the shape is right and
    /// only the chosen fault is wrong.
    /// </summary>
    private static string SavedGame(GameMode mode, int letters, string[] words, string? odd = null)
    {
        var cells = Enumerable.Repeat("A", letters).ToList();
        if (odd is not null)
        {
            // Replaces the sixth cell, so a caller that passes odd needs at least six letters.
            cells[5] = odd;
        }

        var data = new SavedGameData { Difficulty = mode, GridLetters = cells, Words = [.. words] };
        return ActiveGameData.Serialize(data);
    }
}
