using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Screens;

/// <summary>Assembles the GamePlay screen.</summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Add(new ScreenObject("Canvas"));
    }
}
