using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Tests.Themes;
using WordSearch.Game.Themes;
using ColorContainer = WordSearch.Game.Themes.Persistent_ColorsManager.ColorContainer;

namespace WordSearch.Game.Tests.Gameplay;

/// <summary>
/// The board on a <see cref="SceneRig"/>: a scene that holds the settings store and the theme manager
/// (two themes of distinct colours, so a wrong role shows) and the board and word list from the
/// gameplay builder.
/// </summary>
internal sealed class ThemedBoard : IDisposable
{
    private readonly SceneRig rig;

    public ThemedBoard(bool withThemeManager = true, Action<GridCreator>? configureBoard = null)
    {
        rig = new SceneRig(scene => Build(scene, withThemeManager, configureBoard));
    }

    public static ColorContainer ThemeA { get; } = Distinct("A", 0.1f);

    public static ColorContainer ThemeB { get; } = Distinct("B", 0.55f);

    public HeadlessHost Host => rig.Host;

    public string DataFolder => rig.DataFolder;

    public ScreenObject Canvas { get; private set; } = null!;

    public GridCreator Creator { get; private set; } = null!;

    public WordsToSearch Words { get; private set; } = null!;

    public Persistent_ColorsManager? Colors => Persistent_ColorsManager.Instance;

    /// <summary>The theme manager, which the host always has unless it was asked not to.</summary>
    public Persistent_ColorsManager Persistent() => Persistent_ColorsManager.Instance!;

    public GridSquare Cell(int index) => Creator._Squares[index].GetComponent<GridSquare>()!;

    public ColorGp_GridSquare CellColors(int index) => Creator._Squares[index].GetComponent<ColorGp_GridSquare>()!;

    public void Dispose() => rig.Dispose();

    private void Build(Scene scene, bool withThemeManager, Action<GridCreator>? configureBoard)
    {
        if (withThemeManager)
        {
            var settings = new ScreenObject("_PlayerSettings");
            settings.AddComponent<Persistent_PlayerSettings>();
            scene.Add(settings);
            var colors = new ScreenObject("_ColorsManager");
            var manager = colors.AddComponent<Persistent_ColorsManager>(c =>
            {
                c.DefaultTheme = ThemeA;
                c.DarkTheme = ThemeB;
            });
            scene.Add(colors);
            manager.SetActiveThemeValues();
        }

        Canvas = new ScreenObject("Canvas");
        Canvas.Rect.Stretch();
        scene.Add(Canvas);
        Creator = BoardTemplates.BuildBoard(Canvas);
        configureBoard?.Invoke(Creator);
        Words = BoardTemplates.BuildWordsList(Canvas);
    }

    // Every colour of the theme different from every other and from the other theme's.
    private static ColorContainer Distinct(string name, float offset)
    {
        var n = 0;
        Color Next()
        {
            n++;
            return new Color(offset + (n / 100f), 0.9f - (n / 50f), (n % 7) / 7f, 1f - (n / 200f));
        }

        return TestThemes.FromSequence(name, Next);
    }
}
