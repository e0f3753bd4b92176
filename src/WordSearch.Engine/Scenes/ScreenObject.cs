using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// A node of the scene tree: a name, a layer, an active flag, a parent, ordered children, a layout
/// rectangle and components. Sibling order is drawing order: later siblings draw on top and are hit
/// first. An object made with <c>new</c> is unborn until it is added to a scene or under an object that
/// lives in one; then every component of its tree is created (and enabled where active), in tree order.
/// </summary>
public sealed class ScreenObject
{
    private static long treeVersion;

    // Shared by every object without children, and never changed: most objects of a board are leaves.
    private static readonly List<ScreenObject> NoChildren = [];

    private List<ScreenObject>? childList;
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool hitsChildren = true;
    private string name;

    public ScreenObject(string name, int layer = LayerTable.Ui)
    {
        this.name = name ?? string.Empty;
        Layer = layer;
        Rect = new LayoutRect(this);
    }

    public string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    public int Layer { get; set; }

    /// <summary>
    /// Whether the pointer looks into the children at all. A letter cell turns it off: its border pieces
    /// and letter never take hits, and the board's hit query then skips them.
    /// </summary>
    public bool HitsChildren
    {
        get => hitsChildren;
        set
        {
            if (hitsChildren != value)
            {
                hitsChildren = value;
                TreeChanged();
            }
        }
    }

    /// <summary>
    /// Changes whenever something in this object's subtree changes that can move, hide or reorder what
    /// it shows or what the pointer can hit (layout values, activation, children, components).
    /// </summary>
    public long Stamp { get; private set; }

    /// <summary>Bumped whenever any object is activated, deactivated, moved or destroyed, or a component comes or goes.</summary>
    public static long TreeVersion => Interlocked.Read(ref treeVersion);

    /// <summary>Orders root objects when drawing and hitting: higher draws on top. Only roots use it.</summary>
    public int SortOrder { get; set; }

    public LayoutRect Rect { get; }

    public ScreenObject? Parent { get; private set; }

    /// <summary>Whether the pointer ever indexed this object's children, so its destruction must drop that index.</summary>
    internal bool HadHitIndex { get; set; }

    public ReadOnlyItems<ScreenObject> Children => new(Kids);

    public ReadOnlyItems<Component> Components => new(components);

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Living in a scene (or among the persistent objects) with its lifecycle begun.</summary>
    public bool IsBorn => Runtime is not null;

    public bool IsDestroyed { get; private set; }

    public bool IsPersistent { get; internal set; }

    public EngineRuntime? Runtime { get; private set; }

    /// <summary>The scene that owns the object's root; null for persistent objects and unborn trees.</summary>
    public Scene? Scene { get; internal set; }

    private List<ScreenObject> Kids => childList ?? NoChildren;

    public ScreenObject Root
    {
        get
        {
            var o = this;
            while (o.Parent is not null)
            {
                o = o.Parent;
            }

            return o;
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(Action<T> configure)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(configure);
        var c = new T();
        c.Attach(this);
        configure(c);
        return AddAttached(c);
    }

    /// <summary>Adds a component made elsewhere (a template's configured instance).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.State != ComponentState.Unborn || (component.Runtime is not null))
        {
            throw new InvalidOperationException("May not add a component that already belongs to an object.");
        }

        component.Attach(this);
        return AddAttached(component);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.State != ComponentState.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && c.State != ComponentState.Destroyed)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Kids)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(ScreenObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy)
            {
                return;
            }

            foreach (var c in o.components)
            {
                if (c is T t && c.State != ComponentState.Destroyed)
                {
                    into.Add(t);
                }
            }

            foreach (var child in o.Kids)
            {
                Collect(child, into, inactive);
            }
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The direct child with that name, or null.</summary>
    public ScreenObject? FindChild(string childName)
    {
        foreach (var child in Kids)
        {
            if (child.name == childName)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first descendant with that name, depth first, active or not.</summary>
    public ScreenObject? FindDescendant(string descendantName)
    {
        foreach (var child in Kids)
        {
            if (child.name == descendantName)
            {
                return child;
            }

            if (child.FindDescendant(descendantName) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds a child at the end of the children (drawn on top of its siblings), keeping its local layout values.</summary>
    public ScreenObject AddChild(ScreenObject child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object under another parent (null: makes it a root of the same scene), keeping its local layout values.</summary>
    public void SetParent(ScreenObject? parent)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"\"{name}\" is destroyed and may not be moved.");
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"May not put \"{name}\" under itself.");
            }
        }

        if (ReferenceEquals(Parent, parent))
        {
            return;
        }

        var oldScene = Root.Scene;
        var wasRootOf = Parent is null ? Scene : null;
        Parent?.TreeChanged();
        Parent?.childList!.Remove(this);
        wasRootOf?.RemoveRoot(this);
        if (Parent is null && IsPersistent)
        {
            Runtime?.RemovePersistentRoot(this);
        }

        Parent = parent;
        TouchTree();
        Rect.Changed();
        if (parent is null)
        {
            var scene = oldScene ?? Runtime?.Scenes.ActiveScene;
            if (scene is not null)
            {
                scene.AddRootKeepingState(this);
            }

            return;
        }

        (parent.childList ??= []).Add(this);
        Scene = null;
        UpdateActiveInHierarchy();
        if (parent.IsBorn && !IsBorn)
        {
            parent.Runtime!.Birth(this);
        }
    }

    /// <summary>Moves the object to the end of its siblings, so it draws on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is { } p && p.childList!.Remove(this))
        {
            p.childList.Add(this);
            p.TreeChanged();
        }
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is { } p && p.childList!.Remove(this))
        {
            p.childList.Insert(Math.Clamp(index, 0, p.childList.Count), this);
            p.TreeChanged();
        }
    }

    public int SiblingIndex => Parent?.childList!.IndexOf(this) ?? 0;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        TreeChanged();
        UpdateActiveInHierarchy();
    }

    internal static void TouchTree()
    {
        Interlocked.Increment(ref treeVersion);
        PictureVersion.Touch();
    }

    /// <summary>Something in this subtree changed: the global tree version and the stamps up to the root move on.</summary>
    internal void TreeChanged()
    {
        TouchTree();
        BumpStamp();
    }

    internal void BumpStamp()
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            o.Stamp++;
        }
    }

    /// <summary>Destroys the object and its whole tree at once: every component is disabled, then destroyed.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        DestroyTree(this);
        TreeChanged();
        if (Parent is { } p)
        {
            p.childList!.Remove(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
            if (IsPersistent)
            {
                Runtime?.RemovePersistentRoot(this);
            }
        }

        Parent = null;
        LayoutRect.Touch();
    }

    /// <summary>Keeps the object (a root, or it becomes one) alive across scene changes.</summary>
    public void MarkPersistent()
    {
        if (Parent is not null)
        {
            SetParent(null);
        }

        if (IsPersistent)
        {
            return;
        }

        Scene?.RemoveRoot(this);
        Scene = null;
        IsPersistent = true;
        Runtime?.AddPersistentRoot(this);
    }

    public override string ToString() => $"ScreenObject \"{name}\"";

    internal void BindRuntime(EngineRuntime runtime)
    {
        Runtime = runtime;
        foreach (var child in Kids)
        {
            child.BindRuntime(runtime);
        }
    }

    internal List<ScreenObject> ChildList => Kids;

    internal List<Component> ComponentList => components;

    internal void UpdateActiveInHierarchy()
    {
        var now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        var was = ActiveInHierarchy;
        ActiveInHierarchy = now;
        if (was == now)
        {
            // The children's state follows only from ours and their own flags, so it is unchanged too.
            return;
        }

        if (IsBorn)
        {
            if (now)
            {
                using var copy = new PooledCopy<Component>(components);
                foreach (var c in copy)
                {
                    c.EnableNow();
                }
            }
            else
            {
                Runtime!.StopRoutinesOn(this);
                using var copy = new PooledCopy<Component>(components);
                foreach (var c in copy)
                {
                    c.DisableNow();
                }
            }
        }

        using var kids = new PooledCopy<ScreenObject>(Kids);
        foreach (var child in kids)
        {
            child.UpdateActiveInHierarchy();
        }
    }

    private static void DestroyTree(ScreenObject o)
    {
        o.IsDestroyed = true;
        o.Runtime?.StopRoutinesOn(o);
        using (var copy = new PooledCopy<Component>(o.components))
        {
            foreach (var c in copy)
            {
                c.RunDestroy();
            }
        }

        using (var kids = new PooledCopy<ScreenObject>(o.Kids))
        {
            foreach (var child in kids)
            {
                DestroyTree(child);
            }
        }

        o.Runtime?.ForgetObject(o);
    }

    private T AddAttached<T>(T c)
        where T : Component
    {
        components.Add(c);
        TreeChanged();
        if (IsBorn)
        {
            Runtime!.BirthComponent(c);
        }

        return c;
    }
}
