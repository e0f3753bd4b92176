using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Screens;

/// <summary>Assembles the Settings screen.</summary>
public static class SettingsScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Add(new ScreenObject("Canvas"));
    }
}
