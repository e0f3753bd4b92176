using System.Text;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Hosting;

/// <summary>Writes down what the game hears from the loop: each frame's keys and text, pause, focus and quit.</summary>
internal sealed class LoopProbe : Component
{
    public List<string> Journal { get; } = [];

    public StringBuilder Typed { get; } = new();

    /// <summary>Done in every frame, after the journal is written.</summary>
    public Action<LoopProbe>? OnFrameDo { get; set; }

    protected override void OnFrame(float deltaTime)
    {
        var input = Runtime!.Input;
        foreach (var key in input.KeysPressed)
        {
            Journal.Add(key.Control ? $"ctrl+{key.Key}" : $"key {key.Key}");
        }

        Typed.Append(input.TypedText);
        OnFrameDo?.Invoke(this);
    }

    protected override void OnApplicationPause(bool paused) => Journal.Add(paused ? "pause" : "resume");

    protected override void OnApplicationFocus(bool focused) => Journal.Add(focused ? "focus" : "blur");

    protected override void OnApplicationQuit() => Journal.Add("quit");
}
