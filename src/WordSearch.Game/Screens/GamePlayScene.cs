using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Screens;

/// <summary>Assembles the GamePlay screen.</summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = new ScreenObject("Canvas");
        scene.Add(canvas);
        var board = BoardTemplates.BuildBoard(canvas);
        var words = BoardTemplates.BuildWordsList(canvas);

        // Until the game controller opens the game, a new game of the chosen difficulty is laid out here.
        if (Persistent_GameSettings.Instance?._GameMode is { } mode and >= GameMode.Easy and <= GameMode.Extreme)
        {
            BoardTemplates.LayOutNewGame(board, words, mode);
        }
    }
}
