using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Core;

public class EngineRandomTests
{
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
        EngineRandom.Seed(null);
        Assert.Equal([3, 4, 5, 6], seen.Order());
    }
}
