using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WordSearch.EmptyWindow;

/// <summary>
/// The yardstick for the game's start-up: a window of the game's flags that only clears itself to a
/// light colour each frame. `--frames N` quits after N frames (60 by default); `--window WxH` opens it
/// at that size (the game's own first window on the same screen, for a fair comparison; 540x960 by default).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var frames = 60;
        var (width, height) = (540, 960);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            if (args[i] == "--frames" && int.TryParse(value, out var n) && n > 0)
            {
                frames = n;
            }
            else if (args[i] == "--window" && value.Split('x') is [var w, var h] && int.TryParse(w, out var pw) && int.TryParse(h, out var ph) && pw > 0 && ph > 0)
            {
                (width, height) = (pw, ph);
            }
            else
            {
                Console.Error.WriteLine("usage: EmptyWindow [--frames N] [--window WxH]");
                return 2;
            }
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        RL.InitWindow(width, height, "Empty window");
        if (!RL.IsWindowReady())
        {
            return 1;
        }

        RL.SetTargetFPS(60);
        for (var i = 0; i < frames && !RL.WindowShouldClose(); i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.RayWhite);
            RL.EndDrawing();
        }

        RL.CloseWindow();
        return 0;
    }
}
