namespace WordSearch.Game.Puzzle;

/// <summary>
/// The generator of puzzles that must come out the same on every machine and in every version (the
/// daily puzzle, shared puzzle codes). Its sequence is part of the game's contract, so it is written
/// here rather than borrowed from <see cref="Random"/>, whose algorithm may change:
/// <list type="bullet">
/// <item>state: one 64-bit word, set to the seed; each step adds 0x9E3779B97F4A7C15 (wrapping) and mixes
/// a copy of the state: z ^= z &gt;&gt; 30, z *= 0xBF58476D1CE4E5B9, z ^= z &gt;&gt; 27, z *= 0x94D049BB133111EB,
/// z ^= z &gt;&gt; 31 (SplitMix64);</item>
/// <item>an integer in [0, n): the high 32 bits of the step times n, shifted right by 32;</item>
/// <item>an integer in [a, b): a plus an integer in [0, b − a);</item>
/// <item>a double in [0, 1): the high 53 bits of the step times 2⁻⁵³.</item>
/// </list>
/// Change none of it: a changed sequence changes every daily puzzle and breaks every shared code.
/// </summary>
public sealed class PuzzleRandom : Random
{
    private ulong state;

    public PuzzleRandom(ulong seed)
        : base(0) => state = seed;

    /// <summary>The next 64-bit step of the sequence.</summary>
    public ulong NextStep()
    {
        state = unchecked(state + 0x9E3779B97F4A7C15UL);
        var z = state;
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }

    public override int Next() => Next(int.MaxValue);

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(((NextStep() >> 32) * (ulong)maxValue) >> 32);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var span = (ulong)((long)maxValue - minValue);
        return (int)(minValue + (long)(((NextStep() >> 32) * span) >> 32));
    }

    public override double NextDouble() => (NextStep() >> 11) * (1.0 / (1UL << 53));

    protected override double Sample() => NextDouble();
}
