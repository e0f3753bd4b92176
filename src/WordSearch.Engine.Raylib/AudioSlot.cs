namespace WordSearch.Engine.Raylib;

/// <summary>A clip's voice on the device (none when it could not be loaded) and how it was last played.</summary>
internal sealed class AudioSlot(ISoundVoice? voice)
{
    public ISoundVoice? Voice { get; } = voice;

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }
}
