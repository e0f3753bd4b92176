/*
 * Plays whole games through the pointer and checks what a hint changes: the player's count, the
 * button's label, the mark on the board, the lit word in the list and the saved game. The first
 * test follows hints through two saves and resumes to the win statistics. The second edits the
 * saved "Hinted" key between leaving and resuming, and the third runs out of hints and earns one
 * with a rewarded video. The small helpers read the label and the marks from the screen objects,
 * so they show what is on the screen at that moment.
 */
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Hints;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>Hints on the gameplay screen, through the pointer.</summary>
public class HintTests
{
    private static HintController Hints(GameRig game) => game.Controller.Owner.GetComponent<HintController>()!;

    private static string HintLabel(GameRig game) => ScreenKitLabel(game.Host.Get(HintTemplates.HintButtonName));

    private static string ScreenKitLabel(Engine.Scenes.ScreenObject button) => button.FindChild("Text")!.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Marks are picked by name among the children of the lines container, and the list is a
    /// snapshot: call it again after each step that may add or remove one.
    /// </summary>
    private static List<Engine.Scenes.ScreenObject> Marks(GameRig game) =>
        [.. game.Controller.Owner.FindDescendant(BoardTemplates.LinesContainerName)!.Children.Where(c => c.Name == HintTemplates.MarkName)];

    [Fact]
    public void A_hint_marks_the_first_cell_of_a_word_costs_one_is_saved_and_makes_the_game_no_perfect_one()
    {
        using var game = new GameRig(41, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        var player = GameRig.Player;
        Assert.Equal(2, player.HintsAvailable);
        Assert.Equal("Hint 2", HintLabel(game));

        game.Click(HintTemplates.HintButtonName);

        Assert.Equal(1, player.HintsAvailable);
        Assert.Equal("Hint 1", HintLabel(game));
        Assert.True(game.Controller._HintsUsed);
        var word = game.Words[0];
        Assert.Equal(word, Hints(game).HintedWord);
        var mark = Assert.Single(Marks(game));
        // The run found on the board starts at the word's first letter, so its cell 0 is where the
        // mark must lie, with the same position and size.
        var firstCell = game.Controller.grid_squares[game.FindOnBoard(word)[0]];
        Assert.Equal(firstCell.Rect.AnchoredPosition, mark.Rect.AnchoredPosition);
        Assert.Equal(firstCell.Rect.SizeDelta, mark.Rect.SizeDelta);

        // The pulse lasts about two seconds, the word flashing in the list with it; the ring stays, and
        // the word stays lit in the list, until it is found.
        var hintMark = mark.GetComponent<HintMark>()!;
        Assert.True(hintMark.Pulse!.Owner.ActiveSelf);
        var litStates = new HashSet<bool>();
        // Twenty steps of 0.05 s sample one second, inside the pulse of about two seconds.
        for (var i = 0; i < 20; i++)
        {
            game.Host.StepSeconds(0.05f);
            litStates.Add(game.Controller._wordsToSearch!.Lit.Contains(word));
        }

        // The set holds each state once and true sorts before false, so this passes only if the
        // word was seen both lit and unlit.
        Assert.Equal([true, false], litStates.OrderDescending());
        // With the second already sampled this makes 2.2 s, past the end of the pulse.
        game.Host.StepSeconds(1.2f);
        Assert.False(hintMark.Pulse.Owner.ActiveSelf);
        Assert.True(hintMark.Ring!.Owner.ActiveInHierarchy);
        Assert.True(hintMark.Ring.OutlineThickness > 0f);
        Assert.Equal([word], game.Controller._wordsToSearch!.Lit);
        Assert.Matches("<color=#[0-9A-F]{8}>" + word + "</color>", game.ListText);

        // A second hint marks the next word, not the same one again.
        game.Click(HintTemplates.HintButtonName);
        Assert.Equal(game.Words[1], Hints(game).HintedWord);
        Assert.Equal(2, Marks(game).Count);
        // Two hints at the start and two used, so the next resume can also show that restoring a
        // mark takes nothing from the count.
        Assert.Equal(0, player.HintsAvailable);

        game.FindWord(word);
        game.Host.Step();
        Assert.Single(Marks(game));

        // The saved game remembers that hints were used and, after every other key, the mark still showing.
        var second = game.Words[1];
        game.ToMainMenu();
        // Matching the end of the file pins the order of the keys too: "Hinted" must be the last
        // one, and holds only the word whose mark still shows.
        Assert.EndsWith(",\"HintsUsed\":true,\"Hinted\":[\"" + second + "\"]}", File.ReadAllText(game.SavedGameFile), StringComparison.Ordinal);
        game.OpenGame(GameMode.Easy, resume: true);
        Assert.True(game.Controller._HintsUsed);
        game.Host.Step();

        // The mark comes back on its word's first cell, paid for already.
        var back = Assert.Single(Marks(game));
        Assert.Equal(game.Controller.grid_squares[game.FindOnBoard(second)[0]].Rect.AnchoredPosition, back.Rect.AnchoredPosition);
        Assert.Equal(0, player.HintsAvailable);
        Assert.Equal([second], game.Controller._wordsToSearch!.Lit);
        game.Host.Tap(Engine.Input.InputKey.P);
        game.Host.Step();
        game.FindWord(second);
        game.Host.Step();
        Assert.Empty(Marks(game));

        // With no mark showing the key is left out again.
        game.ToMainMenu();
        // "HintsUsed" stays true although no mark is left, since a game once helped stays helped.
        Assert.EndsWith(",\"HintsUsed\":true}", File.ReadAllText(game.SavedGameFile), StringComparison.Ordinal);
        game.OpenGame(GameMode.Easy, resume: true);
        game.Host.Step();
        Assert.Empty(Marks(game));
        game.Host.Tap(Engine.Input.InputKey.P);
        game.Host.Step();
        // The number is only an upper limit: the words not yet found are played, and the last one
        // opens the win screen.
        game.FindWords(int.MaxValue);

        Assert.Equal(UtilNames.Scene_WinGame, game.Host.ActiveScene.Name);
        var easy = player.GameData_Easy;
        Assert.Equal(1, easy.Games_Finished);
        // The game counts as finished but not as perfect, so the use of hints has outlived both
        // resumes.
        Assert.Equal(0, easy.PerfectGames);
        Assert.True(Assert.Single(easy.lst_GamesUsedAssists!).Hint);
    }

    // Words of the saved "Hinted" key by their place in the game's list ("-" is a word of no list); what comes back.
    [Theory]
    [InlineData("1,2", "1,2")]
    [InlineData("2,2", "2")]
    [InlineData("-,1", "1")]
    [InlineData("0", "")]
    public void Only_marks_of_listed_words_not_found_yet_come_back_each_once(string saved, string restored)
    {
        // Word 0 is found before leaving, so a saved "0" brings nothing back. "2,2" gives one mark
        // for word 2, and "-,1" drops the unlisted word and keeps word 1.
        using var game = new GameRig(43, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        var words = game.Words;
        game.FindWord(words[0]);
        game.ToMainMenu();
        string Word(string key) => key == "-" ? "QUIXOTIC" : words[int.Parse(key, System.Globalization.CultureInfo.InvariantCulture)];
        // The edit has to come after the return to the menu, when the game has been saved, and
        // before the resume that reads the file.
        var data = ActiveGameData.LoadGameData();
        data.Hinted = [.. saved.Split(',').Select(Word)];
        ActiveGameData.SaveGameData(data);

        game.OpenGame(GameMode.Easy, resume: true);
        game.Host.Step();
        // Splitting an empty string gives one empty entry, which Word could not parse as a number,
        // so the case with no marks is handled apart.
        var expected = restored.Length == 0 ? [] : restored.Split(',').Select(Word).ToList();
        Assert.Equal(expected, Hints(game).MarkedWords());
        // Positions are compared in order, so the marks must also stand in the order in which
        // their words were saved.
        Assert.Equal(expected.ConvertAll(w => game.Controller.grid_squares[game.FindOnBoard(w)[0]].Rect.AnchoredPosition), Marks(game).ConvertAll(m => m.Rect.AnchoredPosition));
    }

    [Fact]
    public void With_no_hints_the_button_offers_a_video_and_only_one_watched_to_its_end_gives_a_hint()
    {
        using var game = new GameRig(42, drawEachFrame: false);
        game.OpenGame(GameMode.Medium);
        var player = GameRig.Player;
        // Asks for far more than the player holds; the count ends at zero, not below, as the check
        // after the first video shows.
        player.RemoveHints(99);

        game.Click(HintTemplates.HintButtonName);
        game.Host.StepSeconds(0.3f);

        // Refused: nothing is marked and the game still counts as unhelped.
        Assert.Empty(Marks(game));
        Assert.False(game.Controller._HintsUsed);
        Assert.True(game.Alpha(HintTemplates.NoHintsDialogName) > 0f);
        Assert.Equal(HintController.NoHintsText, game.Text("txtMessage"));

        game.Click("btnWatchForHint");
        // Closed at once, the video gives no hint, and the dialog stays open with another message
        // so that the player can try again.
        game.WatchRewarded(toTheEnd: false);
        Assert.Equal(0, player.HintsAvailable);
        Assert.Equal(HintController.NoRewardText, game.Text("txtMessage"));
        Assert.True(game.Alpha(HintTemplates.NoHintsDialogName) > 0f);

        game.Click("btnWatchForHint");
        game.WatchRewarded(toTheEnd: true);
        Assert.Equal(1, player.HintsAvailable);
        Assert.Equal("Hint 1", HintLabel(game));
        // Gives the dialog time to fade out before its alpha is read.
        game.Host.StepSeconds(0.3f);
        Assert.Equal(0f, game.Alpha(HintTemplates.NoHintsDialogName));

        // The earned hint is spent like any other: one mark appears and the count goes from 1 back
        // to 0.
        game.Click(HintTemplates.HintButtonName);
        Assert.Single(Marks(game));
        Assert.Equal(0, player.HintsAvailable);
    }
}
