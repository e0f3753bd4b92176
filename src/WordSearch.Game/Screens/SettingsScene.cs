using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Focus;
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

    /// <summary>How much of the text's growth the switch rows take (at 200 % they are half again as high).</summary>
    public const float RowGrowth = 0.5f;
    /// <summary>
    /// With the ring's 6 taken off each side, the pill inside is 156 by 84, and the 72 wide handle
    /// keeps 6 clear of its edge at either end.
    /// </summary>
    public const float TrackWidth = 168f;
    public const float TrackHeight = 96f;
    public const float HandleSize = 72f;

    public const string ThemeRowName = "ThemeRow";
    public const string ThemeRowTitle = "Theme";
    public const string SwatchPrefix = "btnTheme_";
    public const string MarkName = "imgCurrent";
    /// <summary>
    /// Adds up what ThemeRow stacks, to 384: gap, title, gap, swatch, 8, caption, gap. The 24s
    /// stand where ThemeRow uses KitLook.Gap, and it repeats the 80, 8 and 56 as literals, so a
    /// change in one place must be carried to the other.
    /// </summary>
    public const float ThemeRowHeight = 24f + 80f + 24f + SwatchHeight + 8f + 56f + 24f;
    public const float SwatchHeight = 168f;

    /// <summary>How much of the text's growth the theme row takes: at 200 % its captions are about twice as high.</summary>
    public const float ThemeRowGrowth = 0.1f;

    /// <summary>The swatches' names, in the theme manager's order.</summary>
    public static readonly string[] ThemeNames = ["Light", "Dark", "Classic", "Contrast"];

    /// <summary>The width of the ring round a switch's track.</summary>
    public const float TrackRing = 6f;

    /// <summary>The handle's off position in its track; on is the same point mirrored.</summary>
    public static readonly Vector2 HandleOff = new(-(TrackWidth - TrackHeight) * 0.5f, 0f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = ScreenKit.Canvas(scene);
        var safe = ScreenKit.SafeArea(canvas);

        ScreenKit.TopBarWithTheme(safe, Title, out var home);

        // The switches' rows, then the theme row under them.
        var column = ScreenKit.Column("SettingsColumn");
        column.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(KitLook.Gap + KitLook.TopBarHeight + KitLook.GroupGap)), new Vector2(KitLook.ContentWidth, 0f));
        safe.AddChild(column);
        var container = ScreenKit.Column(ContainerName);
        column.AddChild(container);
        column.AddChild(ThemeRow());

        // The reading and playing choices open in a panel of their own over the screen.
        var access = AccessTemplates.Panel();
        column.AddChild(AccessTemplates.OpenButton(access));
        canvas.AddChild(access);

        var station = new ScreenObject(StationName);
        var workStation = station.AddComponent<Settings_WorkStation>(w =>
        {
            w.SettingRow = Row;
            w.SettingsContainer = container;
        });
        station.AddComponent<ScreenBack>(b => b.OnBack = workStation.OnClick_MainMenu);
        scene.Add(station);
        home.OnClick += workStation.OnClick_MainMenu;

        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>
    /// The "Theme" row: a swatch per theme in that theme's own colours (its page, its theme colour, its
    /// text), its name under it, and a check on the current one.
    /// </summary>
    public static ScreenObject ThemeRow()
    {
        var themes = ThemeNames;
        var row = ScreenKit.Panel(ThemeRowName);
        row.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, ThemeRowHeight);
        row.AddComponent<KitGrowsWithText>(g =>
        {
            g.BaseHeight = ThemeRowHeight;
            g.Share = ThemeRowGrowth;
        });

        var title = ScreenKit.StretchedText("txtName", ThemeRowTitle, KitLook.ButtonTextSize, ColorUiType.TextAccent, TextAlignment.MiddleLeft);
        title.Owner.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(KitLook.Margin, -KitLook.Gap), new Vector2(KitLook.ContentWidth - (2f * KitLook.Margin), 80f));
        row.AddChild(title.Owner);

        var swatches = row.AddComponent<ThemeSwatches>(c =>
        {
            c.Pages = new UiImage?[themes.Length];
            c.Dots = new UiImage?[themes.Length];
            c.Bars = new UiImage?[themes.Length];
            c.Marks = new ScreenObject?[themes.Length];
        });
        var inner = KitLook.ContentWidth - (2f * KitLook.Margin);
        var width = (inner - ((themes.Length - 1) * KitLook.GroupGap)) / themes.Length;
        for (var i = 0; i < themes.Length; i++)
        {
            var index = i;
            var x = KitLook.Margin + (i * (width + KitLook.GroupGap));
            var tile = ScreenKit.TileButton(SwatchPrefix + themes[i], new Vector2(width, SwatchHeight), null, primary: false, () => swatches.OnClick_Theme(index));
            tile.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, -(KitLook.Gap + 80f + KitLook.Gap)), new Vector2(width, SwatchHeight));
            row.AddChild(tile);

            swatches.Pages[i] = Literal(tile, "imgPage", ImageShape.RoundedRectangle, Vector2.Zero, new Vector2(width - 28f, SwatchHeight - 28f), KitLook.ButtonRadius - 14f);
            swatches.Dots[i] = Literal(tile, "imgDot", ImageShape.Circle, new Vector2(-(width * 0.5f) + 60f, 0f), new Vector2(56f), 0f);
            swatches.Bars[i] = Literal(tile, "imgBar", ImageShape.RoundedRectangle, new Vector2(32f, 0f), new Vector2(width - 160f, 20f), 10f);

            var mark = ScreenKit.Image(MarkName, ImageShape.Circle, ColorUiType.ThemeColor);
            mark.Rect.Place(Anchors.TopRight, Anchors.Center, new Vector2(-12f, -12f), new Vector2(64f));
            var check = KitIcons.Check(44f, ColorUiType.Background);
            check.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(44f));
            mark.AddChild(check);
            mark.SetActive(false);
            tile.AddChild(mark);
            swatches.Marks[i] = mark;

            // The caption takes the row's height under the swatch, which grows with larger text, and the
            // width of the swatch and of the gap beside it: a longer name has room to grow sideways too.
            var caption = ScreenKit.Text("txtTheme", themes[i], KitLook.CaptionSize, ColorUiType.TextAccent);
            var captionTop = KitLook.Gap + 80f + KitLook.Gap + SwatchHeight + 8f;
            caption.Rect.AnchorMin = Anchors.BottomLeft;
            caption.Rect.AnchorMax = Anchors.TopLeft;
            caption.Rect.Pivot = Anchors.Top;
            caption.Rect.SizeDelta = new Vector2(width + KitLook.GroupGap - 4f, -(captionTop + KitLook.Gap));
            caption.Rect.AnchoredPosition = new Vector2(x + (width * 0.5f), -captionTop);
            row.AddChild(caption);
        }

        return row;
    }

    /// <summary>A shape of a swatch's picture: coloured from its own theme, not the current one, so no theme role is bound to it.</summary>
    private static UiImage Literal(ScreenObject tile, string name, ImageShape shape, Vector2 at, Vector2 size, float radius)
    {
        // The shape stays clear until it is coloured through ThemeSwatches, and it lets the
        // pointer through so that a press lands on the tile button.
        var o = new ScreenObject(name);
        o.Rect.Place(Anchors.Center, Anchors.Center, at, size);
        var image = o.AddComponent<UiImage>(i =>
        {
            i.Shape = shape;
            i.CornerRadius = radius;
            i.RaycastTarget = false;
            i.Color = Color.Clear;
        });
        tile.AddChild(o);
        return image;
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
        row.AddComponent<KitGrowsWithText>(g =>
        {
            g.BaseHeight = RowHeight;
            g.Share = RowGrowth;
        });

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

        // The track is a background-coloured pill inside a ring that takes the handle's colour: the
        // row's panel is close to the background, and the ring is what shows the track on it.
        var ring = new ScreenObject("imgTrackRing");
        ring.Rect.Place(Anchors.Right, Anchors.Right, new Vector2(-KitLook.Margin, 0f), new Vector2(TrackWidth, TrackHeight));
        var ringImage = ring.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = TrackHeight * 0.5f;
            i.RaycastTarget = false;
            i.Color = Color.Clear;
        });
        var ringColors = ring.AddComponent<ColorUI_SetTsHandle>(c => c.img = ringImage);
        row.AddChild(ring);

        var track = ScreenKit.StretchedShape("imgTrack", ImageShape.RoundedRectangle, (TrackHeight * 0.5f) - TrackRing, ColorUiType.Background);
        track.Owner.Rect.Stretch(TrackRing, TrackRing, TrackRing, TrackRing);
        ring.AddChild(track.Owner);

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
            s._SetTsTrack = ringColors;
        });
        row.AddComponent<SettingRowController>(c =>
        {
            c.txtName = name;
            c.txtDescription = description;
        });
        return row;
    }
}
