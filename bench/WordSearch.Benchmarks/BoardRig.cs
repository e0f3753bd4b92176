using WordSearch.Engine.Scenes;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Themes;

namespace WordSearch.Benchmarks;

/// <summary>The scene the board benchmarks build on: the settings, theme and game services and an empty canvas named "Canvas".</summary>
internal static class BoardRig
{
    public static void BuildServices(Scene scene)
    {
        scene.Add(ServiceTemplates.PlayerSettings());
        var colors = new ScreenObject("_ColorsManager");
        colors.AddComponent<Persistent_ColorsManager>();
        scene.Add(colors);
        scene.Add(ServiceTemplates.GameSettings());
        var canvas = new ScreenObject("Canvas");
        canvas.Rect.Stretch();
        scene.Add(canvas);
    }
}
