/*
 * Joins the frame loop to raylib, the polled input, the pad, the window keeper and the sound. Poll
 * gathers input between frames; BeforeStep then hands the modifiers and pad to the runtime, and
 * AfterStep carries the pointer's shape back out and keeps looping clips going.
 */
using System.Numerics;
using Raylib_cs;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Pointer;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>The raylib window as the frame loop sees it: its polls, state, clock and rests, the pad, the pointer's shape and the sound.</summary>
internal sealed class RaylibGameWindow(PolledInput input, WindowKeeper keeper, RaylibGamepad gamepad, RaylibAudioBackend audio) : IGameWindow
{
    private PointerShape shownShape;

    public double Now => RL.GetTime();

    public WindowView View
    {
        get
        {
            var scale = RL.GetWindowScaleDPI();
            return new(RL.GetRenderWidth(), RL.GetRenderHeight(), RL.IsWindowFocused(), RL.IsWindowMinimized(), scale.X);
        }
    }

    public WindowInbox Inbox => input.Inbox;

    public bool CloseRequested => input.CloseRequested;

    public bool Stirred => gamepad.Stirred;

    public void Poll()
    {
        // The read must follow the poll at once, since the next poll replaces raylib's key edges
        // and queues.
        RL.PollInputEvents();
        input.Read();
        gamepad.Poll();
    }

    public bool TakeExposed() => input.TakeExposed();

    /// <summary>
    /// Whole milliseconds: 0.0166 s sleeps for 17, while 0.0004 s rounds to 0 and only yields the
    /// thread.
    /// </summary>
    public void Rest(double seconds) => Thread.Sleep(TimeSpan.FromMilliseconds(Math.Round(seconds * 1000d)));

    public Vector2 ToCanvas(CanvasFit fit, Vector2 windowPoint)
    {
        // The pointer comes in screen units but the canvas fit is in render pixels; on a high-DPI
        // display the two sizes can differ.
        var screen = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        var render = new Vector2(RL.GetRenderWidth(), RL.GetRenderHeight());
        return ScreenMapping.MouseToCanvas(fit, windowPoint, screen, render);
    }

    public bool BeforeStep(EngineRuntime runtime)
    {
        keeper.Watch();
        var toggles = input.TakeFullScreenToggles();
        // Two toggles in one frame bring the window back to where it was.
        for (var i = 0; i < toggles; i++)
        {
            RL.ToggleBorderlessWindowed();
        }

        runtime.Input.HeldModifiers = input.Modifiers;
        return gamepad.ReadInto(runtime.Input) | toggles > 0;
    }

    public void AfterStep(EngineRuntime runtime)
    {
        var shape = runtime.Router.Shape;
        // The cursor is set only on a change, not every frame.
        if (shape != shownShape)
        {
            shownShape = shape;
            RL.SetMouseCursor(shape == PointerShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }

        audio.Update();
    }

    public void Closing() => keeper.Close();
}
