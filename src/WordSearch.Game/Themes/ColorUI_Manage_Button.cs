using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Pointer;

namespace WordSearch.Game.Themes;

/// <summary>
/// A button's colour states from the theme, with optional swaps of related images and texts between
/// the background and the theme colour while the button is held down.
/// </summary>
public sealed class ColorUI_Manage_Button : ColorUI_LerpColor, IPointerDownHandler, IPointerUpHandler
{
    public bool SetColorOnEnable;

    /// <summary>The button (or toggle) on the same object.</summary>
    public UiSelectable? button;
    public ButtonCollorUI colorUiType;
    public bool ChangeColorsOnPress;

    /// <summary>Shown in its own colour while it takes no press (a won calendar day), rather than in the faded one.</summary>
    public bool KeepColorWhenDisabled;
    public ColorUI_Manage_Tmpro? _TextField;
    public List<UiImage> ImgClrOnPress_BgToTheme = [];
    public List<UiImage> ImgClrOnPress_ThemeToBg = [];
    public List<ColorUI_Manage_Tmpro> TxtClrOnPress_BgToTheme = [];
    public List<ColorUI_Manage_Tmpro> TxtClrOnPress_ThemeToBg = [];

    public enum ButtonCollorUI
    {
        Background = 0,
        Theme = 1,
    }

    /// <summary>How far a button under the pointer leans towards its pressed colour.</summary>
    public const float HoverShare = 0.18f;

    /// <summary>
    /// Normal and selected in the button colour; highlighted (under the pointer) a little towards the
    /// pressed colour, so the button shows it would take a click; pressed inverted when the press swaps colours.
    /// </summary>
    public void SetButtonColors()
    {
        if (Persistent_ColorsManager.Instance is not { } colors || FindButton() is not { } b)
        {
            return;
        }

        var c = ButtonColor(colors);
        ShowColorsAtOnce(b, b.Colors with
        {
            Normal = c,
            Highlighted = ChangeColorsOnPress ? Color.Lerp(c, InvertedColor(colors), HoverShare) : c,
            Selected = c,
            Pressed = ChangeColorsOnPress ? InvertedColor(colors) : c,
            Disabled = KeepColorWhenDisabled ? c : b.Colors.Disabled,
        });
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!ChangeColorsOnPress || Persistent_ColorsManager.Instance is not { } colors)
        {
            return;
        }

        _TextField?.SetTextColor(ButtonColor(colors));
        Paint(ImgClrOnPress_BgToTheme, colors.ThemeColor);
        Paint(ImgClrOnPress_ThemeToBg, colors.Background);
        Paint(TxtClrOnPress_BgToTheme, colors.ThemeColor);
        Paint(TxtClrOnPress_ThemeToBg, colors.Background);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!ChangeColorsOnPress || Persistent_ColorsManager.Instance is not { } colors)
        {
            return;
        }

        _TextField?.ResetTextColor();
        Paint(ImgClrOnPress_BgToTheme, colors.Background);
        Paint(ImgClrOnPress_ThemeToBg, colors.ThemeColor);
        Paint(TxtClrOnPress_BgToTheme, colors.Background);
        Paint(TxtClrOnPress_ThemeToBg, colors.ThemeColor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button ??= Owner.GetComponent<UiSelectable>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (SetColorOnEnable)
        {
            SetButtonColors();
        }
    }

    protected override void OnStart() => SetButtonColors();

    protected override bool TryGetShownColor(out Color shown)
    {
        var b = FindButton();
        shown = b?.Colors.Normal ?? default;
        return b is not null;
    }

    protected override Color TargetColor(Persistent_ColorsManager colors) => ButtonColor(colors);

    /// <summary>Only the normal colour moves during the fade; the other states follow when it ends.</summary>
    protected override void ShowColor(Color color)
    {
        if (button is not null)
        {
            ShowColorsAtOnce(button, button.Colors with { Normal = color, Disabled = KeepColorWhenDisabled ? color : button.Colors.Disabled });
        }
    }

    protected override void EndLerp() => SetButtonColors();

    /// <summary>
    /// Sets the states without the button's own short state fade, so the colour on screen is the one
    /// the theme fade computed for this frame; the authored fade time is kept for presses.
    /// </summary>
    private static void ShowColorsAtOnce(UiSelectable b, ColorBlock block)
    {
        b.Colors = block with { FadeDuration = 0f };
        b.Colors = block;
    }

    private static void Paint(List<UiImage> images, Color color)
    {
        foreach (var img in images)
        {
            if (img is not null)
            {
                img.Color = color;
            }
        }
    }

    private static void Paint(List<ColorUI_Manage_Tmpro> texts, Color color)
    {
        foreach (var text in texts)
        {
            text?.SetTextColor(color);
        }
    }

    private Color ButtonColor(Persistent_ColorsManager colors) =>
        colorUiType == ButtonCollorUI.Theme ? colors.ThemeColor : colors.Background;

    private Color InvertedColor(Persistent_ColorsManager colors) =>
        colorUiType == ButtonCollorUI.Theme ? colors.Background : colors.ThemeColor;

    private UiSelectable? FindButton()
    {
        button ??= Owner.GetComponent<UiSelectable>();
        if (button is null)
        {
            Log.Error("ColorUI_Manage_Button: Can't find component Button");
        }

        return button;
    }
}
