using WordSearch.Engine.Audio;
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

/// <summary>A sound card that writes down what is asked of it; voices end when a test says so.</summary>
internal sealed class FakeSoundDevice(bool present = true, bool refuses = false) : ISoundDevice
{
    public List<string> Calls { get; } = [];

    public Dictionary<string, FakeVoice> Voices { get; } = [];

    public bool Open()
    {
        Calls.Add("open");
        return present;
    }

    public ISoundVoice? Load(AudioClip clip)
    {
        Calls.Add($"load {clip.Name}");
        if (refuses)
        {
            return null;
        }

        var v = new FakeVoice(clip.Name, Calls);
        Voices[clip.Name] = v;
        return v;
    }

    public void Dispose() => Calls.Add("close");
}
