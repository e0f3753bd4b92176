/*
 * Turns lifecycle calls into entries of the form Tag.step, so that tests can assert their order,
 * across several objects when these share one Journal list. The hooks OnCreateDo and OnFrameDo run
 * after the entry is added, so whatever they cause is journalled behind it.
 */
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

/// <summary>A component that writes each lifecycle step it hears into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "p";

    public Action<Probe>? OnFrameDo { get; set; }

    public Action<Probe>? OnCreateDo { get; set; }

    public int Frames { get; private set; }

    protected override void OnCreate()
    {
        Journal.Add($"{Tag}.create");
        OnCreateDo?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Tag}.enable");

    protected override void OnStart() => Journal.Add($"{Tag}.start");

    protected override void OnFrame(float deltaTime)
    {
        // Counted before the hook runs, so a hook that reads Frames finds the current frame
        // included.
        Frames++;
        Journal.Add($"{Tag}.frame");
        OnFrameDo?.Invoke(this);
    }

    protected override void OnDisable() => Journal.Add($"{Tag}.disable");

    protected override void OnDestroy() => Journal.Add($"{Tag}.destroy");

    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}.pause({paused})");

    protected override void OnApplicationQuit() => Journal.Add($"{Tag}.quit");
}
