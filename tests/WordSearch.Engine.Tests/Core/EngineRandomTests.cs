/*
 * Checks the process-wide random source of EngineRandom: seeding, the bounds of Range, generators
 * made from it, and scopes that replace it for a while. Since the source is static, each test that
 * depends on a sequence seeds it first, and the order of draws is part of what is compared.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Core;

public class EngineRandomTests
{
    /// <summary>
    /// Takes 20 numbers from the shared source, then 20 from a generator made after them. The
    /// generator's sequence may depend on when it is created, so this order has to stay fixed.
    /// </summary>
    private static (int[] Source, int[] Generated) Draw(int? seed)
    {
        EngineRandom.Seed(seed);
        var source = Enumerable.Range(0, 20).Select(_ => EngineRandom.Range(0, 1000)).ToArray();
        var generator = EngineRandom.CreateGenerator();
        return (source, Enumerable.Range(0, 20).Select(_ => generator.Next(1000)).ToArray());
    }

    [Fact]
    public void A_seed_reproduces_the_source_and_the_generators_made_from_it()
    {
        using var host = new HeadlessHost([new SceneDefinition("A", _ => { })]);
        var a = Draw(42);
        var b = Draw(42);
        var c = Draw(43);
        Assert.Equal(a.Source, b.Source);
        Assert.Equal(a.Generated, b.Generated);
        Assert.NotEqual(a.Source, c.Source);
        // A generator must run a sequence of its own instead of repeating the source's numbers.
        Assert.NotEqual(a.Source, a.Generated);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_range_gives_its_lower_bound(int min, int max)
    {
        Assert.Equal(min, EngineRandom.Range(min, max));
    }

    [Fact]
    public void Range_stays_within_its_half_open_bounds()
    {
        EngineRandom.Seed(1);
        var seen = Enumerable.Range(0, 2000).Select(_ => EngineRandom.Range(3, 7)).ToHashSet();
        // Drops the fixed seed so that it does not carry over into later tests.
        EngineRandom.Seed(null);
        // 2000 draws over four values reach each of them, and the upper bound 7 must be absent.
        Assert.Equal([3, 4, 5, 6], seen.Order());
    }

    [Fact]
    public void A_scope_draws_only_from_its_generator_and_gives_back_the_shared_source()
    {
        using var host = new HeadlessHost([new SceneDefinition("A", _ => { })]);
        int[] Scoped(int engineSeed, int drawsBefore)
        {
            EngineRandom.Seed(engineSeed);
            for (var i = 0; i < drawsBefore; i++)
            {
                EngineRandom.Range(0, 10);
            }

            using (EngineRandom.Use(new Random(7)))
            {
                var generator = EngineRandom.CreateGenerator();
                // Alternates between the static source and the generator, so both must depend on
                // the scope's Random(7) alone.
                return [.. Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? EngineRandom.Range(0, 1000) : generator.Next(1000))];
            }
        }

        // The same scope gives the same draws whatever the engine seed and whatever was drawn before it.
        Assert.Equal(Scoped(1, 0), Scoped(2, 5));

        // Leaving the scope (also a nested one) restores the shared sequence where it was.
        EngineRandom.Seed(3);
        var expected = Enumerable.Range(0, 6).Select(_ => EngineRandom.Range(0, 1000)).ToArray();
        EngineRandom.Seed(3);
        var actual = new List<int> { EngineRandom.Range(0, 1000) };
        using (EngineRandom.Use(new Random(1)))
        {
            using (EngineRandom.Use(new Random(2)))
            {
                EngineRandom.Range(0, 1000);
            }

            EngineRandom.Range(0, 1000);
        }

        // One draw before the scopes and five after them must equal six uninterrupted draws; the
        // draws made inside the scopes must not advance the shared sequence.
        actual.AddRange(Enumerable.Range(0, 5).Select(_ => EngineRandom.Range(0, 1000)));
        Assert.Equal(expected, actual);
    }
}
