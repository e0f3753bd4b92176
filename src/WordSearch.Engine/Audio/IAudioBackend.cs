namespace WordSearch.Engine.Audio;

/// <summary>
/// Plays clips. A clip is loaded once (on its first use at the latest); playing a clip that is
/// already playing restarts it from the start instead of layering a second copy.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when there is no sound device: plays are then ignored.</summary>
    bool IsAvailable { get; }

    void Load(AudioClip clip);

    void Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(AudioClip clip);

    bool IsPlaying(AudioClip clip);
}
