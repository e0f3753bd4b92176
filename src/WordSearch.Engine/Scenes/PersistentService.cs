using WordSearch.Engine.Core;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// The single-instance rule of every persistent service: the first object of a service registers
/// itself as <see cref="Instance"/>, survives every scene change and runs its own initialisation;
/// any later object of the same service destroys itself and changes nothing.
/// </summary>
public abstract class PersistentService<T> : Component
    where T : PersistentService<T>
{
    static PersistentService() => StaticRegistry.Register(() => Instance = null);

    public static T? Instance { get; private set; }

    protected sealed override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = (T)this;
        Owner.MarkPersistent();
        OnServiceCreate();
    }

    /// <summary>The service's own initialisation, run once when it registers.</summary>
    protected virtual void OnServiceCreate()
    {
    }
}
