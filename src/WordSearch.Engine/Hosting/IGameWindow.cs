using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// The window as the frame loop sees it: it polls, and keeps what each poll brought (the player's
/// input in order, a close request once seen, whether it was uncovered); it tells its state, the time,
/// and rests. It decides nothing: when to poll, step, draw, show and rest is <see cref="FrameLoop"/>'s.
/// </summary>
public interface IGameWindow
{
    /// <summary>Seconds on a clock that only goes forward.</summary>
    double Now { get; }

    /// <summary>The window's state as of the last poll.</summary>
    WindowView View { get; }

    /// <summary>What the player did, kept in order until the loop hands it to a frame.</summary>
    WindowInbox Inbox { get; }

    /// <summary>The window was asked to close (its close button, Alt+F4); stays true once seen.</summary>
    bool CloseRequested { get; }

    /// <summary>Something the inbox does not carry changed since the last step (a gamepad): the loop wakes for it.</summary>
    bool Stirred { get; }

    /// <summary>Reads the window's input and state.</summary>
    void Poll();

    /// <summary>Whether part of the window was uncovered and lost its picture since the last call.</summary>
    bool TakeExposed();

    /// <summary>Rests for about the given seconds (never more than a frame's length is asked).</summary>
    void Rest(double seconds);

    /// <summary>A point of the window, as the inbox has it, as the canvas point it shows.</summary>
    Vector2 ToCanvas(CanvasFit fit, Vector2 windowPoint);

    /// <summary>
    /// Before a step: the window's own upkeep (its place kept, full screen switched) and the devices
    /// the inbox does not carry (a gamepad, the modifiers held) handed to the input; true when any of
    /// them keeps the player busy.
    /// </summary>
    bool BeforeStep(EngineRuntime runtime);

    /// <summary>After a step: what the window shows of the game besides its picture (the pointer's shape, the sound).</summary>
    void AfterStep(EngineRuntime runtime);

    /// <summary>The loop has ended: the window keeps what it keeps of itself (its place and size).</summary>
    void Closing();
}
