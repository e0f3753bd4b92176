using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Themes;

/// <summary>A text in one colour role, at the theme's own alpha.</summary>
public sealed class ColorUI_Manage_Tmpro : ColorUI_RoleGraphic<UiText>
{
    /// <summary>The text to colour; the text on the same object when not set.</summary>
    public UiText? txt;
    public bool SetColorOnEnable;
    public ColorUiType colorUiType;

    protected override UiText? Element
    {
        get => txt;
        set => txt = value;
    }

    protected override bool ColorOnEnable => SetColorOnEnable;

    protected override string GraphicKind => "Text";

    /// <summary>Shows the role's colour at once (a button does this on release).</summary>
    public void ResetTextColor() => ShowRoleColor();

    /// <summary>Shows a colour that is not the role's, such as a button's while it is pressed.</summary>
    public void SetTextColor(Color color) => ShowAtOnce(color);

    protected override Color TargetColor(Persistent_ColorsManager colors) => colors.GetColorBasedOnType(colorUiType, 1f);
}
