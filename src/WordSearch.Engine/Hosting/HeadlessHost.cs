using System.Numerics;
using WordSearch.Engine.Audio;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Files;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// The real frame loop with a recording renderer, a recording audio backend and fake font metrics:
/// builds scenes, steps frames with a fixed or given elapsed time, drives the pointer and the back
/// key, raises pause and quit. Disposing it clears every registered static.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly string? ownedFolder;
    private bool disposed;

    public HeadlessHost(IReadOnlyList<SceneDefinition> scenes, string? dataFolder = null, float frameSeconds = DefaultFrameSeconds)
    {
        StaticRegistry.ResetAll();
        Log.AddSink(LogSink);
        // Without a folder of its own a headless run gets a fresh temporary one, so it never reads
        // or writes the player's real files. The data folder sits inside a temporary folder of its
        // own, so whatever a game keeps beside its data folder goes with it.
        if (dataFolder is null)
        {
            ownedFolder = Directory.CreateTempSubdirectory("wordsearch-headless-").FullName;
            dataFolder = Directory.CreateDirectory(Path.Combine(ownedFolder, "data")).FullName;
        }

        AppPaths.DataFolder = dataFolder;

        FrameSeconds = frameSeconds;
        Runtime = new EngineRuntime(scenes, Audio, Fonts) { RethrowComponentErrors = false };
    }

    public EngineRuntime Runtime { get; }

    public RecordingRenderer Renderer { get; } = new();

    public RecordingAudioBackend Audio { get; } = new();

    public FakeFontMetrics Fonts { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    /// <summary>The elapsed time of a frame stepped without one given.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Called after every frame stepped (and drawn, when drawing), so a test can watch each frame.</summary>
    public Action<HeadlessHost>? AfterFrame { get; set; }

    /// <summary>Draw after each step (on by default, so tests can read the last frame).</summary>
    public bool DrawEachFrame { get; set; } = true;

    /// <summary>The window the run pretends to have, as fitted by the runtime; see <see cref="Resize"/>.</summary>
    public CanvasFit Fit { get; private set; } = CanvasFit.Design;

    /// <summary>Pretends the window now has this size in pixels: the canvas is fitted to it as in the real window.</summary>
    public HeadlessHost Resize(float width, float height)
    {
        Fit = Runtime.FitCanvas(width, height);
        return this;
    }

    /// <summary>A window pixel (origin top-left, y down) as the canvas point the pointer would be at.</summary>
    public Vector2 PixelToCanvas(Vector2 pixel) => Fit.ScreenToCanvas(pixel);

    /// <summary>The data folder of this run.</summary>
    public string DataFolder => AppPaths.DataFolder;

    public Scene ActiveScene => Runtime.Scenes.ActiveScene;

    /// <summary>Opens a scene at once (the first scene of a run).</summary>
    public HeadlessHost Start(int sceneIndex = 0)
    {
        Runtime.OpenScene(sceneIndex);
        return this;
    }

    /// <summary>Steps frames, each with the host's frame time or the given one.</summary>
    public void Step(int frames = 1, float? deltaTime = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Audio.CurrentFrame = Runtime.Clock.FrameCount + 1;
            Runtime.Step(deltaTime ?? FrameSeconds);
            if (DrawEachFrame)
            {
                Runtime.Draw(Renderer, Fit);
            }

            AfterFrame?.Invoke(this);
        }
    }

    /// <summary>
    /// Runs the game's frame loop, as the window runs it, over the given window and presenter (by
    /// default a headless window and this host's renderer) until the window closes, the game asks to
    /// quit or <paramref name="frameLimit"/> passes were made. The game hears quit at the end.
    /// </summary>
    public FrameLoopResult Run(int? frameLimit, IGameWindow? window = null, IFramePresenter? presenter = null)
    {
        var loop = new FrameLoop(window ?? new HeadlessWindow(), presenter ?? new HeadlessPresenter(Renderer), Runtime) { FrameLimit = frameLimit, Fonts = Fonts };
        return loop.Run();
    }

    /// <summary>Steps whole frames until at least the given seconds of frame time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f);
        Step(Math.Max(frames, 1));
    }

    public void PointerDown(Vector2 canvasPoint) => PointerAt(canvasPoint, true);

    public void PointerMove(Vector2 canvasPoint) => PointerAt(canvasPoint, Runtime.Input.PointerHeld);

    public void PointerUp(Vector2 canvasPoint) => PointerAt(canvasPoint, false);

    /// <summary>The pointer leaves the window, where it last was.</summary>
    public void PointerLeave() => Runtime.Input.SetPointerInWindow(false);

    public void PointerDown(ScreenObject o) => PointerDown(CenterOf(o));

    private void PointerAt(Vector2 canvasPoint, bool held)
    {
        Runtime.Input.SetPointerInWindow(true);
        Runtime.Input.SetPointer(canvasPoint, held);
    }

    public void PointerMove(ScreenObject o) => PointerMove(CenterOf(o));

    public void PointerUp(ScreenObject o) => PointerUp(CenterOf(o));

    /// <summary>Press, one frame, release, one frame: a click as a player makes it.</summary>
    public void Click(Vector2 canvasPoint)
    {
        PointerDown(canvasPoint);
        Step();
        PointerUp(canvasPoint);
        Step();
    }

    public void Click(ScreenObject o) => Click(CenterOf(o));

    /// <summary>Presses at the first point, moves through the others a frame each, releases at the last.</summary>
    public void Drag(params Vector2[] path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
        {
            return;
        }

        PointerDown(path[0]);
        Step();
        for (var i = 1; i < path.Length; i++)
        {
            PointerMove(path[i]);
            Step();
        }

        PointerUp(path[^1]);
        Step();
    }

    /// <summary>A key goes down in the next frame.</summary>
    /// <summary>Turns the wheel by notches (above zero: away from the player) with the pointer where it is.</summary>
    public void TurnWheel(float notches) => Runtime.Input.TurnWheel(notches);

    public void PressKey(InputKey key, KeyModifiers modifiers = KeyModifiers.None) => Runtime.Input.PressKey(key, modifiers);

    /// <summary>Text arrives as typed in the next frame.</summary>
    public void TypeText(string text) => Runtime.Input.TypeText(text);

    /// <summary>Files are dropped on the window in the next frame.</summary>
    public void DropFiles(params string[] paths) => Runtime.Input.DropFiles(paths);

    /// <summary>The clipboard of this run (a memory one unless a test sets its own).</summary>
    public IClipboard Clipboard => Runtime.Clipboard;

    /// <summary>The back key goes down in the next frame.</summary>
    public void PressBack() => Runtime.Input.PressBack();

    /// <summary>Presses the key and steps one frame.</summary>
    public void Tap(InputKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (key == InputKey.Escape)
        {
            // Escape is the back key as well, as the window reports it.
            PressBack();
        }

        PressKey(key, modifiers);
        Step();
    }

    /// <summary>The pad holds this state from the next frame on, until another is set.</summary>
    public void SetGamepad(GamepadState state) => Runtime.Input.SetGamepad(state);

    /// <summary>
    /// A pad (the one already there, or a new one) presses the buttons for one frame and lets them
    /// go in the next, with the stick at rest: a tap as a player makes it.
    /// </summary>
    public void PadTap(GamepadButtons buttons)
    {
        var pad = Runtime.Input.Gamepad;
        var name = pad.Connected ? pad.Name : string.Empty;
        SetGamepad(GamepadState.Held(buttons, name: name));
        Step();
        SetGamepad(GamepadState.Held(GamepadButtons.None, name: name));
        Step();
    }

    public void Pause(bool paused) => Runtime.NotifyPause(paused);

    /// <summary>The window gains (true) or loses (false) the keyboard.</summary>
    public void WindowFocus(bool focused) => Runtime.NotifyFocus(focused);

    public void Quit() => Runtime.NotifyQuit();

    public ScreenObject? Find(string name) => Runtime.Scenes.FindObject(name);

    public ScreenObject Get(string name) => Find(name) ?? throw new InvalidOperationException($"No active object named \"{name}\" in scene \"{ActiveScene.Name}\".");

    public static Vector2 CenterOf(ScreenObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        return o.Rect.WorldCenter;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Log.RemoveSink(LogSink);
        StaticRegistry.ResetAll();
        if (ownedFolder is not null)
        {
            try
            {
                Directory.Delete(ownedFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }
}
