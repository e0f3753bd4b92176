using WordSearch.Engine.Audio;
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Shell;

/// <summary>
/// One player for one clip, living on the audio service's object. The clip is handed to the sound
/// device once, when the player is created, so the first play does not pay for the upload.
/// </summary>
public sealed class AudioPlayer : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;

    /// <summary>Starts the clip from its beginning; a clip still sounding is restarted, not doubled.</summary>
    public void Play()
    {
        if (clip is null || Runtime is not { } runtime)
        {
            return;
        }

        runtime.Audio.Play(clip, volume, pitch, loop);
    }

    protected override void OnCreate()
    {
        if (clip is not null)
        {
            Runtime?.Audio.Load(clip);
        }
    }
}
