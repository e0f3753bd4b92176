using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Tests.Rigs;

/// <summary>
/// Scenes built on the headless host with a data folder of their own: "data" inside a temporary
/// folder, so the saved game, which lies beside the data folder, goes with it. The first scene is
/// open when the rig is made (unless asked not to start); <see cref="Restart"/> ends the run and
/// starts it again on the same files.
/// </summary>
internal sealed class SceneRig : IDisposable
{
    private readonly IReadOnlyList<SceneDefinition> scenes;
    private readonly Action<HeadlessHost>? beforeStart;
    private readonly string? parent;

    /// <summary>One scene, "Test", built by <paramref name="build"/> (empty when none is given).</summary>
    public SceneRig(Action<Scene>? build = null, string? dataFolder = null, Action<HeadlessHost>? beforeStart = null, bool start = true)
        : this([new SceneDefinition("Test", build ?? (_ => { }))], dataFolder, beforeStart, start)
    {
    }

    /// <param name="scenes">The scenes of the run; the first opens.</param>
    /// <param name="dataFolder">A data folder to share with an earlier rig; that rig removes it.</param>
    /// <param name="beforeStart">Runs on every new host before its first scene opens (seeds, clocks, files).</param>
    /// <param name="start">False leaves the host unstarted, for a test that starts it itself.</param>
    public SceneRig(IReadOnlyList<SceneDefinition> scenes, string? dataFolder = null, Action<HeadlessHost>? beforeStart = null, bool start = true)
    {
        this.scenes = scenes;
        this.beforeStart = beforeStart;
        if (dataFolder is null)
        {
            parent = Directory.CreateTempSubdirectory("ws-rig-").FullName;
            dataFolder = Path.Combine(parent, "data");
            Directory.CreateDirectory(dataFolder);
        }

        DataFolder = dataFolder;
        Host = Boot(start);
    }

    public HeadlessHost Host { get; private set; }

    public string DataFolder { get; }

    /// <summary>The temporary folder that holds the data folder (and the saved game beside it).</summary>
    public string Parent => parent ?? Path.GetDirectoryName(DataFolder)!;

    /// <summary>The saved game: the data folder's path followed directly by the file name.</summary>
    public string SavedGameFile => DataFolder + ActiveGameData.file;

    public string PlayerFile => DataFolder + PlayerData_SaveSystem.PATH_FILE;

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

    /// <summary>Changes to a scene as its loader would and runs the frame that starts it.</summary>
    public void Open(string scene)
    {
        Host.Runtime.Scenes.LoadScene(scene);
        Host.Step();
    }

    /// <summary>The process ends (nothing more is delivered) and the run starts again on the same files.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Boot(start: true);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (parent is null)
        {
            return;
        }

        try
        {
            Directory.Delete(parent, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms no later test.
        }
    }

    private HeadlessHost Boot(bool start)
    {
        var host = new HeadlessHost(scenes, DataFolder);
        beforeStart?.Invoke(host);
        if (start)
        {
            host.Start();
        }

        return host;
    }
}
