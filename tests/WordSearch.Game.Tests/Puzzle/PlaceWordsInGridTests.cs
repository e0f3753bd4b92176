/*
 * Checks how words are laid on a letter grid. Cells are numbered row by row, so a cell's index is
 * row times columns plus column, and '\0' marks an empty one. The first tests ask the placer
 * directly for start lists and single placements, which need no random numbers. The later ones
 * seed EngineRandom and then run whole placements, because the words drawn, the directions, the
 * starts and the filler all depend on the generator's state. InitData has to come before any other
 * call on a placer, and results are read back from Letters, PlacedWords, WordsToRemove and the
 * squares handed in.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Puzzle;

public sealed class PlaceWordsInGridTests
{
    /// <summary>
    /// Row and column change per letter. Rows grow downwards, so ToTop is -1. The expected results
    /// are worked out from this table rather than from the placer, which keeps the two sides of
    /// each comparison independent.
    /// </summary>
    private static readonly Dictionary<Direction, (int Rows, int Columns)> Steps = new()
    {
        [Direction.ToLeft] = (0, -1),
        [Direction.ToRight] = (0, 1),
        [Direction.ToTop] = (-1, 0),
        [Direction.ToBottom] = (1, 0),
        [Direction.ToTopLeft] = (-1, -1),
        [Direction.ToTopRight] = (-1, 1),
        [Direction.ToBottomLeft] = (1, -1),
        [Direction.ToBottomRight] = (1, 1),
    };

    /// <summary>
    /// GameMode.None is left out because it has no grid size; it has a test of its own.
    /// </summary>
    public static TheoryData<GameMode> Modes => [GameMode.Easy, GameMode.Medium, GameMode.Hard, GameMode.Extreme];

    /// <summary>
    /// Ten letters fill a 10 by 10 grid from edge to edge. A straight word must therefore begin on
    /// the edge it moves away from, which leaves ten starts, and a diagonal one has a single
    /// corner. ToLeft, for example, starts in column 9: 9, 19, up to 99.
    /// </summary>
    [Theory]
    [InlineData(Direction.ToRight, new[] { 0, 10, 20, 30, 40, 50, 60, 70, 80, 90 })]
    [InlineData(Direction.ToLeft, new[] { 9, 19, 29, 39, 49, 59, 69, 79, 89, 99 })]
    [InlineData(Direction.ToBottom, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(Direction.ToTop, new[] { 90, 91, 92, 93, 94, 95, 96, 97, 98, 99 })]
    [InlineData(Direction.ToBottomRight, new[] { 0 })]
    [InlineData(Direction.ToBottomLeft, new[] { 9 })]
    [InlineData(Direction.ToTopRight, new[] { 90 })]
    [InlineData(Direction.ToTopLeft, new[] { 99 })]
    public void A_word_as_long_as_an_easy_grid_has_one_start_line(Direction direction, int[] expected)
    {
        var placer = NewPlacer(GameMode.Easy);
        Assert.Equal(expected, placer.GenerateAvailableIndexes(direction, 10));
    }

    /// <summary>
    /// One letter too many in either dimension is enough to rule a direction out. Seventeen letters
    /// ToTopLeft on the Hard grid fit its 17 rows but not its 16 columns.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Hard, Direction.ToRight, 17)] // 16 columns
    [InlineData(GameMode.Hard, Direction.ToTopLeft, 17)]
    [InlineData(GameMode.Extreme, Direction.ToBottomRight, 21)]
    [InlineData(GameMode.Easy, Direction.ToTop, 11)]
    public void A_word_longer_than_the_grid_that_way_has_no_start(GameMode mode, Direction direction, int length) =>
        Assert.Empty(NewPlacer(mode).GenerateAvailableIndexes(direction, length));

    /// <summary>
    /// The Hard grid is not square, so mixing up rows and columns shows here. With 17 rows of 16,
    /// the last row begins at 16 * 16 = 256, and a full-width word starts at column 0 of any of the
    /// 17 rows.
    /// </summary>
    [Fact]
    public void A_word_as_tall_as_a_tall_grid_starts_only_on_its_first_or_last_row()
    {
        var placer = NewPlacer(GameMode.Hard);

        Assert.Equal(Enumerable.Range(0, 16), placer.GenerateAvailableIndexes(Direction.ToBottom, 17));
        Assert.Equal(Enumerable.Range(256, 16), placer.GenerateAvailableIndexes(Direction.ToTop, 17));
        Assert.Equal(Enumerable.Range(0, 17).Select(r => r * 16), placer.GenerateAvailableIndexes(Direction.ToRight, 16));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_start_lists_hold_every_cell_whose_word_ends_inside_the_grid_in_index_order(GameMode mode)
    {
        var placer = NewPlacer(mode);
        var (rows, columns) = GridHelper.GetGridSize(mode);
        // Runs one past the longer side, so the last length fits in no direction and the expected
        // list is empty there.
        for (var length = 1; length <= Math.Max(rows, columns) + 1; length++)
        {
            foreach (var (direction, (dr, dc)) in Steps)
            {
                var expected = new List<int>();
                for (var row = 0; row < rows; row++)
                {
                    for (var column = 0; column < columns; column++)
                    {
                        // A word of n letters takes n - 1 steps from its first cell, so a single
                        // letter ends where it starts and fits everywhere. Since the path is
                        // straight, checking the last cell is enough: if both ends are inside, so
                        // is everything between.
                        var lastRow = row + (dr * (length - 1));
                        var lastColumn = column + (dc * (length - 1));
                        if (lastRow >= 0 && lastRow < rows && lastColumn >= 0 && lastColumn < columns)
                        {
                            // Visiting rows and then columns yields ascending indexes, and the
                            // comparison below is sensitive to that order.
                            expected.Add((row * columns) + column);
                        }
                    }
                }

                Assert.Equal(expected, placer.GenerateAvailableIndexes(direction, length));
                // Guards against comparing two empty lists: every length from 3 up to the shorter
                // side must have at least one start in each direction.
                if (length >= 3 && length <= Math.Min(rows, columns))
                {
                    Assert.NotEmpty(expected);
                }
            }
        }
    }

    [Fact]
    public void A_word_may_be_placed_over_cells_that_agree_and_never_over_one_that_differs()
    {
        var placer = NewPlacer(GameMode.Easy);
        // Fills cells 0 to 5 with B, A, N, A, N, A; the checks below each start on or run through
        // one of these.
        placer.PlaceWord(Direction.ToRight, 0, "BANANA");

        Assert.True(placer.CanPlaceWord(Direction.ToBottom, 1, "ART")); // crosses the first A
        Assert.True(placer.CanPlaceWord(Direction.ToBottomLeft, 5, "APE")); // leaves from the last A
        Assert.False(placer.CanPlaceWord(Direction.ToBottom, 0, "CAT")); // B is not C
        Assert.False(placer.CanPlaceWord(Direction.ToRight, 1, "ANT")); // A and N agree, then T meets the second A
        Assert.False(placer.CanPlaceWord(Direction.ToBottom, 1, "art")); // letters compare case-sensitively
    }

    [Fact]
    public void A_short_word_may_lie_wholly_on_a_longer_one()
    {
        var placer = NewPlacer(GameMode.Easy);
        placer.PlaceWord(Direction.ToRight, 21, "SANDWICH");
        // A copy taken before the second placement, so that the comparison afterwards shows that
        // not one cell changed.
        var before = placer.Letters.ToArray();

        // SANDWICH covers cells 21 to 28, so AND matches 22 to 24, and CIW matches 27, 26, 25.
        Assert.True(placer.CanPlaceWord(Direction.ToRight, 22, "AND"));
        Assert.True(placer.CanPlaceWord(Direction.ToLeft, 27, "CIW")); // the same cells read backwards
        placer.PlaceWord(Direction.ToRight, 22, "AND");

        Assert.Equal(before, placer.Letters.ToArray());
        Assert.Equal("SANDWICH", new string(placer.Letters.Slice(21, 8)));
    }

    [Fact]
    public void Placing_a_word_outside_the_grid_throws_and_writes_nothing()
    {
        var placer = NewPlacer(GameMode.Easy);

        // Cell 85 is row 8, column 5, so C and A would land in rows 8 and 9 and only T falls
        // outside. The empty grid checked next shows that the whole path is tested before the
        // first letter is written.
        Assert.Throws<ArgumentOutOfRangeException>(() => placer.PlaceWord(Direction.ToBottom, 85, "CAT"));
        Assert.DoesNotContain(placer.Letters.ToArray(), c => c != '\0');
        // The query answers false for the same placement instead of throwing.
        Assert.False(placer.CanPlaceWord(Direction.ToBottom, 85, "CAT"));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_new_game_hides_every_placed_word_along_its_direction_and_fills_the_rest_without_Y(GameMode mode)
    {
        using var host = new HeadlessHost([]);
        var (rows, columns) = GridHelper.GetGridSize(mode);
        for (var seed = 1; seed <= 60; seed++)
        {
            // Seeding comes before the draw because drawing the words uses the generator too; the
            // seed then fixes both the word list and the layout, and a failing seed can be
            // repeated.
            EngineRandom.Seed(seed);
            var words = NewGameWords.Draw(mode);
            var squares = Enumerable.Range(0, rows * columns).Select(_ => new FakeSquare()).ToList();
            var placer = new PlaceWordsInGrid();
            placer.InitData(squares, mode);

            placer.AddWordsToGrid(words);

            var letters = placer.Letters.ToArray();
            var covered = new bool[letters.Length];
            // No word may get lost: each is either placed or listed for removal.
            Assert.Equal(words.Count, placer.PlacedWords.Count + placer.WordsToRemove.Count);
            // Except keeps the order of the draw and drops repeats, so the placed words must be
            // recorded in that order and only once each.
            Assert.Equal(words.Except(placer.WordsToRemove), placer.PlacedWords.Select(p => p.Word));
            // Walks each word from its start and compares every cell with the final letters. A
            // word overwritten by a later one would fail here, while a shared crossing cell passes
            // for both words.
            foreach (var (word, start, direction) in placer.PlacedWords)
            {
                var (dr, dc) = Steps[direction];
                var (row, column) = (start / columns, start % columns);
                foreach (var letter in word)
                {
                    Assert.InRange(row, 0, rows - 1);
                    Assert.InRange(column, 0, columns - 1);
                    var index = (row * columns) + column;
                    Assert.Equal(letter, letters[index]);
                    covered[index] = true;
                    (row, column) = (row + dr, column + dc);
                }
            }

            // Each square must show the same letter as the placer's own grid. Cells no word
            // covered were filled at random and may only hold letters of the filler alphabet.
            for (var i = 0; i < letters.Length; i++)
            {
                Assert.Equal(letters[i].ToString(), squares[i].Letter);
                if (!covered[i])
                {
                    Assert.Contains(letters[i], FillerLetters.Alphabet);
                }
            }
        }
    }

    [Fact]
    public void A_word_takes_any_fitting_start_of_its_direction_alike_and_never_a_blocked_one()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(12);
        // Counts how often each pair of direction and start was used over all runs.
        var chosen = new Dictionary<(Direction, int), int>();
        const int runs = 8000;
        for (var run = 0; run < runs; run++)
        {
            // A Q in column 5 of the first five rows blocks those rows for a full-width word.
            var squares = Enumerable.Range(0, 100).Select(i => new FakeSquare(i % 10 == 5 && i < 50 ? "Q" : null)).ToList();
            // A new placer and new squares for each run keep earlier words from blocking later
            // ones, while the generator runs on from the single seed, so the runs differ.
            var placer = new PlaceWordsInGrid();
            placer.InitData(squares, GameMode.Easy);
            placer.TryToAddWordsInGrid("ABCDEFGHIJ");
            var placed = Assert.Single(placer.PlacedWords);
            chosen[(placed.Direction, placed.StartIndex)] = chosen.GetValueOrDefault((placed.Direction, placed.StartIndex)) + 1;
        }

        // The Qs also cut the one diagonal of ToBottomLeft and of ToTopRight, so those are drawn again;
        // each of the other six directions takes about 1,333 words, spread evenly over its starts.
        Assert.DoesNotContain(chosen.Keys, k => k.Item1 is Direction.ToBottomLeft or Direction.ToTopRight);
        // Only rows 5 to 9 are free of a Q, so ToRight starts at 50 to 90 and ToLeft at the other
        // end of the same rows. Downwards, column 5 alone is blocked.
        Assert.Equal([50, 60, 70, 80, 90], chosen.Keys.Where(k => k.Item1 == Direction.ToRight).Select(k => k.Item2).Order());
        Assert.Equal([59, 69, 79, 89, 99], chosen.Keys.Where(k => k.Item1 == Direction.ToLeft).Select(k => k.Item2).Order());
        Assert.Equal([0, 1, 2, 3, 4, 6, 7, 8, 9], chosen.Keys.Where(k => k.Item1 == Direction.ToBottom).Select(k => k.Item2).Order());
        // About 1,333 words over 5 starts gives 267 each, and over the 9 free columns 148 each.
        // The limits leave room for chance but would catch a start that is clearly favoured.
        Assert.All(chosen.Where(p => p.Key.Item1 is Direction.ToRight or Direction.ToLeft), p => Assert.InRange(p.Value, 200, 335));
        Assert.All(chosen.Where(p => p.Key.Item1 is Direction.ToBottom or Direction.ToTop), p => Assert.InRange(p.Value, 100, 200));
        Assert.Equal(runs, chosen.Values.Sum());
    }

    [Fact]
    public void The_same_seed_builds_the_same_grid()
    {
        using var host = new HeadlessHost([]);
        // Reseeds on every call, so both the words and their placement begin from the same
        // generator state.
        char[] Grid(int seed)
        {
            EngineRandom.Seed(seed);
            var placer = NewPlacer(GameMode.Medium);
            placer.AddWordsToGrid(NewGameWords.Draw(GameMode.Medium));
            return placer.Letters.ToArray();
        }

        Assert.Equal(Grid(8), Grid(8));
        Assert.NotEqual(Grid(8), Grid(9));
    }

    [Fact]
    public void The_filler_letters_are_the_alphabet_without_Y_each_alike()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(21);
        var counts = new Dictionary<char, int>();
        for (var game = 0; game < 250; game++)
        {
            var placer = NewPlacer(GameMode.Extreme);
            // With no words to place, every cell becomes filler, 440 in each game.
            placer.AddWordsToGrid([]);
            foreach (var letter in placer.Letters)
            {
                counts[letter] = counts.GetValueOrDefault(letter) + 1;
            }
        }

        // 110,000 letters over 25: about 4,400 each.
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXZ", new string([.. counts.Keys.Order()]));
        Assert.All(counts.Values, c => Assert.InRange(c, 4000, 4800));
    }

    [Fact]
    public void A_word_that_fits_nowhere_is_given_up_after_101_directions_and_leaves_no_letter()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(40);
        var placer = NewPlacer(GameMode.Easy);
        placer.TryToAddWordsInGrid("CONVERSATION"); // 12 letters on a 10 by 10 grid
        // The next number drawn serves as a fingerprint of how far the placer has moved the
        // generator.
        var afterPlacer = EngineRandom.Range(0, int.MaxValue);

        // Replays 101 direction draws from the same seed. The next numbers agree only if the
        // placer drew directions alone: with no fitting start in any direction, there is no start
        // to draw.
        EngineRandom.Seed(40);
        for (var i = 0; i < 101; i++)
        {
            EngineRandom.Range(0, 8);
        }

        Assert.Equal(EngineRandom.Range(0, int.MaxValue), afterPlacer);
        Assert.Equal(["CONVERSATION"], placer.WordsToRemove);
        Assert.Same(placer.WordsToRemove, placer.GetWordsToRemove());
        Assert.Empty(placer.PlacedWords);
        Assert.DoesNotContain(placer.Letters.ToArray(), c => c != '\0');
        Assert.Equal(1, host.LogSink.Count("backFire Triggered, max amount reached for word CONVERSATION"));
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "backFire Triggered, max amount reached for word CONVERSATION"));
    }

    [Fact]
    public void Words_that_meet_only_other_letters_are_given_up_in_their_order_and_the_rest_still_fit()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(6);
        // Every cell but 45 holds a Q, and 45 lies away from the edges, so QAQ can cross it in all
        // eight directions. QQQQ comes after it and must avoid the A by lying on existing Qs.
        var squares = Enumerable.Range(0, 100).Select(_ => new FakeSquare("Q")).ToList();
        squares[45] = new FakeSquare();
        var placer = new PlaceWordsInGrid();
        placer.InitData(squares, GameMode.Easy);

        // QAQ can only cross the one empty cell; ABC and XYZ would need three.
        placer.AddWordsToGrid(["ABC", "QAQ", "XYZ", "QQQQ"]);

        Assert.Equal(["ABC", "XYZ"], placer.WordsToRemove);
        Assert.Equal(["QAQ", "QQQQ"], placer.PlacedWords.Select(p => p.Word));
        Assert.Equal("A", squares[45].Letter);
        Assert.Equal(2, host.LogSink.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "backFire Triggered, max amount reached for word XYZ"));
    }

    [Fact]
    public void Cells_that_already_hold_a_letter_keep_it()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(2);
        // Y is never used as filler, so a Y at the end can only be one that was there from the
        // start. Sets tells whether a square was written: 0 for the kept letters, 1 for the filled
        // ones.
        var squares = Enumerable.Range(0, 100).Select(i => new FakeSquare(i % 2 == 0 ? "Y" : null)).ToList();
        var placer = new PlaceWordsInGrid();
        placer.InitData(squares, GameMode.Easy);

        placer.AddWordsToGrid([]);

        Assert.All(squares.Where((_, i) => i % 2 == 0), s => Assert.Equal(("Y", 0), (s.Letter, s.Sets)));
        Assert.All(squares.Where((_, i) => i % 2 == 1), s => Assert.Equal(1, s.Sets));
        Assert.DoesNotContain(squares.Where((_, i) => i % 2 == 1), s => s.Letter == "Y");
    }

    [Fact]
    public void A_grid_without_a_mode_gives_every_word_up_without_failing()
    {
        using var host = new HeadlessHost([]);
        var placer = new PlaceWordsInGrid();
        // Without a grid size the error is logged and the grid stays empty, so the word finds no
        // start and is given up in the usual way.
        placer.InitData(GameMode.None);

        placer.AddWordsToGrid(["CAT"]);

        Assert.Equal(["CAT"], placer.WordsToRemove);
        Assert.True(host.LogSink.Contains(LogLevel.Error, "GridHelper -> GetGridSize: None does not exist!"));
        Assert.True(placer.Letters.IsEmpty);
    }

    [Fact]
    public void Cells_that_do_not_match_the_grid_are_logged_and_only_the_given_ones_are_written()
    {
        using var host = new HeadlessHost([]);
        var squares = Enumerable.Range(0, 40).Select(_ => new FakeSquare()).ToList();
        var placer = new PlaceWordsInGrid();
        placer.InitData(squares, GameMode.Easy);

        placer.AddWordsToGrid(["HOUSE"]);

        Assert.True(host.LogSink.Contains(LogLevel.Error, "PlaceWordsInGrid -> InitData: 40 squares for a grid of 100 cells"));
        // The grid keeps its 100 cells and all are filled, but only the first 40 have a square to
        // write to, each exactly once.
        Assert.All(squares, s => Assert.Equal(1, s.Sets));
        Assert.DoesNotContain(placer.Letters.ToArray(), c => c == '\0');
    }

    /// <summary>
    /// Sets up an empty grid without squares, so results have to be read from Letters.
    /// </summary>
    private static PlaceWordsInGrid NewPlacer(GameMode mode)
    {
        var placer = new PlaceWordsInGrid();
        placer.InitData(mode);
        return placer;
    }
}
