using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Colours the gameplay timer by the "ShowTimer" setting: the theme colour when it is on, the
/// background colour when it is off, which is how the timer is hidden.
/// </summary>
public sealed class ColorUI_GpTimerText : Component
{
    public UiText? txt;
    public Color startColor;
    public Color endColor;
    public bool lerpActive;
    public float t;
    public float duration = UtilValues.ColorChangeLerpDuration;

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

    public void SwitchColors()
    {
        if (!FindText() || Persistent_ColorsManager.Instance is null)
        {
            return;
        }

        startColor = txt!.Color;
        endColor = TargetColor(Persistent_ColorsManager.Instance);
        t = 0f;
        lerpActive = true;
    }

    protected override void OnEnable()
    {
        ColorEvents.OnChangeColorTheme += SwitchColors;
        SetColor();
    }

    protected override void OnStart() => SetColor();

    protected override void OnFrame(float deltaTime)
    {
        if (!lerpActive || txt is null)
        {
            return;
        }

        txt.Color = Color.Lerp(startColor, endColor, t);
        if (t < 1f)
        {
            t += deltaTime / duration;
        }
        else
        {
            lerpActive = false;
        }
    }

    protected override void OnDisable() => ColorEvents.OnChangeColorTheme -= SwitchColors;

    // A setting the store does not know, or a missing store, counts as off.
    private static Color TargetColor(Persistent_ColorsManager colors) =>
        Persistent_PlayerSettings.Instance?.GetSettingState(UtilNames.Setting_ShowTimer) == true
            ? colors.ThemeColor
            : colors.Background;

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
