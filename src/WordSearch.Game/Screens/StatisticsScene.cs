using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Screens;

/// <summary>Assembles the Statistics screen.</summary>
public static class StatisticsScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Add(new ScreenObject("Canvas"));
    }
}
