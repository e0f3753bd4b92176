using System.Numerics;
using Raylib_cs;
using WordSearch.Engine.Audio;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Pointer;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The game's window: opens it, feeds the mouse and keys to the runtime, steps and draws 60 frames a
/// second, and turns minimising into pause and closing into quit. Escape is the game's back key and
/// never closes the window; F11 and Alt+Enter switch full screen.
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    public const string Title = "Word Search";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    public const int FramesPerSecond = 60;

    /// <summary>A frame never steps the game by more than this, however long the window stalled.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private static GraphicsWarmUp? warmUp;

    private readonly WindowOptions options;
    private readonly RaylibFont font;
    private readonly RaylibRenderer renderer;
    private readonly ExposeWatch? expose;
    private readonly WindowKeeper keeper;
    private readonly RaylibGamepad gamepad = new();
    private bool disposed;
    private PointerShape shownShape;

    // Whether the input was read since the last frame (drawing a frame reads it too).
    private bool polled;
    private bool exposed;

    // What every poll brought, kept until a frame takes it.
    private readonly PolledInput input;

    private RaylibWindowHost(WindowOptions options, WindowKeeper keeper, Readied ready)
    {
        this.options = options;
        this.keeper = keeper;
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(MinWidth, MinHeight);

        // The loop paces itself: 60 frames a second while something moves, fewer while nothing does.
        RL.SetTargetFPS(0);
        ready.Icon.Apply();
        ready.Icon.Dispose();
        ApplyPadMappings(ready.PadMappings);
        Audio = ready.Audio;
        Game = ready.Game;
        var atlas = RaylibFont.AtlasFor(keeper.MostPixelsPerUnit);
        var glyphs = ready.Atlas;
        if (glyphs is not null && glyphs.Size != atlas)
        {
            if (Game is not null)
            {
                // The first scene is laid out in the atlas's measures already: it stays for this run.
                Log.Warning($"The monitors foreseen before the window opened asked for a {glyphs.Size} px atlas, the window's for {atlas} px; this run keeps the first.");
                atlas = glyphs.Size;
            }
            else
            {
                // The atlas made beside the window's opening serves an ordinary screen; a denser one is made now, at its size.
                glyphs.Dispose();
                glyphs = FontAtlas.Rasterise(options.FontPath, atlas);
            }
        }

        font = RaylibFont.FromAtlas(glyphs);
        StartupTrace.Mark("font readied");
        Log.Info($"Text drawn from a {atlas} px atlas: up to {keeper.MostPixelsPerUnit:0.###} pixels a canvas unit on these monitors.");
        // The renderer keeps each frame, so a screenshot can still be taken once the window has closed.
        renderer = new RaylibRenderer(font) { Presenter = PartPresenter.ForCurrentWindow() };
        expose = ExposeWatch.Start();
        input = new PolledInput(expose);
    }

    public RaylibAudioBackend Audio { get; }

    public IFontMetrics Fonts => font.Metrics;

    /// <summary>The game <see cref="Open"/> readied beside the window's opening; null when it could not (the caller builds it now).</summary>
    public EngineRuntime? Game { get; }

    /// <summary>
    /// Starts loading the graphics driver on a background thread, for the window <see cref="Open"/> opens
    /// later: called first thing, it overlaps the program's own start.
    /// </summary>
    public static void WarmUpGraphics() => warmUp ??= GraphicsWarmUp.Start();

    /// <summary>
    /// Opens the window; null (with the reason in the log) when there is no display to open it on.
    /// What needs no window is readied on a worker thread while the window opens, which is most of the
    /// wait: the icon is read, the font's glyphs are rasterised and the sound device opens. Where the
    /// monitors could be told before the window exists (so the atlas has its final size),
    /// <paramref name="prepareGame"/> then builds the game's first scene there too, in the font's
    /// measures; elsewhere the atlas is for an ordinary screen and the caller builds the game once the
    /// window is open (<see cref="Game"/> is null). Only the font's upload waits for the window.
    /// </summary>
    public static RaylibWindowHost? Open(WindowOptions options, Func<IAudioBackend, IFontMetrics, EngineRuntime>? prepareGame = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        StartupTrace.Mark("window asked for");

        // The warm-up's connection has reached the display already where it read the monitors; else it is tried here.
        var monitors = warmUp?.MonitorSizes();
        if (monitors is null && !DisplayProbe.CanOpenWindow(out var reason))
        {
            Log.Error($"The window could not be opened: {reason}. Run under a virtual screen (xvfb-run -a) or with --headless.");
            return null;
        }

        StartupTrace.Mark("display reached");
        NativeMessages.Route();
        var foreseen = monitors is { Count: > 0 } ? RaylibFont.AtlasFor(WindowKeeper.MostPixelsPerUnitOn(monitors)) : (int?)null;
        var readying = Task.Run(() => Ready(options, foreseen, prepareGame));
        // Hidden until it is placed: the monitors' places can only be asked about once a window exists.
        // It is made at the size it will most likely take, so that it shows without a resize.
        var saved = WindowKeeper.Saved(options);
        var (width, height) = WindowKeeper.Foreseen(options, saved, monitors, MinWidth, MinHeight, (DefaultWidth, DefaultHeight));
        warmUp?.WindowStarting();
        var opened = MakeHiddenWindow(width, height);
        warmUp?.WindowMade();
        StartupTrace.Mark("hidden window made");
        var keeper = opened
            ? WindowKeeper.Place(options, saved, MinWidth, MinHeight, static (w, h) =>
            {
                RL.CloseWindow();
                return MakeHiddenWindow(w, h);
            })
            : null;
        StartupTrace.Mark("window placed and shown");
        warmUp?.Dispose();
        warmUp = null;
        Readied ready;
        try
        {
            ready = readying.GetAwaiter().GetResult();
            StartupTrace.Mark("worker's readying awaited");
        }
        catch
        {
            if (opened)
            {
                RL.CloseWindow();
            }

            throw;
        }

        if (keeper is null)
        {
            ready.Icon.Dispose();
            ready.Atlas?.Dispose();
            ready.Audio.Dispose();
            if (opened)
            {
                RL.CloseWindow();
            }

            return null;
        }

        return new RaylibWindowHost(options, keeper, ready);
    }

    private static bool MakeHiddenWindow(int width, int height)
    {
        // Always running: minimised, raylib would otherwise block in its event wait and the game would
        // never hear that it is paused.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        RL.InitWindow(width, height, Title);
        if (!RL.IsWindowReady())
        {
            Log.Error("The window could not be opened. Run under a virtual screen (xvfb-run -a) or with --headless.");
            return false;
        }

        RL.SetWindowMinSize(MinWidth, MinHeight);
        return true;
    }

    /// <summary>
    /// Runs until the window is closed or the frame limit is reached; the process's exit code. Each
    /// frame is recorded first and put on screen only when its picture differs from the one shown (or
    /// the window was resized, refocused or restored); while nothing moves, the loop rests between
    /// frames in short waits, reading the input after each.
    /// </summary>
    public int Run(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Clipboard = new RaylibClipboard();
        runtime.Pictures = new RaylibPictureWriter(font);
        var pause = new PauseWatch(runtime);
        var schedule = new FrameSchedule();
        var player = new FramePlayer();
        var frame = new FrameRecorder(Fonts);
        var hasShown = false;
        var frames = 0;
        bool? saved = null;
        var lastStep = RL.GetTime();
        var wait = 0d;
        var watched = WindowWatch.Read();
        var focused = true;
        while (!input.CloseRequested && !runtime.QuitRequested)
        {
            if (!polled)
            {
                Poll();
            }

            polled = false;
            var window = WindowWatch.Read();
            var force = !hasShown || window.ChangesPicture(watched) || SawExpose();
            exposed = false;
            watched = window;
            if (window.Focused != focused)
            {
                focused = window.Focused;
                runtime.NotifyFocus(focused);
            }

            var last = options.Frames is int limit && frames + 1 >= limit;
            if (pause.Update(window.Minimised) && !pause.Paused)
            {
                force = true;
                schedule.Wake();
            }

            var now = RL.GetTime();
            if (pause.Paused)
            {
                // Minimised: the game is not stepped and nothing is drawn; the frames still count. What
                // came meanwhile was not meant for it.
                input.Inbox.Clear();
                lastStep = now;
                frames++;
                if (last)
                {
                    break;
                }

                WaitUntil(now + FrameSchedule.LongestWait, runtime, watched);
                continue;
            }

            keeper.Watch();
            var fit = runtime.FitCanvas(RL.GetRenderWidth(), RL.GetRenderHeight());
            var busy = HandInput(runtime, fit) | gamepad.ReadInto(runtime.Input);

            // The real time since the last frame, however long the planned wait; the clamp is for hitches.
            runtime.Step(StepTime(now - lastStep, wait));
            lastStep = now;
            ShowPointerShape(runtime);
            Audio.Update();
            if (frames == 0)
            {
                StartupTrace.Mark("first frame stepped");
            }

            // Nothing the picture depends on moved: the frame is the one shown, and is not even recorded.
            var changed = frame.Update(runtime, fit, force, record: last);

            if (changed || last)
            {
                RL.BeginDrawing();
                player.Play(frame.Next, renderer, whole: force);
                if (last)
                {
                    // Inside the frame, before it is shown: the back buffer is not kept after the swap.
                    saved = SaveScreenshot();
                }

                if (renderer.PresentAreas is { } areas && renderer.Presenter is { } presenter)
                {
                    Rlgl.DrawRenderBatchActive();
                    foreach (var area in areas)
                    {
                        presenter.Present(area, renderer.FrameSize.Height);
                    }

                    RL.PollInputEvents();
                }
                else
                {
                    // Ends with a poll of the input.
                    RL.EndDrawing();
                }

                input.Read();

                if (frames == 0)
                {
                    StartupTrace.Mark("first frame drawn");
                }

                polled = true;
                frame.TookNext();
                hasShown = true;
            }

            frames++;
            if (frames <= 2)
            {
                StartupTrace.Mark($"frame {frames} shown");
            }
            if (last)
            {
                break;
            }

            if (force)
            {
                schedule.Wake();
            }

            wait = schedule.NextFrameIn(changed, busy, runtime.SecondsUntilDue());
            WaitUntil(lastStep + wait, runtime, watched);
        }

        keeper.Close();
        Log.Info($"Quitting after {frames} frames.");
        runtime.NotifyQuit();
        return (saved ?? SaveScreenshot()) ? 0 : 1;
    }

    /// <summary>The frame's elapsed time: the real time since the last frame, clamped to the planned wait plus <see cref="MaxFrameSeconds"/>.</summary>
    public static float StepTime(double elapsed, double plannedWait) =>
        double.IsFinite(elapsed) ? (float)Math.Clamp(elapsed, 0d, Math.Max(0d, plannedWait) + MaxFrameSeconds) : 0f;

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        renderer.Dispose();
        expose?.Dispose();
        font.Dispose();
        Audio.Dispose();
        RL.CloseWindow();
    }

    // On the worker thread, beside the window's opening.
    private static Readied Ready(WindowOptions options, int? foreseenAtlas, Func<IAudioBackend, IFontMetrics, EngineRuntime>? prepareGame)
    {
        var icon = WindowIcon.Load(options.IconPaths);
        StartupTrace.Mark("icon read");
        var atlas = FontAtlas.Rasterise(options.FontPath, foreseenAtlas ?? RaylibFont.AtlasSize);
        StartupTrace.Mark("atlas rasterised");
        var audio = new RaylibAudioBackend();
        StartupTrace.Mark("sound device open");
        var mappings = options.PadMappingsFolder is { } folder ? GamepadMappings.Load(folder) : null;

        // Without the font's file the game is laid out in raylib's own font, which only the window brings.
        var game = foreseenAtlas is not null && atlas is not null ? prepareGame?.Invoke(audio, new RaylibFontMetrics(atlas.Glyphs)) : null;
        if (game is not null)
        {
            StartupTrace.Mark("first scene built beside the window");
        }

        return new(icon, atlas, audio, game, mappings);
    }

    private void Poll()
    {
        RL.PollInputEvents();
        input.Read();
        polled = true;
    }

    /// <summary>
    /// Hands what the polls brought to the game, one frame's worth; true while the player is busy
    /// (something came or waits, a button is held, full screen was switched).
    /// </summary>
    private bool HandInput(EngineRuntime runtime, CanvasFit fit)
    {
        var toggles = input.TakeFullScreenToggles();
        for (var i = 0; i < toggles; i++)
        {
            RL.ToggleBorderlessWindowed();
        }

        var screen = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        var render = new Vector2(RL.GetRenderWidth(), RL.GetRenderHeight());
        runtime.Input.HeldModifiers = input.Modifiers;
        var handed = input.Inbox.HandTo(runtime.Input, mouse => ScreenMapping.MouseToCanvas(fit, mouse, screen, render));
        return toggles > 0 || handed || input.Inbox.Pending || input.Inbox.Held || input.Inbox.SecondHeld;
    }

    private void ShowPointerShape(EngineRuntime runtime)
    {
        var shape = runtime.Router.Shape;
        if (shape != shownShape)
        {
            shownShape = shape;
            RL.SetMouseCursor(shape == PointerShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    /// <summary>Whether part of the window was uncovered since the last frame: its picture must be shown again.</summary>
    private bool SawExpose()
    {
        exposed |= expose?.Exposed() == true;
        return exposed;
    }

    /// <summary>
    /// Rests until the given time, reading the input every frame's length; comes back early when a key,
    /// the pointer or the window's state brings something new.
    /// </summary>
    private void WaitUntil(double due, EngineRuntime runtime, WindowWatch watched)
    {
        while (true)
        {
            if (polled && (input.Inbox.Pending || input.CloseRequested || runtime.QuitRequested || gamepad.Changed() || WindowWatch.Read() != watched || SawExpose()))
            {
                return;
            }

            var left = due - RL.GetTime();
            if (left < 0.0005d)
            {
                return;
            }

            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Round(Math.Min(left, FrameSchedule.FrameSeconds) * 1000d)));
            Poll();
        }
    }

    private readonly record struct Readied(WindowIcon Icon, FontAtlas? Atlas, RaylibAudioBackend Audio, EngineRuntime? Game, string? PadMappings);

    private static void ApplyPadMappings(string? mappings)
    {
        if (mappings is null)
        {
            return;
        }

        // The window's pad library takes the whole table at once and answers whether it took it.
        var applied = RL.SetGamepadMappings(mappings);
        if (applied > 0)
        {
            Log.Info($"Pad mappings applied: {GamepadMappings.CountOf(mappings)}.");
        }
        else
        {
            Log.Warning("The pad mappings were refused by the window's pad library; the built-in mappings serve.");
        }
    }

    private bool SaveScreenshot()
    {
        if (options.ScreenshotPath is not { } path)
        {
            return true;
        }

        bool ok;
        try
        {
            ok = renderer.SaveFrame(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot {path} could not be written: {ex.Message}");
            return false;
        }

        if (ok)
        {
            Log.Info($"Screenshot written to {path}.");
        }
        else
        {
            Log.Error($"Screenshot {path} could not be written.");
        }

        return ok;
    }
}
