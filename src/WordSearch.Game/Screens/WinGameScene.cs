using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Screens;

/// <summary>Assembles the WinGame screen.</summary>
public static class WinGameScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Add(new ScreenObject("Canvas"));
    }
}
