namespace WordSearch.Engine.Scenes;

/// <summary>An open scene: its name, its build index and its root objects.</summary>
public sealed class Scene
{
    private readonly List<ScreenObject> roots = [];

    internal Scene(EngineRuntime runtime, string name, int buildIndex, bool isFirst = false)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        IsFirst = isFirst;
    }

    public EngineRuntime Runtime { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>The first scene the runtime opened: no screen of the game was shown before it, so there is none to fade from.</summary>
    public bool IsFirst { get; }

    public ReadOnlyItems<ScreenObject> Roots => new(roots);

    internal List<ScreenObject> RootList => roots;

    /// <summary>Adds a root object; its tree is born at once (components created and enabled).</summary>
    public ScreenObject Add(ScreenObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Parent is not null)
        {
            // Detaching a tree that already lives in this scene lists it here through
            // AddRootKeepingState, so the Contains check below then returns early.
            root.SetParent(null);
        }

        if (root.IsPersistent || roots.Contains(root))
        {
            return root;
        }

        root.Scene = this;
        roots.Add(root);
        root.UpdateActiveInHierarchy();
        if (!root.IsBorn)
        {
            Runtime.Birth(root);
        }

        return root;
    }

    /// <summary>
    /// SetParent calls this after clearing Parent, so no parent check is needed.
    /// </summary>
    internal void AddRootKeepingState(ScreenObject root)
    {
        root.Scene = this;
        roots.Add(root);
        root.UpdateActiveInHierarchy();
        if (!root.IsBorn)
        {
            Runtime.Birth(root);
        }
    }

    internal void RemoveRoot(ScreenObject root) => roots.Remove(root);
}
