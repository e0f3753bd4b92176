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
    private const int MinWidth = 480;
    private const int Height = 170;
    private const int TextSize = 20;
    private const int Margin = 24;

    /// <summary>Shows the message until the player closes it, or for at most <paramref name="frames"/> frames when given.</summary>
    public static void Show(string title, string message, int? frames = null)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!DesktopDisplays.Current.CanOpenWindow(out _))
        {
            return;
        }

        NativeMessages.Route();
        RL.InitWindow(MinWidth, Height, title);
        if (!RL.IsWindowReady())
        {
            return;
        }

        // The font is there only once the window is: the window then grows to fit the line.
        var width = Math.Max(MinWidth, RL.MeasureText(message, TextSize) + (2 * Margin));
        RL.SetWindowSize(width, Height);
        var okButton = new Rectangle(width - Margin - 108, Height - 64, 108, 44);

        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(30);
        var shown = 0;
        while (!RL.WindowShouldClose() && !(frames is int limit && shown >= limit))
        {
            var mouse = RL.GetMousePosition();
            var overOk = RL.CheckCollisionPointRec(mouse, okButton);
            if (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter) || RL.IsKeyPressed(KeyboardKey.Escape)
                || (overOk && RL.IsMouseButtonReleased(MouseButton.Left)))
            {
                break;
            }

            RL.BeginDrawing();
            RL.ClearBackground(new Color(250, 250, 250, 255));
            RL.DrawText(message, Margin, 40, TextSize, new Color(30, 30, 30, 255));
            RL.DrawRectangleRounded(okButton, 0.3f, 8, overOk ? new Color(40, 90, 180, 255) : new Color(60, 120, 220, 255));
            var okWidth = RL.MeasureText("OK", TextSize);
            RL.DrawText("OK", (int)(okButton.X + ((okButton.Width - okWidth) / 2)), (int)(okButton.Y + ((okButton.Height - TextSize) / 2)), TextSize, Color.White);
            RL.EndDrawing();
            shown++;
        }

        RL.CloseWindow();
    }
}
