using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Tests.Settings;

/// <summary>
/// A headless host on one empty scene with its own temporary data folder, for tests that create
/// services and screen objects by hand.
/// </summary>
internal sealed class ServiceTestHost : IDisposable
{
    public ServiceTestHost(string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("ws-settings-").FullName;
        OwnsFolder = dataFolder is null;
        Host = new HeadlessHost([new SceneDefinition("Test", _ => { })], DataFolder);
        Host.Start();
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    private bool OwnsFolder { get; }

    public string InData(string fileName) => Path.Combine(DataFolder, fileName);

    /// <summary>Creates an object carrying a new component of the type, in the open scene.</summary>
    public T Create<T>(string name, Action<T>? configure = null)
        where T : Component, new()
    {
        var o = new ScreenObject(name);
        var c = configure is null ? o.AddComponent<T>() : o.AddComponent(configure);
        Host.ActiveScene.Add(o);
        return c;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (OwnsFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
