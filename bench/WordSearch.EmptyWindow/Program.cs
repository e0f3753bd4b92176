using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WordSearch.EmptyWindow;

/// <summary>
/// The yardstick for the game's start-up: a window of the game's size and flags that only clears
/// itself to a light colour each frame. `--frames N` quits after N frames (60 by default).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var frames = 60;
        if (args.Length == 2 && args[0] == "--frames" && int.TryParse(args[1], out var n) && n > 0)
        {
            frames = n;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        RL.InitWindow(540, 960, "Empty window");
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
