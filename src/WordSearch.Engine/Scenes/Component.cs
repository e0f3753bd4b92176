using System.Collections;
using System.Diagnostics.CodeAnalysis;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a screen object. Every component goes through these steps, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/> — at once when its object is created (also from a template), or when it is
/// added to an object that already lives in a scene;</item>
/// <item><see cref="OnEnable"/> — when it becomes active (right after create if its object is active);</item>
/// <item><see cref="OnStart"/> — once, before its first frame step, and only while active;</item>
/// <item><see cref="OnFrame"/> — every frame while active, with the frame's elapsed seconds;</item>
/// <item><see cref="OnDisable"/> — when it becomes inactive, and before destroy when its object is destroyed;</item>
/// <item><see cref="OnDestroy"/>.</item>
/// </list>
/// Every live component also hears <see cref="OnApplicationPause"/> (minimised = true, restored = false),
/// <see cref="OnApplicationFocus"/> (the window gained = true or lost = false the keyboard) and
/// <see cref="OnApplicationQuit"/> (window closed).
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool enabled = true;
    private ScreenObject? owner;

    /// <summary>The object this component is on.</summary>
    public ScreenObject Owner => owner ?? throw new InvalidOperationException("A component must be added to an object with AddComponent.");

    public ComponentState State { get; internal set; }

    /// <summary>The runtime of the scene the object lives in; null while the object is not in a scene.</summary>
    private bool resting;

    protected Component() =>
        HitRole = this switch
        {
            Ui.Graphic => ComponentHitRole.Graphic,
            Ui.GroupAlpha => ComponentHitRole.GroupAlpha,
            Ui.RectClip => ComponentHitRole.RectClip,
            _ => ComponentHitRole.None,
        };

    /// <summary>What the component is to a hit test, known from its type once rather than asked on every walk.</summary>
    internal ComponentHitRole HitRole { get; }

    public EngineRuntime? Runtime => owner?.Runtime;

    /// <summary>
    /// The component's own switch. Turning it off disables the component (and its frame steps) without
    /// touching its object.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            TreeChanged();
            if (State is ComponentState.Unborn or ComponentState.Destroyed)
            {
                return;
            }

            if (value)
            {
                if (Owner.ActiveInHierarchy)
                {
                    EnableNow();
                }
            }
            else
            {
                DisableNow();
            }
        }
    }

    /// <summary>Enabled, on an active object, and its lifecycle has begun.</summary>
    public bool IsActiveAndEnabled => State is ComponentState.Enabled or ComponentState.Started;

    internal bool StartPending { get; set; }

    /// <summary>Runs a routine; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = new Routine(this, routine);
        var runtime = Runtime;
        if (runtime is null || !Owner.ActiveInHierarchy || State == ComponentState.Destroyed)
        {
            Log.Warning($"{GetType().Name}: a routine cannot start while \"{owner?.Name}\" is inactive or not in a scene.");
            r.Stop();
            return r;
        }

        runtime.AddRoutine(r);
        r.Step(runtime.Clock);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => Runtime?.StopRoutinesOf(this);

    /// <summary>
    /// Whether the frame step is called (true from the start). A component with nothing to do between
    /// changes (a fade that is not running) sets it false, and true again when work comes: the frame then
    /// passes it by at no cost, which counts on a board of hundreds of cells. A component woken during the
    /// frame steps takes its first step on the next frame.
    /// </summary>
    protected bool StepsFrames
    {
        get => !resting;
        set
        {
            if (resting != value)
            {
                return;
            }

            resting = !value;
            Runtime?.FrameStepsChanged(this, value);
        }
    }

    /// <summary>
    /// Set in <see cref="OnCreate"/>: the component is woken (<see cref="StepsFrames"/> true) at the start of
    /// any frame after the tree changed (objects shown or hidden, components switched), so that it may rest
    /// while nothing it follows changes.
    /// </summary>
    protected bool WakesOnTreeChange { get; set; }

    internal bool Resting => resting;

    internal bool WatchesTree => WakesOnTreeChange;

    // Whether the runtime's list of stepped components holds it; the place it was born at orders that list.
    internal bool InFrameList { get; set; }

    internal long BirthOrder { get; set; }

    internal void Wake() => StepsFrames = true;

    internal void Attach(ScreenObject to) => owner = to;

    /// <summary>Tells the object's subtree stamps that what it shows or takes hits on changed.</summary>
    protected void TreeChanged()
    {
        if (owner is null)
        {
            ScreenObject.TouchTree();
        }
        else
        {
            owner.TreeChanged();
        }
    }

    internal void RunCreate()
    {
        State = ComponentState.Created;
        try
        {
            OnCreate();
        }
        catch (Exception ex) when (LogsFailures)
        {
            LogFailure(nameof(OnCreate), ex);
        }
    }

    internal void EnableNow()
    {
        if (State is not (ComponentState.Created or ComponentState.Disabled) || !enabled)
        {
            return;
        }

        var wasStarted = State == ComponentState.Disabled;
        State = wasStarted ? ComponentState.Started : ComponentState.Enabled;
        if (!wasStarted)
        {
            Runtime?.QueueStart(this);
        }

        try
        {
            OnEnable();
        }
        catch (Exception ex) when (LogsFailures)
        {
            LogFailure(nameof(OnEnable), ex);
        }
    }

    internal void DisableNow()
    {
        if (State is not (ComponentState.Enabled or ComponentState.Started))
        {
            return;
        }

        // A component that was never started goes back to Created, so enabling it again still starts it.
        State = State == ComponentState.Started ? ComponentState.Disabled : ComponentState.Created;
        try
        {
            OnDisable();
        }
        catch (Exception ex) when (LogsFailures)
        {
            LogFailure(nameof(OnDisable), ex);
        }
    }

    internal void RunStart()
    {
        StartPending = false;
        if (State != ComponentState.Enabled)
        {
            return;
        }

        State = ComponentState.Started;
        try
        {
            OnStart();
        }
        catch (Exception ex) when (LogsFailures)
        {
            LogFailure(nameof(OnStart), ex);
        }
    }

    internal void RunFrame(float deltaTime)
    {
        try
        {
            OnFrame(deltaTime);
        }
        catch (Exception ex) when (LogsFailures)
        {
            LogFailure(nameof(OnFrame), ex);
        }
    }

    internal void RunDestroy()
    {
        if (State == ComponentState.Destroyed)
        {
            return;
        }

        DisableNow();
        if (State != ComponentState.Unborn)
        {
            State = ComponentState.Destroyed;
            try
            {
                OnDestroy();
            }
            catch (Exception ex) when (LogsFailures)
            {
                LogFailure(nameof(OnDestroy), ex);
            }
        }

        State = ComponentState.Destroyed;
    }

    internal void NotifyPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception ex) when (LogsFailures)
        {
            LogFailure(nameof(OnApplicationPause), ex);
        }
    }

    internal void NotifyFocus(bool focused)
    {
        try
        {
            OnApplicationFocus(focused);
        }
        catch (Exception ex) when (LogsFailures)
        {
            LogFailure(nameof(OnApplicationFocus), ex);
        }
    }

    internal void NotifyQuit()
    {
        try
        {
            OnApplicationQuit();
        }
        catch (Exception ex) when (LogsFailures)
        {
            LogFailure(nameof(OnApplicationQuit), ex);
        }
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame(float deltaTime)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    // Each step is called straight from its own try: a step passed as a delegate would cost an
    // allocation per call, and a board runs five steps on each of its thousands of components.
    private bool LogsFailures => Runtime is not { RethrowComponentErrors: true };

    private void LogFailure(string step, Exception ex) => Log.Error($"{GetType().Name} on \"{owner?.Name}\": {step} failed: {ex}");
}
