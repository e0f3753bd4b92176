/*
 * Builds the main menu as a tree of objects and wires it up before the player sees it. Build makes
 * one canvas and puts the menu controllers on it first, because the buttons, the difficulty panel
 * and the dialogs built afterwards take those controllers' methods as click handlers. The panel
 * and the dialogs' animators are then handed back to the controllers, which closes the loop. The
 * helper methods each return a detached piece, and Build decides its place and order among the
 * canvas children. The daily chests differ: a component receives a method here as its template and
 * calls for a chest by index and state.
 */
using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Daily;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// Assembles the MainMenu screen: the title over a small board motif, New Game with its difficulty
/// panel, Resume while a game is saved, Statistics and Settings, the theme button, the saved-game and
/// rating dialogs, and the scene loader.
/// </summary>
public static class MainMenuScene
{
    public const string BootObjectName = "InitGame";

    /// <summary>The game's identifier in the application store, for the rating link.</summary>
    public const string ApplicationIdentifier = "io.github.wordsearch.desktop";

    private const float TileSize = 136f;
    private const float TileGap = 16f;
    /// <summary>
    /// Each ring is 136 + 2 * 3 = 142 wide behind a 136 cell, so 3 units show on every side.
    /// Neighbouring rings still leave 16 - 6 = 10 units between them, so this must stay under half
    /// of TileGap.
    /// </summary>
    private const float TileRing = 3f;
    private const float ChestHeight = 150f;

    // Larger text grows the chests into the room above the hero (190 high at 200 %), and their two
    // lines with them: the goal 56 -> 80, what the chest holds 48 -> 70.
    private const float ChestGrowShare = 40f / ChestHeight;
    /// <summary>
    /// Goal and state lines must fit in the chest together with their 18-unit insets. At 100 % that
    /// is 18 + 56 + 48 + 18 = 140 of 150, at 200 % it is 18 + 80 + 70 + 18 = 186 of 190. Change a
    /// height or a grow share only after redoing both sums.
    /// </summary>
    private const float ChestGoalHeight = 56f;
    private const float ChestGoalGrowShare = 24f / ChestGoalHeight;
    private const float ChestStateHeight = 48f;
    private const float ChestStateGrowShare = 22f / ChestStateHeight;

    /// <summary>
    /// The boot object joins the scene at once, but the canvas is filled while detached and added
    /// near the end. An exception while building the menu therefore leaves no half-made canvas in
    /// the scene.
    /// </summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);

        // First in the scene, so that every other component of the menu finds the services in place.
        var boot = new ScreenObject(BootObjectName);
        boot.AddComponent<InitGame>(c =>
        {
            c._GameData = ServiceTemplates.GameData;
            c._PlayerData = ServiceTemplates.PlayerData;
            c._PlayerSettings = ServiceTemplates.PlayerSettings;
            c._ColorsManager = ServiceTemplates.ColorsManager;
            c._AdsManager = AdsServiceTemplate.AdsManager;
            c._AudioManager = AudioManagerTemplate.Create;
            c._GameSettings = ServiceTemplates.GameSettings;
            c.NoticeLook = NoticeTemplate.Create;
        });
        scene.Add(boot);

        var canvas = new ScreenObject("Canvas");
        ScreenKit.PlaceAsColumn(canvas);
        // The background goes in first so that everything added to the canvas later lies over it;
        // the panel and dialogs come last for the same reason.
        canvas.AddChild(ScreenKit.WindowBackground("Background"));

        // The controllers must exist before any button is made, since the button calls below take
        // their methods as arguments.
        var buttons = canvas.AddComponent<MainMenu_ButtonsController>();
        var station = canvas.AddComponent<MainMenu_WorkStation>();
        var newGame = canvas.AddComponent<NewGameController>();

        // The banner belongs to the gameplay screen; one still showing goes when the player is back here.
        canvas.AddComponent<AdsBannerHide>();

        var theme = ThemeButtonTemplate.Build();
        // Positions are measured with y upwards, so a negative x and y from the top right corner
        // move the button inwards by the margin.
        theme.Rect.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-KitLook.Margin, -KitLook.Margin), new Vector2(ThemeButtonTemplate.Size));
        canvas.AddChild(theme);

        canvas.AddChild(Hero());
        canvas.AddChild(Chests());

        var column = ScreenKit.Column("MenuButtons");
        // The hero starts 400 below the top and its caption ends 350 + 2 * Gap + GroupGap lower,
        // so the buttons at 990 clear it only while that sum stays within 590. Check this number
        // after changing the hero's strip, title or caption.
        column.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -990f), new Vector2(KitLook.ContentWidth, 0f));
        column.AddChild(ScreenKit.PrimaryButton("btnNewGame", "New Game", newGame.OnClick_LoadNewGame));
        var resumeObject = ScreenKit.SecondaryButton("btnResume", "Resume", icon: KitIcons.Play);
        var resume = resumeObject.AddComponent<ResumeGameButton>();
        // Subscribed after the button is made, because the handler needs the ResumeGameButton
        // component, which can only be added once the button's object exists.
        ScreenKit.ButtonOf(resumeObject).OnClick += () =>
        {
            // The saved dialog's Resume button makes the same two calls in the same order; keep
            // the two handlers in step.
            resume.SetGameData();
            newGame.OnClick_ResumeGame();

            // The saved game may have proved unreadable and been moved aside: then there is nothing left to offer.
            resumeObject.SetActive(ActiveGameData.CanResume());
        };
        column.AddChild(resumeObject);
        column.AddChild(ScreenKit.SecondaryButton("btnDailyPuzzle", DailyCalendarScene.Title, () => buttons.LoadScene(DailyCalendarScene.SceneName), KitIcons.Calendar));
        column.AddChild(ScreenKit.SecondaryButton("btnCreatePuzzle", "Create a Puzzle", buttons.OnClick_CreatePuzzle));
        column.AddChild(ScreenKit.Pair(
            "OtherScreens",
            ScreenKit.SecondaryButton("btnStatistics", "Statistics", buttons.OnClick_Statistics, KitIcons.Stats),
            ScreenKit.SecondaryButton("btnSettings", "Settings", buttons.OnClick_Settings, KitIcons.Gear)));
        canvas.AddChild(column);

        var tests = TestControls(buttons, canvas.AddComponent<TestButton>());
        canvas.AddChild(tests);
        // The row is built in either case; this component gets it in a list, so further test-only
        // objects can be added there.
        canvas.AddComponent<TestModeObjects>(c => c.TestObjects = [tests]);

        // The panel needs the controller's handlers and the controller needs the panel, so the
        // controller is made first and receives the panel through its field afterwards. The
        // saved-game dialog follows the same pattern, except that its animator is what gets handed
        // over.
        var panel = DifficultyPanel(newGame);
        canvas.AddChild(panel);
        newGame.PanelNewGame = panel;

        var saved = SavedGameDialog(newGame, resume);
        canvas.AddChild(saved.Root);
        newGame.MsgGameExists = saved.Animator;

        var rate = RatingDialog();
        canvas.AddChild(rate.Root);
        station.MsgRateGame = rate.Animator;

        scene.Add(canvas);
        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>The day's three win goals along the top: a caption with the day's wins, and a chest per goal.</summary>
    private static ScreenObject Chests()
    {
        var root = new ScreenObject("DailyGoals");
        root.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -KitLook.Margin), new Vector2(KitLook.ContentWidth, 320f));

        var caption = ScreenKit.Text("txtDailyGoals", string.Empty, KitLook.BodySize, ColorUiType.TextDimmed, TextAlignment.MiddleLeft);
        // The caption shares the top band with the theme button: its width gives up the button's
        // 120 units and a gap, and its height matches the button's.
        caption.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(KitLook.ContentWidth - ThemeButtonTemplate.Size - KitLook.Gap, ThemeButtonTemplate.Size));
        root.AddChild(caption);

        var row = new ScreenObject("Chests");
        // The row starts below the 120-unit caption and a gap. At 200 % text it is 190 high and so
        // ends Margin + Gap + 310 below the canvas top, while the hero begins at 400. The height
        // is worked out from the text scale once, when the menu is built.
        row.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(ThemeButtonTemplate.Size + KitLook.Gap)), new Vector2(KitLook.ContentWidth, KitGrowsWithText.HeightAt(ChestHeight, ChestGrowShare, UiText.TextScale)));
        root.AddChild(row);

        root.AddComponent<DailyChests>(c =>
        {
            c.Row = row;
            c.txtWins = caption.GetComponent<UiText>();
            c.ChestGap = KitLook.Gap;
            // The method itself is handed over, so DailyChests can ask for a chest in a given
            // state without knowing how one is drawn.
            c.ChestTemplate = Chest;
        });
        return root;
    }

    /// <summary>One chest: its goal, and under it what it holds, "Open" when it can be opened, or a check once opened.</summary>
    private static ScreenObject Chest(int index, ChestState state)
    {
        // The index picks from both Goals and Rewards, so the two must keep the same order and the
        // index must be valid in both.
        var goal = DailyChests.Goals[index];
        // Only exactly one is singular: 1 gives "1 win", 3 would give "3 wins". The reward below
        // follows the same rule.
        var label = string.Create(CultureInfo.InvariantCulture, $"{goal} {(goal == 1 ? "win" : "wins")}");
        var chest = ScreenKit.TileButton("btnChest", new Vector2(300f, ChestHeight), label, primary: state == ChestState.Ready, icon: state == ChestState.Opened ? KitIcons.Check : KitIcons.Chest);
        var text = ScreenKit.LabelOf(chest);
        text.FontSize = KitLook.BodySize;
        // Shifted 40 right of centre and 200 wide, the text covers 90 to 290 of the chest's 300
        // units. The icon, centred at 56 from the left, keeps clear of it while it is at most 68
        // wide.
        text.Owner.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(40f, -18f), new Vector2(200f, KitGrowsWithText.HeightAt(ChestGoalHeight, ChestGoalGrowShare, UiText.TextScale)));
        // The child is looked up by the name its icon carries, and the condition must match the
        // one that chose the icon above. A mismatch finds nothing, and the next line then throws.
        var icon = chest.FindChild(state == ChestState.Opened ? "icoCheck" : "icoChest")!;
        icon.Rect.Place(Anchors.Left, Anchors.Center, new Vector2(56f, 0f), icon.Rect.SizeDelta);

        var reward = DailyChests.Rewards[index];
        // A state other than Ready or Opened falls through to the reward, so a new ChestState
        // would show its hint count until given a case here.
        var what = state switch
        {
            ChestState.Ready => "Open",
            ChestState.Opened => "Opened",
            _ => string.Create(CultureInfo.InvariantCulture, $"{reward} {(reward == 1 ? "hint" : "hints")}"),
        };
        var detail = ScreenKit.AddDetail(chest, what);
        detail.Name = "txtChestState";
        detail.GetComponent<UiText>()!.Alignment = TextAlignment.MiddleCenter;
        detail.Rect.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(40f, 18f), new Vector2(200f, KitGrowsWithText.HeightAt(ChestStateHeight, ChestStateGrowShare, UiText.TextScale)));
        return chest;
    }

    /// <summary>A strip of four letter cells spelling WORD with a found-word line across, over the title and a caption.</summary>
    private static ScreenObject Hero()
    {
        var hero = new ScreenObject("Hero");
        hero.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -400f), new Vector2(KitLook.ContentWidth, 620f));

        const string Letters = "WORD";
        var stripWidth = (Letters.Length * TileSize) + ((Letters.Length - 1) * TileGap) + (2f * KitLook.Gap);
        var strip = ScreenKit.Image("Board", ImageShape.RoundedRectangle, ColorUiType.GP_BackPanel, KitLook.PanelRadius);
        strip.Rect.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(stripWidth, TileSize + (2f * KitLook.Gap)));
        hero.AddChild(strip);
        // Centre of the first cell, measured from the strip's centre: four cells at a pitch of 136
        // + 16 = 152 give -(3 * 152) / 2 = -228. The others follow at -76, 76 and 228, symmetric
        // for any word length.
        var first = -((Letters.Length - 1) * (TileSize + TileGap)) * 0.5f;
        for (var i = 0; i < Letters.Length; i++)
        {
            // A thin ring in the accent colour keeps each cell apart from the strip in every theme (the
            // dark one's cells are nearly the strip's colour).
            var ring = ScreenKit.Image("Ring" + Letters[i], ImageShape.RoundedRectangle, ColorUiType.Accent, (TileSize * 0.18f) + TileRing, opacity: 0.55f);
            ring.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(first + (i * (TileSize + TileGap)), 0f), new Vector2(TileSize + (2f * TileRing)));
            strip.AddChild(ring);
            var tile = ScreenKit.Image("Cell" + Letters[i], ImageShape.RoundedRectangle, ColorUiType.Gp_CellEmpty, TileSize * 0.18f);
            tile.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(first + (i * (TileSize + TileGap)), 0f), new Vector2(TileSize));
            strip.AddChild(tile);
        }

        // Runs from the first cell's centre to the last one's, -228 to 228, about 84 thick. It is
        // added after the cells and before the letters, so it tints the cells and leaves the
        // letters on top.
        var line = KitIcons.Stroke("FoundLine", new Vector2(first, 0f), new Vector2(-first, 0f), TileSize * 0.62f, ColorUiType.ThemeColor);
        line.GetComponent<ColorUI_Manage_Image>()!.Opacity = 0.45f;
        strip.AddChild(line);

        // A second loop, because letters added in the first one would end up under the line.
        for (var i = 0; i < Letters.Length; i++)
        {
            var letter = ScreenKit.Text("Letter" + Letters[i], Letters[i].ToString(), TileSize * 0.6f, ColorUiType.Gp_Text);
            letter.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(first + (i * (TileSize + TileGap)), 0f), new Vector2(TileSize));
            letter.GetComponent<UiText>()!.CenterByInk = true;
            // The cell keeps its fixed 136 units, so the letter must too: its size of 81.6 would
            // be 163.2 at 200 % and outgrow the cell.
            letter.GetComponent<UiText>()!.FollowsTextScale = false;
            strip.AddChild(letter);
        }

        var title = ScreenKit.Title("txtTitle", "Word Search");
        title.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(TileSize + (2f * KitLook.Gap) + KitLook.GroupGap)), new Vector2(KitLook.ContentWidth, 150f));
        hero.AddChild(title);

        var caption = ScreenKit.Text("txtCaption", "Find every hidden word", KitLook.BodySize, ColorUiType.TextDimmed);
        // The 150 in this offset is the title's height set above; change both together or the
        // caption overlaps the title or drifts away from it.
        caption.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(TileSize + (2f * KitLook.Gap) + KitLook.GroupGap + 150f)), new Vector2(KitLook.ContentWidth, 64f));
        hero.AddChild(caption);
        return hero;
    }

    /// <summary>The new-game panel: shown by switching it on, closed by its button or a press beside it.</summary>
    private static ScreenObject DifficultyPanel(NewGameController newGame)
    {
        var dialog = KitDialog.Dialog("PanelNewGame", "New Game");
        dialog.Root.AddComponent<DialogOpenOnEnable>();
        void Close()
        {
            // With no audio manager the sound is skipped and the panel still closes.
            Persistent_AudioManager.Instance?.OnPlay_UI();
            newGame.OnClick_CloseNewGame();
        }

        dialog.Backdrop.OnClick += Close;
        dialog.Close!.OnClick += Close;
        dialog.Panel.AddChild(KitDialog.Row(ScreenKit.Body("txtWords", "Words"), 56f));
        var theme = ScreenKit.Stepper("Theme", newGame.OnClick_PreviousTheme, newGame.OnClick_NextTheme, KitLook.ButtonTextSize);
        dialog.Panel.AddChild(theme.Root);
        // The arrows only call the controller, so it needs this label to show which theme is
        // chosen.
        newGame.txtTheme = theme.Label;
        dialog.Panel.AddChild(KitDialog.Row(ScreenKit.Body("txtChoose", "Choose a difficulty"), 64f));
        AddDifficulty(dialog.Panel, "btnEasy", "Easy", SizeCaption(GameMode.Easy), newGame.OnClick_LoadEasyGame);
        AddDifficulty(dialog.Panel, "btnMedium", "Medium", SizeCaption(GameMode.Medium), newGame.OnClick_LoadMediumGame);
        AddDifficulty(dialog.Panel, "btnHard", "Hard", SizeCaption(GameMode.Hard), newGame.OnClick_LoadHardGame);
        AddDifficulty(dialog.Panel, "btnExtreme", "Extreme", SizeCaption(GameMode.Extreme), newGame.OnClick_LoadExtremeGame);
        // Starts switched off, so that opening the panel is a real switch from off to on for
        // DialogOpenOnEnable.
        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    /// <summary>
    /// Adds one button whose second line is the board size; call order sets the order in the panel,
    /// easiest first.
    /// </summary>
    private static void AddDifficulty(ScreenObject panel, string name, string label, string size, Action onClick)
    {
        var button = ScreenKit.PrimaryButton(name, label, onClick);
        ScreenKit.AddDetail(button, size);
        panel.AddChild(button);
    }

    /// <summary>Asks what to do about the saved game: resume it, or start the chosen difficulty anew.</summary>
    private static DialogParts SavedGameDialog(NewGameController newGame, ResumeGameButton resume)
    {
        var dialog = KitDialog.Dialog("MsgGameExists", "Game in progress");
        var popUp = dialog.Root.AddComponent<MessagePopUpController>();
        dialog.Backdrop.OnClick += popUp.OnClose_BackgroundClick;
        dialog.Close!.OnClick += popUp.OnClose;
        dialog.Panel.AddChild(KitDialog.Row(ScreenKit.Body("txtMessage", "Resume your unfinished game? Starting a new one ends your win streak."), 160f));
        dialog.Panel.AddChild(ScreenKit.PrimaryButton("btnMsgResume", "Resume", () =>
        {
            resume.SetGameData();
            newGame.OnClick_ResumeGame();
        }, KitIcons.Play));
        // Calls OnClick_LoadNewGameMode, not the menu button's OnClick_LoadNewGame: the difficulty
        // is already chosen when this question is asked.
        dialog.Panel.AddChild(ScreenKit.SecondaryButton("btnMsgNewGame", "New Game", newGame.OnClick_LoadNewGameMode));
        return dialog;
    }

    private static DialogParts RatingDialog()
    {
        // Made without a close button, so unlike the other dialogs nothing is hooked to Close
        // here. A press on the backdrop goes to the pop-up alone and calls neither of the two
        // answer methods.
        var dialog = KitDialog.Dialog("MsgRateGame", "Enjoying the game?", closeButton: false);
        var popUp = dialog.Root.AddComponent<MessagePopUpController>();
        var rate = dialog.Root.AddComponent<RateGameButton>(r => r._ApplicationIdentifier = ApplicationIdentifier);
        dialog.Backdrop.OnClick += popUp.OnClose_BackgroundClick;
        dialog.Panel.AddChild(KitDialog.Row(ScreenKit.Body("txtMessage", "If Word Search makes your day a little better, would you rate it? It only takes a moment."), 160f));
        dialog.Panel.AddChild(ScreenKit.PrimaryButton("btnRateYes", "Rate Now", () =>
        {
            // The answer is passed on before the dialog closes, in both handlers.
            rate.OnRateGame_Yes();
            popUp.OnClose();
        }));
        dialog.Panel.AddChild(ScreenKit.SecondaryButton("btnRateNo", "Not Now", () =>
        {
            rate.OnRateGame_No();
            popUp.OnClose();
        }));
        return dialog;
    }

    /// <summary>Developer controls along the bottom, shown only in a test build.</summary>
    private static ScreenObject TestControls(MainMenu_ButtonsController buttons, TestButton test)
    {
        var row = ScreenKit.Pair(
            "TestControls",
            ScreenKit.SecondaryButton("btnTestWin", "Win screen", buttons.OnClick_Test1),
            ScreenKit.SecondaryButton("btnTestLog", "Log test", test.OnTest1));
        row.Rect.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0f, KitLook.Margin), new Vector2(KitLook.ContentWidth, KitLook.ButtonHeight));
        return row;
    }

    /// <summary>A board's size as players read it: width (columns) by height (rows).</summary>
    private static string SizeCaption(GameMode mode)
    {
        // The grid size comes as rows first but is shown as columns first: 10 rows and 8 columns
        // read "8 × 10".
        var (rows, columns) = GridHelper.GetGridSize(mode);
        return string.Create(CultureInfo.InvariantCulture, $"{columns} × {rows}");
    }
}
