using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

/// <summary>A component that can rest between frames; it writes each frame step it takes into a journal.</summary>
internal sealed class RestingProbe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "r";

    /// <summary>Rests again after each frame step it takes.</summary>
    public bool RestsAfterEachFrame { get; set; }

    public bool FollowsTree { get; set; }

    public Action? OnFrameDo { get; set; }

    public void Rest() => StepsFrames = false;

    public void WakeUp() => StepsFrames = true;

    protected override void OnCreate() => WakesOnTreeChange = FollowsTree;

    protected override void OnFrame(float deltaTime)
    {
        Journal.Add(Tag);
        OnFrameDo?.Invoke();
        if (RestsAfterEachFrame)
        {
            StepsFrames = false;
        }
    }
}
