using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// The kit's text field: the engine's field in the theme's colours (box in the inner panel colour,
/// caret, ring and selection in the theme colour), body-sized text, the buttons' corner radius.
/// Give it a height where it is placed.
/// </summary>
public static class KitField
{
    /// <summary>A single-line field's height.</summary>
    public const float LineHeight = 120f;

    public static ScreenObject TextField(string name, string placeholder, bool multiline, int maxLength)
    {
        var o = new ScreenObject(name);
        o.Rect.SizeDelta = new System.Numerics.Vector2(KitLook.ContentWidth, LineHeight);
        o.AddComponent<UiTextField>(f =>
        {
            f.Placeholder = placeholder;
            f.Multiline = multiline;
            f.MaxLength = maxLength;
            f.FontSize = KitLook.BodySize;
            f.CornerRadius = KitLook.ButtonRadius;
            f.Padding = KitLook.Gap + 8f;
            f.Color = Color.Clear;

            // With a pad, pressing the field brings up the on-screen keyboard.
            f.PadEdit += KitPadKeyboard.OpenFor;
        });
        o.AddComponent<ColorUI_TextField>();
        return o;
    }

    /// <summary>The field of a kit text field.</summary>
    public static UiTextField FieldOf(ScreenObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        return o.GetComponent<UiTextField>() ?? throw new InvalidOperationException($"\"{o.Name}\" is not a kit text field.");
    }
}
