/*
 * Plays presses, moves and releases on a PlayBoard and checks which straight run of cells the
 * selection holds and what it raises. A press fixes the first cell and works out its eight rays; a
 * move onto a ray makes the run reach from the first cell to that cell, and a move elsewhere
 * leaves it alone. The release submits the run as two events, its end points and then its word,
 * which the board collects in Raised. AssertSelection and AssertIdle check the state between those
 * steps.
 */
using System.Numerics;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class GP_SelectionTests
{
    /// <summary>
    /// Each row gives a reason, the mode, the cells the finger visits and the run that must be
    /// submitted. An index is row * columns + column, with 10, 16 and 20 columns in Easy, Hard and
    /// Extreme. In [23, 34, 35, 3], cell 35 is one down and two right of 23, so the run stays [23,
    /// 34]; cell 3 is straight above 23, which gives [23, 13, 3]. In the row-end case 10 and 20 are
    /// 9 + 1 and 9 + 11, steps that would wrap round the edge.
    /// </summary>
    public static TheoryData<string, GameMode, int[], int[]> Drags() => new()
    {
        { "a tap", GameMode.Easy, [23], [23] },
        { "to a neighbour and back", GameMode.Easy, [23, 24, 23], [23, 24] },
        { "sideways off a ray keeps the run", GameMode.Easy, [23, 34, 35], [23, 34] },
        { "then on to another ray switches at once", GameMode.Easy, [23, 34, 35, 3], [23, 13, 3] },
        { "beside the diagonal keeps the diagonal", GameMode.Easy, [0, 11, 22, 23], [0, 11, 22] },
        { "a row end never runs into the next row", GameMode.Easy, [9, 10, 20], [9] },
        { "leftwards across a row", GameMode.Easy, [29, 25, 20], [29, 28, 27, 26, 25, 24, 23, 22, 21, 20] },
        { "upwards on the tall grid steps a row of 16", GameMode.Hard, [271, 239], [271, 255, 239] },
        { "the far corner of the largest grid", GameMode.Extreme, [0, 399, 420], [0, 20, 40, 60, 80, 100, 120, 140, 160, 180, 200, 220, 240, 260, 280, 300, 320, 340, 360, 380, 400, 420] },
    };

    [Fact]
    public void The_worked_example_follows_the_rays_of_the_first_cell()
    {
        using var b = new PlayBoard();
        var s = b.Selection;

        // Cell 23 is row 2, column 3. Each ray leaves out the cell itself and lists its cells
        // outwards, nearest first, stopping at the edge of the grid.
        b.Press(23);
        Assert.Equal([22, 21, 20], s.Available_ToLeft);
        Assert.Equal([24, 25, 26, 27, 28, 29], s.Available_ToRight);
        Assert.Equal([13, 3], s.Available_ToTop);
        Assert.Equal([33, 43, 53, 63, 73, 83, 93], s.Available_ToBottom);
        Assert.Equal([12, 1], s.Available_ToTopLeft);
        Assert.Equal([14, 5], s.Available_ToTopRight);
        Assert.Equal([32, 41, 50], s.Available_ToBottomLeft);
        Assert.Equal([34, 45, 56, 67, 78, 89], s.Available_ToBottomRight);
        AssertSelection(b, 23);

        b.MoveTo(45);
        AssertSelection(b, 23, 34, 45);
        // Cell 46 is two rows down and three columns right of 23, so it lies on no ray and the run
        // stays.
        b.MoveTo(46);
        AssertSelection(b, 23, 34, 45);
        b.MoveTo(25);
        AssertSelection(b, 23, 24, 25);
        // The first cell is on none of its own rays, so coming back to it does not shorten the
        // run.
        b.MoveTo(23);
        AssertSelection(b, 23, 24, 25);
        Assert.Empty(b.Raised);

        // The finger lifts over 23, yet the run that was held, 23 to 25, is what gets submitted,
        // points before word.
        b.Release(23);

        Assert.Equal([b.Points(23, 25), "word " + b.Letters(23, 24, 25)], b.Raised);
        AssertIdle(s);
        Assert.Equal(0, s._LatestIndex);
        Assert.False(b.SelectionLine.Owner.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_submits_the_last_straight_run(string because, GameMode mode, int[] path, int[] expected)
    {
        using var b = new PlayBoard(mode);

        b.Drag(path);

        // The count is checked first because this assertion can carry the reason of the failing
        // row.
        Assert.True(b.Raised.Count == 2, because);
        Assert.Equal([b.Points(expected[0], expected[^1]), "word " + b.Letters(expected)], b.Raised);
        AssertIdle(b.Selection);
    }

    [Fact]
    public void A_row_end_has_no_ray_to_the_right()
    {
        using var b = new PlayBoard();

        // Cell 9 ends the top row, so three rays are empty although indexes 10 and 20 exist in the
        // grid.
        b.Press(9);

        Assert.Empty(b.Selection.Available_ToRight);
        Assert.Empty(b.Selection.Available_ToBottomRight);
        Assert.Empty(b.Selection.Available_ToTopRight);
        Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1, 0], b.Selection.Available_ToLeft);
    }

    [Fact]
    public void The_tall_hard_grid_has_its_own_last_index()
    {
        using var b = new PlayBoard(GameMode.Hard);

        // 17 rows of 16 columns make 272 cells, so the last index is 271.
        Assert.Equal((17, 16, 271), (b.Selection._Rows, b.Selection._Columns, b.Selection._MaxRCIndex));
        AssertIdle(b.Selection);
    }

    [Fact]
    public void Dragging_out_of_the_grid_keeps_the_run_and_releasing_there_submits_it()
    {
        using var b = new PlayBoard();
        var outside = new Vector2(540f, 60f);
        // Makes sure the point really misses the cells; otherwise the later checks would not show
        // what happens outside the grid.
        Assert.DoesNotContain(b.Host.Runtime.Router.HitQuery(outside), h => h.Layer == b.Selection.LayerGridSquare);

        b.Press(23);
        b.MoveTo(25);
        b.MoveTo(outside);
        AssertSelection(b, 23, 24, 25);
        b.Release(outside);

        Assert.Equal([b.Points(23, 25), "word " + b.Letters(23, 24, 25)], b.Raised);
    }

    [Fact]
    public void The_cell_is_known_by_its_name_and_a_name_that_is_no_number_is_cell_zero()
    {
        using var b = new PlayBoard();
        // Cell 33 continues the diagonal 11, 22, so a lookup by position would give the run 11,
        // 22, 33.
        b.Cell(33).Name = "letter";

        b.Press(11);
        b.MoveTo(22);
        AssertSelection(b, 11, 22);

        // Under the finger lies cell 33, but its name reads as 0, which is up and to the left of 11.
        b.MoveTo(33);
        AssertSelection(b, 11, 0);
    }

    /// <summary>
    /// A name counts only as a whole: "12a" gives 0, not 12, and 99999999999 gives 0 because it is
    /// beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("57", 57)]
    [InlineData("439", 439)]
    [InlineData("GridSquare", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("12a", 0)]
    [InlineData("99999999999", 0)]
    public void Extract_index_from_object_name_reads_decimal_names(string? name, int expected) =>
        Assert.Equal(expected, GP_Selection.ExtractIndexFromObjectName(name));

    [Fact]
    public void A_second_finger_only_moves_the_last_handled_cell()
    {
        using var b = new PlayBoard();
        b.Press(23);
        b.MoveTo(25);

        // The second finger lands on cell 45, as its cell would report it.
        b.Host.Runtime.Input.SecondPointerHeld = true;
        Assert.Equal(2, b.Host.Runtime.Input.TouchCount);
        EventsGeneral.OnPointerUpdateMethod(true, 45);
        // Cell 45 lies on the diagonal of 23 and would switch the run if the first finger went
        // there; here only the latest index moves.
        Assert.Equal(45, b.Selection._LatestIndex);
        Assert.Equal(23, b.Selection._FirstIndex);
        AssertSelection(b, 23, 24, 25);

        // The first finger still rests on 25: seen again, it leaves the run as it is.
        b.Host.Step();
        AssertSelection(b, 23, 24, 25);

        b.Release(25);
        b.Host.Runtime.Input.SecondPointerHeld = false;
        // The second finger lifts when the run has already been submitted, so Raised must still
        // hold a single pair.
        EventsGeneral.OnPointerUpdateMethod(false, 45);

        Assert.Equal([b.Points(23, 25), "word " + b.Letters(23, 24, 25)], b.Raised);
        AssertIdle(b.Selection);
    }

    [Fact]
    public void A_release_with_nothing_selected_raises_nothing()
    {
        using var b = new PlayBoard();

        EventsGeneral.OnPointerUpdateMethod(false, 7);
        b.Host.Step();

        Assert.Empty(b.Raised);
        AssertIdle(b.Selection);
        // With no run to submit, the latest index keeps the released cell, whereas a release that
        // submits sets it back to 0.
        Assert.Equal(7, b.Selection._LatestIndex);
    }

    [Fact]
    public void The_live_line_and_the_box_follow_the_run()
    {
        using var b = new PlayBoard();
        var line = b.SelectionLine._LineRenderer!;

        b.Press(23);
        Assert.True(b.SelectionLine.Owner.ActiveSelf);
        Assert.Equal(b.Letters(23), b.Box.TxtWord!.Text);
        // A run of one cell has equal end points, so the line has no length yet.
        Assert.Equal(line.Points[0], line.Points[1]);

        b.MoveTo(25);
        Assert.Equal(b.Letters(23, 24, 25), b.Box.TxtWord.Text);
        var side = b.Cells[0].GetSqrSize();
        // On a horizontal run each end moves half a cell outwards from the centre, to the outer
        // edge of its cell.
        Assert.Equal(b.Center(23) - new Vector2(side / 2f, 0f), line.Points[0]);
        Assert.Equal(b.Center(25) + new Vector2(side / 2f, 0f), line.Points[1]);
        Assert.Equal(side * 2f / 3f, line.Thickness, 3);

        b.Release(25);
        Assert.False(b.SelectionLine.Owner.ActiveSelf);

        // The box keeps the judged word; only its verdict animation empties it.
        Assert.Equal(b.Letters(23, 24, 25), b.Box.TxtWord.Text);
    }

    [Fact]
    public void Following_a_finger_that_rests_on_a_cell_changes_nothing()
    {
        using var b = new PlayBoard();
        b.Press(23);
        b.MoveTo(25);
        // Copied into an array, so the comparison below is with the old content and not with the
        // live list.
        var before = b.Selection._SelectedIndexes.ToArray();
        var word = b.Selection._SelectedWord;

        b.Host.Step(10);

        Assert.Equal(before, b.Selection._SelectedIndexes);
        // The same string instance shows that the word was not even built again.
        Assert.Same(word, b.Selection._SelectedWord);
        Assert.Equal(25, b.Selection._LatestIndex);
    }

    /// <summary>
    /// Compares the run in order from the first cell, and checks that the word and the text in the
    /// box agree with it.
    /// </summary>
    private static void AssertSelection(PlayBoard b, params int[] indexes)
    {
        Assert.True(b.Selection._SelectionIsActive);
        Assert.Equal(indexes, b.Selection._SelectedIndexes);
        Assert.Equal(b.Letters(indexes), b.Selection._SelectedWord);
        Assert.Equal(b.Letters(indexes), b.Box.TxtWord!.Text);
    }

    /// <summary>
    /// The latest index is left to the callers, since it may be 0 or the last released cell while
    /// nothing is selected.
    /// </summary>
    private static void AssertIdle(GP_Selection s)
    {
        Assert.False(s._SelectionIsActive);
        Assert.Empty(s._SelectedIndexes);
        Assert.Equal(string.Empty, s._SelectedWord);
        Assert.Equal(0, s._FirstIndex);
        Assert.All(
            new[] { s.Available_ToLeft, s.Available_ToRight, s.Available_ToTop, s.Available_ToBottom, s.Available_ToTopLeft, s.Available_ToTopRight, s.Available_ToBottomLeft, s.Available_ToBottomRight },
            Assert.Empty);
    }
}
