using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Gamepad;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// The on-screen keyboard's look: a panel along the bottom of the screen with the field's text on a
/// line at its top and the keys under it in the kit's buttons, the pad's glyphs on the keys its
/// buttons stand for. Made the first time a field asks for it on a screen, and kept there.
/// </summary>
public static class KitPadKeyboard
{
    public const string Name = "PadKeyboard";

    /// <summary>Over the screen and its dialogs, under the list of keys.</summary>
    public const int SortOrder = 850;

    public const float KeyHeight = 100f;
    public const float KeyGap = 12f;
    public const float PreviewHeight = 88f;
    public const float LetterSize = 44f;
    public const float GlyphSize = 52f;

    /// <summary>Opens the screen's on-screen keyboard for the field (made on first use); the kit's fields call it with a pad in use.</summary>
    public static void OpenFor(UiTextField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (field.Runtime is not { } runtime)
        {
            return;
        }

        var scene = runtime.Scenes.ActiveScene;
        PadKeyboard? keyboard = null;
        foreach (var root in scene.Roots)
        {
            if (root.Name == Name && root.GetComponent<PadKeyboard>() is { } found)
            {
                keyboard = found;
                break;
            }
        }

        if (keyboard is null)
        {
            var made = Create();
            scene.Add(made);
            keyboard = made.GetComponent<PadKeyboard>()!;
        }

        keyboard.Open(field);
    }

    public static ScreenObject Create()
    {
        var root = new ScreenObject(Name) { SortOrder = SortOrder };
        root.Rect.Stretch();
        root.AddComponent<GroupAlpha>(g => g.Alpha = 0f);
        var scope = root.AddComponent<FocusScope>();
        var animator = root.AddComponent<Engine.Ui.Animation.UiAnimator>();
        KitDialog.AddOpenClose(animator);
        root.AddComponent<DialogOpenOnEnable>();

        var rows = PadKeyboard.Layout;
        var width = KitLook.ContentWidth;
        var height = (2f * KitLook.Gap) + PreviewHeight + KeyGap + (rows.Length * (KeyHeight + KeyGap)) - KeyGap;
        var panel = ScreenKit.Image("Panel", ImageShape.RoundedRectangle, ColorUiType.GP_BackPanel, KitLook.PanelRadius, blocksPointer: true);
        panel.Rect.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0f, KitLook.Margin), new Vector2(width, height));
        root.AddChild(panel);

        var keyboard = root.AddComponent<PadKeyboard>(k => k.CloseSeconds = KitLook.DialogSeconds);
        scope.OnBack = keyboard.Close;

        var preview = ScreenKit.Text("txtPreview", string.Empty, KitLook.BodySize, ColorUiType.TextAccent, TextAlignment.MiddleLeft);
        preview.GetComponent<UiText>()!.RichText = false;
        preview.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(KitLook.GroupGap, -KitLook.Gap), new Vector2(width - (2f * KitLook.GroupGap), PreviewHeight));
        panel.AddChild(preview);
        keyboard.Preview = preview.GetComponent<UiText>();

        // The widest row sets the key's width; the last row's named keys share the row by their weight.
        var inner = width - (2f * KitLook.Gap);
        var columns = rows.Max(static r => r.Length);
        var unit = (inner - ((columns - 1) * KeyGap)) / columns;
        var top = -(KitLook.Gap + PreviewHeight + KeyGap);
        for (var r = 0; r < rows.Length; r++)
        {
            var line = new List<ScreenObject>();
            var weights = rows[r].Select(Weight).ToArray();
            var total = weights.Sum();
            var x = KitLook.Gap;
            var y = top - (r * (KeyHeight + KeyGap));
            for (var c = 0; c < rows[r].Length; c++)
            {
                var w = rows[r].Length == columns ? unit : ((inner - ((rows[r].Length - 1) * KeyGap)) * weights[c] / total);
                var (row, column) = (r, c);
                var key = ScreenKit.TileButton("key" + rows[r][c], new Vector2(w, KeyHeight), rows[r][c], primary: false, () => keyboard.Press(row, column));
                key.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, y), new Vector2(w, KeyHeight));
                ScreenKit.LabelOf(key).FontSize = rows[r][c].Length > 1 ? KitLook.BodySize : LetterSize;
                ScreenKit.ButtonOf(key).Focusable = false;
                if (Glyph(rows[r][c]) is { } symbol)
                {
                    // The pad's button for the key sits inside it at the left, the name beside it.
                    var badge = ScreenKit.PadBadge(key, symbol, Anchors.Left, GlyphSize);
                    badge.Rect.AnchoredPosition = new Vector2(KeyGap + (GlyphSize * 0.5f), 0f);
                    ScreenKit.LabelOf(key).Owner.Rect.Stretch(KeyGap + GlyphSize, 0f, KeyGap, 0f);
                }

                panel.AddChild(key);
                line.Add(key);
                x += w + KeyGap;
            }

            keyboard.Keys.Add(line);
        }

        // The ring over the pad's key: a thick outline in the theme colour, drawn over the keys.
        var highlight = new ScreenObject("Highlight");
        highlight.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = KitLook.ButtonRadius + 8f;
            i.OutlineThickness = 12f;
            i.Color = Engine.Drawing.Color.Clear;
            i.RaycastTarget = false;
        });
        highlight.SetActive(false);
        panel.AddChild(highlight);
        keyboard.Highlight = highlight;

        root.SetActive(false);
        return root;
    }

    // The named keys with a glyph need room for it beside their name.
    private static float Weight(string key) => key switch
    {
        PadKeyboard.SpaceKey => 3f,
        PadKeyboard.EraseKey or PadKeyboard.DoneKey => 2.5f,
        _ => key.Length > 1 ? 2f : 1f,
    };

    private static PadSymbol? Glyph(string key) => key switch
    {
        PadKeyboard.SpaceKey => PadSymbol.Y,
        PadKeyboard.EraseKey => PadSymbol.X,
        PadKeyboard.DoneKey => PadSymbol.Start,
        _ => null,
    };
}
