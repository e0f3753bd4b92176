namespace WordSearch.Engine.Audio;

/// <summary>The headless backend: remembers each load and play so tests can read what was heard.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioPlay> plays = [];
    private readonly HashSet<AudioClip> loaded = [];

    public IReadOnlyList<AudioPlay> Plays => plays;

    public int LoadCount => loaded.Count;

    /// <summary>Set by the host so each play carries its frame.</summary>
    public long CurrentFrame { get; set; }

    public void Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        loaded.Add(clip);
    }

    public void Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        loaded.Add(clip);
        plays.Add(new AudioPlay(clip.Name, volume, pitch, loop, CurrentFrame));
    }

    public IEnumerable<string> PlayedNames() => plays.Select(p => p.ClipName);

    public void Clear() => plays.Clear();
}
