using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Templates;

/// <summary>
/// The look of a notice to the player (<see cref="PlayerNotice"/>): an accent-coloured panel under the
/// top bar, the width of the screen's content, with the message in the background's colour.
/// </summary>
public static class NoticeTemplate
{
    private const float PanelHeight = 208f;

    public static ScreenObject Create()
    {
        var root = new ScreenObject(PlayerNotice.ObjectName) { SortOrder = PlayerNotice.NoticeSortOrder };
        root.Rect.Stretch();

        var panel = ScreenKit.Image(PlayerNotice.PanelName, ImageShape.RoundedRectangle, ColorUiType.TextAccent, KitLook.PanelRadius, blocksPointer: true);
        var top = KitLook.Margin + KitLook.TopBarHeight + KitLook.Gap;
        panel.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(KitLook.ContentWidth, PanelHeight));
        root.AddChild(panel);

        var label = ScreenKit.Text(PlayerNotice.TextName, string.Empty, KitLook.BodySize, ColorUiType.Background, TextAlignment.MiddleCenter, wrap: true);
        label.Rect.Stretch(KitLook.GroupGap, KitLook.Gap, KitLook.GroupGap, KitLook.Gap);
        panel.AddChild(label);
        panel.SetActive(false);

        root.AddComponent<PlayerNotice>(n =>
        {
            n.Panel = panel;
            n.Text = label.GetComponent<UiText>();
        });
        return root;
    }
}
