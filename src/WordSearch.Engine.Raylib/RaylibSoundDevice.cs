using Raylib_cs;
using WordSearch.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>raylib's audio device. Nothing here is called on a sound that raylib did not load.</summary>
internal sealed class RaylibSoundDevice : ISoundDevice
{
    private bool open;

    public bool Open()
    {
        RL.InitAudioDevice();
        open = RL.IsAudioDeviceReady();
        return open;
    }

    public unsafe ISoundVoice? Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!open)
        {
            return null;
        }

        var samples = clip.CopySamples();
        if (samples.Length == 0)
        {
            return null;
        }

        Sound sound;
        fixed (short* data = samples)
        {
            // raylib copies the samples into the device's format, so the pinned array may go afterwards.
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = RL.LoadSoundFromWave(wave);
        }

        return RL.IsSoundValid(sound) ? new RaylibSoundVoice(sound) : null;
    }

    public void Dispose()
    {
        if (open)
        {
            RL.CloseAudioDevice();
            open = false;
        }
    }
}
