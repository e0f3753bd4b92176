using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// The window of a headless run: no input and no desktop, a clock that moves only when the loop rests
/// (so a run never waits and is the same every time), at the canvas's design size.
/// </summary>
public sealed class HeadlessWindow : IGameWindow
{
    public double Now { get; private set; }

    public WindowView View { get; } = new((int)CanvasFit.DesignWidth, (int)CanvasFit.DesignHeight);

    public WindowInbox Inbox { get; } = new();

    public bool CloseRequested => false;

    public bool Stirred => false;

    public void Poll()
    {
    }

    public bool TakeExposed() => false;

    public void Rest(double seconds) => Now += seconds;

    public Vector2 ToCanvas(CanvasFit fit, Vector2 windowPoint) => fit.ScreenToCanvas(windowPoint);

    public bool BeforeStep(EngineRuntime runtime) => false;

    public void AfterStep(EngineRuntime runtime)
    {
    }

    public void Closing()
    {
    }
}
