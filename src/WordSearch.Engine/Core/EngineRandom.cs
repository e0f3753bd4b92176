namespace WordSearch.Engine.Core;

/// <summary>
/// The one engine-wide random source. Seeded from the command line, a puzzle can be reproduced;
/// generators that the game creates on its own get seeds derived from the same seed.
/// </summary>
public static class EngineRandom
{
    private static Random source = CreateUnseeded();
    private static Random? seedSource;
    private static Random? scoped;

    static EngineRandom() => StaticRegistry.Register(() => Seed(null));

    /// <summary>The seed in force, or null when the source is unseeded.</summary>
    public static int? CurrentSeed { get; private set; }

    public static void Seed(int? seed)
    {
        CurrentSeed = seed;
        scoped = null;
        if (seed is int s)
        {
            source = new Random(s);
            seedSource = new Random(unchecked((s * 16777619) ^ 0x2F6B_1D3));
        }
        else
        {
            source = CreateUnseeded();
            seedSource = null;
        }
    }

    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : (scoped ?? source).Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [minInclusive, maxInclusive].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((float)(scoped ?? source).NextDouble() * (maxInclusive - minInclusive));

    /// <summary>
    /// A separately created generator: seeded from the engine seed when there is one. Inside
    /// <see cref="Use"/> it is the scope's own generator, so everything drawn there follows one sequence.
    /// </summary>
    public static Random CreateGenerator() =>
        scoped ?? (seedSource is null ? CreateUnseeded() : new Random(seedSource.Next()));

    /// <summary>
    /// Until the returned scope is disposed, every draw (<see cref="Range(int, int)"/>, the generators of
    /// <see cref="CreateGenerator"/>) comes from <paramref name="generator"/> alone, whatever the engine
    /// seed: a puzzle that must come out the same on every machine is drawn inside such a scope, and
    /// nothing else's draws move its sequence. Scopes nest; the shared source is left untouched.
    /// </summary>
    public static RandomScope Use(Random generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        var previous = scoped;
        scoped = generator;
        return new RandomScope(previous);
    }

    internal static void EndScope(Random? previous) => scoped = previous;

#pragma warning disable RS0030 // the factory is the one place that may make an unseeded generator
    private static Random CreateUnseeded() => new();
#pragma warning restore RS0030
}
