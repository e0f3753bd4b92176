using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace EmptyWindow;

/// <summary>
/// The yardstick of the window-cost script: a Raylib-cs window of the game's size that draws nothing
/// but its background, at 60 frames a second, or (with --wait) only when an input event comes.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var waitForEvents = args.Contains("--wait");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(540, 960, waitForEvents ? "Empty window waiting" : "Empty window");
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

        while (!RL.WindowShouldClose())
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Color(245, 247, 250, 255));
            RL.EndDrawing();
        }

        RL.CloseWindow();
        return 0;
    }
}
