using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Ui.Layout;

/// <summary>
/// The layout rectangle of a screen object, in reference units with y pointing up.
/// Anchors are fractions of the parent's rectangle; the pivot is a fraction of the own rectangle;
/// the anchored position moves the pivot from the anchors' reference point; the size delta is the
/// size beyond the span of the anchors. Scale and rotation (degrees, counter-clockwise) act about
/// the pivot. A root object's parent rectangle is the whole canvas, origin at its bottom-left; the
/// canvas grows in width in a wide window, and every root lays out again when it does.
/// </summary>
public sealed class LayoutRect
{
    private static long globalVersion = 1;

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 scale = Vector2.One;
    private float rotation;
    private bool fillsCanvas;

    // A changed rectangle marks its whole subtree dirty; a dirty one's descendants are always dirty too,
    // so marking can stop at the first that already is.
    // Only what drawing needs is kept: the local matrix and the inverse (for hit tests, which few
    // rectangles ever take) are worked out when asked, so a board's thousands of rectangles stay small.
    private bool dirty = true;
    private Vector2 cachedSize;
    private Vector2 cachedOrigin;
    private Matrix3x2 cachedWorld;

    internal LayoutRect(Scenes.ScreenObject owner) => Owner = owner;

    public Scenes.ScreenObject Owner { get; }

    /// <summary>Bumped by every change of any layout value or of the tree, for caches that depend on the whole layout.</summary>
    public static long GlobalVersion => Interlocked.Read(ref globalVersion);

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    public Vector2 Scale { get => scale; set => Set(ref scale, value); }

    /// <summary>In-plane rotation in degrees, counter-clockwise on screen.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation != value)
            {
                rotation = value;
                Changed();
            }
        }
    }

    /// <summary>
    /// Covers the whole canvas whatever its parent's place and scale (a screen's background, a dialog's
    /// backdrop inside a centred column); anchors, position and size are then not used.
    /// </summary>
    public bool FillsCanvas
    {
        get => fillsCanvas;
        set
        {
            if (fillsCanvas != value)
            {
                fillsCanvas = value;
                Changed();
            }
        }
    }

    /// <summary>The laid-out size; setting it keeps the anchors and changes the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return cachedSize;
        }

        set => SizeDelta = value - ((anchorMax - anchorMin) * ParentSize());
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The own rectangle in own space: the pivot is the origin.</summary>
    public RectF LocalRect
    {
        get
        {
            var s = Size;
            return new RectF(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Own space to the parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Refresh();
            return Local(cachedOrigin);
        }
    }

    /// <summary>Own space to canvas space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return cachedWorld;
        }
    }

    /// <summary>The centre of the own rectangle, in canvas space.</summary>
    public Vector2 WorldCenter => Vector2.Transform(LocalRect.Center, WorldMatrix);

    /// <summary>The axis-aligned bounds of the rectangle in canvas space.</summary>
    public RectF WorldBounds => LocalRect.TransformBounds(WorldMatrix);

    /// <summary>Anchors, pivot and size in one call: a fixed-size rectangle at a point of the parent.</summary>
    public LayoutRect Place(Vector2 anchor, Vector2 pivotPoint, Vector2 position, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint;
        anchoredPosition = position;
        sizeDelta = size;
        Changed();
        return this;
    }

    /// <summary>Both anchors and the pivot in one call, e.g. a band along the top: (Anchors.StretchTop, Anchors.Top).</summary>
    public LayoutRect SetAnchors((Vector2 Min, Vector2 Max) anchors, Vector2 pivotPoint)
    {
        (anchorMin, anchorMax) = anchors;
        pivot = pivotPoint;
        Changed();
        return this;
    }

    /// <summary>Stretches over the parent, inset by the given margins (left, bottom, right, top).</summary>
    public LayoutRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        (anchorMin, anchorMax) = Anchors.StretchAll;
        pivot = Anchors.Center;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Changed();
        return this;
    }

    /// <summary>Whether a canvas point lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 canvasPoint)
    {
        Refresh();
        return Matrix3x2.Invert(cachedWorld, out var inverse) && LocalRect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>A canvas point expressed in this rectangle's own space.</summary>
    public Vector2 WorldToLocal(Vector2 canvasPoint)
    {
        Refresh();
        return Matrix3x2.Invert(cachedWorld, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;
    }

    internal static void Touch()
    {
        Interlocked.Increment(ref globalVersion);
        PictureVersion.Touch();
    }

    /// <summary>This rectangle (or its place in the tree) changed: it and its subtree lay out again.</summary>
    internal void Changed()
    {
        Touch();
        MarkDirty();
        Owner.BumpStamp();
    }

    private void MarkDirty()
    {
        if (dirty)
        {
            return;
        }

        dirty = true;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Rect.MarkDirty();
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Changed();
        }
    }

    private Vector2 ParentSize() => Owner.Parent is { } p ? p.Rect.Size : CanvasBounds().Size;

    private RectF ParentRect() => Owner.Parent is { } p ? p.Rect.LocalRect : CanvasBounds();

    // A root lies on the canvas of its runtime, which follows the window; one not yet in a scene, on the design canvas.
    private RectF CanvasBounds() => (Owner.Runtime?.Canvas ?? CanvasFit.Design).Bounds;

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        Vector2 size;
        Vector2 origin;
        if (fillsCanvas)
        {
            (size, origin) = CanvasInParent();
        }
        else
        {
            var parentRect = ParentRect();
            var parentSize = parentRect.Size;
            size = ((anchorMax - anchorMin) * parentSize) + sizeDelta;
            var anchorLow = parentRect.Min + (anchorMin * parentSize);
            var anchorHigh = parentRect.Min + (anchorMax * parentSize);
            var reference = Vector2.Lerp(anchorLow, anchorHigh, pivot);
            origin = reference + anchoredPosition;
        }

        var local = Local(origin);

        cachedSize = size;
        cachedOrigin = origin;
        cachedWorld = Owner.Parent is { } parent ? local * parent.Rect.WorldMatrix : local;
        dirty = false;
    }

    /// <summary>The canvas seen from the parent: the size it has there and where the pivot falls on it.</summary>
    private (Vector2 Size, Vector2 Origin) CanvasInParent()
    {
        var canvas = CanvasBounds();
        if (Owner.Parent is { } parent && Matrix3x2.Invert(parent.Rect.WorldMatrix, out var toParent))
        {
            canvas = canvas.TransformBounds(toParent);
        }

        var unscaled = new Vector2(scale.X != 0f ? canvas.Width / scale.X : 0f, scale.Y != 0f ? canvas.Height / scale.Y : 0f);
        return (unscaled, canvas.Min + (pivot * canvas.Size));
    }

    private Matrix3x2 Local(Vector2 origin) =>
        Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(origin);
}
