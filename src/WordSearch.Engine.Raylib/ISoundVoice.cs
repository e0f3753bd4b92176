namespace WordSearch.Engine.Raylib;

/// <summary>One loaded clip on the device.</summary>
internal interface ISoundVoice : IDisposable
{
    bool IsPlaying { get; }

    void Play(float volume, float pitch);

    void Stop();
}
