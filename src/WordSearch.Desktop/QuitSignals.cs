using System.Runtime.InteropServices;
using WordSearch.Engine.Scenes;

namespace WordSearch.Desktop;

/// <summary>
/// Logout, shutdown and Ctrl+C end the game the way closing its window does: the run stops after the
/// frame under way, the game in progress and the settings are saved, and the program exits normally.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];

    private QuitSignals(EngineRuntime runtime)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // The default would end the process at once, before anything is saved. The handler runs
                    // on a thread of its own, so it only raises the flag; the frame loop does the rest.
                    context.Cancel = true;
                    runtime.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP; its console close still reaches the others.
            }
        }
    }

    public static QuitSignals Listen(EngineRuntime runtime) => new(runtime);

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
    }
}
