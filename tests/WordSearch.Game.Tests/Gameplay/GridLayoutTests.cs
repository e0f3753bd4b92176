/*
 * Builds letter grids on a ThemedBoard and checks the size, place, name, layer and look of the
 * cells. CreateGrid takes the grid size from the mode, fits square cells into the board's scaled
 * rectangle, places them row by row from the top left and then shifts their container sideways to
 * centre them. Index, name and layer matter beyond the layout, because the selection finds a cell
 * through a hit on its layer and reads its name. Other cases cover an unknown mode, clearing, a
 * bad template and the filler letters.
 */
using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens.Templates;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class GridLayoutTests
{
    /// <summary>
    /// The expected sides are rounded to four decimals, and that error grows with the row: 39.4545
    /// in place of 39.454545 is about 0.00095 off at row 21, just inside this limit.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The side is the smaller of width / columns and height / rows, less the gap. For Hard, 1000 /
    /// 17 - 6 = 52.8235 is below 984 / 16 - 6 = 55.5. The 16 columns then take 16 * 58.8235 - 6 =
    /// 935.18 of the 984, and half of the 48.82 left over is the shift of 24.41.
    /// </summary>
    [Theory]
    // The gameplay board: 984 x 1000 with a gap of 6. Easy and Medium are decided by the width, Hard and
    // Extreme (taller than wide) by the height, which leaves them more free width to centre in.
    [InlineData(GameMode.Easy, 10, 10, 92.4f, 3f)]
    [InlineData(GameMode.Medium, 13, 13, 69.6923f, 3f)]
    [InlineData(GameMode.Hard, 17, 16, 52.8235f, 24.4118f)]
    [InlineData(GameMode.Extreme, 22, 20, 39.4545f, 40.4545f)]
    public void Cells_are_named_by_index_sized_and_placed_row_by_row(GameMode mode, int rows, int columns, float side, float shift)
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(mode);

        Assert.Equal(BoardTemplates.BoardWidth, t.Creator.RectWidth);
        Assert.Equal(BoardTemplates.BoardHeight, t.Creator.RectHeight);
        Assert.Equal(side, t.Creator._SquareSize, Tolerance);
        Assert.Equal(rows * columns, t.Creator.GetGridSquaresList().Count);

        var step = side + BoardTemplates.SquareGap;
        for (var i = 0; i < rows * columns; i++)
        {
            // With 10 columns, index 57 is row 5, column 7.
            var (row, column) = (i / columns, i % columns);
            var square = t.Creator._Squares[i];
            var cell = t.Cell(i);
            Assert.Equal(i.ToString(CultureInfo.InvariantCulture), square.Name);
            Assert.Equal(i, cell.GetSquareIndex());
            Assert.Equal(LayerTable.GridSquare, square.Layer);
            Assert.Same(t.Creator.SquaresContainer, square.Parent);
            Assert.Equal(side, cell.GetSqrSize(), Tolerance);
            Assert.Equal(side, cell._SqrSize, Tolerance);

            // The anchored position is the cell's top left corner and Y falls as rows go down, so
            // the centre is half a side to the right and half a side lower.
            var position = square.Rect.AnchoredPosition;
            Assert.Equal(column * step, position.X, Tolerance);
            Assert.Equal(-row * step, position.Y, Tolerance);
            Assert.Equal(position, cell._SqrAnchoredPos);
            Assert.Equal(position.X + (side / 2f), cell.GetSqrCenteredAnchoredPosition().X, Tolerance);
            Assert.Equal(position.Y - (side / 2f), cell.GetSqrCenteredAnchoredPosition().Y, Tolerance);
        }

        // Centring moves the one container and not the cells, which is why the positions above
        // hold without the shift.
        var content = Assert.Single(t.Creator.CenteredContainers);
        Assert.Equal(shift, content.Rect.AnchoredPosition.X, Tolerance);
        Assert.Equal(0f, content.Rect.AnchoredPosition.Y);

        // Centred on the canvas: the board sits between equal margins once shifted.
        var first = t.Creator._Squares[0].Rect.WorldBounds;
        var last = t.Creator._Squares[^1].Rect.WorldBounds;
        Assert.Equal(1080f - last.Max.X, first.Min.X, 0.01f);
    }

    [Theory]
    // The worked example: 1000 x 1000, gap 10 gives cells of 90 on a pitch of 100 and 10 free; a gap of
    // 1 leaves exactly 1 free, which moves nothing.
    [InlineData(10f, 90f, 5f)]
    [InlineData(1f, 99f, 0f)]
    public void Easy_grid_in_a_square_rectangle(float gap, float side, float shift)
    {
        // Size and gap are set while the board is being configured, since CreateGrid works from
        // them.
        using var t = new ThemedBoard(configureBoard: c =>
        {
            c.Owner.Rect.SizeDelta = new Vector2(1000f, 1000f);
            c._SquareGap = gap;
        });
        t.Creator.CreateGrid(GameMode.Easy);

        Assert.Equal(side, t.Creator._SquareSize);
        // One loop walks both edges: k runs along the first row and k * 10 down the first column.
        for (var k = 0; k < 10; k++)
        {
            Assert.Equal(k * (side + gap), t.Creator._Squares[k].Rect.AnchoredPosition.X);
            Assert.Equal(-k * (side + gap), t.Creator._Squares[k * 10].Rect.AnchoredPosition.Y);
        }

        Assert.Equal(shift, t.Creator.CenteredContainers[0].Rect.AnchoredPosition.X);

        var cell57 = t.Creator._Squares[57];
        Assert.Equal("57", cell57.Name);
        // For a gap of 10 this is (7 * 100 + 45, -5 * 100 - 45) = (745, -545).
        Assert.Equal(new Vector2((7 * (side + gap)) + (side / 2f), (-5 * (side + gap)) - (side / 2f)), t.Cell(57).GetSqrCenteredAnchoredPosition());
    }

    [Fact]
    public void Scaled_rectangle_counts_its_scale()
    {
        using var t = new ThemedBoard(configureBoard: c =>
        {
            c.Owner.Rect.SizeDelta = new Vector2(500f, 500f);
            c.Owner.Rect.Scale = new Vector2(2f, 2f);
            c._SquareGap = 10f;
        });
        t.Creator.CreateGrid(GameMode.Easy);

        // 500 at scale 2 counts as 1000, so the side is the 90 of an unscaled 1000 x 1000 board
        // with the same gap.
        Assert.Equal((1000f, 1000f), (t.Creator.RectWidth, t.Creator.RectHeight));
        Assert.Equal(90f, t.Creator._SquareSize);
    }

    [Fact]
    public void The_selection_finds_each_cell_by_its_layer_and_name_and_nothing_in_the_gaps()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Extreme);
        var router = t.Host.Runtime.Router;

        // With 22 rows of 20, this takes in the four corners, 0, 19, 420 and 439, and two cells
        // inside.
        foreach (var index in new[] { 0, 19, 57, 210, 420, 439 })
        {
            var hit = router.HitQuery(HeadlessHost.CenterOf(t.Creator._Squares[index])).First(h => h.Layer == LayerTable.GridSquare);
            Assert.Equal(index.ToString(CultureInfo.InvariantCulture), hit.Name);
        }

        // The letter and the border pieces lie on another layer and take no hits.
        foreach (var child in t.Creator._Squares[0].Children)
        {
            Assert.NotEqual(LayerTable.GridSquare, child.Layer);
        }

        // Half a side plus half a gap to the right of a centre is the middle of the gap between
        // cells 0 and 1.
        var gap = HeadlessHost.CenterOf(t.Creator._Squares[0]) + new Vector2((t.Creator._SquareSize + BoardTemplates.SquareGap) / 2f, 0f);
        Assert.DoesNotContain(router.HitQuery(gap), h => h.Layer == LayerTable.GridSquare);
    }

    [Fact]
    public void Cell_look_follows_its_side()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Medium);
        var side = t.Creator._SquareSize;
        var cell = t.Cell(0);

        // Letter size and corner radius are ratios of the side, so they shrink along with the
        // cells in larger grids.
        Assert.Equal(BoardTemplates.LetterRatio * side, cell.txtSqr!.FontSize, Tolerance);
        Assert.True(cell.txtSqr.CenterByInk);
        Assert.True(cell.Gobj_TxtSqr!.ActiveSelf);
        Assert.Equal(BoardTemplates.CellCornerRatio * side, t.Creator._Squares[0].GetComponent<Engine.Ui.UiImage>()!.CornerRadius, Tolerance);
    }

    [Fact]
    public void Back_panel_wraps_the_grid_and_moves_with_it()
    {
        using var t = new ThemedBoard();
        // Hard has a sideways shift of about 24, so a panel that stayed behind when the grid was
        // centred would fail the checks on X.
        BoardTemplates.LayOutNewGame(t.Creator, t.Words, GameMode.Hard);
        var panel = t.Creator.Owner.FindDescendant(BoardTemplates.BackPanelName)!.Rect.WorldBounds;
        var first = t.Creator._Squares[0].Rect.WorldBounds;
        var last = t.Creator._Squares[^1].Rect.WorldBounds;

        var pad = BoardTemplates.BackPanelPadding;
        Assert.Equal(first.Min.X - pad, panel.Min.X, 0.01f);
        Assert.Equal(last.Max.X + pad, panel.Max.X, 0.01f);
        Assert.Equal(first.Max.Y + pad, panel.Max.Y, 0.01f);
        Assert.Equal(last.Min.Y - pad, panel.Min.Y, 0.01f);
    }

    [Fact]
    public void Mode_without_a_grid_creates_no_cell()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.None);

        Assert.Empty(t.Creator.GetGridSquaresList());
        // With no columns there is no free width to share out, and the container must stay at 0.
        Assert.Equal(0f, t.Creator.CenteredContainers[0].Rect.AnchoredPosition.X);
        Assert.True(t.Host.LogSink.Contains(LogLevel.Error, "GridHelper -> GetGridSize: None does not exist!"));
    }

    [Fact]
    public void Clear_grid_destroys_the_cells()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        // A copy is needed because ClearGrid empties the list, and the destroyed cells are
        // examined afterwards.
        var cells = t.Creator.GetGridSquaresList().ToList();

        t.Creator.ClearGrid();

        Assert.Empty(t.Creator._Squares);
        Assert.All(cells, c => Assert.True(c.IsDestroyed));
        Assert.Empty(t.Creator.SquaresContainer!.Children);
    }

    [Fact]
    public void Template_without_a_letter_cell_is_reported_when_the_screen_starts()
    {
        // The factory returns an object without the cell script. No grid is created here: the step
        // alone starts the screen and brings the report.
        using var t = new ThemedBoard(configureBoard: c => c.grid_square = () => new ScreenObject("plain"));
        t.Host.Step();

        Assert.True(t.Host.LogSink.Contains(LogLevel.Error, "This Game Object need to have GridSquare script attached!"));
    }

    [Fact]
    public void Real_template_starts_quietly()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step(2);

        // Counterpart of the bad template: the real one must log neither a warning nor an error.
        Assert.DoesNotContain(t.Host.LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Random_letter_fills_only_an_empty_cell_and_never_with_Y()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        var cell = t.Cell(0);

        cell.SetLetter("A");
        // The cell already holds a letter, so the random fill must leave both the letter and its
        // shown text alone.
        cell.SetSqrRandomLetter();
        Assert.Equal("A", cell.GetLetter());
        Assert.Equal("A", cell.txtSqr!.Text);

        var seen = new HashSet<string>();
        // So many draws make it practically certain that each letter of the filler alphabet turns
        // up at least once.
        for (var i = 0; i < 2000; i++)
        {
            // Null empties the cell, which lets the next fill draw again; the cast settles which
            // type of argument is meant.
            cell.SetLetter((string?)null);
            Assert.False(cell.IsLetterSet());
            cell.SetLetterIfEmpty();
            Assert.True(cell.IsLetterSet());
            seen.Add(cell.GetLetter()!);
        }

        // Sorting both sides compares them as sets: no letter is missing and none comes from
        // outside the alphabet.
        Assert.Equal(FillerLetters.Alphabet.Select(c => c.ToString()).Order(), seen.Order());
        Assert.DoesNotContain("Y", seen);
    }
}
