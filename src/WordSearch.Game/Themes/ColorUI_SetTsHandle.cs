using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;

namespace WordSearch.Game.Themes;

/// <summary>The handle of a settings switch: the theme colour when on, the accent colour when off.</summary>
public sealed class ColorUI_SetTsHandle : ColorUI_LerpColor
{
    public UiImage? img;

    /// <summary>The switch state last shown.</summary>
    public bool IsActive;

    /// <summary>Shows the colour of the state at once, as the switch does when it is toggled.</summary>
    public void OnSwitchInstant(bool isActive)
    {
        IsActive = isActive;

        // A theme fade still running would end on the colour of the old state.
        lerpActive = false;
        if (img is not null && Persistent_ColorsManager.Instance is { } colors)
        {
            img.Color = TargetColor(colors);
        }
    }

    protected override void OnStart()
    {
        if (img is null)
        {
            Log.Error("ColorUI_SetTsHandle: Can't find component Image");
        }
    }

    protected override bool TryGetShownColor(out Color shown)
    {
        shown = img?.Color ?? default;
        return img is not null;
    }

    protected override Color TargetColor(Persistent_ColorsManager colors) => IsActive ? colors.ThemeColor : colors.AccentColor;

    protected override void ShowColor(Color color)
    {
        if (img is not null)
        {
            img.Color = color;
        }
    }
}
