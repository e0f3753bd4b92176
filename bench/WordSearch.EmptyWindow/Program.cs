using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WordSearch.EmptyWindow;

/// <summary>
/// The yardstick of the bench scripts: a window of the game's flags that only clears itself to a
/// light colour each frame, at 60 frames a second. `--frames N` quits after N frames (it runs until
/// closed without it); `--window WxH` opens it at that size (the game's own first window on the same
/// screen, for a fair comparison; 540x960 by default); `--wait` draws only when an input event comes.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var frames = 0;
        var (width, height) = (540, 960);
        var waitForEvents = false;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : "";
            if (args[i] == "--wait")
            {
                waitForEvents = true;
            }
            else if (args[i] == "--frames" && int.TryParse(value, out var n) && n > 0)
            {
                frames = n;
                i++;
            }
            else if (args[i] == "--window" && value.Split('x') is [var w, var h] && int.TryParse(w, out var pw) && int.TryParse(h, out var ph) && pw > 0 && ph > 0)
            {
                (width, height) = (pw, ph);
                i++;
            }
            else
            {
                Console.Error.WriteLine("usage: EmptyWindow [--frames N] [--window WxH] [--wait]");
                return 2;
            }
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        RL.InitWindow(width, height, waitForEvents ? "Empty window waiting" : "Empty window");
        if (!RL.IsWindowReady())
        {
            return 1;
        }

        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(60);
        if (waitForEvents)
        {
            RL.EnableEventWaiting();
        }

        for (var i = 0; (frames == 0 || i < frames) && !RL.WindowShouldClose(); i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.RayWhite);
            RL.EndDrawing();
        }

        RL.CloseWindow();
        return 0;
    }
}
