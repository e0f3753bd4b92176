using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Themes;

/// <summary>
/// Gives the keyboard focus ring the theme's colours: the ring in the theme colour, its thin inner
/// edge in the background colour, so it reads on filled and outlined buttons alike.
/// </summary>
public sealed class ColorUI_FocusRing : Component
{
    public void SwitchColors()
    {
        if ((Runtime ?? EngineRuntime.Current) is { } runtime && Persistent_ColorsManager.Instance is { } colors)
        {
            runtime.Focus.RingColor = colors.ThemeColor;
            runtime.Focus.RingContrast = colors.Background;
        }
    }

    protected override void OnEnable()
    {
        ColorEvents.OnChangeColorTheme += SwitchColors;
        SwitchColors();
    }

    protected override void OnStart() => SwitchColors();

    protected override void OnDisable() => ColorEvents.OnChangeColorTheme -= SwitchColors;
}
