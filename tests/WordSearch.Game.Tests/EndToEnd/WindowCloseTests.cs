/*
 * Runs the host's frame loop with a scripted window that asks to close at a given time, in the
 * menu or in a game, and checks that the loop ends promptly and that only an open game leaves a
 * save.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The window's close button, through the engine's frame loop as the real window runs it.</summary>
public class WindowCloseTests
{
    [Theory]
    [InlineData(false, 0.5d)]
    [InlineData(false, 2.71d)]
    [InlineData(true, 0.5d)]
    [InlineData(true, 3.14d)]
    public void A_close_request_ends_the_run_at_its_next_step_with_the_game_saved(bool inGame, double at)
    {
        using var game = new GameRig(7, drawEachFrame: false);
        if (inGame)
        {
            game.OpenGame(GameMode.Extreme);
        }

        Assert.False(File.Exists(game.SavedGameFile));
        var window = new ScriptedWindow().At(at, w => w.Close());

        var result = game.Host.Run(100_000, window, new ScriptedPresenter(window, new RecordingRenderer()));

        Assert.True(result.Closed);
        // The loop may take one step at or after the request, the one that notices it, but no
        // second.
        Assert.InRange(window.Steps.Count(s => s >= at), 0, 1);
        Assert.Equal(inGame, File.Exists(game.SavedGameFile));
        if (inGame)
        {
            var saved = ActiveGameData.LoadGameData();
            // Loading the save back shows that it is complete and holds this board.
            Assert.NotNull(saved);
            Assert.Equal(GameMode.Extreme, saved.Difficulty);
            Assert.Equal(game.Letters, saved.GridLetters);
        }
    }
}
