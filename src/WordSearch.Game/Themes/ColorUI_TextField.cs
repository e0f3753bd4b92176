using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui.Controls;

namespace WordSearch.Game.Themes;

/// <summary>
/// A text field in the theme's colours: the box in the inner panel colour, the text in the main text
/// colour, the placeholder dimmed, the caret, focus ring and selection in the theme colour. It fades
/// with every other element when the theme changes.
/// </summary>
public sealed class ColorUI_TextField : ColorUI_Lerp
{
    /// <summary>The selection is the theme colour at this alpha, so the letters stay readable over it.</summary>
    public const float SelectionAlpha = 0.3f;

    private const int Roles = 7;

    private readonly Color[] start = new Color[Roles];
    private readonly Color[] end = new Color[Roles];
    private readonly Color[] blend = new Color[Roles];

    /// <summary>The field to colour; the one on the same object when not set.</summary>
    public UiTextField? field;

    public override void SwitchColors()
    {
        if (Persistent_ColorsManager.Instance is not { } colors || Field() is not { } f)
        {
            return;
        }

        Read(f, start);
        Target(colors, end);
        BeginLerp();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetColors();
    }

    protected override void OnStart() => SetColors();

    protected override void ShowLerp(float s)
    {
        if (Field() is not { } f)
        {
            return;
        }

        for (var i = 0; i < Roles; i++)
        {
            blend[i] = Color.Lerp(start[i], end[i], s);
        }

        Write(f, blend);
    }

    private static void Read(UiTextField f, Color[] into)
    {
        into[0] = f.Color;
        into[1] = f.TextColor;
        into[2] = f.PlaceholderColor;
        into[3] = f.CaretColor;
        into[4] = f.FocusRingColor;
        into[5] = f.SelectionColor;
        into[6] = f.BorderColor;
    }

    private static void Write(UiTextField f, Color[] from)
    {
        f.Color = from[0];
        f.TextColor = from[1];
        f.PlaceholderColor = from[2];
        f.CaretColor = from[3];
        f.FocusRingColor = from[4];
        f.SelectionColor = from[5];
        f.BorderColor = from[6];
    }

    private static void Target(Persistent_ColorsManager colors, Color[] into)
    {
        into[0] = colors.GetColorBasedOnType(ColorUiType.GP_BackPanelInner, 1f);
        into[1] = colors.GetColorBasedOnType(ColorUiType.TextAccent, 1f);
        into[2] = colors.GetColorBasedOnType(ColorUiType.TextDimmed, 1f);
        into[3] = colors.GetColorBasedOnType(ColorUiType.ThemeColor, 1f);
        into[4] = colors.GetColorBasedOnType(ColorUiType.ThemeColor, 1f);
        into[5] = colors.GetColorBasedOnType(ColorUiType.ThemeColor, SelectionAlpha);
        into[6] = colors.GetColorBasedOnType(ColorUiType.TextDimmed, 0.5f);
    }

    private void SetColors()
    {
        if (Persistent_ColorsManager.Instance is { } colors && Field() is { } f)
        {
            Target(colors, end);
            Write(f, end);
        }
    }

    private UiTextField? Field() => field ??= Owner.GetComponent<UiTextField>();
}
