/*
 * Checks the puzzle's own random generator in two ways. Its raw steps, integer ranges and
 * fractions are tested directly, and then it is put in place of the engine's generator through
 * EngineRandom.Use, to show that a board depends on the puzzle seed alone.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Puzzle;

public sealed class PuzzleRandomTests
{
    [Fact]
    public void The_sequence_is_SplitMix64_as_published()
    {
        // The first outputs of SplitMix64 from a zero state, as its reference implementation prints them.
        var random = new PuzzleRandom(0);
        Assert.Equal(0xE220A8397B1DCDAFUL, random.NextStep());
        Assert.Equal(0x6E789E6AA1B965F4UL, random.NextStep());
        Assert.Equal(0x06C45D188009454FUL, random.NextStep());
    }

    /// <summary>
    /// The upper bound is exclusive, so the range 0 to 1 yields nothing but 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 7)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Ranges_stay_inside_their_bounds_and_reach_both_ends(int min, int max)
    {
        var random = new PuzzleRandom(42);
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Next(min, max)).ToArray();
        Assert.All(seen, v => Assert.InRange(v, min, max - 1));
        // The cast matters: int.MaxValue - int.MinValue overflows an int to -1, which would pass
        // this test and make Enumerable.Range throw. Only ranges up to seven wide are checked for
        // full coverage.
        if ((long)max - min <= 7)
        {
            Assert.Equal(Enumerable.Range(min, max - min), seen.Distinct().Order());
        }

        Assert.All(Enumerable.Range(0, 2000).Select(_ => random.NextDouble()), d => Assert.InRange(d, 0.0, 0.9999999999));
    }

    [Fact]
    public void A_board_drawn_inside_a_scope_is_the_same_whatever_the_engine_seed()
    {
        using var host = new HeadlessHost([]);
        char[] Board(int engineSeed, ulong puzzleSeed)
        {
            EngineRandom.Seed(engineSeed);
            // Moves the engine's generator on as well, so its position differs along with its
            // seed.
            EngineRandom.Range(0, 100);
            using (EngineRandom.Use(new PuzzleRandom(puzzleSeed)))
            {
                var placer = new PlaceWordsInGrid();
                placer.InitData(GameMode.Medium);
                placer.AddWordsToGrid(NewGameWords.Draw(GameMode.Medium));
                // Copies the letters while the scope is still open; leaving it ends the use of the
                // puzzle generator.
                return placer.Letters.ToArray();
            }
        }

        Assert.Equal(Board(1, 2026), Board(99, 2026));
        Assert.NotEqual(Board(1, 2026), Board(1, 2027));
    }
}
