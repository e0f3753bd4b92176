using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// Assembles the Settings screen: the top bar and a column of rows, one per switch of the settings
/// store, each a panel with the title, the description and a sliding switch. The whole row flips it.
/// </summary>
public static class SettingsScene
{
    public const string Title = "Settings";
    public const string StationName = "Settings_WorkStation";
    public const string ContainerName = "SettingsContainer";
    public const float RowHeight = 224f;
    public const float TrackWidth = 168f;
    public const float TrackHeight = 96f;
    public const float HandleSize = 72f;

    /// <summary>The handle's off position in its track; on is the same point mirrored.</summary>
    public static readonly Vector2 HandleOff = new(-(TrackWidth - TrackHeight) * 0.5f, 0f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = ScreenKit.Canvas(scene);
        var safe = new ScreenObject("SafeArea");
        safe.AddComponent<CanvasSafeArea>();
        safe.Rect.Stretch();
        canvas.AddChild(safe);

        ScreenKit.TopBarWithTheme(safe, Title, out var home);

        var container = ScreenKit.Column(ContainerName);
        container.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(KitLook.Gap + KitLook.TopBarHeight + KitLook.GroupGap)), new Vector2(KitLook.ContentWidth, 0f));
        safe.AddChild(container);

        var station = new ScreenObject(StationName);
        var workStation = station.AddComponent<Settings_WorkStation>(w =>
        {
            w.SettingRow = Row;
            w.SettingsContainer = container;
        });
        scene.Add(station);
        home.OnClick += workStation.OnClick_MainMenu;

        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>One row, authored off with its handle at the off position.</summary>
    public static ScreenObject Row()
    {
        var row = new ScreenObject("SettingRow");
        row.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, RowHeight);
        var panel = row.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = KitLook.PanelRadius;
            i.Color = Color.Clear;
        });
        row.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.image = panel;
            c.colorUiType = ColorUiType.GP_BackPanel;
            c.SetColorOnEnable = true;
        });
        var toggle = row.AddComponent<UiToggle>(t => t.TargetGraphic = panel);

        var textRight = KitLook.Margin + TrackWidth + KitLook.Gap;
        var name = ScreenKit.StretchedText("txtName", string.Empty, KitLook.ButtonTextSize, ColorUiType.TextAccent, TextAlignment.BottomLeft);
        name.Owner.Rect.AnchorMin = Anchors.Left;
        name.Owner.Rect.AnchorMax = Anchors.TopRight;
        name.Owner.Rect.SizeDelta = new Vector2(-(KitLook.Margin + textRight), -KitLook.Gap);
        name.Owner.Rect.AnchoredPosition = new Vector2((KitLook.Margin - textRight) * 0.5f, -KitLook.Gap * 0.5f);
        row.AddChild(name.Owner);

        var description = ScreenKit.StretchedText("txtDescription", string.Empty, KitLook.CaptionSize, ColorUiType.TextDimmed, TextAlignment.TopLeft);
        description.WordWrap = true;
        description.Owner.Rect.AnchorMin = Anchors.BottomLeft;
        description.Owner.Rect.AnchorMax = Anchors.Right;
        description.Owner.Rect.SizeDelta = new Vector2(-(KitLook.Margin + textRight), -KitLook.Gap);
        description.Owner.Rect.AnchoredPosition = new Vector2((KitLook.Margin - textRight) * 0.5f, -KitLook.Gap * 0.5f);
        row.AddChild(description.Owner);

        var track = ScreenKit.StretchedShape("imgTrack", ImageShape.RoundedRectangle, TrackHeight * 0.5f, ColorUiType.Background);
        track.Owner.Rect.Place(Anchors.Right, Anchors.Right, new Vector2(-KitLook.Margin, 0f), new Vector2(TrackWidth, TrackHeight));
        row.AddChild(track.Owner);

        var handle = new ScreenObject("imgHandle");
        handle.Rect.Place(Anchors.Center, Anchors.Center, HandleOff, new Vector2(HandleSize, HandleSize));
        var handleImage = handle.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.Circle;
            i.RaycastTarget = false;
            i.Color = Color.Clear;
        });
        var handleColors = handle.AddComponent<ColorUI_SetTsHandle>(c => c.img = handleImage);
        track.Owner.AddChild(handle);

        row.AddComponent<SwitchToggle>(s =>
        {
            s.toggle = toggle;
            s.uiHandleRect = handle.Rect;
            s._SetTsHandle = handleColors;
        });
        row.AddComponent<SettingRowController>(c =>
        {
            c.txtName = name;
            c.txtDescription = description;
        });
        return row;
    }
}
