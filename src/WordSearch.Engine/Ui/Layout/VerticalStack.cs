using System.Numerics;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Layout;

/// <summary>
/// Lays the active children of its object from the top down, one under the other, with padding and
/// spacing: the rows of the settings screen and of the tables. Children keep their own height unless
/// <see cref="ChildHeight"/> is set; with <see cref="ControlChildWidth"/> they span the width between
/// the side paddings. Inactive children take no room. The layout is redone every frame (it only
/// writes values that changed), so adding, removing or hiding rows needs no call; <see cref="Layout"/>
/// applies it at once.
/// </summary>
public sealed class VerticalStack : Component
{
    private long laidOutStamp = -1;
    private Vector2 laidOutSize;
    private (float, float, float, float, float, float?, bool, bool) laidOutSettings;
    private (int, float) laidOutRows;

    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    /// <summary>When set, every child gets this height.</summary>
    public float? ChildHeight { get; set; }

    public bool ControlChildWidth { get; set; }

    /// <summary>Also sets the object's own height to what the rows need.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The height the rows need, paddings included, as of the last layout.</summary>
    public float ContentHeight { get; private set; }

    public void Layout()
    {
        var children = Owner.Children;
        var cursor = PaddingTop;
        var placed = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            if (placed > 0)
            {
                cursor += Spacing;
            }

            // A row that is itself a stack fitting its rows takes its height first.
            if (child.GetComponent<VerticalStack>() is { FitHeight: true } nested)
            {
                nested.Layout();
            }

            var rect = child.Rect;
            var pivot = rect.Pivot;
            var height = ChildHeight ?? (rect.SizeDelta.Y + ((rect.AnchorMax.Y - rect.AnchorMin.Y) * Owner.Rect.Height));
            float x;
            if (ControlChildWidth)
            {
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = new Vector2(1f, 1f);
                rect.SizeDelta = new Vector2(-(PaddingLeft + PaddingRight), height);
                x = PaddingLeft - (pivot.X * (PaddingLeft + PaddingRight));
            }
            else
            {
                var width = rect.SizeDelta.X + ((rect.AnchorMax.X - rect.AnchorMin.X) * Owner.Rect.Width);
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = new Vector2(0f, 1f);
                rect.SizeDelta = new Vector2(width, height);
                x = PaddingLeft + (pivot.X * width);
            }

            rect.AnchoredPosition = new Vector2(x, -cursor - ((1f - pivot.Y) * height));
            cursor += height;
            placed++;
        }

        ContentHeight = cursor + PaddingBottom;
        if (FitHeight)
        {
            var own = Owner.Rect;
            own.Size = new Vector2(own.Size.X, ContentHeight);
        }
    }

    protected override void OnEnable() => Layout();

    // Rows are laid out again only when something below the stack, its own size, its settings or the
    // rows' heights changed (a row that is itself a stack grows when rows are added to it).
    protected override void OnFrame(float deltaTime)
    {
        var settings = Settings();
        var rows = Rows();
        if (Owner.Stamp == laidOutStamp && Owner.Rect.Size == laidOutSize && settings == laidOutSettings && rows == laidOutRows)
        {
            return;
        }

        Layout();
        laidOutStamp = Owner.Stamp;
        laidOutSize = Owner.Rect.Size;
        laidOutSettings = settings;
        laidOutRows = Rows();
    }

    private (int Count, float Heights) Rows()
    {
        var count = 0;
        var heights = 0f;
        // By index: a foreach over the read-only list would box its enumerator on every frame.
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                count++;
                heights += child.Rect.SizeDelta.Y;
            }
        }

        return (count, heights);
    }

    private (float, float, float, float, float, float?, bool, bool) Settings() =>
        (Spacing, PaddingTop, PaddingBottom, PaddingLeft, PaddingRight, ChildHeight, ControlChildWidth, FitHeight);
}
