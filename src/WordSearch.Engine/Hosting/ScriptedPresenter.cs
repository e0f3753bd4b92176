using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Hosting;

/// <summary>Shows the loop's frames into a test renderer and writes down how each was shown; showing polls the window, as a swap does.</summary>
public sealed class ScriptedPresenter(ScriptedWindow window, IRenderer renderer) : IFramePresenter
{
    /// <summary>"whole" or "parts" for every frame shown, and "shot" where the screenshot was taken.</summary>
    public List<string> Shown { get; } = [];

    public IRenderer Renderer => renderer;

    public void BeginFrame()
    {
    }

    public void ShowWhole()
    {
        Shown.Add("whole");
        window.Poll();
    }

    public void ShowParts()
    {
        Shown.Add("parts");
        window.Poll();
    }

    /// <summary>Every pass that drew nothing: true where the window was minimised.</summary>
    public List<bool> Rests { get; } = [];

    public void Rest(bool minimised) => Rests.Add(minimised);

    public bool SaveScreenshot()
    {
        Shown.Add("shot");
        return true;
    }
}
