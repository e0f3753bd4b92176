using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// The scenes of the game by name and build index (the list's order; the main menu is 0). A change
/// asked for during a frame takes effect at the end of that frame; when asked twice, the last one wins.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly List<SceneDefinition> definitions;
    private int? pendingIndex;
    private bool opened;

    internal SceneManager(EngineRuntime runtime, IReadOnlyList<SceneDefinition> definitions)
    {
        this.runtime = runtime;
        this.definitions = [.. definitions];
        ActiveScene = new Scene(runtime, string.Empty, -1);
    }

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<SceneDefinition> Definitions => definitions;

    /// <summary>The build index of the change waiting for the end of the frame, if any.</summary>
    public int? PendingSceneIndex => pendingIndex;

    public int SceneCount => definitions.Count;

    public void LoadScene(string name)
    {
        var index = definitions.FindIndex(d => string.Equals(d.Name, name, StringComparison.Ordinal));
        if (index < 0)
        {
            Log.Error($"SceneManager: there is no scene named \"{name}\".");
            return;
        }

        pendingIndex = index;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= definitions.Count)
        {
            Log.Error($"SceneManager: there is no scene with build index {buildIndex}.");
            return;
        }

        pendingIndex = buildIndex;
    }

    /// <summary>The first active object with that name in the open scene or among the persistent objects.</summary>
    public ScreenObject? FindObject(string name)
    {
        foreach (var root in ActiveScene.Roots)
        {
            if (Find(root, name) is { } found)
            {
                return found;
            }
        }

        foreach (var root in runtime.PersistentRoots)
        {
            if (Find(root, name) is { } found)
            {
                return found;
            }
        }

        return null;

        static ScreenObject? Find(ScreenObject o, string n)
        {
            if (!o.ActiveInHierarchy)
            {
                return null;
            }

            if (o.Name == n)
            {
                return o;
            }

            var children = o.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (Find(child, n) is { } f)
                {
                    return f;
                }
            }

            return null;
        }
    }

    internal bool ApplyPending()
    {
        if (pendingIndex is not int index)
        {
            return false;
        }

        pendingIndex = null;
        Open(index);
        return true;
    }

    internal void Open(int index)
    {
        foreach (var root in ActiveScene.Roots.ToArray())
        {
            root.Destroy();
        }

        var definition = definitions[index];
        ActiveScene = new Scene(runtime, definition.Name, index, isFirst: !opened);
        opened = true;
        definition.Build(ActiveScene);
    }
}
