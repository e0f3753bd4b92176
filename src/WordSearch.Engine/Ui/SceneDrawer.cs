/*
 * Paints a frame from the scene's roots, depth first: an object's own graphics, then its children
 * in order, so later ones cover earlier ones. Components on an object shape how its subtree is
 * drawn by opening clips, fades and kept layers on the renderer, which must be popped again on
 * every return path. A DrawOnTop object is queued in the nearest enclosing DrawOnTopScope and
 * painted once the rest of that scope's subtree is done.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui;

/// <summary>Walks the scene tree back to front and lets each active element draw.</summary>
public static class SceneDrawer
{
    /// <summary>
    /// Half of one of the 255 steps of a colour channel: a fade closer than this to nothing cannot
    /// change a pixel, nor one closer than this to opaque.
    /// </summary>
    public const float HalfColourStep = 0.5f / 255f;

    public static void DrawRoots(EngineRuntime runtime, IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var roots = runtime.DrawRootsBuffer;
        runtime.CollectRootsInDrawOrder(roots);
        for (var i = 0; i < roots.Count; i++)
        {
            DrawTree(roots[i], renderer);
        }

        // Emptied so the shared buffer does not hold on to the roots between frames; the focus
        // ring comes last, over every root.
        roots.Clear();
        runtime.Focus.DrawRing(renderer);
    }

    public static void DrawTree(ScreenObject o, IRenderer renderer) => DrawTree(o, renderer, null, deferring: false);

    private static void DrawTree(ScreenObject o, IRenderer renderer, DrawOnTopScope? scope, bool deferring)
    {
        ArgumentNullException.ThrowIfNull(o);
        ArgumentNullException.ThrowIfNull(renderer);
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return;
        }

        var components = o.Components;
        var alphaGroup = false;
        var clip = false;
        KeptLayer? layer = null;
        DrawOnTopScope? ownScope = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is DrawOnTop && scope is not null && !deferring)
            {
                // Drawn later from the scope, by which time the clips and fades of ancestors below
                // the scope are closed and no longer apply to it.
                scope.Pending.Add(o);
                Close(renderer, alphaGroup, clip);
                return;
            }

            if (c is DrawOnTopScope s)
            {
                ownScope = s;
                s.Pending.Clear();
            }
            else if (c is GroupAlpha group)
            {
                // With a half step of about 0.00196, alpha 0.001 skips the whole subtree, 0.999
                // draws without a group, and 0.5 opens one.
                if (group.Alpha < HalfColourStep)
                {
                    Close(renderer, alphaGroup, clip);
                    return;
                }

                if (group.Alpha <= 1f - HalfColourStep && !alphaGroup)
                {
                    renderer.PushAlphaGroup(group.Alpha);
                    alphaGroup = true;
                }
            }
            else if (c is RectClip && !clip)
            {
                renderer.PushClip(o.Rect.WorldBounds);
                clip = true;
            }
            else if (c is KeptLayer l)
            {
                layer ??= l;
            }
        }

        // Opened inside the clip and the fade, so the kept picture is the subtree alone.
        if (layer is not null)
        {
            renderer.PushKeptLayer(layer.Key, o.Rect.WorldBounds);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                if (!g.ReportsPictureChanges)
                {
                    PictureVersion.MarkUnreported();
                }

                g.Draw(renderer);
            }
        }

        var children = o.Children;
        // An object's own scope replaces the outer one, so descendants queue in the nearest scope.
        var childScope = ownScope ?? scope;
        for (var i = 0; i < children.Count; i++)
        {
            DrawTree(children[i], renderer, childScope, deferring: false);
        }

        if (ownScope is not null)
        {
            // Drawn inside the scope's own clip and alpha group, after the rest of its subtree.
            var pending = ownScope.Pending;
            if (ownScope.KeepCollected)
            {
                // Holds just the queued objects, under the scope's own key, and nests inside the
                // object's KeptLayer when it has one.
                renderer.PushKeptLayer(ownScope.LayerKey, o.Rect.WorldBounds);
            }

            for (var i = 0; i < pending.Count; i++)
            {
                // The null scope stops the object being queued again, and keeps pending from
                // growing while this loop reads it.
                DrawTree(pending[i], renderer, null, deferring: true);
            }

            if (ownScope.KeepCollected)
            {
                renderer.PopKeptLayer();
            }

            pending.Clear();
        }

        if (layer is not null)
        {
            renderer.PopKeptLayer();
        }

        Close(renderer, alphaGroup, clip);
    }

    /// <summary>
    /// Pops only what the flags say was pushed, so early returns can call it halfway through the
    /// component loop.
    /// </summary>
    private static void Close(IRenderer renderer, bool alphaGroup, bool clip)
    {
        if (clip)
        {
            renderer.PopClip();
        }

        if (alphaGroup)
        {
            renderer.PopAlphaGroup();
        }
    }
}
