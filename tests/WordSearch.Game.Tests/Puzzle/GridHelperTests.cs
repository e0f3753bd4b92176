/*
 * Checks the static helpers of GridHelper: grid size and letter budget per difficulty, the index
 * step in a direction, and the list shuffle. Unknown difficulties are logged and give zeros, while
 * an unknown direction throws. The shuffle draws from the shared EngineRandom, so tests that
 * depend on its outcome seed it first.
 */
using System.Collections.ObjectModel;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Puzzle;

public sealed class GridHelperTests
{
    [Theory]
    [InlineData(GameMode.Easy, 10, 10, 66)]
    [InlineData(GameMode.Medium, 13, 13, 112)]
    [InlineData(GameMode.Hard, 17, 16, 180)]
    [InlineData(GameMode.Extreme, 22, 20, 292)]
    public void Each_difficulty_has_its_rows_columns_and_letter_budget(GameMode mode, int rows, int columns, int budget)
    {
        using var host = new HeadlessHost([]);

        Assert.Equal((rows, columns), GridHelper.GetGridSize(mode));
        Assert.Equal(budget, GridHelper.GetMaxWordLetters(mode));
        // A known difficulty must not log anything, in contrast to the modes without a grid.
        Assert.Empty(host.LogSink.Entries);
    }

    [Fact]
    public void The_size_tables_are_rows_first()
    {
        Assert.Equal<int>([10, 10], GridHelper.EasyGridSize);
        Assert.Equal<int>([13, 13], GridHelper.MediumGridSize);
        Assert.Equal<int>([17, 16], GridHelper.HardGridSize);
        Assert.Equal<int>([22, 20], GridHelper.ExtremeGridSize);

        // The bottom-right cell of a Hard grid: row 16, column 15.
        var (rows, columns) = GridHelper.GetGridSize(GameMode.Hard);
        Assert.Equal(271, ((rows - 1) * columns) + columns - 1);
    }

    /// <summary>
    /// A cast can put any integer into the enum. A value without a name prints as its number, which
    /// is why the messages show 9 and -1.
    /// </summary>
    [Theory]
    [InlineData(GameMode.None, "None")]
    [InlineData((GameMode)9, "9")]
    [InlineData((GameMode)(-1), "-1")]
    public void A_mode_without_a_grid_is_logged_and_yields_nothing(GameMode mode, string printed)
    {
        using var host = new HeadlessHost([]);

        Assert.Equal((0, 0), GridHelper.GetGridSize(mode));
        Assert.Equal(0, GridHelper.GetMaxWordLetters(mode));

        Assert.True(host.LogSink.Contains(LogLevel.Error, $"GridHelper -> GetGridSize: {printed} does not exist!"));
        Assert.True(host.LogSink.Contains(LogLevel.Error, $"GridHelper -> GetMaxWordLetters: {printed} does not exist!"));
        // One entry for each of the two calls above, so neither logs twice.
        Assert.Equal(2, host.LogSink.Entries.Count);
    }

    /// <summary>
    /// Down adds the column count, up subtracts it, right adds one and left subtracts one;
    /// diagonals do both. With 20 columns, 45 to the bottom left is 45 + 20 - 1 = 64; with 16
    /// columns, 45 to the top right is 45 - 16 + 1 = 30.
    /// </summary>
    [Theory]
    [InlineData(55, Direction.ToLeft, 10, 54)]
    [InlineData(55, Direction.ToRight, 10, 56)]
    [InlineData(55, Direction.ToTop, 10, 45)]
    [InlineData(55, Direction.ToBottom, 10, 65)]
    [InlineData(55, Direction.ToTopLeft, 10, 44)]
    [InlineData(55, Direction.ToTopRight, 10, 46)]
    [InlineData(55, Direction.ToBottomLeft, 10, 64)]
    [InlineData(55, Direction.ToBottomRight, 10, 66)]
    [InlineData(45, Direction.ToBottomLeft, 20, 64)]
    [InlineData(45, Direction.ToTopRight, 16, 30)]
    [InlineData(0, Direction.ToLeft, 10, -1)] // never clamped
    [InlineData(99, Direction.ToBottomRight, 10, 110)]
    [InlineData(9, Direction.ToRight, 10, 10)] // wraps to the next row: the walk rule must stop it
    [InlineData(3, Direction.ToTop, 13, -10)]
    public void An_index_steps_by_the_direction_without_bounds_checks(int index, Direction direction, int columns, int expected) =>
        Assert.Equal(expected, GridHelper.ChangeIndexValue(index, direction, columns));

    [Fact]
    public void An_index_step_refuses_a_value_that_is_no_direction() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GridHelper.ChangeIndexValue(5, (Direction)8, 10));

    [Fact]
    public void A_shuffle_leaves_empty_and_single_lists_alone()
    {
        using var host = new HeadlessHost([]);
        List<int> empty = [];
        List<string> single = ["A"];

        GridHelper.ShuffleList(empty);
        GridHelper.ShuffleList(single);

        Assert.Empty(empty);
        Assert.Equal(["A"], single);
    }

    [Fact]
    public void A_shuffle_keeps_the_elements_and_gives_every_order_alike()
    {
        using var host = new HeadlessHost([]);
        // With a fixed seed the counts are the same in every run, so the band below cannot fail by
        // chance now and then.
        EngineRandom.Seed(17);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        const int runs = 12_000;
        for (var i = 0; i < runs; i++)
        {
            List<int> list = [1, 2, 3, 4];
            GridHelper.ShuffleList(list);
            // Sorted, the list must equal the start again: nothing lost and nothing doubled.
            Assert.Equal([1, 2, 3, 4], list.Order());
            var key = string.Join(",", list);
            seen[key] = seen.GetValueOrDefault(key) + 1;
        }

        // 24 orders, 500 expected each; a shuffle that favours some (the classic off-by-one that never
        // leaves an element in place, or a draw from the whole list) falls far outside this band.
        Assert.Equal(24, seen.Count);
        // For a fair shuffle the standard deviation of each count is about 22 (the root of 12000 *
        // 1/24 * 23/24), so 120 either way is more than five deviations.
        Assert.All(seen.Values, c => Assert.InRange(c, 380, 620));
    }

    [Fact]
    public void A_shuffle_orders_alike_whatever_the_list_type_and_follows_the_seed()
    {
        using var host = new HeadlessHost([]);
        // Seeds anew on every call, so two calls with the same seed draw the same numbers and can
        // differ only through the list type.
        int[] Shuffled(int seed, Func<IEnumerable<int>, IList<int>> make)
        {
            EngineRandom.Seed(seed);
            var list = make(Enumerable.Range(0, 30));
            GridHelper.ShuffleList(list);
            return [.. list];
        }

        var fromList = Shuffled(3, e => e.ToList());
        Assert.Equal(fromList, Shuffled(3, e => e.ToArray()));
        // Collection is an IList that is neither a List nor an array, so it catches a shuffle that
        // draws differently for particular types.
        Assert.Equal(fromList, Shuffled(3, e => new Collection<int>(e.ToList())));
        Assert.NotEqual(fromList, Shuffled(4, e => e.ToList()));
        // Without this, a shuffle that does nothing would pass the equality checks above.
        Assert.NotEqual(Enumerable.Range(0, 30), fromList);
    }
}
