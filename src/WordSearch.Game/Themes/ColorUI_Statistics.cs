using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;

namespace WordSearch.Game.Themes;

/// <summary>
/// The five mode tabs of the statistics screen: the selected tab in the background colour, the others
/// in the theme colour. On a theme change all five fade together.
/// </summary>
public sealed class ColorUI_Statistics : ColorUI_Lerp
{
    public UiText? txt_all;
    public UiText? txt_easy;
    public UiText? txt_medium;
    public UiText? txt_hard;
    public UiText? txt_extreme;
    public Color startColor_all;
    public Color startColor_easy;
    public Color startColor_medium;
    public Color startColor_hard;
    public Color startColor_extreme;
    public Color endColor_all;
    public Color endColor_easy;
    public Color endColor_medium;
    public Color endColor_hard;
    public Color endColor_extreme;
    public Color clrSelected;
    public Color clrUnselected;

    /// <summary>The tab shown as selected; <see cref="GameMode.None"/> is the tab of all modes.</summary>
    public GameMode selectedMode;

    public void SetSelectedMode(GameMode mode) => selectedMode = mode;

    /// <summary>Shows the selection at once; a theme fade still running would end on the old selection, so it stops.</summary>
    public void UpdateColorsInstant()
    {
        lerpActive = false;
        Paint(txt_all, ColorFor(GameMode.None));
        Paint(txt_easy, ColorFor(GameMode.Easy));
        Paint(txt_medium, ColorFor(GameMode.Medium));
        Paint(txt_hard, ColorFor(GameMode.Hard));
        Paint(txt_extreme, ColorFor(GameMode.Extreme));
    }

    public override void SwitchColors()
    {
        if (!ReadColors())
        {
            return;
        }

        startColor_all = txt_all?.Color ?? default;
        startColor_easy = txt_easy?.Color ?? default;
        startColor_medium = txt_medium?.Color ?? default;
        startColor_hard = txt_hard?.Color ?? default;
        startColor_extreme = txt_extreme?.Color ?? default;
        endColor_all = ColorFor(GameMode.None);
        endColor_easy = ColorFor(GameMode.Easy);
        endColor_medium = ColorFor(GameMode.Medium);
        endColor_hard = ColorFor(GameMode.Hard);
        endColor_extreme = ColorFor(GameMode.Extreme);
        BeginLerp();
    }

    protected override void OnStart()
    {
        selectedMode = GameMode.None;
        if (ReadColors())
        {
            UpdateColorsInstant();
        }
    }

    protected override void ShowLerp(float s)
    {
        Paint(txt_all, Color.Lerp(startColor_all, endColor_all, s));
        Paint(txt_easy, Color.Lerp(startColor_easy, endColor_easy, s));
        Paint(txt_medium, Color.Lerp(startColor_medium, endColor_medium, s));
        Paint(txt_hard, Color.Lerp(startColor_hard, endColor_hard, s));
        Paint(txt_extreme, Color.Lerp(startColor_extreme, endColor_extreme, s));
    }

    private static void Paint(UiText? text, Color color)
    {
        if (text is not null)
        {
            text.Color = color;
        }
    }

    private bool ReadColors()
    {
        if (Persistent_ColorsManager.Instance is not { } colors)
        {
            return false;
        }

        clrSelected = colors.Background;
        clrUnselected = colors.ThemeColor;
        return true;
    }

    private Color ColorFor(GameMode tab) => tab == selectedMode ? clrSelected : clrUnselected;
}
