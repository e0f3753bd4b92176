using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Tests.Ui;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;

namespace WordSearch.Engine.Tests.Hosting;

/// <summary>
/// The engine's frame loop over a scripted window, on a scene of one button and a probe: the clicks the
/// button hears, what the probe hears, and how every frame was shown.
/// </summary>
internal sealed class LoopRig : IDisposable
{
    private readonly HeadlessHost host;

    public LoopRig(IRenderer? renderer = null, int? frameLimit = 100_000, bool busy = false)
    {
        host = new HeadlessHost([new SceneDefinition("T", s =>
        {
            var button = UiTestScene.At("Button", 100, 100, 300, 144);
            button.AddComponent<UiImage>(i => i.Color = new Color(0.5f, 0.5f, 1f));
            button.AddComponent<UiButton>().OnClick += () => Clicks++;
            s.Add(button);

            var probe = UiTestScene.At("Probe", 600, 1200, 200, 200);
            var image = probe.AddComponent<UiImage>();
            Probe = probe.AddComponent<LoopProbe>();
            if (busy)
            {
                // Its picture changes every frame: the loop runs at the full rate.
                Probe.OnFrameDo = _ => image.Color = image.Color == Color.White ? Color.Black : Color.White;
            }

            s.Add(probe);
        })]);
        host.Start();
        Window = new ScriptedWindow();
        Presenter = new ScriptedPresenter(Window, renderer ?? new RecordingRenderer());
        Loop = new FrameLoop(Window, Presenter, host.Runtime) { FrameLimit = frameLimit, Fonts = host.Fonts };
    }

    public ScriptedWindow Window { get; }

    public ScriptedPresenter Presenter { get; }

    public FrameLoop Loop { get; }

    public LoopProbe Probe { get; private set; } = null!;

    public int Clicks { get; private set; }

    /// <summary>The window pixel at the button's centre, in a window of the scripted window's size.</summary>
    public Vector2 ButtonPixel
    {
        get
        {
            var fit = host.Runtime.FitCanvas(Window.View.Width, Window.View.Height);
            return Vector2.Transform(host.Get("Button").Rect.WorldCenter, fit.CanvasToScreenMatrix);
        }
    }

    public string DataFolder => host.DataFolder;

    public HeadlessHost Host => host;

    public void Dispose() => host.Dispose();
}
