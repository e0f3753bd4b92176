namespace WordSearch.Engine.Audio;

/// <summary>
/// Plays clips. A clip is loaded once (on its first use at the latest); playing a clip that is
/// already playing restarts it from the start instead of layering a second copy. Nothing stops a
/// sound: a looping one plays until the run ends or the same clip is played again without looping.
/// Without a sound device plays are ignored.
/// </summary>
public interface IAudioBackend
{
    void Load(AudioClip clip);

    void Play(AudioClip clip, float volume, float pitch, bool loop);
}
