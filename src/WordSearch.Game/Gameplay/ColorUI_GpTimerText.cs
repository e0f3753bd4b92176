using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Colours the gameplay timer by the "ShowTimer" setting: the theme colour when it is on, the
/// background colour when it is off, which is how the timer is hidden. Fades like every theme-bound
/// element.
/// </summary>
public sealed class ColorUI_GpTimerText : ColorUI_LerpColor
{
    public UiText? txt;

    // The text is looked for at every activation; one error line is enough.
    private bool missingTextLogged;

    public void SetColor()
    {
        if (!FindText() || Persistent_ColorsManager.Instance is null)
        {
            return;
        }

        txt!.Color = TargetColor(Persistent_ColorsManager.Instance);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetColor();
    }

    protected override void OnStart() => SetColor();

    protected override bool TryGetShownColor(out Color shown)
    {
        shown = FindText() ? txt!.Color : default;
        return txt is not null;
    }

    // A setting the store does not know, or a missing store, counts as off.
    protected override Color TargetColor(Persistent_ColorsManager colors) =>
        Persistent_PlayerSettings.Instance?.GetSettingState(UtilNames.Setting_ShowTimer) == true
            ? colors.ThemeColor
            : colors.Background;

    protected override void ShowColor(Color color)
    {
        if (txt is not null)
        {
            txt.Color = color;
        }
    }

    private bool FindText()
    {
        txt ??= Owner.GetComponent<UiText>();
        if (txt is not null)
        {
            return true;
        }

        if (!missingTextLogged)
        {
            missingTextLogged = true;
            Log.Error("ColorUI_GpTimerText: Can't find component Text");
        }

        return false;
    }
}
