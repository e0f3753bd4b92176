using WordSearch.Engine.Drawing;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Focus;

/// <summary>
/// The keyboard focus of the runtime. Once a frame, before the components step, it finds the
/// front-most open <see cref="FocusScope"/> (or, with none open, the screen itself), keeps the focus on
/// one of its stops, and hands the frame's keys out: the focused stop sees each key first; Tab,
/// Shift+Tab and the arrows move the focus; Enter and Space press the focused stop; a scope's back
/// action takes Escape, or with no scope open the screen's <see cref="ScreenBack"/>; a modal scope takes everything else. What nothing acted on stays in the input
/// for the screens (the back key, shortcuts).
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>How far the ring stands off the focused element, and its thickness, in canvas units.</summary>
    public const float RingGap = 10f;
    public const float RingThickness = 8f;

    private readonly EngineRuntime runtime;
    private readonly List<IFocusTarget> stops = [];
    private readonly List<ScreenObject> roots = [];
    private readonly List<KeyPress> pending = [];
    private readonly Dictionary<FocusScope, IFocusTarget> lastInScope = new(ReferenceEqualityComparer.Instance);
    private long seenTreeVersion = -1;
    private Scene? seenScene;
    private FocusScope? scope;
    private bool scopeKnown;
    private bool baseFocusKnown;
    private IFocusTarget? baseFocus;

    internal FocusNavigator(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The stop that has the focus, if any.</summary>
    private Color ringColor = Color.White;
    private Color ringContrast = Color.Black;

    public IFocusTarget? Current { get; private set; }

    /// <summary>The front-most open scope, or null while the screen itself holds the focus.</summary>
    public FocusScope? Scope => scope;

    /// <summary>The stops of the front-most scope in focus order, as the screen is laid out now.</summary>
    public IReadOnlyList<IFocusTarget> Stops
    {
        get
        {
            SortInReadingOrder(stops);
            return stops;
        }
    }

    /// <summary>The ring shows once the player moves or presses with the keys, and hides at the next pointer press.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>A text field has the keyboard: the game's shortcuts keep quiet.</summary>
    public bool TextFieldFocused => runtime.Input.IsTextFieldFocused;

    public Color RingColor
    {
        get => ringColor;
        set => PictureVersion.Set(ref ringColor, value);
    }

    /// <summary>The thin inner edge of the ring, so it reads on any colour behind it.</summary>
    public Color RingContrast
    {
        get => ringContrast;
        set => PictureVersion.Set(ref ringContrast, value);
    }

    /// <summary>Moves the focus to a stop of the front scope (null clears it).</summary>
    public void Focus(IFocusTarget? target)
    {
        if (ReferenceEquals(Current, target))
        {
            return;
        }

        var old = Current;
        Current = target;
        PictureVersion.Touch();
        old?.FocusChanged(false, RingVisible);
        target?.FocusChanged(true, RingVisible);
    }

    /// <summary>The next (or previous) stop of the order, round the end.</summary>
    public void Move(int step)
    {
        Refresh(force: false);
        if (stops.Count == 0)
        {
            return;
        }

        // Sorted when the player moves, not when the tree changes: the layout may have moved since.
        SortInReadingOrder(stops);
        var at = Current is null ? (step > 0 ? -1 : stops.Count) : stops.IndexOf(Current);
        for (var tried = 0; tried < stops.Count; tried++)
        {
            at = (((at + step) % stops.Count) + stops.Count) % stops.Count;
            if (stops[at].CanTakeFocus)
            {
                Focus(stops[at]);
                return;
            }
        }
    }

    internal void Process(InputState input)
    {
        Refresh(force: false);
        if (input.PointerPressed)
        {
            SetRing(false);
            FocusUnderPointer();
        }

        // Escape is the back key: the focused stop may take it first (a selection to drop), then the
        // front dialog's back action; with no dialog open, the screen's own (ScreenBack). A dialog
        // without a back action of its own leaves the key in the input for its own handler.
        if (input.BackPressed)
        {
            if (!input.IsTextFieldFocused && Current is { CanTakeFocus: true } focused && focused.HandleKey(new KeyPress(InputKey.Escape, KeyModifiers.None)))
            {
                input.ConsumeBack();
            }
            else if (scope?.OnBack is { } back)
            {
                back();
                input.ConsumeBack();
            }
            else if (scope is null && FindScreenBack() is { OnBack: { } screenBack })
            {
                screenBack();
                input.ConsumeBack();
            }
        }

        pending.Clear();
        pending.AddRange(input.KeysPressed);
        foreach (var key in pending)
        {
            if (key.Key != InputKey.Escape && Handle(key, input.IsTextFieldFocused))
            {
                input.Consume(key);
            }
        }

        if (scope is { Modal: true })
        {
            input.ConsumeAll();
        }
    }

    /// <summary>Draws the ring round the focused stop, over everything, while the player is on the keys.</summary>
    internal void DrawRing(IRenderer renderer)
    {
        if (!RingVisible || Current is not { } target || target.DrawsOwnFocus || !target.CanTakeFocus)
        {
            return;
        }

        var rect = target.Owner.Rect;
        var local = rect.LocalRect.Inset(-RingGap);
        var radius = RingGap + ShapeRadius(target.Owner);

        radius = MathF.Min(radius, MathF.Min(local.Width, local.Height) * 0.5f);
        var world = rect.WorldMatrix;
        renderer.StrokeRect(world, local, RingColor, RingThickness, radius);
        renderer.StrokeRect(world, local.Inset(RingThickness), RingContrast, RingThickness * 0.4f, MathF.Max(0f, radius - RingThickness));
    }

    /// <summary>
    /// The corner radius of what the element shows: its own image's, or (for an element that draws
    /// nothing itself, such as a button over a fill) the roundest of its children's that cover it.
    /// </summary>
    private static float ShapeRadius(ScreenObject o)
    {
        var size = o.Rect.LocalRect;
        var best = 0f;
        Consider(o);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            Consider(child);
        }

        return best;

        void Consider(ScreenObject part)
        {
            if (part.GetComponent<UiImage>() is not { } image || part.Rect.LocalRect.Width < size.Width * 0.9f)
            {
                return;
            }

            var r = image.Shape == ImageShape.Circle ? MathF.Min(size.Width, size.Height) * 0.5f : image.CornerRadius;
            best = MathF.Max(best, r);
        }
    }

    /// <summary>Forgets the focus and the scopes, as after a scene change.</summary>
    internal void Reset()
    {
        Focus(null);
        stops.Clear();
        lastInScope.Clear();
        scope = null;
        scopeKnown = false;
        baseFocus = null;
        baseFocusKnown = false;
        seenTreeVersion = -1;
    }

    private bool Handle(KeyPress key, bool typing)
    {
        // A field that takes typing keeps everything but the keys that leave it.
        if (typing)
        {
            if (key.Key != InputKey.Tab || (key.Modifiers & ~KeyModifiers.Shift) != 0)
            {
                return false;
            }
        }
        else if (Current is { CanTakeFocus: true } focused && focused.HandleKey(key))
        {
            SetRing(true);
            return true;
        }

        switch (key)
        {
            case { Key: InputKey.Tab, Modifiers: KeyModifiers.None }:
            case { Key: InputKey.Down or InputKey.Right, Modifiers: KeyModifiers.None }:
                StepFocus(1);
                return true;
            case { Key: InputKey.Tab, Modifiers: KeyModifiers.Shift }:
            case { Key: InputKey.Up or InputKey.Left, Modifiers: KeyModifiers.None }:
                StepFocus(-1);
                return true;
            case { Key: InputKey.Enter or InputKey.Space, Modifiers: KeyModifiers.None }:
                if (Current is { CanTakeFocus: true } target)
                {
                    SetRing(true);
                    target.PressFromKeyboard();
                    return true;
                }

                return false;
            default:
                return false;
        }
    }

    private void StepFocus(int step)
    {
        // The first key only shows where the focus is (unless the stop shows that itself); the next ones move it.
        if (!RingVisible && Current is { CanTakeFocus: true, DrawsOwnFocus: false })
        {
            SetRing(true);
            return;
        }

        SetRing(true);
        Move(step);
    }

    private void SetRing(bool visible)
    {
        if (RingVisible == visible)
        {
            return;
        }

        RingVisible = visible;
        PictureVersion.Touch();
        Current?.FocusChanged(true, visible);
    }

    private void FocusUnderPointer()
    {
        for (var o = runtime.Router.PressTarget; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is IFocusTarget target && target.CanTakeFocus && stops.Contains(target))
                {
                    Focus(target);
                    return;
                }
            }
        }
    }

    /// <summary>Finds the front scope and its stops again when the tree or the scene changed, and keeps the focus on one of them.</summary>
    private void Refresh(bool force)
    {
        var scene = runtime.Scenes.ActiveScene;
        var version = ScreenObject.TreeVersion;
        if (!force && version == seenTreeVersion && ReferenceEquals(scene, seenScene) && (Current is null || Current.CanTakeFocus))
        {
            return;
        }

        if (!ReferenceEquals(scene, seenScene))
        {
            Reset();
            seenScene = scene;
        }

        seenTreeVersion = version;
        var front = FindFrontScope();
        if (!scopeKnown || !ReferenceEquals(front, scope))
        {
            if (scopeKnown && scope is not null && Current is not null)
            {
                lastInScope[scope] = Current;
            }
            else if (scopeKnown && scope is null)
            {
                baseFocus = Current;
                baseFocusKnown = true;
            }

            scope = front;
            scopeKnown = true;
            CollectStops();
            var back = front is null ? (baseFocusKnown ? baseFocus : null) : lastInScope.GetValueOrDefault(front);
            Focus(back is not null && stops.Contains(back) && back.CanTakeFocus ? back : StartStop());
            return;
        }

        CollectStops();
        if (Current is null || !stops.Contains(Current))
        {
            Focus(StartStop());
        }
    }

    private IFocusTarget? StartStop()
    {
        foreach (var s in stops)
        {
            if (s.FocusFirst)
            {
                return s;
            }
        }

        foreach (var s in stops)
        {
            if (s.StartsFocus)
            {
                return s;
            }
        }

        SortInReadingOrder(stops);
        return stops.Count > 0 ? stops[0] : null;
    }

    private FocusScope? FindFrontScope() => FindFront<FocusScope>(static s => s.IsOpen);

    private ScreenBack? FindScreenBack() => FindFront<ScreenBack>(static b => b.IsActiveAndEnabled);

    /// <summary>The front-most component of the kind that counts, in drawing order over the active tree.</summary>
    private T? FindFront<T>(Func<T, bool> counts)
        where T : Component
    {
        T? front = null;
        runtime.CollectRootsInDrawOrder(roots);
        foreach (var root in roots)
        {
            FindFront(root, counts, ref front);
        }

        roots.Clear();
        return front;
    }

    private static void FindFront<T>(ScreenObject o, Func<T, bool> counts, ref T? front)
        where T : Component
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return;
        }

        if (o.GetComponent<T>() is { } c && counts(c))
        {
            front = c;
        }

        foreach (var child in o.Children)
        {
            FindFront(child, counts, ref front);
        }
    }

    private void CollectStops()
    {
        stops.Clear();
        if (scope is not null)
        {
            Collect(scope.Owner, inScope: true);
        }
        else
        {
            runtime.CollectRootsInDrawOrder(roots);
            foreach (var root in roots)
            {
                Collect(root, inScope: false);
            }

            roots.Clear();
        }

    }

    /// <summary>
    /// The stops as the screen reads: the first stops of a screen (the board) first, then row by row
    /// from the top (stops whose middles lie within half the lower one's height share a row), left to
    /// right along a row; the tree order settles ties.
    /// </summary>
    private static void SortInReadingOrder(List<IFocusTarget> list)
    {
        var placed = new List<(IFocusTarget Stop, int Tree, RectF Bounds)>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            placed.Add((list[i], i, list[i].Owner.Rect.WorldBounds));
        }

        // Top down first (y points up), so rows can be cut from the sequence.
        placed.Sort(static (a, b) =>
        {
            var byFirst = b.Stop.FocusFirst.CompareTo(a.Stop.FocusFirst);
            if (byFirst != 0)
            {
                return byFirst;
            }

            var byY = b.Bounds.Center.Y.CompareTo(a.Bounds.Center.Y);
            return byY != 0 ? byY : a.Tree.CompareTo(b.Tree);
        });

        list.Clear();
        var row = new List<(IFocusTarget Stop, int Tree, RectF Bounds)>();
        foreach (var p in placed)
        {
            if (row.Count > 0 && (p.Stop.FocusFirst != row[0].Stop.FocusFirst || !SameRow(row[0].Bounds, p.Bounds)))
            {
                FlushRow(row, list);
            }

            row.Add(p);
        }

        FlushRow(row, list);
    }

    private static bool SameRow(RectF a, RectF b) =>
        MathF.Abs(a.Center.Y - b.Center.Y) < MathF.Min(a.Height, b.Height) * 0.5f;

    private static void FlushRow(List<(IFocusTarget Stop, int Tree, RectF Bounds)> row, List<IFocusTarget> into)
    {
        row.Sort(static (a, b) =>
        {
            var byX = a.Bounds.Center.X.CompareTo(b.Bounds.Center.X);
            return byX != 0 ? byX : a.Tree.CompareTo(b.Tree);
        });
        foreach (var p in row)
        {
            into.Add(p.Stop);
        }

        row.Clear();
    }

    private void Collect(ScreenObject o, bool inScope)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return;
        }

        // Outside a scope, the stops of every dialog (open or closed) are not the screen's.
        if (!inScope && o.GetComponent<FocusScope>() is not null)
        {
            return;
        }

        if (o.GetComponent<GroupAlpha>() is { IsActiveAndEnabled: true } group && (group.Alpha <= 0f || !group.BlocksHits || !group.Interactable))
        {
            return;
        }

        foreach (var c in o.Components)
        {
            if (c is IFocusTarget target && target.CanTakeFocus)
            {
                stops.Add(target);
            }
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            Collect(child, inScope);
        }
    }
}
