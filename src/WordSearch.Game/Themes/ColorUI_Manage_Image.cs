using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;

namespace WordSearch.Game.Themes;

/// <summary>An image in one colour role; an opacity strictly between 0 and 1 overrides the theme's alpha.</summary>
public sealed class ColorUI_Manage_Image : ColorUI_LerpColor
{
    /// <summary>The image to colour; the image on the same object when not set.</summary>
    public UiImage? image;
    public bool SetColorOnEnable;
    public ColorUiType colorUiType;
    public float Opacity = 1f;

    /// <summary>Shows the role's colour at once.</summary>
    public void SetColor()
    {
        if (Persistent_ColorsManager.Instance is { } colors && FindImage() is { } img)
        {
            img.Color = TargetColor(colors);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (SetColorOnEnable)
        {
            SetColor();
        }
    }

    protected override void OnStart() => SetColor();

    protected override bool TryGetShownColor(out Color shown)
    {
        var img = FindImage();
        shown = img?.Color ?? default;
        return img is not null;
    }

    protected override Color TargetColor(Persistent_ColorsManager colors) => colors.GetColorBasedOnType(colorUiType, Opacity);

    protected override void ShowColor(Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    private UiImage? FindImage()
    {
        image ??= Owner.GetComponent<UiImage>();
        if (image is null)
        {
            Log.Error("ColorUI_Manage_Image: Can't find component Image");
        }

        return image;
    }
}
