using System.Numerics;
using System.Runtime.CompilerServices;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Engine.Ui.Pointer;

/// <summary>
/// Routes the pointer to elements. On a press the front-most element that accepts hits is found and
/// the nearest object from it upwards with pointer handlers hears <c>down</c>; the matching <c>up</c>
/// goes to that same object wherever the release is, and a click follows only when the release is
/// over it again. Hover enter and exit follow the pointer.
/// </summary>
public sealed class PointerRouter
{
    private readonly EngineRuntime runtime;
    private readonly List<ScreenObject> roots = [];
    private readonly List<HitResult> scratch = [];
    private readonly Dictionary<ScreenObject, ChildHitIndex> indexes = new(ReferenceEqualityComparer.Instance);
    private ScreenObject? pressed;
    private ScreenObject? hovered;
    private Vector2 pressPosition;
    private Vector2 hoverPosition = new(float.NaN, float.NaN);
    private bool hoverPresent = true;
    private long hoverLayoutVersion = -1;
    private long hoverTreeVersion = -1;

    internal PointerRouter(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The object that holds the current press, if any.</summary>
    public ScreenObject? PressTarget => pressed;

    public ScreenObject? HoverTarget => hovered;

    /// <summary>A hand while the pointer is over something that can be clicked, the arrow elsewhere.</summary>
    public PointerShape Shape
    {
        get
        {
            if (hovered is not { IsDestroyed: false } o || !o.ActiveInHierarchy)
            {
                return PointerShape.Arrow;
            }

            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiSelectable { ShowsHand: true, IsActiveAndEnabled: true, IsInteractable: true })
                {
                    return PointerShape.Hand;
                }
            }

            return PointerShape.Arrow;
        }
    }

    /// <summary>Every element under a canvas point, front-most first.</summary>
    public List<HitResult> HitQuery(Vector2 canvasPoint)
    {
        var list = new List<HitResult>();
        HitQuery(canvasPoint, list);
        return list;
    }

    /// <summary>Every element under a canvas point, front-most first, into a list that is cleared first.</summary>
    public void HitQuery(Vector2 canvasPoint, List<HitResult> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        runtime.CollectRootsInDrawOrder(roots);
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            Collect(roots[i], canvasPoint, into, firstOnly: false);
        }

        roots.Clear();
    }

    /// <summary>The front-most element under a point, or null.</summary>
    public HitResult? HitFirst(Vector2 canvasPoint)
    {
        scratch.Clear();
        runtime.CollectRootsInDrawOrder(roots);
        for (var i = roots.Count - 1; i >= 0 && scratch.Count == 0; i--)
        {
            Collect(roots[i], canvasPoint, scratch, firstOnly: true);
        }

        roots.Clear();
        HitResult? first = scratch.Count > 0 ? scratch[0] : null;
        scratch.Clear();
        return first;
    }

    /// <summary>The object that would hear a press at the point: the nearest with handlers from the front-most hit upwards.</summary>
    public ScreenObject? HandlerAt(Vector2 canvasPoint) =>
        HitFirst(canvasPoint) is { } hit ? FindHandlerObject(hit.Object) : null;

    internal void Process(InputState input)
    {
        var position = input.PointerPosition;

        // The hover walk is skipped while nothing under the pointer can have changed.
        var edges = input.PointerPressed || input.PointerReleased;
        var layoutVersion = LayoutRect.GlobalVersion;
        var treeVersion = ScreenObject.TreeVersion;
        ScreenObject? under;
        // A pointer outside the window hovers nothing; one held keeps its press wherever it goes.
        var present = input.PointerInWindow || input.PointerHeld;
        if (edges || position != hoverPosition || present != hoverPresent || layoutVersion != hoverLayoutVersion || treeVersion != hoverTreeVersion)
        {
            under = present ? HandlerAt(position) : null;
            hoverPresent = present;
            UpdateHover(under, position);
            hoverPosition = position;
            hoverLayoutVersion = LayoutRect.GlobalVersion;
            hoverTreeVersion = ScreenObject.TreeVersion;
        }
        else
        {
            under = hovered;
        }

        if (input.PointerPressed)
        {
            pressPosition = position;
            pressed = under;
            if (pressed is not null)
            {
                var data = new PointerEventData(position, pressPosition);
                Send<IPointerDownHandler>(pressed, data, static (h, d) => h.OnPointerDown(d));
            }
        }

        if (input.PointerReleased && pressed is { } target)
        {
            pressed = null;
            var data = new PointerEventData(position, pressPosition);
            Send<IPointerUpHandler>(target, data, static (h, d) => h.OnPointerUp(d));
            if (ReferenceEquals(HandlerAt(position), target) && !target.IsDestroyed)
            {
                Send<IPointerClickHandler>(target, data, static (h, d) => h.OnPointerClick(d));
            }
        }
    }

    /// <summary>Drops the press and hover, as after a scene change.</summary>
    internal void Reset()
    {
        indexes.Clear();
        pressed = null;
        hovered = null;
        hoverTreeVersion = -1;
    }

    internal void Forget(ScreenObject o)
    {
        // Most objects never had an index; a teardown forgets thousands of them.
        if (o.HadHitIndex)
        {
            indexes.Remove(o);
        }

        if (ReferenceEquals(pressed, o))
        {
            pressed = null;
        }

        if (ReferenceEquals(hovered, o))
        {
            hovered = null;
        }
    }

    private void UpdateHover(ScreenObject? under, Vector2 position)
    {
        if (ReferenceEquals(under, hovered))
        {
            return;
        }

        var data = new PointerEventData(position, pressPosition);
        if (hovered is { IsDestroyed: false } old)
        {
            Send<IPointerHoverHandler>(old, data, static (h, d) => h.OnPointerExit(d));
        }

        hovered = under;
        if (under is not null)
        {
            Send<IPointerHoverHandler>(under, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private ChildHitIndex? IndexFor(ScreenObject parent)
    {
        if (parent.Children.Count < ChildHitIndex.MinimumChildren)
        {
            return null;
        }

        if (indexes.TryGetValue(parent, out var index) && index.Fits(parent))
        {
            return index;
        }

        if (!ChildHitIndex.Suits(parent))
        {
            indexes.Remove(parent);
            return null;
        }

        index = ChildHitIndex.Build(parent);
        indexes[parent] = index;
        parent.HadHitIndex = true;
        return index;
    }

    private static ScreenObject? FindHandlerObject(ScreenObject from)
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsActiveAndEnabled && c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IPointerHoverHandler)
                {
                    return o;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// A handler that throws (a click that meets a bad file, say) is logged and the frame goes on, as
    /// for a failing frame step; the other handlers of the object still hear the event.
    /// The calls are static and take the event data along, so a finger crossing cells makes no closure.
    /// </summary>
    private void Send<T>(ScreenObject target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count && !target.IsDestroyed; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception ex) when (!runtime.RethrowComponentErrors)
                {
                    Log.Error($"{components[i].GetType().Name} on \"{target.Name}\": {typeof(T).Name} failed: {ex}");
                }
            }
        }
    }

    private bool Collect(ScreenObject o, Vector2 point, List<HitResult> into, bool firstOnly)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return false;
        }

        var components = o.Components;
        var graphics = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            switch (c.HitRole)
            {
                case ComponentHitRole.Graphic:
                    graphics++;
                    break;
                case ComponentHitRole.GroupAlpha when c.IsActiveAndEnabled && Unsafe.As<GroupAlpha>(c) is var group && (!group.BlocksHits || group.Alpha <= 0f):
                    return false;
                case ComponentHitRole.RectClip when c.IsActiveAndEnabled && !o.Rect.ContainsWorldPoint(point):
                    return false;
                default:
                    break;
            }
        }

        // Children draw over their parent, so they are hit first, the last child first of all.
        if (o.HitsChildren)
        {
            var children = o.Children;
            if (IndexFor(o) is { } index)
            {
                if (index.Candidates(point) is { } candidates)
                {
                    for (var k = candidates.Count - 1; k >= 0; k--)
                    {
                        if (Collect(children[candidates[k]], point, into, firstOnly) && firstOnly)
                        {
                            return true;
                        }
                    }
                }
            }
            else
            {
                for (var i = children.Count - 1; i >= 0; i--)
                {
                    if (Collect(children[i], point, into, firstOnly) && firstOnly)
                    {
                        return true;
                    }
                }
            }
        }

        for (var i = components.Count - 1; i >= 0 && graphics > 0; i--)
        {
            if (components[i].HitRole == ComponentHitRole.Graphic)
            {
                var g = Unsafe.As<Graphic>(components[i]);
                graphics--;
                if (g.RaycastTarget && g.IsActiveAndEnabled && g.HitTest(point))
                {
                    into.Add(new HitResult(g, o));
                    if (firstOnly)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }
}
