using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Gamepad;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Templates;

/// <summary>The panel that lists the keys (F1 or ?), a kit dialog in front of the screen; its close button, its backdrop and Escape close it.</summary>
public static class HelpTemplate
{
    public const string HelpPanelName = "HelpPanel";
    public const string Heading = "Keys";

    /// <summary>Above the screen and its dialogs, under the scene loader's fade.</summary>
    public const int SortOrder = 900;

    public const float RowHeight = 60f;
    public const float KeyColumn = 330f;

    /// <summary>The least room between a key and what it does.</summary>
    public const float KeyGap = 16f;
    public const float TextSize = 34f;

    /// <summary>Each key with what it does and the pad's buttons that do it, in the order the panel lists them.</summary>
    public static readonly (string Keys, string Does, PadSymbol[] Pad)[] Rows =
    [
        ("Arrows", "move the cursor or the focus", [PadSymbol.DPad, PadSymbol.Stick]),
        ("Home, Page Up", "diagonals up: left, right", [PadSymbol.Stick]),
        ("End, Page Down", "diagonals down: left, right", [PadSymbol.Stick]),
        ("Shift+PgUp, PgDn", "scroll a long list of words", [PadSymbol.LeftTrigger, PadSymbol.RightTrigger]),
        ("Space, Enter", "start a word, end it; press a button", [PadSymbol.A]),
        ("Tab, Shift+Tab", "next, previous button", [PadSymbol.RightBumper, PadSymbol.LeftBumper]),
        ("Escape", "drop a selection, close, go back", [PadSymbol.B]),
        ("P", "pause and go on", [PadSymbol.Start]),
        ("H", "a hint", [PadSymbol.Y]),
        ("Ctrl+N", "new game", []),
        ("F11, Alt+Enter", "full screen", []),
        ("F1, ?", "this list", [PadSymbol.Back]),
    ];

    /// <summary>The height of a pad glyph in the list.</summary>
    public const float GlyphSize = 56f;

    public static ScreenObject Create()
    {
        var dialog = KitDialog.Dialog(HelpPanelName, Heading);
        dialog.Root.SortOrder = SortOrder;
        dialog.Root.AddComponent<DialogOpenOnEnable>();
        var help = dialog.Root.AddComponent<HelpPanel>();
        dialog.Backdrop.OnClick += help.Close;
        dialog.Close!.OnClick += help.Close;
        var scope = dialog.Root.GetComponent<FocusScope>()!;
        scope.OnBack = help.Close;
        foreach (var (keys, does, pad) in Rows)
        {
            dialog.Panel.AddChild(Row(keys, does, pad));
        }

        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    private static ScreenObject Row(string keys, string does, PadSymbol[] pad)
    {
        var row = new ScreenObject("Row");
        row.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, RowHeight);
        var key = ScreenKit.Text("txtKeys", keys, TextSize, ColorUiType.TextAccent, TextAlignment.MiddleLeft);
        key.Rect.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(KeyColumn, RowHeight));

        // A larger text fits itself short of what the key does, rather than run into it.
        key.GetComponent<UiText>()!.InsetRight = KeyGap;
        row.AddChild(key);

        // With a pad in the player's hands, its buttons stand where the keys are; a key it has no button for stays.
        if (pad.Length > 0)
        {
            var prompt = new ScreenObject("PadPrompt");
            prompt.Rect.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(KeyColumn, RowHeight));
            prompt.AddComponent<PadPrompt>(p =>
            {
                p.Symbols = pad;
                p.Size = GlyphSize;
                p.GlyphTemplate = KitPadGlyphs.Template(ColorUiType.TextAccent, ColorUiType.Background);
                p.KeyHint = key;
            });
            row.AddChild(prompt);
        }

        var meaning = ScreenKit.Text("txtDoes", does, TextSize, ColorUiType.TextDimmed, TextAlignment.MiddleLeft);
        meaning.Rect.Stretch(KeyColumn, 0f, 0f, 0f);
        row.AddChild(meaning);
        return row;
    }
}
