/*
 * Stands in for a playing sound: it writes each call into a list handed in by its creator, so
 * calls from several voices keep their overall order. It goes on playing until Stop or Finish.
 */
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

internal sealed class FakeVoice(string name, List<string> calls) : ISoundVoice
{
    public bool IsPlaying { get; private set; }

    public float Volume { get; private set; }

    public float Pitch { get; private set; }

    public void Play(float volume, float pitch)
    {
        // Starting over a sound still playing is noted, not refused, so a test can find it in the
        // list.
        if (IsPlaying)
        {
            calls.Add($"LAYERED {name}");
        }

        calls.Add($"play {name}");
        Volume = volume;
        Pitch = pitch;
        IsPlaying = true;
    }

    public void Stop()
    {
        calls.Add($"stop {name}");
        IsPlaying = false;
    }

    /// <summary>The clip comes to its end.</summary>
    public void Finish() => IsPlaying = false;

    public void Dispose() => calls.Add($"unload {name}");
}
