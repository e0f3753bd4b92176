using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// A short message in a small window of its own, for what the game must say before (instead of)
/// opening its own window: one line of text and an OK button; Enter, Escape, a click on OK or
/// closing the window ends it. Without a display it does nothing: the caller has printed the message.
/// </summary>
public static class MessageWindow
{
    private const int Width = 560;
    private const int Height = 170;
    private const int TextSize = 20;
    private static readonly Rectangle OkButton = new(Width - 132, Height - 64, 108, 44);

    /// <summary>Shows the message until the player closes it, or for at most <paramref name="frames"/> frames when given.</summary>
    public static void Show(string title, string message, int? frames = null)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!DisplayProbe.CanOpenWindow(out _))
        {
            return;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, title);
        if (!RL.IsWindowReady())
        {
            return;
        }

        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(30);
        var shown = 0;
        while (!RL.WindowShouldClose() && !(frames is int limit && shown >= limit))
        {
            var mouse = RL.GetMousePosition();
            var overOk = RL.CheckCollisionPointRec(mouse, OkButton);
            if (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter) || RL.IsKeyPressed(KeyboardKey.Escape)
                || (overOk && RL.IsMouseButtonReleased(MouseButton.Left)))
            {
                break;
            }

            RL.BeginDrawing();
            RL.ClearBackground(new Color(250, 250, 250, 255));
            RL.DrawText(message, 24, 40, TextSize, new Color(30, 30, 30, 255));
            RL.DrawRectangleRounded(OkButton, 0.3f, 8, overOk ? new Color(40, 90, 180, 255) : new Color(60, 120, 220, 255));
            var okWidth = RL.MeasureText("OK", TextSize);
            RL.DrawText("OK", (int)(OkButton.X + ((OkButton.Width - okWidth) / 2)), (int)(OkButton.Y + ((OkButton.Height - TextSize) / 2)), TextSize, Color.White);
            RL.EndDrawing();
            shown++;
        }

        RL.CloseWindow();
    }
}
