using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// One line over the grid, from the centre of a word's first cell to its last, reaching a little past
/// both; two thirds of a cell thick, in the theme colour of the moment it is drawn.
/// </summary>
public sealed class LineRendererSelf : Component
{
    public UiLine? _LineRenderer;
    public float _GridSize;
    public GameMode _GameMode;

    /// <summary>For a found word's line, the order in which it was found; -1 for the live selection.</summary>
    public int FoundIndex = -1;

    /// <summary>The dots on a found line's ends, as a share of a cell: the live selection has none.</summary>
    public const float EndDotShare = 0.18f;

    private bool warnedNoColors;

    public void SetLRData(Vector2 point1, Vector2 point2)
    {
        var line = FindLine();
        if (line is null)
        {
            return;
        }

        var s = _GridSize;
        var straight = point1.X == point2.X || point1.Y == point2.Y;
        var b = straight ? s * 0.5f : s / 3f;
        (point1.X, point2.X) = Lengthen(point1.X, point2.X, b);
        (point1.Y, point2.Y) = Lengthen(point1.Y, point2.Y, b);
        line.SetPoints(point1, point2);

        line.Material ??= new UiMaterial("Line");
        if (Persistent_ColorsManager.Instance is { } colors)
        {
            var perWord = FoundIndex >= 0 && Persistent_PlayerSettings.Instance?.Access.WordColours == WordColourChoice.ColourPerWord;
            line.Material.SetColor(UiMaterial.OutlineColor, perWord ? WordPalette.Colour(FoundIndex) : colors.ThemeColor);
            if (perWord)
            {
                line.Color = Engine.Drawing.Color.White.WithAlpha(WordPalette.StrengthOver(colors.Gp_CellEmpty));
            }
        }
        else if (!warnedNoColors)
        {
            warnedNoColors = true;
            Log.Warning("LineRendererSelf: Persistent_ColorsManager is Not Initialized; the line keeps its colour");
        }

        line.Thickness = s - (s / 3f);
        if (FoundIndex >= 0)
        {
            line.EndDotRadius = s * EndDotShare;
        }
    }

    public void SetIsActive(bool isActive) => Owner.SetActive(isActive);

    public void SetGameMode(GameMode mode) => _GameMode = mode;

    public void SetGridSize(float size) => _GridSize = size;

    protected override void OnStart()
    {
        if (Persistent_GameSettings.Instance is { } settings)
        {
            _GameMode = settings._GameMode;
        }
    }

    /// <summary>
    /// Moves both ends of one axis apart by b, whichever way the word runs: 225 to 45 with b = 45
    /// becomes 270 to 0. Equal values stay, which keeps a horizontal or vertical line straight.
    /// </summary>
    private static (float From, float To) Lengthen(float from, float to, float b)
    {
        if (from < to)
        {
            return (from - b, to + b);
        }

        if (from > to)
        {
            return (from + b, to - b);
        }

        return (from, to);
    }

    private UiLine? FindLine()
    {
        _LineRenderer ??= Owner.GetComponent<UiLine>();
        if (_LineRenderer is null)
        {
            Log.Error("LineRendererSelf: Can't find component UILineRenderer");
        }

        return _LineRenderer;
    }
}
