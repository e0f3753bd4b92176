using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Gamepad;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// The pieces the screens are built from, so that every screen reads as the same game: themed
/// texts and images, full-width buttons, round icon buttons, the top bar and simple layouts. Every
/// colour is a theme role held by a theme-bound component, so a piece follows theme changes and
/// comes back right after being hidden. Sizes are in <see cref="KitLook"/>.
/// </summary>
public static class ScreenKit
{
    /// <summary>A text in a colour role; the pointer passes through it.</summary>
    public static ScreenObject Text(string name, string text, float size, ColorUiType role, TextAlignment alignment = TextAlignment.MiddleCenter, bool wrap = false)
    {
        var o = new ScreenObject(name);
        o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Alignment = alignment;
            t.WordWrap = wrap;
            t.RaycastTarget = false;
            t.Color = Color.Clear;
        });
        o.AddComponent<ColorUI_Manage_Tmpro>(c =>
        {
            c.colorUiType = role;
            c.SetColorOnEnable = true;
        });
        return o;
    }

    /// <summary>The game's title, in the theme colour.</summary>
    public static ScreenObject Title(string name, string text) => Text(name, text, KitLook.TitleSize, ColorUiType.ThemeColor);

    /// <summary>A screen or dialog heading in the main text colour.</summary>
    public static ScreenObject Heading(string name, string text) => Text(name, text, KitLook.HeadingSize, ColorUiType.TextAccent);

    /// <summary>Body text in the dimmed text colour, wrapped within its rectangle.</summary>
    public static ScreenObject Body(string name, string text) =>
        Text(name, text, KitLook.BodySize, ColorUiType.TextDimmed, TextAlignment.MiddleCenter, wrap: true);

    /// <summary>A filled shape in a colour role; an opacity strictly between 0 and 1 replaces the theme's alpha.</summary>
    public static ScreenObject Image(string name, ImageShape shape, ColorUiType role, float cornerRadius = 0f, float opacity = 1f, bool blocksPointer = false)
    {
        var o = new ScreenObject(name);
        o.AddComponent<UiImage>(i =>
        {
            i.Shape = shape;
            i.CornerRadius = cornerRadius;
            i.RaycastTarget = blocksPointer;
            i.Color = Color.Clear;
        });
        o.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.colorUiType = role;
            c.Opacity = opacity;
            c.SetColorOnEnable = true;
        });
        return o;
    }

    /// <summary>
    /// The main action of a screen: <see cref="KitLook.ContentWidth"/> by <see cref="KitLook.ButtonHeight"/>,
    /// radius 32, in the theme colour with text in the background colour; pressed, it inverts and keeps a
    /// theme-coloured ring. An icon, when given, stands with the label, the two centred together. The keyboard focus starts on the
    /// first main action of a screen or dialog.
    /// </summary>
    /// <summary>The A glyph beside a focused button's label, and the buttons wide enough to carry it.</summary>
    public const float PadPromptSize = 64f;
    public const float PadPromptMinWidth = 400f;

    /// <summary>A glyph at the corner of a top bar's or a tool's button.</summary>
    public const float PadBadgeSize = 60f;

    public static ScreenObject PrimaryButton(string name, string label, Action? onClick = null, KitIcon? icon = null)
    {
        var o = Button(name, new Vector2(KitLook.ContentWidth, KitLook.ButtonHeight), ImageShape.RoundedRectangle, ColorUI_Manage_Button.ButtonCollorUI.Theme, label, icon, onClick);
        ButtonOf(o).StartsFocus = true;
        return o;
    }

    /// <summary>Any other action: the same size, outlined in the theme colour on the background; pressed, it fills.</summary>
    public static ScreenObject SecondaryButton(string name, string label, Action? onClick = null, KitIcon? icon = null) =>
        Button(name, new Vector2(KitLook.ContentWidth, KitLook.ButtonHeight), ImageShape.RoundedRectangle, ColorUI_Manage_Button.ButtonCollorUI.Background, label, icon, onClick);

    /// <summary>A round button in the theme colour with an icon in the background colour, <see cref="KitLook.RoundButtonSize"/> across unless told.</summary>
    public static ScreenObject RoundButton(string name, KitIcon icon, Action? onClick = null, float size = KitLook.RoundButtonSize) =>
        Button(name, new Vector2(size), ImageShape.Circle, ColorUI_Manage_Button.ButtonCollorUI.Theme, null, icon, onClick);

    /// <summary>A kit button of any size (a calendar day, a chest): primary or secondary colours, a label in the button's text size unless told.</summary>
    public static ScreenObject TileButton(string name, Vector2 size, string? label, bool primary, Action? onClick = null, KitIcon? icon = null) =>
        Button(name, size, ImageShape.RoundedRectangle, primary ? ColorUI_Manage_Button.ButtonCollorUI.Theme : ColorUI_Manage_Button.ButtonCollorUI.Background, label, icon, onClick);

    /// <summary>
    /// A row that steps through choices: a round arrow button at each end and the current choice
    /// between them (a month, the words of a game). The arrows are named by <paramref name="name"/>
    /// with "Previous" and "Next"; the label is "txt" + name. With <paramref name="counts"/> the
    /// buttons show a minus and a plus (a number that goes down and up) rather than arrows.
    /// </summary>
    public static StepperParts Stepper(string name, Action onPrevious, Action onNext, float labelSize = KitLook.HeadingSize, float height = 104f, bool counts = false)
    {
        var row = new ScreenObject(name + "Row");
        row.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, height);

        var previous = RoundButton("btn" + name + "Previous", counts ? KitIcons.Minus : KitIcons.Play, onPrevious, height);
        previous.Rect.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(height));
        if (!counts)
        {
            previous.FindChild("icoPlay")!.Rect.Rotation = 180f;
        }

        row.AddChild(previous);

        var label = Text("txt" + name, string.Empty, labelSize, ColorUiType.TextAccent);
        label.Rect.Stretch(height + KitLook.Gap, 0f, height + KitLook.Gap, 0f);
        row.AddChild(label);

        var next = RoundButton("btn" + name + "Next", counts ? KitIcons.Plus : KitIcons.Play, onNext, height);
        next.Rect.Place(Anchors.Right, Anchors.Right, Vector2.Zero, new Vector2(height));
        row.AddChild(next);

        return new StepperParts(row, label.GetComponent<UiText>()!, ButtonOf(previous), ButtonOf(next));
    }

    /// <summary>The button that clicks on the object (the root of any kit button).</summary>
    public static UiButton ButtonOf(ScreenObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        return o.GetComponent<UiButton>() ?? throw new InvalidOperationException($"\"{o.Name}\" is not a kit button.");
    }

    /// <summary>The label of a kit button.</summary>
    public static UiText LabelOf(ScreenObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        return o.FindChild("Text")?.GetComponent<UiText>() ?? throw new InvalidOperationException($"\"{o.Name}\" has no label.");
    }

    /// <summary>
    /// A caption at the right end of a kit button (such as a grid size), in the label's colour and
    /// swapping with it while the button is held.
    /// </summary>
    public static ScreenObject AddDetail(ScreenObject button, string detail)
    {
        ArgumentNullException.ThrowIfNull(button);
        var colors = button.GetComponent<ColorUI_Manage_Button>() ?? throw new InvalidOperationException($"\"{button.Name}\" is not a kit button.");
        var onTheme = colors.colorUiType == ColorUI_Manage_Button.ButtonCollorUI.Theme;
        var text = Text("Detail", detail, KitLook.CaptionSize, onTheme ? ColorUiType.Background : ColorUiType.ThemeColor, TextAlignment.MiddleRight);
        text.Rect.Stretch(KitLook.Gap, 0f, KitLook.Margin, 0f);
        button.AddChild(text);
        var tmpro = text.GetComponent<ColorUI_Manage_Tmpro>()!;
        (onTheme ? colors.TxtClrOnPress_BgToTheme : colors.TxtClrOnPress_ThemeToBg).Add(tmpro);
        if (button.FindChild("Text")?.GetComponent<UiText>() is { } label && button.GetComponent<KitIconLabel>() is null)
        {
            button.AddComponent<KitDetailRoom>(r =>
            {
                r.Label = label;
                r.Detail = text.GetComponent<UiText>();
            });
        }

        return text;
    }

    /// <summary>
    /// The top bar of the gameplay, statistics, settings and win screens: 144 high across the top inside
    /// the side margins, a round home button at the left, the title in the centre and an empty slot at
    /// the right (for the theme button or the toggle). Add <see cref="TopBarParts.Root"/> to the canvas.
    /// </summary>
    public static TopBarParts TopBar(string title, Action? onHome = null)
    {
        var bar = new ScreenObject("TopBar");
        bar.Rect.SetAnchors(Anchors.StretchTop, Anchors.Top);
        bar.Rect.AnchoredPosition = new Vector2(0f, -KitLook.Gap);
        bar.Rect.SizeDelta = new Vector2(-2f * KitLook.Margin, KitLook.TopBarHeight);

        var home = RoundButton("btnHome", KitIcons.Home, onHome);
        home.Rect.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(KitLook.RoundButtonSize));
        PadBadge(home, PadSymbol.B, Anchors.BottomRight);
        bar.AddChild(home);

        var inset = KitLook.RoundButtonSize + KitLook.Gap;
        var text = Heading("txtTitle", title);
        text.Rect.Stretch(inset, 0f, inset, 0f);
        bar.AddChild(text);

        var slot = new ScreenObject("RightSlot");
        slot.Rect.Place(Anchors.Right, Anchors.Right, Vector2.Zero, new Vector2(KitLook.RoundButtonSize));
        bar.AddChild(slot);

        return new TopBarParts(bar, ButtonOf(home), text.GetComponent<UiText>()!, slot);
    }

    /// <summary>
    /// Lays its active children from the top down, full width, <see cref="KitLook.Gap"/> apart, and takes
    /// the height they need; hidden children take no room. Place it by its top edge.
    /// </summary>
    public static ScreenObject Column(string name, float spacing = KitLook.Gap)
    {
        var o = new ScreenObject(name);
        o.AddComponent<VerticalStack>(s =>
        {
            s.Spacing = spacing;
            s.ControlChildWidth = true;
            s.FitHeight = true;
        });
        return o;
    }

    /// <summary>Two pieces side by side, each half the width less half a gap; the row takes their height.</summary>
    public static ScreenObject Pair(string name, ScreenObject left, ScreenObject right, float height = KitLook.ButtonHeight)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        var row = new ScreenObject(name);
        row.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, height);
        var half = KitLook.Gap * 0.5f;
        left.Rect.AnchorMin = Anchors.BottomLeft;
        left.Rect.AnchorMax = Anchors.Top;
        left.Rect.Pivot = Anchors.Center;
        left.Rect.SizeDelta = new Vector2(-half, 0f);
        left.Rect.AnchoredPosition = new Vector2(-half * 0.5f, 0f);
        right.Rect.AnchorMin = Anchors.Bottom;
        right.Rect.AnchorMax = Anchors.TopRight;
        right.Rect.Pivot = Anchors.Center;
        right.Rect.SizeDelta = new Vector2(-half, 0f);
        right.Rect.AnchoredPosition = new Vector2(half * 0.5f, 0f);
        row.AddChild(left);
        row.AddChild(right);
        return row;
    }

    /// <summary>
    /// A kit button: the root carries the button and its theme colours but draws nothing itself; a ring
    /// in the theme colour lies under the fill, so a pressed (inverted) button keeps its outline; the
    /// label and the icon's shapes swap between the two colours while it is held.
    /// </summary>
    private static ScreenObject Button(string name, Vector2 size, ImageShape shape, ColorUI_Manage_Button.ButtonCollorUI kind, string? label, KitIcon? icon, Action? onClick)
    {
        var root = new ScreenObject(name);
        root.Rect.SizeDelta = size;
        var radius = shape == ImageShape.Circle ? 0f : KitLook.ButtonRadius;

        var ring = Image("Ring", shape, ColorUiType.ThemeColor, radius, blocksPointer: true);
        ring.Rect.Stretch();
        root.AddChild(ring);

        var fill = new ScreenObject("Fill");
        fill.Rect.Stretch(KitLook.ButtonOutline, KitLook.ButtonOutline, KitLook.ButtonOutline, KitLook.ButtonOutline);
        var fillImage = fill.AddComponent<UiImage>(i =>
        {
            i.Shape = shape;
            i.CornerRadius = radius - KitLook.ButtonOutline;
            i.RaycastTarget = false;
        });
        root.AddChild(fill);

        var onTheme = kind == ColorUI_Manage_Button.ButtonCollorUI.Theme;
        var ink = onTheme ? ColorUiType.Background : ColorUiType.ThemeColor;
        var paper = onTheme ? ColorUiType.ThemeColor : ColorUiType.Background;

        ColorUI_Manage_Tmpro? labelColors = null;
        if (label is not null)
        {
            var text = Text("Text", label, KitLook.ButtonTextSize, ink);
            var side = icon is null ? KitLook.Gap : (size.Y * KitLook.IconShare) + 56f;
            var narrow = size.X < KitLook.ContentWidth * 0.75f;
            text.Rect.Stretch(side, 0f, narrow && icon is not null ? KitLook.Gap : side, 0f);
            root.AddChild(text);
            labelColors = text.GetComponent<ColorUI_Manage_Tmpro>();
        }

        var bgToTheme = new List<UiImage>();
        var themeToBg = new List<UiImage>();
        if (icon is not null)
        {
            var iconSize = size.Y * KitLook.IconShare;
            var shapes = icon(iconSize, ink, paper);
            if (label is not null)
            {
                shapes.Rect.Place(Anchors.Left, Anchors.Center, new Vector2(40f + (iconSize * 0.5f), 0f), new Vector2(iconSize));
            }

            root.AddChild(shapes);
            foreach (var part in shapes.GetComponentsInChildren<ColorUI_Manage_Image>(includeInactive: true))
            {
                var img = part.Owner.GetComponent<UiImage>()!;
                (part.colorUiType == ColorUiType.Background ? bgToTheme : themeToBg).Add(img);
            }
        }

        if (label is not null && icon is not null && root.FindChild("Text")?.GetComponent<UiText>() is { } labelText)
        {
            var shapesOfIcon = root.Children[^1];
            var arranger = root.AddComponent<KitIconLabel>(k =>
            {
                k.Label = labelText;
                k.Icon = shapesOfIcon;
                k.IconSize = size.Y * KitLook.IconShare;
            });
            arranger.MarkAsBuilt();
        }

        var button = root.AddComponent<UiButton>(b => b.TargetGraphic = fillImage);
        root.AddComponent<ColorUI_Manage_Button>(c =>
        {
            c.colorUiType = kind;
            c.ChangeColorsOnPress = true;
            c.SetColorOnEnable = true;
            c._TextField = labelColors;
            c.ImgClrOnPress_BgToTheme = bgToTheme;
            c.ImgClrOnPress_ThemeToBg = themeToBg;
        });
        if (onClick is not null)
        {
            button.OnClick += onClick;
        }

        // On a wide button with the focus, the pad's A shows at its right end while a pad is in use.
        if (label is not null && shape != ImageShape.Circle && size.X >= PadPromptMinWidth)
        {
            var prompt = new ScreenObject("PadPrompt");
            prompt.Rect.Place(Anchors.Right, Anchors.Right, new Vector2(-KitLook.Gap - KitLook.ButtonOutline, 0f), new Vector2(PadPromptSize));
            prompt.AddComponent<PadPrompt>(p =>
            {
                p.Symbols = [PadSymbol.A];
                p.Size = PadPromptSize;
                p.GlyphTemplate = KitPadGlyphs.Template(ink, paper);
                p.WhenFocused = button;
            });
            root.AddChild(prompt);
        }

        return root;
    }

    /// <summary>
    /// A pad's glyph at a corner of an element (the home button's B, the hint's Y), shown while a pad
    /// was the last input: the action that button of the pad does here.
    /// </summary>
    public static ScreenObject PadBadge(ScreenObject element, PadSymbol symbol, Vector2 corner, float size = PadBadgeSize)
    {
        ArgumentNullException.ThrowIfNull(element);
        var badge = new ScreenObject("PadBadge");
        badge.Rect.Place(corner, Anchors.Center, Vector2.Zero, new Vector2(size));
        badge.AddComponent<PadPrompt>(p =>
        {
            p.Symbols = [symbol];
            p.Size = size;
            p.Align = 0.5f;
            p.GlyphTemplate = KitPadGlyphs.Template(ColorUiType.TextAccent, ColorUiType.Background);
        });
        element.AddChild(badge);
        return badge;
    }

    /// <summary>
    /// The canvas root of a screen laid out as one column: the design canvas (1080 x 1920) in the middle
    /// of the window, as tall as the window, over a background in the theme's background colour that
    /// fills the whole window. In a portrait window the column is the whole canvas.
    /// </summary>
    public static ScreenObject Canvas(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = new ScreenObject("Canvas");
        PlaceAsColumn(canvas);
        canvas.AddChild(WindowBackground("Background"));
        scene.Add(canvas);
        return canvas;
    }

    /// <summary>The stretched "SafeArea" under a screen's canvas, inside which the screen's rows are laid out.</summary>
    public static ScreenObject SafeArea(ScreenObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var safe = new ScreenObject("SafeArea");
        safe.AddComponent<CanvasSafeArea>();
        safe.Rect.Stretch();
        canvas.AddChild(safe);
        return safe;
    }

    /// <summary>Places a screen's root as the centred column of the design canvas's size.</summary>
    public static void PlaceAsColumn(ScreenObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, CanvasFit.DesignSize);
    }

    /// <summary>A background in the theme's background colour over the whole window, wherever its parent is.</summary>
    public static ScreenObject WindowBackground(string name)
    {
        var backdrop = Image(name, ImageShape.Rectangle, ColorUiType.Background);
        backdrop.Rect.FillsCanvas = true;
        return backdrop;
    }

    /// <summary>The top bar added to a parent, with the theme button in its right slot; the home button is handed back.</summary>
    public static ScreenObject TopBarWithTheme(ScreenObject parent, string title, out UiButton homeButton)
    {
        var bar = TopBar(title);
        var theme = ThemeButtonTemplate.Build();
        theme.Rect.Stretch();
        bar.RightSlot.AddChild(theme);
        parent.AddChild(bar.Root);
        homeButton = bar.Home;
        return bar.Root;
    }

    /// <summary>A text stretched over its parent until placed, handed back as its text element.</summary>
    public static UiText StretchedText(string name, string text, float size, ColorUiType role, TextAlignment alignment)
    {
        var o = Text(name, text, size, role, alignment);
        o.Rect.Stretch();
        return o.GetComponent<UiText>()!;
    }

    /// <summary>A shape stretched over its parent until placed; it lets the pointer through.</summary>
    public static UiImage StretchedShape(string name, ImageShape shape, float radius, ColorUiType role, float opacity = 1f)
    {
        var o = Image(name, shape, role, radius, opacity);
        o.Rect.Stretch();
        return o.GetComponent<UiImage>()!;
    }

    /// <summary>A rounded panel in the back-panel colour.</summary>
    public static ScreenObject Panel(string name, float radius = KitLook.PanelRadius) =>
        StretchedShape(name, ImageShape.RoundedRectangle, radius, ColorUiType.GP_BackPanel).Owner;

    /// <summary>A primary button with its button element handed back.</summary>
    public static ScreenObject PrimaryButton(string name, string label, out UiButton button)
    {
        var o = PrimaryButton(name, label);
        button = ButtonOf(o);
        return o;
    }
}
