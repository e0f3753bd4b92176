/*
 * Loads the real gameplay scene once per difficulty and checks the board it opens with: the number
 * of cells, a letter in each, the place of board and word list on the canvas, and that the listed
 * words are accepted. Words are submitted through the word event, and the verdict event that
 * answers is collected. The mode must be set before the scene is loaded.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class GamePlayBoardTests
{
    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Medium)]
    [InlineData(GameMode.Hard)]
    [InlineData(GameMode.Extreme)]
    public void The_gameplay_screen_opens_with_a_new_board_of_the_chosen_difficulty(GameMode mode)
    {
        using var rig = new SceneRig(GameScenes.All());
        var host = rig.Host;
        host.Step();
        // A fixed seed gives the same random sequence in each run, so a failure can be repeated.
        EngineRandom.Seed(11);
        Persistent_GameSettings.Instance!.SetGameMode(mode, isDailyChallenge: false);
        host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        host.Step(3);

        var creator = host.Get(BoardTemplates.BoardName).GetComponent<GridCreator>()!;
        var words = host.Get(BoardTemplates.WordsListName).GetComponent<WordsToSearch>()!;
        var (rows, columns) = GridHelper.GetGridSize(mode);
        Assert.Equal(rows * columns, creator.GetGridSquaresList().Count);
        Assert.All(creator.GetGridSquareScripts(), c => Assert.True(c.IsLetterSet()));
        Assert.NotEmpty(words.GetWordsToSearch());

        // Where the layout puts them on the 1080 x 1920 canvas: list above, board below (as high as its rows need), both centred.
        var first = creator._Squares[0].Rect.WorldBounds;
        var last = creator._Squares[^1].Rect.WorldBounds;
        // World Y grows upwards while the layout measures from the top, hence 1920 minus the
        // offset.
        Assert.Equal(1920f - GamePlayScene.GamePlayLayout(mode).BoardTop, first.Max.Y, 0.01f);
        Assert.Equal(1080f - last.Max.X, first.Min.X, 0.01f);
        Assert.True(first.Min.X >= BoardTemplates.SideMargin - 0.01f);
        var list = words.TxtWordsToSearch!.Rect.WorldBounds;
        Assert.Equal(1920f - BoardTemplates.WordsTop, list.Max.Y, 0.01f);
        Assert.True(list.Min.Y > first.Max.Y);

        // Every listed word can be found by selecting its letters.
        var verdicts = new List<bool>();
        EventsWordSearch.OnWordSelectedIsCorrect += verdicts.Add;
        // Loops over a copy, so the handlers of the event may touch the list without breaking the
        // loop.
        foreach (var word in words.GetWordsToSearch().ToList())
        {
            EventsWordSearch.OnWordSelectedMethod(word);
        }

        Assert.All(verdicts, Assert.True);
        // Compares order too: words are recorded as found in the order they were submitted.
        Assert.Equal(words.GetWordsToSearch(), words.GetWordsFound());
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Level == LogLevel.Error);
    }
}
