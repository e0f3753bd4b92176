using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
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
    public const float TextSize = 34f;

    /// <summary>Each key with what it does, in the order the panel lists them.</summary>
    public static readonly (string Keys, string Does)[] Rows =
    [
        ("Arrows", "move the cursor or the focus"),
        ("Home, Page Up", "diagonals up: left, right"),
        ("End, Page Down", "diagonals down: left, right"),
        ("Space, Enter", "start a word, end it; press a button"),
        ("Tab, Shift+Tab", "next, previous button"),
        ("Escape", "drop a selection, close, go back"),
        ("P", "pause and go on"),
        ("H", "a hint"),
        ("Ctrl+N", "new game"),
        ("F11, Alt+Enter", "full screen"),
        ("F1, ?", "this list"),
    ];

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
        foreach (var (keys, does) in Rows)
        {
            dialog.Panel.AddChild(Row(keys, does));
        }

        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    private static ScreenObject Row(string keys, string does)
    {
        var row = new ScreenObject("Row");
        row.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, RowHeight);
        var key = ScreenKit.Text("txtKeys", keys, TextSize, ColorUiType.TextAccent, TextAlignment.MiddleLeft);
        key.Rect.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(KeyColumn, RowHeight));
        row.AddChild(key);
        var meaning = ScreenKit.Text("txtDoes", does, TextSize, ColorUiType.TextDimmed, TextAlignment.MiddleLeft);
        meaning.Rect.Stretch(KeyColumn, 0f, 0f, 0f);
        row.AddChild(meaning);
        return row;
    }
}
