using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// A window for the frame loop driven by a timeline: what the player and the desktop do happens at
/// its time and is seen at the first poll after it, as a real window's events are. Its clock moves
/// only when the loop rests, so a run is the same every time.
/// </summary>
public sealed class ScriptedWindow : IGameWindow
{
    private readonly List<(double At, Action<ScriptedWindow> Act)> timeline = [];
    private bool exposedSincePoll;
    private bool exposed;
    private GamepadState handedPad = GamepadState.None;

    public ScriptedWindow(int width = 540, int height = 960) => View = new WindowView(width, height);

    public double Now { get; private set; }

    public WindowView View { get; private set; }

    public WindowInbox Inbox { get; } = new();

    public bool CloseRequested { get; private set; }

    /// <summary>The pad as it is now; a change wakes a resting loop, as a real pad does.</summary>
    public GamepadState Pad { get; set; } = GamepadState.None;

    public bool Stirred => Pad != handedPad;

    /// <summary>Every rest the loop asked for, in seconds.</summary>
    public List<double> Rests { get; } = [];

    /// <summary>The clock at every step.</summary>
    public List<double> Steps { get; } = [];

    public int Polls { get; private set; }

    public int Closings { get; private set; }

    /// <summary>Adds what happens at a time.</summary>
    public ScriptedWindow At(double seconds, Action<ScriptedWindow> act)
    {
        timeline.Add((seconds, act));
        timeline.Sort(static (a, b) => a.At.CompareTo(b.At));
        return this;
    }

    public void Close() => CloseRequested = true;

    /// <summary>A press and a release at a window pixel, both before the next poll.</summary>
    public void Click(Vector2 pixel)
    {
        Inbox.Add(WindowEvent.PointerAt(pixel, true));
        Inbox.Add(WindowEvent.PointerAt(pixel, false));
    }

    public void Key(InputKey key, KeyModifiers modifiers = KeyModifiers.None) => Inbox.Add(WindowEvent.KeyDown(key, modifiers));

    public void Type(string text) => Inbox.Add(WindowEvent.Typed(text));

    public void Resize(int width, int height) => View = View with { Width = width, Height = height };

    public void Focus(bool focused) => View = View with { Focused = focused };

    public void Minimise(bool minimised) => View = View with { Minimised = minimised };

    public void Rescale(float scale) => View = View with { Scale = scale };

    public void Expose() => exposedSincePoll = true;

    public void Poll()
    {
        Polls++;
        while (timeline.Count > 0 && timeline[0].At <= Now + 1e-9)
        {
            var (_, act) = timeline[0];
            timeline.RemoveAt(0);
            act(this);
        }

        exposed |= exposedSincePoll;
        exposedSincePoll = false;
    }

    public bool TakeExposed()
    {
        var was = exposed;
        exposed = false;
        return was;
    }

    public void Rest(double seconds)
    {
        Rests.Add(seconds);
        Now += seconds;
    }

    public Vector2 ToCanvas(CanvasFit fit, Vector2 windowPoint) => fit.ScreenToCanvas(windowPoint);

    public bool BeforeStep(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var changed = Pad != handedPad;
        handedPad = Pad;
        runtime.Input.SetGamepad(Pad);
        return changed;
    }

    public void AfterStep(EngineRuntime runtime) => Steps.Add(Now);

    public void Closing() => Closings++;
}
