using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// Assembles the WinGame screen: the top bar, a badge with a check mark, the table of the finished
/// game (difficulty, time, position) on a panel, "New best time!" when the time ranks first, and the
/// two ways on: "Play Again" and "Main Menu". The finished board, its found lines lighting up in turn,
/// stands in the badge's place in portrait and beside the column in a wide window.
/// </summary>
public static class WinGameScene
{
    public const string Title = "Puzzle Solved";
    public const string MainMenuButtonName = "btnBackToMenu";
    public const string PlayAgainButtonName = "btnPlayAgain";
    public const string StationName = "WinGame_WorkStation";
    public const string BestTimeName = "BestTime";
    public const string BestTimeText = "New best time!";
    public const string BoardName = "WinBoard";
    public const string BadgeName = "imgBadge";

    private const float BestTimeHeight = 72f;
    private const float BestTimeWidth = 420f;
    private const float TagHeightShare = 0.5f;

    /// <summary>The trigger of the best-time badge's pop.</summary>
    public const string CelebrateTrigger = "Celebrate";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);

        // First, so that without the services the screen asks for the main menu before anything else starts.
        var custom = new ScreenObject("WinGameCustom_WorkStation");
        custom.AddComponent<WinGameCustom_WorkStation>();
        scene.Add(custom);

        var canvas = ScreenKit.Canvas(scene);
        var safe = ScreenKit.SafeArea(canvas);

        var station = new ScreenObject(StationName);
        var workStation = station.AddComponent<WinGame_WorkStation>();
        station.AddComponent<ScreenBack>(b => b.OnBack = workStation.OnClick_MainMenu);
        scene.Add(station);

        // "Main Menu" below is the one way home; the bar keeps its title and the theme button.
        ScreenKit.TopBarWithTheme(safe, Title, out var home);
        home.Owner.SetActive(false);

        var badge = Badge();
        safe.AddChild(badge);

        // The heading, the best-time tag (only when the time ranks first) and the table, one under the
        // other, so no band stays empty when the tag is not shown.
        var column = new ScreenObject("WinColumn");
        column.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -700f), new Vector2(984f, 0f));
        column.AddComponent<VerticalStack>(v =>
        {
            v.Spacing = KitLook.Gap;
            v.FitHeight = true;
            v.ControlChildWidth = true;
        });
        var heading = ScreenKit.Text("txtHeading", "All words found!", 72f, ColorUiType.TextAccent);
        heading.Rect.SizeDelta = new Vector2(984f, 96f);
        column.AddChild(heading);
        column.AddChild(BestTime());
        column.AddChild(Table());
        safe.AddChild(column);

        var back = ScreenKit.SecondaryButton(MainMenuButtonName, "Main Menu", workStation.OnClick_MainMenu, KitIcons.Home);
        back.Rect.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0f, 2f * KitLook.Margin), back.Rect.SizeDelta);
        safe.AddChild(back);

        var again = ScreenKit.PrimaryButton(PlayAgainButtonName, "Play Again", workStation.OnClick_PlayAgain, KitIcons.Play);
        again.Rect.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0f, (2f * KitLook.Margin) + KitLook.ButtonHeight + KitLook.Gap), again.Rect.SizeDelta);
        safe.AddChild(again);

        var board = WonBoard();
        safe.AddChild(board.Owner);
        station.AddComponent<WinLayout>(l =>
        {
            l.Root = canvas;
            l.Board = board;
            l.Badge = badge;
        });

        // The confetti fly from the badge's centre, over everything else.
        var burst = new ScreenObject("Confetti");
        burst.Rect.Place(Anchors.Top, Anchors.Center, new Vector2(0f, -480f), Vector2.Zero);
        safe.AddChild(burst);
        station.AddComponent<WinCelebration>(c =>
        {
            c.Burst = burst;
            c.PieceTemplate = Confetti;
            c.FindTime = () => canvas.FindDescendant(UtilNames.WinStatisticsContainer)?.Children
                .Select(r => r.GetComponent<WinStatisticsRowController>())
                .FirstOrDefault(r => r?.txtTitle?.Text == "Time")?.txtValue;
        });

        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>The finished board's place, drawn as the play board is drawn: back panel, cells, lines, letters.</summary>
    private static WinBoard WonBoard()
    {
        var room = new ScreenObject(BoardName);
        room.AddComponent<WinLights>(l => l.Delay = SceneLoaderTemplate.RevealSeconds);
        return room.AddComponent<WinBoard>(b =>
        {
            b.CellSide = BoardTemplates.TemplateSide;
            b.CellGap = BoardTemplates.SquareGap;
            b.Padding = BoardTemplates.BackPanelPadding;
            b.PanelTemplate = () => ScreenKit.Image("Panel", ImageShape.RoundedRectangle, ColorUiType.GP_BackPanel, BoardTemplates.BackPanelRadius);
            b.CellTemplate = () => ScreenKit.Image("Cell", ImageShape.RoundedRectangle, ColorUiType.Gp_CellEmpty, BoardTemplates.CellCornerRatio * BoardTemplates.TemplateSide);
            b.LetterTemplate = WonLetter;
            b.LineTemplate = PlayTemplates.CreateFoundLine;
            b.LineMaterial = PlayTemplates.CreateLineMaterial();
        });
    }

    /// <summary>A letter of the finished board: sized from its cell as the play board's letters are, never from the text size.</summary>
    private static ScreenObject WonLetter()
    {
        var letter = ScreenKit.Text("Letter", string.Empty, BoardTemplates.LetterRatio * BoardTemplates.TemplateSide, ColorUiType.Gp_Text);
        var text = letter.GetComponent<UiText>()!;
        text.CenterByInk = true;
        text.RichText = false;
        text.FollowsTextScale = false;
        return letter;
    }

    /// <summary>A piece of confetti: a small rounded strip in one of four of the theme's colours.</summary>
    private static ScreenObject Confetti(int index)
    {
        ColorUiType[] roles = [ColorUiType.ThemeColor, ColorUiType.Accent, ColorUiType.ChartThird, ColorUiType.TextAccent];
        var piece = ScreenKit.Image("Piece", ImageShape.RoundedRectangle, roles[index % roles.Length], 4f);
        piece.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, index % 2 == 0 ? new Vector2(18f, 30f) : new Vector2(22f, 22f));
        return piece;
    }

    /// <summary>One row: the name at the left, the value at the right, a thin divider along the bottom.</summary>
    public static ScreenObject Row()
    {
        var row = new ScreenObject(WinStatisticsController.RowName);
        row.Rect.SizeDelta = new Vector2(0f, WinStatisticsController.RowHeight);

        var title = ScreenKit.StretchedText("txtTitle", string.Empty, 44f, ColorUiType.TextDimmed, TextAlignment.MiddleLeft);
        title.Owner.Rect.Stretch(KitLook.Margin, 0f, KitLook.Margin, 0f);
        row.AddChild(title.Owner);

        var value = ScreenKit.StretchedText("txtValue", string.Empty, 52f, ColorUiType.TextAccent, TextAlignment.MiddleRight);
        value.Owner.Rect.Stretch(KitLook.Margin, 0f, KitLook.Margin, 0f);
        row.AddChild(value.Owner);

        var separator = ScreenKit.StretchedShape("Separator", ImageShape.Rectangle, 0f, ColorUiType.Accent, 0.35f);
        var line = separator.Owner.Rect;
        line.SetAnchors(Anchors.StretchBottom, Anchors.Bottom);
        line.SizeDelta = new Vector2(-2f * KitLook.Gap, 3f);
        line.AnchoredPosition = Vector2.Zero;
        row.AddChild(separator.Owner);

        row.AddComponent<WinStatisticsRowController>(c =>
        {
            c.txtTitle = title;
            c.txtValue = value;
            c.Separator = separator.Owner;
        });
        return row;
    }

    /// <summary>The table is its own panel, 100 units per row, so a screen without rows shows no empty card.</summary>
    private static ScreenObject Table()
    {
        var table = ScreenKit.Panel(UtilNames.WinStatisticsContainer);
        table.Rect.SizeDelta = new Vector2(984f, 3f * WinStatisticsController.RowHeight);
        table.AddComponent<VerticalStack>(v => v.ControlChildWidth = true);
        table.AddComponent<WinStatisticsController>(c => c.WinStatisticsRowTemplate = Row);
        return table;
    }

    /// <summary>
    /// A tag under the heading, shown only when the time ranks first: a small band of the theme colour,
    /// faint, with the words in the theme colour (no button's look: no solid fill, no full size); it
    /// pops in (grows past its size and settles) when the screen opens.
    /// </summary>
    private static ScreenObject BestTime()
    {
        var row = new ScreenObject(BestTimeName);
        row.Rect.SizeDelta = new Vector2(984f, BestTimeHeight);
        var pill = ScreenKit.Image("Tag", ImageShape.RoundedRectangle, ColorUiType.ThemeColor, BestTimeHeight * 0.5f, opacity: 0.16f);
        pill.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(BestTimeWidth, BestTimeHeight));
        row.AddChild(pill);

        // A larger text size widens the tag and its row a little, so the words stay on it.
        pill.AddComponent<KitGrowsWithText>(g =>
        {
            g.BaseHeight = BestTimeHeight;
            g.Share = TagHeightShare;
            g.BaseWidth = BestTimeWidth;
            g.RoundEnds = true;
        });
        row.AddComponent<KitGrowsWithText>(g =>
        {
            g.BaseHeight = BestTimeHeight;
            g.Share = TagHeightShare;
        });
        var text = ScreenKit.Text("txtBestTime", BestTimeText, KitLook.CaptionSize, ColorUiType.ThemeColor);
        text.Rect.Stretch();
        row.AddChild(text);

        var pop = new UiAnimationClip(0.6f);
        pop.Scale.Add(0f, new Vector2(0.4f), UiEasing.SmoothStep).Add(0.35f, new Vector2(1.12f), UiEasing.SmoothStep).Add(0.6f, Vector2.One);
        pop.Alpha.Add(0f, 0f).Add(0.2f, 1f);
        row.AddComponent<UiAnimator>(a =>
        {
            a.AddClip(CelebrateTrigger, pop);
            a.AddStillClip(CelebrateTrigger, UiAnimationClip.Fade(MotionPreference.MaxFadeSeconds, 0f, 1f));
            a.StartTrigger = CelebrateTrigger;
        });
        row.AddComponent<WinBestTime>();
        return row;
    }

    /// <summary>A large disc in the theme colour with a check mark in the background colour.</summary>
    private static ScreenObject Badge()
    {
        var badge = ScreenKit.StretchedShape(BadgeName, ImageShape.Circle, 0f, ColorUiType.ThemeColor);
        badge.Owner.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -300f), new Vector2(360f, 360f));

        var shortStroke = ScreenKit.StretchedShape("CheckShort", ImageShape.RoundedRectangle, 20f, ColorUiType.Background);
        shortStroke.Owner.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(-52f, -14f), new Vector2(120f, 44f));
        shortStroke.Owner.Rect.Rotation = -45f;
        badge.Owner.AddChild(shortStroke.Owner);

        var longStroke = ScreenKit.StretchedShape("CheckLong", ImageShape.RoundedRectangle, 20f, ColorUiType.Background);
        longStroke.Owner.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(30f, 12f), new Vector2(200f, 44f));
        longStroke.Owner.Rect.Rotation = 45f;
        badge.Owner.AddChild(longStroke.Owner);
        return badge.Owner;
    }
}
