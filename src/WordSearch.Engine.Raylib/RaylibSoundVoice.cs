/*
 * Plays, stops and unloads one raylib sound; after Dispose a flag keeps calls away from the freed
 * sound.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>A sound raylib loaded and found valid.</summary>
internal sealed class RaylibSoundVoice(Sound sound) : ISoundVoice
{
    private bool loaded = true;

    public bool IsPlaying => loaded && RL.IsSoundPlaying(sound);

    public void Play(float volume, float pitch)
    {
        if (!loaded)
        {
            return;
        }

        RL.SetSoundVolume(sound, volume);
        RL.SetSoundPitch(sound, pitch);
        // A sound still playing restarts from its beginning instead of overlapping itself.
        RL.PlaySound(sound);
    }

    public void Stop()
    {
        if (loaded)
        {
            RL.StopSound(sound);
        }
    }

    public void Dispose()
    {
        if (loaded)
        {
            RL.UnloadSound(sound);
            // A second Dispose then skips the unload, which would free the buffer twice.
            loaded = false;
        }
    }
}
