/*
 * Checks when a walk across the letter grid has to stop. Cells are numbered row by row in a single
 * index, so a plain step can slip into a neighbouring row; GridBoxHelper knows the border cells
 * and ShouldBreakCycle tells whether a direction leaves through one. NextCell joins that rule with
 * GridHelper.ChangeIndexValue, and both a table of chosen cells and a sweep over all cells of each
 * difficulty run through it.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Puzzle;

public sealed class GridBoxHelperTests
{
    /// <summary>
    /// Row and column change for each direction, stated apart from the game's index arithmetic so
    /// that the sweep below has an independent source to compare with.
    /// </summary>
    private static readonly (Direction Direction, int Rows, int Columns)[] Steps =
    [
        (Direction.ToLeft, 0, -1),
        (Direction.ToRight, 0, 1),
        (Direction.ToTop, -1, 0),
        (Direction.ToBottom, 1, 0),
        (Direction.ToTopLeft, -1, -1),
        (Direction.ToTopRight, -1, 1),
        (Direction.ToBottomLeft, 1, -1),
        (Direction.ToBottomRight, 1, 1),
    ];

    public static TheoryData<GameMode> Modes => [GameMode.Easy, GameMode.Medium, GameMode.Hard, GameMode.Extreme];

    [Fact]
    public void The_borders_of_an_easy_grid_are_its_outer_cells()
    {
        var box = new GridBoxHelper(GameMode.Easy);

        Assert.Equal([0, 10, 20, 30, 40, 50, 60, 70, 80, 90], box.BreakIndexes_L);
        Assert.Equal([9, 19, 29, 39, 49, 59, 69, 79, 89, 99], box.BreakIndexes_R);
        Assert.Equal(Enumerable.Range(0, 10), box.BreakIndexes_T);
        Assert.Equal(Enumerable.Range(90, 10), box.BreakIndexes_B);
        Assert.Equal((10, 10), (box._Rows, box._Columns));
    }

    [Fact]
    public void The_borders_of_a_tall_grid_follow_its_columns()
    {
        var box = new GridBoxHelper(GameMode.Hard);

        // Hard has 17 rows of 16 columns. Unequal sides reveal a mix-up of the two, which a square
        // grid would hide.
        Assert.Equal(Enumerable.Range(0, 17).Select(r => r * 16), box.BreakIndexes_L);
        Assert.Equal(Enumerable.Range(0, 17).Select(r => (r * 16) + 15), box.BreakIndexes_R);
        Assert.Equal(Enumerable.Range(0, 16), box.BreakIndexes_T);
        Assert.Equal(Enumerable.Range(256, 16), box.BreakIndexes_B);
        // 271 is 16 * 16 + 15, the bottom-right corner, so it belongs to two borders at once.
        Assert.True(box.BRightContains(271));
        Assert.True(box.BBottomContains(271));
        Assert.False(box.BLeftContains(271));
        Assert.False(box.BTopContains(15 + 16));
    }

    [Fact]
    public void A_mode_without_a_grid_has_no_borders()
    {
        using var host = new HeadlessHost([]);
        var box = new GridBoxHelper(GameMode.None);

        Assert.Empty(box.BreakIndexes_L);
        Assert.Empty(box.BreakIndexes_R);
        Assert.Empty(box.BreakIndexes_T);
        Assert.Empty(box.BreakIndexes_B);
        // With no border cells there is nothing to stop at, so the answer is false, and a caller
        // needs its own range check.
        Assert.False(box.ShouldBreakCycle(0, Direction.ToLeft));
        Assert.True(host.LogSink.Contains(LogLevel.Error, "GridHelper -> GetGridSize: None does not exist!"));
    }

    /// <summary>
    /// The cases at 19 and 20 show why the border rule is needed: 19 + 10 + 1 = 30 and 20 + 10 - 1
    /// = 29 are valid indexes, but lie at the opposite side of the grid.
    /// </summary>
    [Theory]
    [InlineData(9, Direction.ToRight, null)] // right border
    [InlineData(10, Direction.ToTopRight, 1)]
    [InlineData(90, Direction.ToBottomRight, null)] // 101 is past the last cell
    [InlineData(5, Direction.ToTopLeft, null)] // -6 is below the first cell
    [InlineData(10, Direction.ToLeft, null)] // no wrap back to the row above
    [InlineData(19, Direction.ToBottomRight, null)]
    [InlineData(20, Direction.ToBottomLeft, null)]
    [InlineData(4, Direction.ToTop, null)]
    [InlineData(94, Direction.ToBottom, null)]
    [InlineData(94, Direction.ToTop, 84)]
    [InlineData(0, Direction.ToBottomRight, 11)]
    [InlineData(99, Direction.ToTopLeft, 88)]
    public void A_step_on_an_easy_grid_goes_on_to_its_neighbour_or_stops_at_the_edge(int index, Direction direction, int? next) =>
        Assert.Equal(next, NextCell(new GridBoxHelper(GameMode.Easy), index, direction));

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_step_goes_on_exactly_where_the_neighbour_lies_inside_the_grid(GameMode mode)
    {
        var box = new GridBoxHelper(mode);
        var (rows, columns) = GridHelper.GetGridSize(mode);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                foreach (var (direction, dr, dc) in Steps)
                {
                    var r = row + dr;
                    var c = column + dc;
                    // Inside or outside is decided on row and column, where a step cannot wrap,
                    // and only then turned into an index.
                    int? expected = r >= 0 && r < rows && c >= 0 && c < columns ? (r * columns) + c : null;
                    Assert.Equal(expected, NextCell(box, (row * columns) + column, direction));
                }
            }
        }
    }

    // The walk a selection takes: stop on the border the direction leaves through, or outside the grid.
    private static int? NextCell(GridBoxHelper box, int index, Direction direction)
    {
        // The border is asked first because the range check below cannot see a wrap: from 10 to
        // the left gives 9, which is in range but ends the row above.
        if (box.ShouldBreakCycle(index, direction))
        {
            return null;
        }

        var next = GridHelper.ChangeIndexValue(index, direction, box._Columns);
        // The last valid index is rows * columns - 1, which is 99 on an easy grid.
        return next < 0 || next > (box._Rows * box._Columns) - 1 ? null : next;
    }
}
