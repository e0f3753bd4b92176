using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Themes;

/// <summary>A text in one colour role, at the theme's own alpha.</summary>
public sealed class ColorUI_Manage_Tmpro : ColorUI_LerpColor
{
    /// <summary>The text to colour; the text on the same object when not set.</summary>
    public UiText? txt;
    public bool SetColorOnEnable;
    public ColorUiType colorUiType;

    /// <summary>Shows the role's colour at once (a button does this on release).</summary>
    public void ResetTextColor()
    {
        if (Persistent_ColorsManager.Instance is { } colors)
        {
            SetTextColor(TargetColor(colors));
        }
    }

    /// <summary>Shows a colour that is not the role's, such as a button's while it is pressed.</summary>
    public void SetTextColor(Color color)
    {
        if (FindText() is { } text)
        {
            text.Color = color;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (SetColorOnEnable)
        {
            ResetTextColor();
        }
    }

    protected override void OnStart() => ResetTextColor();

    protected override bool TryGetShownColor(out Color shown)
    {
        var text = FindText();
        shown = text?.Color ?? default;
        return text is not null;
    }

    protected override Color TargetColor(Persistent_ColorsManager colors) => colors.GetColorBasedOnType(colorUiType, 1f);

    protected override void ShowColor(Color color)
    {
        if (txt is not null)
        {
            txt.Color = color;
        }
    }

    private UiText? FindText()
    {
        txt ??= Owner.GetComponent<UiText>();
        if (txt is null)
        {
            Log.Error("ColorUI_Manage_Tmpro: Can't find component Text");
        }

        return txt;
    }
}
