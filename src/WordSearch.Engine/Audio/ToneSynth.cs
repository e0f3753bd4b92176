namespace WordSearch.Engine.Audio;

/// <summary>
/// Makes short clips in code (tones, chimes, buzzes, noise ticks with envelopes), so the game ships
/// its sounds without sound files.
/// </summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>The wave shapes a tone can have.</summary>
    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
        Noise,
    }

    /// <summary>One note of a clip: when it begins, how long it sounds, its pitch (a glide from start to end) and loudness.</summary>
    public readonly record struct Note(float Start, float Duration, float FrequencyStart, float FrequencyEnd, float Volume, Wave Shape = Wave.Sine, float Attack = 0.005f);

    /// <summary>A clip that sums its notes, each with a short attack and an exponential decay to silence.</summary>
    public static AudioClip Compose(string name, params Note[] notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var end = 0f;
        foreach (var n in notes)
        {
            end = MathF.Max(end, n.Start + n.Duration);
        }

        var length = Math.Max(1, (int)MathF.Ceiling(end * SampleRate));
        var mix = new float[length];
        var noise = new Random(name.Length * 7919);
        foreach (var n in notes)
        {
            var first = (int)(n.Start * SampleRate);
            var count = (int)(n.Duration * SampleRate);
            double phase = 0;
            for (var i = 0; i < count && first + i < length; i++)
            {
                var t = (float)i / SampleRate;
                var k = count <= 1 ? 0f : (float)i / (count - 1);
                var freq = n.FrequencyStart + ((n.FrequencyEnd - n.FrequencyStart) * k);
                phase += freq / SampleRate;
                phase -= Math.Floor(phase);
                var p = (float)phase;
                var v = n.Shape switch
                {
                    Wave.Triangle => (4f * MathF.Abs(p - 0.5f)) - 1f,
                    Wave.Square => p < 0.5f ? 0.7f : -0.7f,
                    Wave.Saw => (2f * p) - 1f,
                    Wave.Noise => ((float)noise.NextDouble() * 2f) - 1f,
                    _ => MathF.Sin(p * 2f * MathF.PI),
                };
                var attack = n.Attack <= 0 ? 1f : MathF.Min(1f, t / n.Attack);
                var decay = MathF.Pow(1f - k, 2.2f);
                mix[first + i] += v * attack * decay * n.Volume;
            }
        }

        var samples = new short[length];
        for (var i = 0; i < length; i++)
        {
            samples[i] = (short)Math.Clamp((int)(mix[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return new AudioClip(name, samples);
    }

    /// <summary>A single note.</summary>
    public static AudioClip Tone(string name, float frequency, float duration, float volume = 0.5f, Wave shape = Wave.Sine) =>
        Compose(name, new Note(0f, duration, frequency, frequency, volume, shape));
}
