using WordSearch.Engine.Audio;

namespace WordSearch.Engine.Raylib;

/// <summary>The sound card as the audio backend needs it; raylib's in the game, a fake in tests.</summary>
internal interface ISoundDevice : IDisposable
{
    /// <summary>Opens the device; false when there is none.</summary>
    bool Open();

    /// <summary>Uploads a clip; null when the device refused it.</summary>
    ISoundVoice? Load(AudioClip clip);
}
