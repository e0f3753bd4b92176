using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// Turns the window's minimised state into the pause notification: minimised, every live component
/// hears pause(true) (the game saves); restored, pause(false). Only the change is told, once.
/// </summary>
public sealed class PauseWatch(EngineRuntime runtime)
{
    private readonly EngineRuntime runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));

    /// <summary>True while the window is minimised and the game is not stepped.</summary>
    public bool Paused { get; private set; }

    /// <summary>Reports the window's state; true when it changed (and the notification went out).</summary>
    public bool Update(bool minimised)
    {
        if (minimised == Paused)
        {
            return false;
        }

        Paused = minimised;
        Log.Info(minimised ? "Window minimised: the game is paused." : "Window restored: the game resumes.");
        runtime.NotifyPause(minimised);
        return true;
    }
}
