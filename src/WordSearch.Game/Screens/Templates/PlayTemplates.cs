using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Templates;

/// <summary>
/// The gameplay screen's word box and line layer, as authored: the box above the grid, and the
/// layer of found-word lines and the live selection line inside the cells' container.
/// </summary>
public static class PlayTemplates
{
    public const string CurrentWordName = "CurrentWord";
    public const string CurrentWordTextName = "TxtWord";
    public const string LineLayerName = "LineRenderers";
    public const string FoundLinesName = "FoundLines";
    public const string SelectionLineName = "SelectionLine";

    public const float CurrentWordHeight = 96f;

    /// <summary>The box's centre below the canvas top over a board that starts where a board usually does, the box's height and a gap lower.</summary>
    public const float DefaultWordBoxCentre = BoardTemplates.BoardTop + (CurrentWordHeight * 0.5f) - BoardTemplates.BackPanelPadding;
    public const float CurrentWordFontSize = 52f;

    /// <summary>Lines are the theme colour at this strength, so the letters stay readable where they cross.</summary>
    public const float LineOpacity = 0.45f;

    /// <summary>The ring round the live selection line, in the cells' layout units.</summary>
    public const float SelectionOutlineWidth = 6f;

    /// <summary>
    /// Everything this part of the screen needs beside the board: the selection and the line controller
    /// on the board's own object (where the game controller looks for them), the line layer in the
    /// board's lines container and the word box on the canvas, its centre <paramref name="boxCentre"/>
    /// below the canvas top, between the list and the board. The box is added after the board, so that
    /// its flight is drawn over everything on the board.
    /// </summary>
    public static (GP_Selection Selection, LineRendererController Lines, GP_CurrentWordController Box) AddPlay(GridCreator board, ScreenObject canvas, float boxCentre = DefaultWordBoxCentre)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(canvas);
        var container = board.Owner.FindDescendant(BoardTemplates.LinesContainerName) ?? board.Owner;
        var layer = AddLineLayer(container);

        var boxObject = CreateCurrentWordBox();
        boxObject.Rect.Place(Anchors.Top, Anchors.Center, new Vector2(0f, -boxCentre), new Vector2(0f, CurrentWordHeight));
        canvas.AddChild(boxObject);
        var box = boxObject.GetComponent<GP_CurrentWordController>()!;

        var selection = board.Owner.AddComponent<GP_Selection>(s =>
        {
            s._WordController = box;
            s._LineRenderer = SelectionLineOf(layer);
        });
        var lines = board.Owner.AddComponent<LineRendererController>(c => ConfigureLineController(c, layer));
        return (selection, lines, box);
    }

    public const string KeyboardCursorName = "KeyboardCursor";
    public const string HoverMarkName = "HoverMark";

    /// <summary>The hover mark is the theme colour this faint.</summary>
    public const float HoverOpacity = 0.16f;

    /// <summary>
    /// The board's keys and hover: the cursor's ring and the faint hover mark in the board's content
    /// (under the letters, over the cells and lines), the keyboard selection and the hover on the board's object.
    /// </summary>
    public static GP_KeyboardSelection AddBoardKeys(GridCreator board, GamePause? pause)
    {
        ArgumentNullException.ThrowIfNull(board);
        var content = board.Owner.FindDescendant(BoardTemplates.BoardContentName) ?? board.Owner;
        var selection = board.Owner.GetComponent<GP_Selection>();

        var mark = ScreenKit.Image(HoverMarkName, ImageShape.RoundedRectangle, ColorUiType.ThemeColor, BoardTemplates.CellCornerRatio * BoardTemplates.TemplateSide, HoverOpacity);
        mark.SetActive(false);
        content.AddChild(mark);

        var cursor = new ScreenObject(KeyboardCursorName);
        cursor.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.Color = Color.Clear;
            i.RaycastTarget = false;
        });
        var inner = new ScreenObject("Inner");
        inner.Rect.Stretch();
        inner.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.Color = Color.Clear;
            i.RaycastTarget = false;
        });
        cursor.AddChild(inner);
        cursor.SetActive(false);
        content.AddChild(cursor);

        var hover = board.Owner.AddComponent<GP_CellHover>(h =>
        {
            h._selection = selection;
            h._pause = pause;
            h.Mark = mark;
        });
        return board.Owner.AddComponent<GP_KeyboardSelection>(k =>
        {
            k._selection = selection;
            k._pause = pause;
            k._hover = hover;
            k.Cursor = cursor;
        });
    }

    /// <summary>The word box: a pill in the theme colour with the letters in the background colour; hidden while empty (width 0).</summary>
    public static ScreenObject CreateCurrentWordBox()
    {
        var box = new ScreenObject(CurrentWordName);
        box.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(0f, CurrentWordHeight));
        box.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = CurrentWordHeight * 0.5f;
            i.RaycastTarget = false;
        });
        box.AddComponent<ColorUI_Manage_Image>(c => c.colorUiType = ColorUiType.ThemeColor);
        box.AddComponent<GroupAlpha>(g => g.BlocksHits = false);

        var text = new ScreenObject(CurrentWordTextName);
        text.Rect.Stretch();
        var label = text.AddComponent<UiText>(t =>
        {
            t.FontSize = CurrentWordFontSize;
            t.Alignment = TextAlignment.MiddleCenter;
            t.RichText = false;
            t.CenterByInk = true;
            t.RaycastTarget = false;
        });
        text.AddComponent<ColorUI_Manage_Tmpro>(c => c.colorUiType = ColorUiType.Background);
        box.AddChild(text);

        box.AddComponent<GP_CurrentWordController>(c => c.TxtWord = label);
        return box;
    }

    /// <summary>
    /// Puts the line layer first under a container that shares the cells' layout space and moves with
    /// them (the board's lines container, which draws over the cells and under their letters). Returns the layer.
    /// </summary>
    public static ScreenObject AddLineLayer(ScreenObject cellsContainer)
    {
        ArgumentNullException.ThrowIfNull(cellsContainer);
        var layer = CreateLineLayer();
        cellsContainer.AddChild(layer);
        layer.SetSiblingIndex(0);
        return layer;
    }

    /// <summary>The layer: the container of found-word lines, then the live selection line above them.</summary>
    public static ScreenObject CreateLineLayer()
    {
        var layer = new ScreenObject(LineLayerName);
        PlaceInCellSpace(layer);
        var found = new ScreenObject(FoundLinesName);
        PlaceInCellSpace(found);
        layer.AddChild(found);

        var selection = CreateLine(new UiMaterial(SelectionLineName));
        selection.Name = SelectionLineName;

        // The line being dragged is ringed in the theme colour at full strength, so it never reads as a word already found.
        selection.GetComponent<UiLine>()!.OutlineWidth = SelectionOutlineWidth;
        selection.SetActive(false);
        layer.AddChild(selection);
        return layer;
    }

    /// <summary>One found-word line; the controller gives it its own copy of the line material.</summary>
    public static ScreenObject CreateFoundLine() => CreateLine(null);

    /// <summary>The material that every found-word line copies.</summary>
    public static UiMaterial CreateLineMaterial()
    {
        var m = new UiMaterial("FoundLine");
        m.SetColor(UiMaterial.OutlineColor, Color.White);
        return m;
    }

    /// <summary>Wires a line controller to a layer made by <see cref="CreateLineLayer"/>.</summary>
    public static void ConfigureLineController(LineRendererController controller, ScreenObject lineLayer)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(lineLayer);
        controller._LineRendererContainer = lineLayer.FindChild(FoundLinesName);
        controller._UILineRenderer = CreateFoundLine;
        controller.LRMaterial = CreateLineMaterial();
    }

    /// <summary>The live selection line of a layer made by <see cref="CreateLineLayer"/>.</summary>
    public static LineRendererSelf? SelectionLineOf(ScreenObject lineLayer) =>
        lineLayer?.FindChild(SelectionLineName)?.GetComponent<LineRendererSelf>();

    private static ScreenObject CreateLine(UiMaterial? material)
    {
        var o = new ScreenObject(LineRendererController.LineObjectName);
        PlaceInCellSpace(o);
        var line = o.AddComponent<UiLine>(l =>
        {
            l.Color = Color.White.WithAlpha(LineOpacity);
            l.RaycastTarget = false;
            l.Material = material;

            // The lengthened ends already reach the outer edges of the end cells; the round caps stay inside.
            l.CapsInside = true;
        });
        o.AddComponent<LineRendererSelf>(s => s._LineRenderer = line);
        return o;
    }

    // The cells are placed from the container's top-left corner with y pointing up; with the origin
    // there, a point given as a cell centre lands on that cell.
    private static void PlaceInCellSpace(ScreenObject o)
    {
        o.Rect.Stretch();
        o.Rect.Pivot = Anchors.TopLeft;
        o.Rect.AnchoredPosition = Vector2.Zero;
    }
}
