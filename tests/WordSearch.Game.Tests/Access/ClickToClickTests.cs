/*
 * Plays real games through the host's clicks and keys and watches what the board's selection does.
 * With the choice on, a click anchors a square, and a second click on the word's last square finds
 * the word, while four other actions drop the anchor. Game prepares the rig and opens a board,
 * FindOnBoard gives the squares of a word, and Selection reads the state to check.
 */
using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Access;

/// <summary>Words chosen by a click on the first letter and a click on the last, as a choice.</summary>
public sealed class ClickToClickTests
{
    /// <summary>
    /// Ways to drop an anchor without finding a word. Each needs its own case in the test's switch:
    /// a value without one would leave the anchor in place and fail the test. The type is public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum LetGo
    {
        SecondClickOnAnchor,
        ClickOffEveryRay,
        Escape,
        ClickOffTheBoard,
    }

    [Theory]
    [InlineData(GameMode.Easy, 21)]
    [InlineData(GameMode.Extreme, 24)]
    public void A_whole_game_is_won_by_clicks_alone(GameMode mode, int seed)
    {
        using var game = Game(seed, mode, clicks: true);
        var squares = game.Controller.grid_squares;
        var words = game.Words;

        foreach (var word in words)
        {
            var cells = game.FindOnBoard(word);
            game.Host.Step(5);
            game.Host.Click(squares[cells[0]]);
            Assert.True(Selection(game).IsClickAnchored);
            Assert.Equal(cells[0], Selection(game).ClickAnchor);
            game.Host.Step(5);
            game.Host.Click(squares[cells[^1]]);
            // The last word ends the game and brings up the win scene, so the board is checked
            // only after the earlier words.
            if (word != words[^1])
            {
                Assert.Contains(word, game.WordsFound);
                Assert.False(Selection(game).IsClickAnchored);
            }
        }

        Assert.Equal(UtilNames.Scene_WinGame, game.Host.ActiveScene.Name);
    }

    [Theory]
    [InlineData(LetGo.SecondClickOnAnchor)]
    [InlineData(LetGo.ClickOffEveryRay)]
    [InlineData(LetGo.Escape)]
    [InlineData(LetGo.ClickOffTheBoard)]
    public void An_anchored_word_is_let_go_and_the_next_click_anchors_anew(LetGo how)
    {
        using var game = Game(31, GameMode.Easy, clicks: true);
        var squares = game.Controller.grid_squares;
        var selection = Selection(game);
        // Squares are numbered along the rows, so (2 * columns) + 1 is two rows down and one
        // across: square 17 on a board 8 wide.
        var (_, columns) = GridHelper.GetGridSize(GameMode.Easy);

        game.Host.Click(squares[0]);
        Assert.Equal(0, selection.ClickAnchor);
        Assert.Equal([0], selection._SelectedIndexes);

        switch (how)
        {
            case LetGo.SecondClickOnAnchor:
                game.Host.Click(squares[0]);
                break;
            case LetGo.ClickOffEveryRay:
                // A knight's move from the corner lies on none of its eight rays.
                game.Host.Click(squares[(2 * columns) + 1]);
                break;
            case LetGo.Escape:
                game.Host.Tap(InputKey.Escape);
                game.Host.Step();
                break;
            case LetGo.ClickOffTheBoard:
                game.Host.Click(new System.Numerics.Vector2(540f, 1900f));
                break;
        }

        Assert.False(selection.IsClickAnchored);
        Assert.Empty(selection._SelectedIndexes);
        Assert.Empty(game.WordsFound);
        // Letting go must not leave the game as well, which matters most for Escape.
        Assert.Equal(UtilNames.Scene_GamePlay, game.Host.ActiveScene.Name);

        // A leftover anchor would take the first of these clicks as the end of a word, and the
        // pair would then miss.
        var word = game.Words[0];
        var cells = game.FindOnBoard(word);
        game.Host.Click(squares[cells[0]]);
        game.Host.Click(squares[cells[^1]]);
        Assert.Equal([word], game.WordsFound);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragging_works_as_before_and_a_tap_anchors_only_with_the_choice(bool clicks)
    {
        using var game = Game(33, GameMode.Easy, clicks);
        var squares = game.Controller.grid_squares;

        game.Host.Click(squares[0]);
        Assert.Equal(clicks, Selection(game).IsClickAnchored);

        // A drag, even while a click anchors a word elsewhere, selects the run it covers.
        var word = game.Words[1];
        game.FindWord(word);
        Assert.Equal([word], game.WordsFound);
        // With the choice on, the drag must also clear the anchor that the click on square 0 left
        // behind.
        Assert.False(Selection(game).IsClickAnchored);
        Assert.Empty(Selection(game)._SelectedIndexes);
    }

    /// <summary>
    /// The rig comes first because the settings instance is used right after it, and the choice is
    /// set before the board opens. The caller disposes the rig.
    /// </summary>
    private static GameRig Game(int seed, GameMode mode, bool clicks)
    {
        var game = new GameRig(seed, drawEachFrame: false);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.ClickToClick = clicks);
        game.OpenGame(mode);
        return game;
    }

    private static GP_Selection Selection(GameRig game) => game.Controller._GpSelector!;
}
