namespace WordSearch.Engine.Audio;

/// <summary>A short sound as mono 16-bit samples; made in code by <see cref="ToneSynth"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = ToneSynth.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? string.Empty;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public IReadOnlyList<short> Samples { get; }

    public int SampleRate { get; }

    public float DurationSeconds => (float)Samples.Count / SampleRate;

    /// <summary>The samples as a contiguous array, for a backend to upload.</summary>
    public short[] CopySamples() => [.. Samples];
}
