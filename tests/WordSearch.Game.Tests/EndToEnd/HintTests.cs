/*
 * Drives hints through button clicks on a real game and checks what each one changes: the player's
 * stock, the button's label, the mark on the board and the controller's flag for helped games. The
 * first test follows one helped game from the first hint through saving, resuming and winning, so
 * its steps depend on each other in order. The second starts from an empty stock and goes through
 * the dialog that offers a video. The small helpers look up the live objects again at each call,
 * so they show the current scene.
 */
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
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
    /// Marks are direct children of the container that holds the board's lines, picked out by name.
    /// A mark taken off the board drops out of this list, which is how the tests see it go.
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
        // The first index of the word's run picks the square, and position and size together show
        // that the mark covers exactly that cell.
        var firstCell = game.Controller.grid_squares[game.FindOnBoard(word)[0]];
        Assert.Equal(firstCell.Rect.AnchoredPosition, mark.Rect.AnchoredPosition);
        Assert.Equal(firstCell.Rect.SizeDelta, mark.Rect.SizeDelta);

        // The pulse lasts about two seconds; the ring stays until the word is found.
        var hintMark = mark.GetComponent<HintMark>()!;
        Assert.True(hintMark.Pulse!.Owner.ActiveSelf);
        game.Host.StepSeconds(2.2f);
        Assert.False(hintMark.Pulse.Owner.ActiveSelf);
        Assert.True(hintMark.Ring!.Owner.ActiveInHierarchy);
        Assert.True(hintMark.Ring.OutlineThickness > 0f);

        // A second hint marks the next word, not the same one again.
        game.Click(HintTemplates.HintButtonName);
        Assert.Equal(game.Words[1], Hints(game).HintedWord);
        Assert.Equal(2, Marks(game).Count);
        Assert.Equal(0, player.HintsAvailable);

        game.FindWord(word);
        game.Host.Step();
        // Two marks were up; finding the first word takes away its own and leaves the one on the
        // second word.
        Assert.Single(Marks(game));

        // The saved game remembers that hints were used, after every other key.
        game.ToMainMenu();
        Assert.EndsWith(",\"HintsUsed\":true}", File.ReadAllText(game.SavedGameFile), StringComparison.Ordinal);
        game.OpenGame(GameMode.Easy, resume: true);
        Assert.True(game.Controller._HintsUsed);
        // A resumed game comes back paused, so it has to be set going before words can be found.
        game.Host.Tap(Engine.Input.InputKey.P);
        game.Host.Step();
        // Asks for more words than any board holds, which finds all that are left and wins the
        // game.
        game.FindWords(int.MaxValue);

        Assert.Equal(UtilNames.Scene_WinGame, game.Host.ActiveScene.Name);
        var easy = player.GameData_Easy;
        Assert.Equal(1, easy.Games_Finished);
        // The hint was used before the save, so a finished but not perfect game shows that the
        // flag outlived the resume.
        Assert.Equal(0, easy.PerfectGames);
        Assert.True(Assert.Single(easy.lst_GamesUsedAssists!).Hint);
    }

    [Fact]
    public void With_no_hints_the_button_offers_a_video_and_only_one_watched_to_its_end_gives_a_hint()
    {
        using var game = new GameRig(42, drawEachFrame: false);
        game.OpenGame(GameMode.Medium);
        var player = GameRig.Player;
        // Takes away more than the player owns; the count is later read as 0, not as a negative
        // number, so one reward brings it to exactly 1.
        player.RemoveHints(99);

        game.Click(HintTemplates.HintButtonName);
        game.Host.StepSeconds(0.3f);

        // Refused: nothing is marked and the game still counts as unhelped.
        Assert.Empty(Marks(game));
        Assert.False(game.Controller._HintsUsed);
        Assert.True(game.Alpha(HintTemplates.NoHintsDialogName) > 0f);
        Assert.Equal(HintController.NoHintsText, game.Text("txtMessage"));

        game.Click("btnWatchForHint");
        game.WatchRewarded(toTheEnd: false);
        Assert.Equal(0, player.HintsAvailable);
        Assert.Equal(HintController.NoRewardText, game.Text("txtMessage"));
        // The dialog stays open after a video broken off, which is why the next click can start
        // another without asking for a hint again.
        Assert.True(game.Alpha(HintTemplates.NoHintsDialogName) > 0f);

        game.Click("btnWatchForHint");
        game.WatchRewarded(toTheEnd: true);
        Assert.Equal(1, player.HintsAvailable);
        Assert.Equal("Hint 1", HintLabel(game));
        // Time for the dialog to fade out, since its alpha must be exactly 0.
        game.Host.StepSeconds(0.3f);
        Assert.Equal(0f, game.Alpha(HintTemplates.NoHintsDialogName));

        // The reward adds to the stock and marks nothing; this click spends it, taking the count
        // from 1 back to 0.
        game.Click(HintTemplates.HintButtonName);
        Assert.Single(Marks(game));
        Assert.Equal(0, player.HintsAvailable);
    }
}
