using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Daily;
using WordSearch.Game.Gamepad;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// Assembles the GamePlay screen. Top down: the kit's top bar (home button, timer, toggle), the
/// header (difficulty, kind of game, words found of all), the list of words to find, the current-word
/// box, the board as wide as the side margins allow, and under it the room the banner takes.
/// </summary>
public static class GamePlayScene
{
    public const string WorkStationName = "GamePlay_WorkStation";
    public const string CanvasName = "Canvas";
    public const string BackgroundName = "imgBackground";
    public const string MenuButtonName = "btnHome";
    public const string TimerName = "txtTimer";
    public const string BoardFrameName = "BoardFrame";
    public const string ThemeButtonName = "btnTheme";
    public const string ArrangementName = "GamePlayArrangement";
    public const string HeaderDifficultyName = "txtHeaderDifficulty";
    public const string HeaderFoundName = "txtHeaderFound";
    public const string HeaderBarName = "txtHeaderBar";

    public const float Gap = KitLook.Gap;
    /// <summary>
    /// The room of the timer and the header in the top bar's middle: the bar less the home and hint
    /// buttons on each side, so larger text never runs under them.
    /// </summary>
    public static readonly float TimerWidth = KitLook.ContentWidth - (2f * (KitLook.RoundButtonSize + KitLook.Gap + HintTemplates.ButtonSize.X + KitLook.Gap));

    /// <summary>The lowest the board's panel reaches, in canvas units from the top: the room under it is the banner's.</summary>
    public const float BoardBottom = 1748f;

    /// <summary>The list keeps room for this many lines of its largest letters even beside the tallest board.</summary>
    public const float MinWordsHeight = 6f * BoardTemplates.WordsFontSize;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);

        // First, so that a screen opened without the services turns back before anything else runs.
        var station = new ScreenObject(WorkStationName);
        var workStation = station.AddComponent<GamePlay_WorkStation>();
        station.AddComponent<ScreenBack>(b => b.OnBack = workStation.OnBack);
        scene.Add(station);

        var canvas = new ScreenObject(CanvasName);
        canvas.Rect.Stretch();
        canvas.AddComponent<PreventSleepingController>();
        scene.Add(canvas);
        canvas.AddChild(Background());

        var mode = Persistent_GameSettings.Instance?._GameMode ?? GameMode.None;
        var layout = GamePlayLayout(mode);

        var (timer, bar) = BuildTopBar(canvas, workStation, out var toggle);
        var words = BoardTemplates.BuildWordsList(canvas);
        words.Owner.FindChild(BoardTemplates.WordsTextName)?.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -BoardTemplates.WordsTop), new Vector2(BoardTemplates.BoardWidth, layout.WordsHeight));
        AddHeader(words, bar);

        // The board sits in a frame of its own size, which the wide arrangement scales as a whole: the
        // board measures itself unscaled, so its cells and lines keep the same layout space in both.
        var boardSize = new Vector2(BoardTemplates.BoardWidth, layout.BoardHeight);
        var frame = new ScreenObject(BoardFrameName);
        frame.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -layout.BoardTop), boardSize);
        canvas.AddChild(frame);
        var creator = BoardTemplates.BuildBoard(frame);
        var board = creator.Owner;
        board.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, boardSize);
        var box = FitBackPanel(board, mode);

        var play = PlayTemplates.AddPlay(creator, canvas, layout.WordBoxCentre);
        board.AddComponent<GameController>(c =>
        {
            c._wordsToSearch = words;
            c._PlaceWordsInGrid = words._PlaceWordsInGrid;
            c._timerController = timer.GetComponent<TimerController>();
            c.SavedKinds = [OwnPuzzleGame.FromSavedGame, DailyGame.FromSavedGame];
        });
        var pause = PauseTemplates.AddPause(creator, timer.GetComponent<TimerController>()!, toggle);
        PlayTemplates.AddBoardKeys(creator, pause);
        HintTemplates.AddHints(creator, bar, canvas);

        scene.Add(SceneLoaderTemplate.Create());

        // Last, so that it starts after the board has made its cells.
        var arrangement = new ScreenObject(ArrangementName);
        arrangement.AddComponent<GamePlayArrangement>(a =>
        {
            a.BoardFrame = frame;
            a.BoardBox = box;
            a.Board = creator;
            a.TopBar = bar;
            a.ThemeButton = bar.FindChild(ThemeButtonName);
            a.WordBox = play.Box.Owner;
            a.Category = words.Owner.FindChild(BoardTemplates.CategoryTextName);
            a.BarLabel = bar.FindChild(HeaderBarName);
            a.Words = words;
        });
        scene.Add(arrangement);
    }

    /// <summary>
    /// The list's height, the word box's centre and the board's top and height for a difficulty, in
    /// canvas units from the top. Top down: the list, the word box, the board. The board takes the full
    /// width between the margins and the height its rows need at that cell size, its panel reaching no
    /// lower than <see cref="BoardBottom"/>; it starts no higher than its usual place, and leaves the
    /// list at least <see cref="MinWordsHeight"/>.
    /// </summary>
    public static (float WordsHeight, float WordBoxCentre, float BoardTop, float BoardHeight) GamePlayLayout(GameMode mode)
    {
        var (rows, columns) = GridOf(mode);
        var gap = BoardTemplates.SquareGap;
        var pad = BoardTemplates.BackPanelPadding;
        var box = PlayTemplates.CurrentWordHeight + Gap;
        var cellsBottom = BoardBottom - pad;
        var highest = BoardTemplates.WordsTop + MinWordsHeight + Gap + box + pad;
        var cell = (BoardTemplates.BoardWidth - (columns * gap)) / columns;
        var extent = MathF.Min((rows * cell) + ((rows - 1) * gap), cellsBottom - highest);
        var boardTop = MathF.Min(BoardTemplates.BoardTop + box, cellsBottom - extent);
        var boxCentre = boardTop - pad - Gap - (PlayTemplates.CurrentWordHeight * 0.5f);
        var wordsHeight = boxCentre - (PlayTemplates.CurrentWordHeight * 0.5f) - Gap - BoardTemplates.WordsTop;
        return (wordsHeight, boxCentre, boardTop, extent + gap);
    }

    /// <summary>
    /// The header: the difficulty at the left and the words found of all at the right of the kind's
    /// line (so the wide arrangement moves them with it), and the two together in the top bar's
    /// middle, shown instead while the timer is off.
    /// </summary>
    private static void AddHeader(WordsToSearch words, ScreenObject bar)
    {
        var line = words.Owner.FindChild(BoardTemplates.CategoryTextName)!;
        var difficulty = ScreenKit.StretchedText(HeaderDifficultyName, string.Empty, BoardTemplates.CaptionFontSize, ColorUiType.TextDimmed, TextAlignment.MiddleLeft);
        line.AddChild(difficulty.Owner);
        var found = ScreenKit.StretchedText(HeaderFoundName, string.Empty, BoardTemplates.CaptionFontSize, ColorUiType.TextAccent, TextAlignment.MiddleRight);
        line.AddChild(found.Owner);

        var inBar = ScreenKit.Text(HeaderBarName, string.Empty, KitLook.BodySize, ColorUiType.TextAccent);
        inBar.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(TimerWidth, KitLook.TopBarHeight));
        inBar.SetActive(false);
        bar.AddChild(inBar);

        words.Owner.AddComponent<GP_GameHeader>(h =>
        {
            h.txtDifficulty = difficulty;
            h.txtFound = found;
            h.txtBar = inBar.GetComponent<UiText>();
            h.txtKind = words.txtCategory;
            h.Words = words;
        });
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

    /// <summary>
    /// The kit's top bar: the round home button, the timer in the middle, the toggle at the right, and
    /// the theme button, shown only in a wide canvas where the bar has the room. Returns the timer's object and the bar.
    /// </summary>
    private static (ScreenObject Timer, ScreenObject Bar) BuildTopBar(ScreenObject canvas, GamePlay_WorkStation workStation, out ToggleButton toggleButton)
    {
        var parts = ScreenKit.TopBar(string.Empty, workStation.OnClick_MainMenu);
        canvas.AddChild(parts.Root);

        // The timer takes the title's place; its colour follows the "ShowTimer" setting, not a fixed role.
        parts.Title.Owner.SetActive(false);
        var timer = new ScreenObject(TimerName);
        timer.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(TimerWidth, KitLook.TopBarHeight));
        var text = timer.AddComponent<UiText>(t =>
        {
            t.FontSize = KitLook.HeadingSize;
            t.Alignment = TextAlignment.MiddleCenter;
            t.CenterByInk = true;
            t.RaycastTarget = false;
            t.Color = Color.Clear;
            t.Text = TimerController.FormatClock(0f);
        });
        timer.AddComponent<TimerController>();
        timer.AddComponent<ColorUI_GpTimerText>(c => c.txt = text);
        parts.Root.AddChild(timer);

        var toggle = ThemedToggle();
        toggle.Rect.Place(Anchors.Right, Anchors.Right, Vector2.Zero, toggle.Rect.SizeDelta);
        parts.RightSlot.AddChild(toggle);
        // Tucked a little inside the corner: the toggle sits at the window's edge in a wide window.
        ScreenKit.PadBadge(toggle, PadSymbol.Start, Anchors.BottomRight).Rect.AnchoredPosition = new Vector2(-ScreenKit.PadBadgeSize * 0.3f, 0f);
        toggleButton = toggle.GetComponent<ToggleButton>()!;

        var theme = ThemeButtonTemplate.Build();
        theme.Name = ThemeButtonName;
        theme.Rect.Place(Anchors.Right, Anchors.Right, Vector2.Zero, new Vector2(ThemeButtonTemplate.Size));
        theme.SetActive(false);
        parts.Root.AddChild(theme);
        return (timer, parts.Root);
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

    // The panel reaches the padding beyond the outer cells; the cells leave one gap at the right and
    // the bottom of the board, and the grid is centred across, so the panel is centred too. Returns
    // where the panel will be once the grid is centred, in the board's space from its top-left corner.
    private static RectF FitBackPanel(ScreenObject board, GameMode mode)
    {
        var (rows, columns) = GridOf(mode);
        var gap = BoardTemplates.SquareGap;
        var cell = MathF.Min((BoardTemplates.BoardWidth - (columns * gap)) / columns, (board.Rect.SizeDelta.Y - (rows * gap)) / rows);
        var gridWidth = (columns * cell) + ((columns - 1) * gap);
        var gridHeight = (rows * cell) + ((rows - 1) * gap);
        var pad = BoardTemplates.BackPanelPadding;
        var size = new Vector2(gridWidth + (2f * pad), gridHeight + (2f * pad));
        board.FindDescendant(BoardTemplates.BackPanelName)?.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(-pad, pad), size);

        // The same rule as the board's centring: a free width of more than one unit is shared out.
        var free = BoardTemplates.BoardWidth - gridWidth;
        var left = (free > 1f ? free * 0.5f : 0f) - pad;
        return new RectF(left, pad - size.Y, size.X, size.Y);
    }

    private static (int Rows, int Columns) GridOf(GameMode mode) =>
        GridHelper.GetGridSize(mode is >= GameMode.Easy and <= GameMode.Extreme ? mode : GameMode.Easy);

    private static Color Theme(Func<Persistent_ColorsManager, Color> role, Color fallback) =>
        Persistent_ColorsManager.Instance is { } colors ? role(colors) : fallback;
}
