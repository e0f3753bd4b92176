using WordSearch.Engine.Audio;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Plays the game's clips through raylib's audio. A clip plays from the start every time (a playing
/// one is stopped first, never doubled); a looping clip is started again when it ends, at the next
/// <see cref="Update"/>. Without a sound device the game runs silent: one line in the log, and no
/// sound is ever loaded or touched.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly ISoundDevice device;
    private readonly Dictionary<AudioClip, AudioSlot> slots = new(ReferenceEqualityComparer.Instance);
    private bool disposed;

    public RaylibAudioBackend()
        : this(new RaylibSoundDevice())
    {
    }

    internal RaylibAudioBackend(ISoundDevice device)
    {
        this.device = device;
        IsAvailable = device.Open();
        if (!IsAvailable)
        {
            Log.Warning("No sound device: the game plays without sound.");
        }
    }

    /// <summary>False when there is no sound device (or after disposing): nothing is loaded or played.</summary>
    internal bool IsAvailable { get; private set; }

    public void Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _ = SlotOf(clip);
    }

    public void Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var slot = SlotOf(clip);
        if (slot?.Voice is not { } voice)
        {
            return;
        }

        if (voice.IsPlaying)
        {
            voice.Stop();
        }

        slot.Volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        slot.Pitch = float.IsFinite(pitch) && pitch > 0f ? pitch : 1f;
        slot.Loop = loop;
        voice.Play(slot.Volume, slot.Pitch);
    }

    /// <summary>Once a frame: starts again the looping clips that have come to their end.</summary>
    public void Update()
    {
        foreach (var slot in slots.Values)
        {
            if (slot.Loop && slot.Voice is { IsPlaying: false } voice)
            {
                voice.Play(slot.Volume, slot.Pitch);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var slot in slots.Values)
        {
            slot.Voice?.Dispose();
        }

        slots.Clear();
        device.Dispose();
        IsAvailable = false;
    }

    private AudioSlot? SlotOf(AudioClip clip)
    {
        if (!IsAvailable || disposed)
        {
            return null;
        }

        if (!slots.TryGetValue(clip, out var slot))
        {
            var voice = device.Load(clip);
            if (voice is null)
            {
                Log.Warning($"Sound \"{clip.Name}\" could not be loaded; it stays silent.");
            }

            slot = new AudioSlot(voice);
            slots.Add(clip, slot);
        }

        return slot;
    }
}
