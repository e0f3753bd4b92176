using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Ads;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// Assembles the GamePlay screen. Top down: the top bar (menu button, timer, toggle), the list of
/// words to find, the current-word box, then the board, as wide as the side margins allow and as
/// tall as its rows need; the banner's height stays free at the bottom.
/// </summary>
public static class GamePlayScene
{
    public const string WorkStationName = "GamePlay_WorkStation";
    public const string CanvasName = "Canvas";
    public const string BackgroundName = "imgBackground";
    public const string TopBarName = "TopBar";
    public const string MenuButtonName = "btnMainMenu";
    public const string TimerName = "txtTimer";

    public const float TopMargin = 24f;
    public const float TopBarHeight = 144f;
    public const float Gap = 24f;
    public const float MenuButtonSize = 120f;
    public const float TimerFontSize = 72f;

    /// <summary>The lowest the back panel may reach: the banner and one gap stay free under it.</summary>
    public const float BoardBottomLimit = CanvasFit.CanvasHeight - DesktopAdsOverlay.BannerHeight - Gap;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);

        // First, so that a screen opened without the services turns back before anything else runs.
        var station = new ScreenObject(WorkStationName);
        var workStation = station.AddComponent<GamePlay_WorkStation>();
        scene.Add(station);

        var canvas = new ScreenObject(CanvasName);
        canvas.Rect.Stretch();
        scene.Add(canvas);
        canvas.AddChild(Background());

        var mode = Persistent_GameSettings.Instance?._GameMode ?? GameMode.None;
        var layout = GamePlayLayout(mode);

        var timer = BuildTopBar(canvas, workStation);
        var words = BoardTemplates.BuildWordsList(canvas);
        PlaceWordsList(words, layout.WordsTop, layout.WordsHeight);

        var box = PlayTemplates.CreateCurrentWordBox();
        box.Rect.Place(Top, Middle, new Vector2(0f, -(layout.WordBoxTop + (PlayTemplates.CurrentWordHeight * 0.5f))), new Vector2(0f, PlayTemplates.CurrentWordHeight));
        canvas.AddChild(box);

        var creator = BoardTemplates.BuildBoard(canvas);
        var board = creator.Owner;
        board.Rect.Place(Top, Top, new Vector2(0f, -layout.BoardTop), new Vector2(BoardTemplates.BoardWidth, layout.BoardHeight));
        FitBackPanel(board, mode);

        var lineLayer = PlayTemplates.AddLineLayer(board.FindDescendant(BoardTemplates.LinesContainerName)!);
        board.AddComponent<GP_Selection>(s =>
        {
            s._WordController = box.GetComponent<GP_CurrentWordController>();
            s._LineRenderer = PlayTemplates.SelectionLineOf(lineLayer);
        });
        board.AddComponent<LineRendererController>(c => PlayTemplates.ConfigureLineController(c, lineLayer));
        board.AddComponent<GameController>(c =>
        {
            c._wordsToSearch = words;
            c._PlaceWordsInGrid = words._PlaceWordsInGrid;
            c._timerController = timer;
        });

        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>
    /// Where the list, the word box and the board go for a difficulty, in canvas units from the top:
    /// the board takes the full width between the margins and the height its rows need at that cell
    /// size (less, if that would reach into the banner); the list takes what is left above.
    /// </summary>
    public static (float WordsTop, float WordsHeight, float WordBoxTop, float BoardTop, float BoardHeight) GamePlayLayout(GameMode mode)
    {
        var (rows, columns) = mode is >= GameMode.Easy and <= GameMode.Extreme ? GridHelper.GetGridSize(mode) : (10, 10);
        var gap = BoardTemplates.SquareGap;
        var cell = (BoardTemplates.BoardWidth - (columns * gap)) / columns;
        var wordsTop = TopMargin + TopBarHeight + Gap;
        var minWordsHeight = 4f * BoardTemplates.WordsFontSize;
        var boardBottom = BoardBottomLimit - BoardTemplates.BackPanelPadding;
        var maxBoardHeight = boardBottom - (wordsTop + minWordsHeight + Gap + PlayTemplates.CurrentWordHeight + Gap + BoardTemplates.BackPanelPadding);
        var boardHeight = MathF.Min(rows * (cell + gap), maxBoardHeight);
        var boardTop = boardBottom - boardHeight + gap;
        var wordBoxTop = boardTop - BoardTemplates.BackPanelPadding - Gap - PlayTemplates.CurrentWordHeight;
        return (wordsTop, wordBoxTop - Gap - wordsTop, wordBoxTop, boardTop, boardHeight);
    }

    private static ScreenObject Background()
    {
        var bg = new ScreenObject(BackgroundName);
        bg.Rect.Stretch();
        bg.AddComponent<UiImage>(i =>
        {
            i.RaycastTarget = false;
            i.Color = Theme(c => c.Background, ThemePalettes.Light.Background);
        });
        bg.AddComponent<ColorUI_Manage_Image>(c => c.colorUiType = ColorUiType.Background);
        return bg;
    }

    /// <summary>The bar at the top: the round menu button, the timer in the middle, the toggle at the right. Returns the timer.</summary>
    private static TimerController BuildTopBar(ScreenObject canvas, GamePlay_WorkStation workStation)
    {
        var bar = new ScreenObject(TopBarName);
        bar.Rect.Place(Top, Top, new Vector2(0f, -TopMargin), new Vector2(CanvasFit.CanvasWidth, TopBarHeight));
        canvas.AddChild(bar);

        var menu = MenuButton();
        menu.Rect.Place(new Vector2(0f, 0.5f), Middle, new Vector2(BoardTemplates.SideMargin + (MenuButtonSize * 0.5f), 0f), new Vector2(MenuButtonSize, MenuButtonSize));
        menu.GetComponent<UiButton>()!.OnClick += workStation.OnClick_MainMenu;
        bar.AddChild(menu);

        var timer = new ScreenObject(TimerName);
        timer.Rect.Place(Middle, Middle, Vector2.Zero, new Vector2(400f, TopBarHeight));
        var text = timer.AddComponent<UiText>(t =>
        {
            t.FontSize = TimerFontSize;
            t.Alignment = TextAlignment.MiddleCenter;
            t.CenterByInk = true;
            t.RaycastTarget = false;
            t.Color = Theme(c => c.ThemeColor, ThemePalettes.Light.ThemeColor);
            t.Text = TimerController.FormatClock(0f);
        });
        var controller = timer.AddComponent<TimerController>();
        timer.AddComponent<ColorUI_GpTimerText>(c => c.txt = text);
        bar.AddChild(timer);

        var toggle = ThemedToggle();
        var size = toggle.Rect.SizeDelta;
        toggle.Rect.Place(new Vector2(1f, 0.5f), Middle, new Vector2(-(BoardTemplates.SideMargin + (size.X * 0.5f)), 0f), size);
        bar.AddChild(toggle);
        return controller;
    }

    /// <summary>The round menu button in the theme colour, with a house drawn in the background colour.</summary>
    private static ScreenObject MenuButton()
    {
        var button = new ScreenObject(MenuButtonName);
        button.AddComponent<UiImage>(i => i.Shape = ImageShape.Circle);
        button.AddComponent<UiButton>();
        button.AddComponent<ColorUI_Manage_Button>(c =>
        {
            c.colorUiType = ColorUI_Manage_Button.ButtonCollorUI.Theme;
            c.SetColorOnEnable = true;
        });

        const float s = MenuButtonSize;
        var icon = new ScreenObject("imgHome");
        icon.Rect.Stretch();
        button.AddChild(icon);

        // The roof: two bars meeting at the top; the body: a square with a door cut out in the button colour.
        icon.AddChild(Shape("RoofLeft", new Vector2(-s * 0.12f, s * 0.12f), new Vector2(s * 0.38f, s * 0.09f), 40f, ColorUiType.Background));
        icon.AddChild(Shape("RoofRight", new Vector2(s * 0.12f, s * 0.12f), new Vector2(s * 0.38f, s * 0.09f), -40f, ColorUiType.Background));
        icon.AddChild(Shape("Body", new Vector2(0f, -s * 0.1f), new Vector2(s * 0.38f, s * 0.3f), 0f, ColorUiType.Background));
        icon.AddChild(Shape("Door", new Vector2(0f, -s * 0.155f), new Vector2(s * 0.11f, s * 0.19f), 0f, ColorUiType.ThemeColor));
        return button;
    }

    /// <summary>The gameplay toggle in the theme's colours: the track like the board's panel, the knob in the theme colour, its marks in the background colour.</summary>
    private static ScreenObject ThemedToggle()
    {
        var toggle = ToggleButtonTemplate.Create();
        toggle.AddComponent<ColorUI_Manage_Image>(c => c.colorUiType = ColorUiType.GP_BackPanel);
        var knob = toggle.FindChild(ToggleButtonTemplate.KnobName)!;
        knob.AddComponent<ColorUI_Manage_Image>(c => c.colorUiType = ColorUiType.ThemeColor);

        var box = knob.FindChild(ToggleButtonTemplate.BoxName)!;
        var boxImage = box.GetComponent<UiImage>()!;
        boxImage.OutlineThickness = 0f;
        box.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.colorUiType = ColorUiType.Background;
            c.SetColorOnEnable = true;
        });
        foreach (var bar in knob.FindChild(ToggleButtonTemplate.XmarkName)!.Children)
        {
            bar.AddComponent<ColorUI_Manage_Image>(c =>
            {
                c.colorUiType = ColorUiType.Background;
                c.SetColorOnEnable = true;
            });
        }

        return toggle;
    }

    // The list's text box between the top bar and the word box; the category caption heads it.
    private static void PlaceWordsList(WordsToSearch words, float top, float height)
    {
        var root = words.Owner;
        root.FindChild(BoardTemplates.CategoryTextName)?.Rect.Place(Top, Top, new Vector2(0f, -top), new Vector2(BoardTemplates.BoardWidth, BoardTemplates.CategoryHeight));
        root.FindChild(BoardTemplates.WordsTextName)?.Rect.Place(Top, Top, new Vector2(0f, -top), new Vector2(BoardTemplates.BoardWidth, height));
    }

    // The panel reaches the padding beyond the outer cells; the cells leave one gap at the right and
    // the bottom of the board, and the grid is centred across, so the panel is centred too.
    private static void FitBackPanel(ScreenObject board, GameMode mode)
    {
        if (board.FindDescendant(BoardTemplates.BackPanelName) is not { } panel)
        {
            return;
        }

        var (rows, columns) = mode is >= GameMode.Easy and <= GameMode.Extreme ? GridHelper.GetGridSize(mode) : (10, 10);
        var gap = BoardTemplates.SquareGap;
        var width = BoardTemplates.BoardWidth;
        var height = board.Rect.SizeDelta.Y;
        var cell = MathF.Min((width - (columns * gap)) / columns, (height - (rows * gap)) / rows);
        var gridWidth = (columns * cell) + ((columns - 1) * gap);
        var gridHeight = (rows * cell) + ((rows - 1) * gap);
        var pad = BoardTemplates.BackPanelPadding;
        panel.Rect.Place(TopLeft, TopLeft, new Vector2(-pad, pad), new Vector2(gridWidth + (2f * pad), gridHeight + (2f * pad)));
    }

    private static ScreenObject Shape(string name, Vector2 at, Vector2 size, float rotation, ColorUiType role)
    {
        var o = new ScreenObject(name);
        o.Rect.Place(Middle, Middle, at, size);
        o.Rect.Rotation = rotation;
        o.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = MathF.Min(size.X, size.Y) * 0.25f;
            i.RaycastTarget = false;
            i.Color = Color.Clear;
        });
        o.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.colorUiType = role;
            c.SetColorOnEnable = true;
        });
        return o;
    }

    private static Color Theme(Func<Persistent_ColorsManager, Color> role, Color fallback) =>
        Persistent_ColorsManager.Instance is { } colors ? role(colors) : fallback;
}
