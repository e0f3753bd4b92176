using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

/// <summary>A component with a frame step that names when it next changes.</summary>
internal sealed class ScheduledProbe : Component, IScheduledChange
{
    public double Due { get; set; }

    public double SecondsUntilChange => Due;

    protected override void OnFrame(float deltaTime)
    {
    }
}
