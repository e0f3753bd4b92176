using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Templates;

/// <summary>
/// The board of the gameplay screen: the letter-cell template, the board area (its back panel, the
/// cells' container and the layer for the found-word lines, which move together when the grid is
/// centred) and the list of words to find above it.
/// </summary>
/// <remarks>
/// Canvas layout, top down: the 144-high top bar (with the 24 margin above it), the category caption,
/// the word list, then the board, as wide as the side margins allow. The room under the board is left
/// for the current-word box and the banner.
/// </remarks>
public static class BoardTemplates
{
    public const string BoardName = "Board";
    public const string BoardContentName = "BoardContent";
    public const string BackPanelName = "BoardBackPanel";
    public const string SquaresContainerName = "SquaresContainer";
    public const string LinesContainerName = "LinesContainer";
    public const string WordsListName = "WordsToSearch";
    public const string WordsTextName = "txtWordsToSearch";
    public const string CategoryTextName = "txtCategory";
    public const string ListScrollBarName = "ListScrollBar";
    public const string ListScrollThumbName = "ListScrollThumb";

    public const float SideMargin = 48f;
    public const float BoardWidth = 1080f - (2f * SideMargin);
    public const float BoardTop = 616f;
    public const float BoardHeight = 1000f;
    public const float SquareGap = 6f;

    public const float CategoryTop = 192f;
    public const float CategoryHeight = 40f;
    public const float WordsTop = 240f;
    public const float WordsHeight = 352f;
    public const float WordsFontSize = 44f;
    public const float CaptionFontSize = KitLook.CaptionSize;

    /// <summary>The side the template is authored at; the board resizes each cell, keeping its proportions.</summary>
    public const float TemplateSide = 100f;
    public const float CellCornerRatio = 0.18f;
    public const float LetterRatio = 0.6f;

    /// <summary>Thickness of a border piece as a share of the side.</summary>
    public const float BorderRatio = 0.05f;

    /// <summary>The back panel reaches this far beyond the outer cells.</summary>
    public const float BackPanelPadding = 12f;
    public const float BackPanelRadius = 32f;

    /// <summary>
    /// One letter cell: its rounded background tinted by its button, the eight border pieces, the
    /// "txtSquare" letter centred by its ink. Only the cell itself lies on the "GridSquare" layer and
    /// takes hits, so the selection always finds the cell and reads its index from its name.
    /// </summary>
    public static ScreenObject GridSquare()
    {
        var cell = new ScreenObject("GridSquare", LayerTable.GridSquare) { HitsChildren = false };
        cell.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(TemplateSide, TemplateSide));
        cell.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = CellCornerRatio * TemplateSide;
            i.Color = Color.White;
        });

        // The cell's colour is its button's; a fade of the states would lag behind the theme fade.
        // The cells are no stops of the keyboard focus: the board is one stop, with a cursor of its own.
        cell.AddComponent<UiButton>(b =>
        {
            b.Colors = ColorBlock.Default with { FadeDuration = 0f };
            b.Focusable = false;
        });

        const float b = BorderRatio;

        // Filled in before it is added rather than by a configure callback, which would capture all eight pieces in a closure per cell.
        cell.AddComponent(new ColorGp_GridSquare
        {
            ImageBorder_T = Piece(cell, b, 1f - b, 1f - b, 1f),
            ImageBorder_R = Piece(cell, 1f - b, b, 1f, 1f - b),
            ImageBorder_B = Piece(cell, b, 0f, 1f - b, b),
            ImageBorder_L = Piece(cell, 0f, b, b, 1f - b),
            ImageBorder_TL = Piece(cell, 0f, 1f - b, b, 1f),
            ImageBorder_TR = Piece(cell, 1f - b, 1f - b, 1f, 1f),
            ImageBorder_BL = Piece(cell, 0f, 0f, b, b),
            ImageBorder_BR = Piece(cell, 1f - b, 0f, 1f, b),
        });

        var letter = new ScreenObject(GridSquareBase.TextObjectName);
        letter.Rect.Stretch();
        letter.AddComponent<UiText>(t =>
        {
            t.FontSize = LetterRatio * TemplateSide;
            t.Alignment = TextAlignment.MiddleCenter;
            t.CenterByInk = true;
            t.RichText = false;
            t.RaycastTarget = false;

            // The letters are as large as their cells allow already; they follow the cells.
            t.FollowsTextScale = false;
            t.Color = Theme(c => c.Gp_Text, ThemePalettes.Light.Gp_Text);
        });
        letter.AddComponent<ColorUI_Manage_Tmpro>(c => c.colorUiType = ColorUiType.Gp_Text);

        // The board draws its letters last, over the found-word lines, so they stay crisp.
        letter.AddComponent<DrawOnTop>();
        cell.AddChild(letter);

        cell.AddComponent<GridSquareInitial>();
        return cell;
    }

    /// <summary>
    /// The board area under the given parent, an object spread over the whole canvas. The returned creator holds the
    /// cell template, the cells' container and the centred content; the found-word lines belong under
    /// the child named <see cref="LinesContainerName"/>, which shares the cells' layout space.
    /// </summary>
    public static GridCreator BuildBoard(ScreenObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var board = new ScreenObject(BoardName);
        board.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -BoardTop), new Vector2(BoardWidth, BoardHeight));

        var content = new ScreenObject(BoardContentName);
        content.Rect.Stretch();
        // The letters, drawn over the found-word lines, are kept as one picture, like the cells under them.
        content.AddComponent<DrawOnTopScope>(s => s.KeepCollected = true);

        var panel = new ScreenObject(BackPanelName);
        panel.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(-BackPanelPadding, BackPanelPadding), new Vector2(BoardWidth + (2f * BackPanelPadding), BoardHeight + (2f * BackPanelPadding)));
        panel.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = BackPanelRadius;
            i.RaycastTarget = false;
            i.Color = Theme(c => c.Gp_BackPanel, ThemePalettes.Light.Gp_BackPanel);
        });
        panel.AddComponent<ColorUI_Manage_Image>(c => c.colorUiType = ColorUiType.GP_BackPanel);

        // The cells are drawn once and laid down whole until one of them changes.
        var squares = new ScreenObject(SquaresContainerName);
        squares.Rect.Stretch();
        squares.AddComponent<KeptLayer>();
        var lines = new ScreenObject(LinesContainerName);
        lines.Rect.Stretch();

        content.AddChild(panel);
        content.AddChild(squares);
        content.AddChild(lines);
        board.AddChild(content);
        var creator = board.AddComponent<GridCreator>(c =>
        {
            c._SquareGap = SquareGap;
            c.grid_square = GridSquare;
            c.SquaresContainer = squares;
            c.CenteredContainers = [content];
        });
        parent.AddChild(board);
        return creator;
    }

    /// <summary>The category caption and the list of words to find above the board, with their placement; the parent spreads over the canvas.</summary>
    public static WordsToSearch BuildWordsList(ScreenObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = new ScreenObject(WordsListName);
        root.Rect.Stretch();

        var category = new ScreenObject(CategoryTextName);
        category.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -CategoryTop), new Vector2(BoardWidth, CategoryHeight));
        var categoryText = category.AddComponent<UiText>(t =>
        {
            t.FontSize = CaptionFontSize;
            t.Alignment = TextAlignment.MiddleCenter;
            t.RaycastTarget = false;
            t.Color = Theme(c => c.TextSeccond, ThemePalettes.Light.TextSeccond);
        });
        category.AddComponent<ColorUI_Manage_Tmpro>(c => c.colorUiType = ColorUiType.TextDimmed);

        var list = new ScreenObject(WordsTextName);
        list.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -WordsTop), new Vector2(BoardWidth, WordsHeight));
        var listText = list.AddComponent<UiText>(t =>
        {
            t.FontSize = WordsFontSize;
            t.Alignment = TextAlignment.MiddleCenter;
            t.WordWrap = true;
            t.RichText = true;

            // It takes the pointer for its scrolling; a list that fits shows as it always has.
            t.RaycastTarget = true;
            t.Scrolls = true;
            t.ScrollGutter = WordListScroll.Gutter;
            t.Color = Theme(c => c.TextMain, ThemePalettes.Light.TextMain);
        });
        list.AddComponent<ColorUI_Manage_Tmpro>(c => c.colorUiType = ColorUiType.TextAccent);
        var scroll = AddListScrollBar(list, listText);

        root.AddChild(category);
        root.AddChild(list);
        var words = root.AddComponent<WordsToSearch>(w =>
        {
            w.TxtWordsToSearch = listText;
            w.txtCategory = categoryText;
            w.Scroll = scroll;
            w._PlaceWordsInGrid = new PlaceWordsInGrid();
        });
        parent.AddChild(root);
        return words;
    }

    /// <summary>The list's scroll bar along its right edge (shown only while it scrolls) and what scrolls it.</summary>
    private static WordListScroll AddListScrollBar(ScreenObject list, UiText listText)
    {
        var bar = new ScreenObject(ListScrollBarName);
        bar.Rect.SetAnchors((Anchors.BottomRight, Anchors.TopRight), Anchors.Right);
        bar.Rect.SizeDelta = new Vector2(WordListScroll.BarWidth, 0f);
        bar.AddComponent<UiImage>(i =>
        {
            i.CornerRadius = WordListScroll.BarWidth * 0.5f;
            i.Color = Theme(c => c.Gp_BackPanel, ThemePalettes.Light.Gp_BackPanel);
        });
        bar.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.colorUiType = ColorUiType.GP_BackPanel;
            c.SetColorOnEnable = true;
        });

        var thumb = new ScreenObject(ListScrollThumbName);
        thumb.Rect.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(WordListScroll.BarWidth, WordListScroll.BarWidth * 2f));
        thumb.AddComponent<UiImage>(i =>
        {
            i.CornerRadius = WordListScroll.BarWidth * 0.5f;
            i.RaycastTarget = false;
            i.Color = Theme(c => c.TextSeccond, ThemePalettes.Light.TextSeccond);
        });
        thumb.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.colorUiType = ColorUiType.TextDimmed;
            c.SetColorOnEnable = true;
        });
        bar.AddChild(thumb);
        bar.SetActive(false);
        list.AddChild(bar);
        return list.AddComponent<WordListScroll>(s =>
        {
            s.List = listText;
            s.Bar = bar;
            s.Thumb = thumb;
        });
    }

    /// <summary>Fits the back panel around the laid-out cells; it sits in the centred content, so it follows the centring.</summary>
    public static void FitBackPanel(GridCreator creator)
    {
        ArgumentNullException.ThrowIfNull(creator);
        var panel = creator.Owner.FindDescendant(BackPanelName);
        if (panel is null || creator._Squares.Count == 0)
        {
            return;
        }

        var last = creator._Squares[^1].Rect;
        var width = last.AnchoredPosition.X + last.Width;
        var height = -last.AnchoredPosition.Y + last.Height;
        panel.Rect.SizeDelta = new Vector2(width + (2f * BackPanelPadding), height + (2f * BackPanelPadding));
    }

    /// <summary>
    /// A new game on the board: the cells of the difficulty, handed to the placement, the words drawn,
    /// placed and listed, the back panel fitted. Returns the cells' letter parts in grid-index order.
    /// </summary>
    public static List<GridSquare> LayOutNewGame(GridCreator creator, WordsToSearch words, GameMode gameMode)
    {
        ArgumentNullException.ThrowIfNull(creator);
        ArgumentNullException.ThrowIfNull(words);
        creator.CreateGrid(gameMode);
        var cells = creator.GetGridSquareScripts();
        words._PlaceWordsInGrid ??= new PlaceWordsInGrid();
        words._PlaceWordsInGrid.InitData(cells, gameMode);
        words.CreateWords(gameMode);
        FitBackPanel(creator);
        return cells;
    }

    // A border piece is an image over a strip of the cell itself: 440 cells would otherwise carry
    // 3,520 more objects, each with its own rectangle.
    private static UiImage Piece(ScreenObject cell, float minX, float minY, float maxX, float maxY) =>
        cell.AddComponent(new UiImage
        {
            RaycastTarget = false,
            AreaMin = new Vector2(minX, minY),
            AreaMax = new Vector2(maxX, maxY),
        });

    // Authored in the active theme's colours, so the first frame is right before the theme-bound parts start;
    // the fallback is the light theme, never a literal.
    private static Color Theme(Func<Persistent_ColorsManager, Color> role, Color fallback) =>
        Persistent_ColorsManager.Instance is { } colors ? role(colors) : fallback;
}
