namespace WordSearch.Engine.Scenes;

/// <summary>Frame time, advanced by the host once per frame; never read from the wall clock.</summary>
public sealed class FrameClock
{
    /// <summary>Seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of frame time since the runtime began.</summary>
    public double Time { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
