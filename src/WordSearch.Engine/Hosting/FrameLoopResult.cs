namespace WordSearch.Engine.Hosting;

/// <summary>How a run of <see cref="FrameLoop"/> ended: the passes it made and whether the screenshot asked for was written.</summary>
public readonly record struct FrameLoopResult(int Frames, bool ScreenshotWritten, bool Closed);
