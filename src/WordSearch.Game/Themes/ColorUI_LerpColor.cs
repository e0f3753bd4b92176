using WordSearch.Engine.Drawing;

namespace WordSearch.Game.Themes;

/// <summary>A theme-bound element with one colour to fade.</summary>
public abstract class ColorUI_LerpColor : ColorUI_Lerp
{
    public Color startColor;
    public Color endColor;

    public override void SwitchColors()
    {
        if (Persistent_ColorsManager.Instance is not { } colors || !TryGetShownColor(out var shown))
        {
            return;
        }

        startColor = shown;
        endColor = TargetColor(colors);
        BeginLerp();
    }

    /// <summary>The colour the element shows now; false (after logging) when the element is missing.</summary>
    protected abstract bool TryGetShownColor(out Color shown);

    /// <summary>The element's colour in the active theme.</summary>
    protected abstract Color TargetColor(Persistent_ColorsManager colors);

    protected abstract void ShowColor(Color color);

    protected override void ShowLerp(float s) => ShowColor(Color.Lerp(startColor, endColor, s));
}
