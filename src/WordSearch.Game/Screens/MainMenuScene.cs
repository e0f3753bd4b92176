using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Screens;

/// <summary>Assembles the MainMenu screen.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Add(new ScreenObject("Canvas"));
    }
}
