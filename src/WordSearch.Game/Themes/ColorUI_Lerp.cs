using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Themes;

/// <summary>
/// The fade every theme-bound element shares (the screens' images, texts, buttons, switch handles and
/// tabs, the board's cells and the gameplay timer): it listens for theme changes only while active,
/// and while a fade runs it shows the blend for <see cref="t"/> each frame, then advances
/// <see cref="t"/> by the frame's time. The first frame shows the start, the last exactly the end
/// (<see cref="Color.Lerp"/> is exact at 1); a duration of zero or less ends on the next frame.
/// </summary>
public abstract class ColorUI_Lerp : Component
{
    private bool lerping;

    public float t;
    public float duration = UtilValues.ColorChangeLerpDuration;

    // One handler for every subscription, so leaving does not make a new one just to unsubscribe.
    private ColorEvents.ChangeColorTheme? themeChanged;

    /// <summary>Takes the colours on screen as the start and the new theme's as the end, and starts a fade.</summary>
    public abstract void SwitchColors();

    /// <summary>Whether a fade runs; between fades the component takes no frame steps.</summary>
    public bool lerpActive
    {
        get => lerping;
        set
        {
            lerping = value;
            StepsFrames = value;
        }
    }

    protected void BeginLerp()
    {
        t = 0f;
        lerpActive = true;
    }

    /// <summary>Shows the fade at progress s, 0 to 1.</summary>
    protected abstract void ShowLerp(float s);

    /// <summary>Runs once, on the frame that showed the end colours.</summary>
    protected virtual void EndLerp()
    {
    }

    protected override void OnCreate() => StepsFrames = lerping;

    protected override void OnEnable() => ColorEvents.OnChangeColorTheme += themeChanged ??= SwitchColors;

    protected override void OnDisable() => ColorEvents.OnChangeColorTheme -= themeChanged;

    protected override void OnFrame(float deltaTime)
    {
        if (!lerpActive)
        {
            return;
        }

        ShowLerp(Math.Clamp(t, 0f, 1f));
        if (t < 1f)
        {
            // A duration of zero or less ends the fade on the next frame instead of never.
            var seconds = MotionPreference.FadeSeconds(duration);
            t += seconds > 0f ? deltaTime / seconds : 1f;
        }
        else
        {
            lerpActive = false;
            EndLerp();
        }
    }
}
