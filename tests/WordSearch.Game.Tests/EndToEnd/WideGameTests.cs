/*
 * Plays whole games in a wide window and switches between wide and portrait, checking where the
 * board, top bar, word list and word box end up. Each test builds its own GameRig with a fixed
 * seed, resizes the host, opens a game and compares world rectangles with the constants of
 * GamePlayArrangement. Y grows upward in these rectangles, so Max.Y is a top edge and "under"
 * means a smaller Y. The order of Resize and OpenGame matters: resizing first builds the game in
 * that arrangement, resizing later tests the switch. AssertLinesLieOnTheirCells is the shared
 * check that found lines still cover their words.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>Whole games in a wide window, and a window switched between portrait and wide while playing.</summary>
public class WideGameTests
{
    /// <summary>
    /// World bounds are used because the pieces hang under different parents; local rectangles
    /// could not be compared with each other.
    /// </summary>
    private static RectF Bounds(GameRig s, string name) => s.Host.Get(name).Rect.WorldBounds;

    private static UiText List(GameRig s) => s.Controller._wordsToSearch!.TxtWordsToSearch!;

    /// <summary>Each found line's middle, on the canvas, against the middle of its first and last cells.</summary>
    private static void AssertLinesLieOnTheirCells(GameRig s)
    {
        // Records and drawn lines are matched by index, so both lists must keep the same order.
        // The count is compared first, since a missing line would otherwise shift or cut short the
        // pairing.
        var records = s.Controller.Owner.GetComponent<LineRendererController>()!.Linerenderers;
        var lines = s.FoundLines;
        Assert.Equal(records.Count, lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].GetComponent<UiLine>()!;
            var world = line.Rect.WorldMatrix;
            // The line's two points are local to its own rectangle. Their midpoint goes through
            // the world matrix, so a line that was not moved or scaled along with the board shows
            // up here.
            var middle = Vector2.Transform((line.Points[0] + line.Points[1]) * 0.5f, world);
            var cells = s.Controller.grid_squares;
            // A record holds the positions of its end cells in the board's own coordinates, and
            // the cell is looked up by exact equality. A record whose point matches no cell ends
            // the test with a null reference at the next use.
            var first = cells.Find(c => c.GetComponent<GridSquare>()!.GetSqrCenteredAnchoredPosition() == new Vector2(records[i].Point1.X, records[i].Point1.Y))!;
            var last = cells.Find(c => c.GetComponent<GridSquare>()!.GetSqrCenteredAnchoredPosition() == new Vector2(records[i].Point2.X, records[i].Point2.Y))!;
            var expected = (first.Rect.WorldCenter + last.Rect.WorldCenter) * 0.5f;
            // The comparison is to one decimal place, which leaves room for rounding in the matrix
            // work.
            Assert.Equal(expected.X, middle.X, 1);
            Assert.Equal(expected.Y, middle.Y, 1);
        }
    }

    /// <summary>
    /// The window sizes cover several shapes, among them the narrow 1283 by 961 and odd pixel
    /// sizes, so the layout cannot depend on one ratio or on whole-number scaling.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 1600f, 900f)]
    [InlineData(GameMode.Medium, 1283f, 961f)]
    [InlineData(GameMode.Hard, 1280f, 800f)]
    [InlineData(GameMode.Extreme, 1920f, 1080f)]
    [InlineData(GameMode.Extreme, 2561f, 1081f)]
    public void A_game_is_played_to_the_win_through_the_pointer_in_a_wide_window(GameMode mode, float w, float h)
    {
        using var s = new GameRig(3, drawEachFrame: false);
        s.Host.Resize(w, h);
        s.OpenGame(mode);
        Assert.Equal(CanvasArrangement.Wide, s.Host.Runtime.Arrangement);

        // The board at the left, between the margins of the full height unless the side column needed the width.
        var panel = Bounds(s, BoardTemplates.BackPanelName);
        var canvas = s.Host.Runtime.Canvas;
        Assert.Equal(GamePlayArrangement.Margin, panel.X, 1);
        // The canvas is 1920 high here, so 960 is its middle: the board stays centred vertically
        // even when it is smaller than the full height.
        Assert.Equal(960f, panel.Y + (panel.Height * 0.5f), 1);
        var listRect = List(s).Rect.WorldBounds;
        // One of two limits must hold. Either the board fills 1920 less a margin above and below,
        // or it gave up height because the side column had already shrunk to SideMinWidth. A board
        // that is small for no reason meets neither.
        var fullHeight = MathF.Abs(panel.Height - (1920f - (2f * GamePlayArrangement.Margin))) < 0.5f;
        var narrowSide = MathF.Abs(listRect.Width - GamePlayArrangement.SideMinWidth) < 0.5f;
        Assert.True(fullHeight || narrowSide, $"board {panel}, list {listRect}");

        // Top bar, word box and list lie in the column right of the board, the list in columns.
        foreach (var name in new[] { GamePlayScene.MenuButtonName, GamePlayScene.TimerName, GamePlayScene.ThemeButtonName, PlayTemplates.CurrentWordName })
        {
            // The left edge must clear the board by GroupGap and the right edge must keep the
            // outer margin, with half a unit allowed for rounding on both sides.
            var b = Bounds(s, name);
            Assert.InRange(b.X, panel.X + panel.Width + GamePlayArrangement.GroupGap - 0.5f, canvas.Width);
            Assert.InRange(b.X + b.Width, 0f, canvas.Width - GamePlayArrangement.Margin + 0.5f);
        }

        // The bar's controls side by side, none over another.
        var bar = s.Host.Get("TopBar");
        // With the timer off, the header stands in the timer's place (the timer runs on unseen under it).
        var timerShown = !bar.FindChild(GamePlayScene.HeaderBarName)!.ActiveSelf;
        // RightSlot is only a container, so it is replaced by its children; otherwise its own
        // rectangle would be compared and an overlap of a button inside it would go unseen.
        var controls = bar.Children.Where(c => c.ActiveInHierarchy && c.Name != "RightSlot" && (timerShown || c.Name != GamePlayScene.TimerName))
            .Concat(bar.FindChild("RightSlot")!.Children).Select(c => (c.Name, c.Rect.WorldBounds)).ToList();
        // Guards the pair check below, which would pass without comparing anything if the bar's
        // controls were not found.
        Assert.True(controls.Count >= 4, string.Join(", ", controls.Select(c => c.Name)));
        foreach (var (a, ra) in controls)
        {
            foreach (var (b, rb) in controls.Where(c => c.Name != a))
            {
                // Two controls are apart when one ends before the other begins, in either order. A
                // control from 0 to 100 beside one from 100 to 150 passes, since 100 is not above
                // 100.5; one starting at 90 fails.
                Assert.True(ra.X + ra.Width <= rb.X + 0.5f || rb.X + rb.Width <= ra.X + 0.5f, $"{a} {ra} lies over {b} {rb}");
            }
        }

        Assert.True(List(s).FlowInColumns);
        Assert.InRange(listRect.X, panel.X + panel.Width, canvas.Width);

        // A banner, when one shows, takes the bottom right of the canvas: clear of the board and the list.
        Assert.True(panel.X + panel.Width <= 1920f, $"board {panel}");
        Assert.True(listRect.Y >= DesktopAdsOverlay.BannerHeight, $"list {listRect}");

        // Play it out through the pointer, checking the lines follow the cells.
        s.FindWords(3);
        Assert.Equal(3, s.WordsFound.Count);
        AssertLinesLieOnTheirCells(s);
        // Asks for as many words as the whole list though three are already found, so the rest are
        // found and the game is won.
        s.FindWords(s.Words.Count);
        s.Host.Step(2);
        Assert.Equal(UtilNames.Scene_WinGame, s.Host.ActiveScene.Name);
    }

    [Fact]
    public void Switching_the_window_mid_drag_keeps_the_selection_and_the_found_lines_follow_the_board()
    {
        using var s = new GameRig(5, drawEachFrame: false);
        s.OpenGame(GameMode.Hard);
        s.FindWords(2);
        // These portrait values are taken before the switch and are the reference for the exact
        // comparisons after the window has gone back.
        var portraitFrame = Bounds(s, GamePlayScene.BoardFrameName);
        var portraitList = Bounds(s, BoardTemplates.WordsTextName);
        var portraitBar = Bounds(s, GamePlayScene.MenuButtonName);
        var portraitLetter = s.Controller.grid_squares[0].GetComponentInChildren<UiText>()!.FontSize;

        // Press on the first letter of a word in portrait, go one cell, then the window turns wide.
        var word = s.Words.Except(s.WordsFound).First();
        // The cells are board indexes, and the pointer is aimed at the square objects instead of
        // at fixed coordinates, so the same run can be followed after the squares have moved.
        var cells = s.FindOnBoard(word);
        var squares = s.Controller.grid_squares;
        s.Host.PointerDown(squares[cells[0]]);
        s.Host.Step();
        s.Host.PointerMove(squares[cells[1]]);
        s.Host.Step();
        s.Host.Resize(1600f, 900f);
        s.Host.Step();
        Assert.True(s.Host.Get(PlayTemplates.SelectionLineName).ActiveInHierarchy);
        // Starts again at cell 1, which the pointer had already reached in portrait, because that
        // cell now lies elsewhere in the window. The press itself is not repeated: the selection
        // has to survive the resize.
        for (var i = 1; i < cells.Count; i++)
        {
            s.Host.PointerMove(squares[cells[i]]);
            s.Host.Step();
        }

        s.Host.PointerUp(squares[cells[^1]]);
        s.Host.Step();
        Assert.Contains(word, s.WordsFound);
        // Two words were found before the switch and the dragged one makes three. The older lines
        // are checked as well, since they were drawn for the portrait board.
        Assert.Equal(3, s.FoundLines.Count);
        AssertLinesLieOnTheirCells(s);
        Assert.True(s.Controller.grid_squares[0].GetComponentInChildren<UiText>()!.FontSize > portraitLetter);

        // Back to portrait: every piece where it was, and the game goes on.
        s.Host.Resize(540f, 960f);
        s.Host.Step();
        // Equality is exact here, without a tolerance, so a switch there and back may leave no
        // drift in any of these rectangles.
        Assert.Equal(portraitFrame, Bounds(s, GamePlayScene.BoardFrameName));
        Assert.Equal(portraitList, Bounds(s, BoardTemplates.WordsTextName));
        Assert.Equal(portraitBar, Bounds(s, GamePlayScene.MenuButtonName));
        // The theme button belongs to the wide bar only, so going back has to take it away again.
        Assert.Null(s.Host.Find(GamePlayScene.ThemeButtonName));
        Assert.False(List(s).FlowInColumns);
        Assert.Equal(portraitLetter, s.Controller.grid_squares[0].GetComponentInChildren<UiText>()!.FontSize);
        AssertLinesLieOnTheirCells(s);
        s.FindWords(1);
        Assert.Equal(4, s.WordsFound.Count);
    }

    [Fact]
    public void The_word_box_comes_back_to_its_place_in_the_new_arrangement_when_the_switch_came_during_its_flight()
    {
        using var s = new GameRig(7, drawEachFrame: false);
        s.OpenGame(GameMode.Medium);
        s.FindWords(1);

        // The found word's box is rising and fading now; the window turns wide under it.
        var box = s.Host.Get(PlayTemplates.CurrentWordName);
        // Makes sure the box still has its size, so that the resize really comes during the flight
        // and not after the box has emptied.
        Assert.NotEqual(0f, box.Rect.Width);
        s.Host.Resize(1600f, 900f);
        // Long enough for the flight to finish. An end position remembered from portrait would put
        // the box in the wrong place now.
        s.Host.StepSeconds(0.6f);

        var holder = s.Host.Get(GamePlayArrangement.WordBoxHolderName).Rect.WorldCenter;
        Assert.Equal(holder, box.Rect.WorldCenter);
        Assert.True(holder.X > Bounds(s, BoardTemplates.BackPanelName).Max.X, $"the box at {holder} is not beside the board");
        // The flight must also hand back the scale, or the next word would appear in a box of the
        // wrong size.
        Assert.Equal(Vector2.One, box.Rect.Scale);
    }

    [Fact]
    public void In_a_wide_window_the_kind_s_line_and_the_header_s_labels_are_at_body_size_and_back_in_portrait_at_caption_size()
    {
        using var s = new GameRig(4, drawEachFrame: false);

        // With the timer on the line holds the difficulty and the count (empty, it takes no room).
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, true);
        s.OpenGame(GameMode.Easy);
        string[] names = [BoardTemplates.CategoryTextName, GamePlayScene.HeaderDifficultyName, GamePlayScene.HeaderFoundName, GamePlayScene.HeaderBarName];
        // Looks the labels up anew at each call and returns them in the order of names, so the
        // arrays from before and after a switch can be compared item by item.
        float[] Sizes() => [.. names.Select(n => s.Host.Get(GamePlayScene.CanvasName).FindDescendant(n)!.GetComponent<Engine.Ui.Text.UiText>()!.FontSize)];
        var portrait = Sizes();
        // All four start below the wide size, so the check after the resize proves a change and
        // cannot pass on sizes that were already right.
        Assert.All(portrait, size => Assert.True(size < GamePlayArrangement.WideLabelSize));

        s.Host.Resize(1600f, 900f);
        // No frame is stepped after Resize, so the new arrangement has to be applied within the
        // call itself.
        Assert.All(Sizes(), size => Assert.Equal(GamePlayArrangement.WideLabelSize, size));
        Assert.Equal(GamePlayArrangement.WideCategoryHeight, s.Host.Get(BoardTemplates.CategoryTextName).Rect.Height, 1);

        s.Host.Resize(540f, 960f);
        Assert.Equal(portrait, Sizes());
    }

    [Fact]
    public void A_row_added_to_the_side_column_goes_under_the_top_bar_and_pushes_the_rest_down_only_when_wide()
    {
        using var s = new GameRig(4, drawEachFrame: false);
        s.Host.Resize(1600f, 900f);
        s.OpenGame(GameMode.Easy);
        var arrangement = s.Host.Get(GamePlayScene.ArrangementName).GetComponent<GamePlayArrangement>()!;
        var boxBefore = s.Host.Get(GamePlayArrangement.WordBoxHolderName).Rect.WorldCenter;
        // The top edge of the list is kept, because that is the edge a new row pushes down.
        var listBefore = List(s).Rect.WorldBounds.Max.Y;

        var row = new Engine.Scenes.ScreenObject("Header");
        // The row gets a portrait place of its own, 300 by 50 at the bottom middle. It must be set
        // before AddSideRow, because the last check expects the row to return to it.
        row.Rect.Place(Engine.Ui.Layout.Anchors.Bottom, Engine.Ui.Layout.Anchors.Bottom, Vector2.Zero, new Vector2(300f, 50f));
        s.Host.Get(GamePlayScene.CanvasName).AddChild(row);
        arrangement.AddSideRow(row, 80f);

        var bar = Bounds(s, "TopBar");
        var placed = row.Rect.WorldBounds;
        Assert.Equal(bar.X, placed.X, 1);
        Assert.Equal(bar.Width, placed.Width, 1);
        Assert.Equal(bar.Y - GamePlayArrangement.Gap, placed.Max.Y, 1);
        Assert.Equal(80f, placed.Height, 1);
        // The list's top drops by the row's 80 plus one gap, while the word box stays where it
        // was: the list alone gives up the height.
        Assert.Equal(listBefore - 80f - GamePlayArrangement.Gap, List(s).Rect.WorldBounds.Max.Y, 1);
        Assert.Equal(boxBefore, s.Host.Get(GamePlayArrangement.WordBoxHolderName).Rect.WorldCenter);

        s.Host.Resize(540f, 960f);
        // Back at its own place, the row's centre is at half its height, 50 / 2 = 25, and at 540,
        // the middle of the portrait canvas. The width and the height of 80 from the column no
        // longer apply.
        Assert.Equal(new Vector2(540f, 25f), row.Rect.WorldCenter);
    }

    [Theory]
    // timer shown, window: the kind's line shows the difficulty and the count only with the timer on
    [InlineData(false, 1600f, 900f)]
    [InlineData(true, 1600f, 900f)]
    [InlineData(false, 1280f, 800f)]
    [InlineData(true, 1920f, 1080f)]
    public void The_side_column_is_filled_from_the_top_bar_down_and_the_word_box_stands_at_its_foot(bool timer, float w, float h)
    {
        using var s = new GameRig(4, drawEachFrame: false);
        // The setting and the window size are both in place before the game opens, so the column
        // is built once with its final contents.
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_ShowTimer, timer);
        s.Host.Resize(w, h);
        s.OpenGame(GameMode.Medium);
        var bar = Bounds(s, "TopBar");
        var list = List(s).Rect.WorldBounds;
        var line = Bounds(s, BoardTemplates.CategoryTextName);
        var box = Bounds(s, GamePlayArrangement.WordBoxHolderName);

        // Right under the bar: the kind's line when it has something to say, else the list itself.
        var under = timer ? line : list;
        Assert.Equal(bar.Y - GamePlayArrangement.Gap, under.Max.Y, 1);
        if (timer)
        {
            Assert.Equal(line.Y - GamePlayArrangement.Gap, list.Max.Y, 1);
        }

        // The word box under the list, above the banner's room at the foot of the column.
        Assert.Equal(list.Y - GamePlayArrangement.Gap, box.Max.Y, 1);
        // Measured from the canvas bottom: the margin and the banner's height are kept free
        // whether or not a banner shows.
        Assert.Equal(GamePlayArrangement.Margin + DesktopAdsOverlay.BannerHeight, box.Y, 1);
        Assert.Equal(bar.Center.X, box.Center.X, 1);
    }

    [Fact]
    public void A_game_saved_in_a_wide_window_resumes_right_in_a_portrait_one()
    {
        using var s = new GameRig(9, drawEachFrame: false);
        s.Host.Resize(1920f, 1080f);
        s.OpenGame(GameMode.Extreme);
        s.FindWords(4);
        // The end points are copied into a list of their own before the menu and the restart, so
        // they can be compared with what was loaded from the save.
        var records = s.Controller.Owner.GetComponent<LineRendererController>()!.Linerenderers.ConvertAll(r => (r.Point1, r.Point2));
        var found = s.WordsFound;
        s.ToMainMenu();

        s.Restart();
        // Resized after the restart and before the game opens, so the saved game is rebuilt
        // directly in portrait and never passes through the wide layout.
        s.Host.Resize(540f, 960f);
        s.OpenGame(GameMode.Extreme, resume: true);
        Assert.Equal(found, s.WordsFound);
        // The points are the same in both arrangements because they are board coordinates; only
        // the board's place and scale on the canvas differ.
        Assert.Equal(records, s.Controller.Owner.GetComponent<LineRendererController>()!.Linerenderers.ConvertAll(r => (r.Point1, r.Point2)));
        AssertLinesLieOnTheirCells(s);
    }

    [Theory]
    // window -> the smallest the list may be drawn: its full size while there is room, never under the portrait list's size
    [InlineData(1600f, 900f, GamePlayArrangement.WideListFontSize)]
    [InlineData(1280f, 800f, GamePlayArrangement.WideListFontSize)]
    [InlineData(1283f, 961f, BoardTemplates.WordsFontSize)]
    public void The_longest_list_stays_inside_its_column_and_shrinks_only_where_the_columns_cannot_fit(float w, float h, float smallest)
    {
        using var s = new GameRig(11, drawEachFrame: false);
        // The check below reads the renderer's commands, so drawing is switched on before the game
        // opens and the next step records a frame.
        s.Host.DrawEachFrame = true;
        s.Host.Resize(w, h);
        s.OpenGame(GameMode.Extreme);
        s.Host.Step();
        var list = List(s);
        // In the first two rows both limits are WideListFontSize, so the size is pinned exactly;
        // only the third window may shrink the list.
        Assert.InRange(list.DrawnFontSize, smallest, GamePlayArrangement.WideListFontSize);
        var bounds = list.Rect.WorldBounds;
        // The list's words are picked out by their drawn size, which a text command carries in
        // Value. The count then shows that no word was dropped and that no other text of that size
        // slipped in.
        var words = s.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text && c.Value == list.DrawnFontSize).ToList();
        Assert.Equal(s.Words.Count, words.Count);
        foreach (var c in words)
        {
            // A command's rectangle is local to what drew it, so its corner is taken to the canvas
            // before it is held against the column's bounds.
            var topLeft = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y), c.World);
            Assert.InRange(topLeft.X, bounds.X - 0.5f, bounds.X + bounds.Width);
            Assert.InRange(topLeft.Y, bounds.Y, bounds.Y + bounds.Height + 0.5f);
        }
    }
}
