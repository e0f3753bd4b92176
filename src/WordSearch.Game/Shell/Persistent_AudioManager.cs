using WordSearch.Engine.Audio;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Shell;

/// <summary>
/// Plays the game's short sound effects by name. The sounds are authored with the service object;
/// every request asks the "SoundEffects" switch first, so turning it off silences the next sound.
/// </summary>
public sealed class Persistent_AudioManager : PersistentService<Persistent_AudioManager>
{
    /// <summary>The authored sounds, looked up by name in this order.</summary>
    public Sound[] sounds = [];

    /// <summary>Quiet while the settings store is not there yet: sound is never played against the player's wish.</summary>
    public bool CanPlaySound() =>
        Persistent_PlayerSettings.Instance?.GetSettingState(UtilNames.Setting_SoundEffects) ?? false;

    public void Play(string name)
    {
        if (!CanPlaySound())
        {
            return;
        }

        foreach (var s in sounds)
        {
            if (s is not null && string.Equals(s.name, name, StringComparison.Ordinal))
            {
                if (s.source is null)
                {
                    Log.Warning($"Persistent_AudioManager: Sound {name} has no clip");
                    return;
                }

                s.source.Play();
                return;
            }
        }

        Log.Warning("Sound: " + name + " not found!");
    }

    public void OnPlay_UI() => Play(UtilNames.Sound_Buttton);

    public void OnPlay_Correct() => Play(UtilNames.Sound_Correct);

    public void OnPlay_Wrong() => Play(UtilNames.Sound_Wrong);

    public void OnPlay_Pop() => Play(UtilNames.Sound_Pop);

    public void OnPlay_HintWon() => Play(UtilNames.Sound_HintWon);

    public void OnPlay_HintUse() => Play(UtilNames.Sound_HintUse);

    public void OnPlay_Slide() => Play(UtilNames.Sound_Slide);

    public void OnPlay_Erase() => Play(UtilNames.Sound_Erase);

    public void OnPlay_Number() => Play(UtilNames.Sound_Number);

    public void OnPlay_Notes() => Play(UtilNames.Sound_Notes);

    public void OnPlay_Undo() => Play(UtilNames.Sound_Undo);

    protected override void OnServiceCreate()
    {
        sounds ??= [];
        foreach (var s in sounds)
        {
            if (s?.clip is null)
            {
                continue;
            }

            var sound = s;
            sound.source = Owner.AddComponent<AudioPlayer>(p =>
            {
                p.clip = sound.clip;
                p.volume = sound.volume;
                p.pitch = sound.pitch;
                p.loop = sound.loop;
            });
        }
    }

    /// <summary>One authored sound: its name, clip and playback values, and the player made for it.</summary>
    public sealed class Sound
    {
        public string name = string.Empty;
        public AudioClip? clip;
        public float volume = 1f;
        public float pitch = 1f;
        public bool loop;

        /// <summary>Made when the service is created; not authored.</summary>
        public AudioPlayer? source;
    }
}
