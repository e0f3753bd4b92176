using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;

namespace WordSearch.Game.Screens;

/// <summary>The scenes of the game in build order; the main menu is scene 0.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";

    /// <summary>A fresh list of the scene definitions, for a host to run.</summary>
    public static IReadOnlyList<SceneDefinition> All() =>
    [
        new SceneDefinition(MainMenu, MainMenuScene.Build),
        new SceneDefinition("Settings", SettingsScene.Build),
        new SceneDefinition("Statistics", StatisticsScene.Build),
        new SceneDefinition("GamePlay", GamePlayScene.Build),
        new SceneDefinition("WinGame", WinGameScene.Build),
        new SceneDefinition(DailyCalendarScene.SceneName, DailyCalendarScene.Build),
        new SceneDefinition(UtilNames.Scene_CreatePuzzle, CreatePuzzleScene.Build),
    ];
}
