using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;

namespace WordSearch.Game.Themes;

/// <summary>An image in one colour role; an opacity strictly between 0 and 1 overrides the theme's alpha.</summary>
public sealed class ColorUI_Manage_Image : ColorUI_RoleGraphic<UiImage>
{
    /// <summary>The image to colour; the image on the same object when not set.</summary>
    public UiImage? image;
    public bool SetColorOnEnable;
    public ColorUiType colorUiType;
    public float Opacity = 1f;

    protected override UiImage? Element
    {
        get => image;
        set => image = value;
    }

    protected override bool ColorOnEnable => SetColorOnEnable;

    protected override string GraphicKind => "Image";

    /// <summary>Shows the role's colour at once.</summary>
    public void SetColor() => ShowRoleColor();

    protected override Color TargetColor(Persistent_ColorsManager colors) => colors.GetColorBasedOnType(colorUiType, Opacity);
}
